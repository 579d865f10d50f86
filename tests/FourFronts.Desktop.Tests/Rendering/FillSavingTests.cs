using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;
using FourFronts.Desktop.Tests.Hosting;
using FourFronts.Game.Context;
using static FourFronts.Game.Model.TheEnumManager;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Showcase;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Tests.Rendering;

/// <summary>
/// The frame drawn the lean way (camera clears as clears of the device, opaque ground
/// unblended, straight into a window the picture fills) against the same frame drawn as
/// before (clears as quads, everything blended, through a picture copied to the window), in
/// the same run on the same device: the window's pixels must be the same.
/// </summary>
public sealed class FillSavingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-fill-").FullName;

    [OffscreenGlFact]
    public void A_level_in_play_looks_the_same_drawn_either_way_in_windows_of_every_shape()
    {
        using var engine = LevelInPlay();
        AllWaysAlike(engine, groundUnblended: true);
    }

    [OffscreenGlFact]
    public void Cameras_that_clear_part_of_the_screen_over_another_look_the_same_drawn_either_way()
    {
        // the showcase's second camera clears and draws a corner over the first one's picture
        using var engine = new Engine(HeadlessServices.Create(HostSetup.ContentRoot, _folder, seed: 3) with { Log = ListLog.Discard() });
        engine.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build);
        engine.LoadScene(ShowcaseScene.Name);
        for (var i = 0; i < 20; i++) engine.Step();
        AllWaysAlike(engine, groundUnblended: false);
    }

    private static void AllWaysAlike(Engine engine, bool groundUnblended)
    {
        var list = new DrawList();
        engine.BuildDrawList(list);

        var graphics = SharedOffscreenDevice.Value;
        using var renderer = new GameRenderer(graphics.Device, HostSetup.ContentRoot, ListLog.Discard());
        using var presenter = new FramePresenter(renderer);
        // The device's own window first; then windows of other shapes stood in for by targets of their
        // size. The picture fills the first two; the others have bars, which are drawn through a picture.
        foreach (var (width, height) in new[] { (1920, 1080), (1280, 720), (1500, 1000), (1000, 720) })
        {
            using var window = width == 1920 ? null : new RenderTarget2D(graphics.Device, width, height);
            var size = $"{width}x{height}";

            var before = Draw(renderer, presenter, list, window, width, height, asBefore: true, throughPicture: true);
            var lean = Draw(renderer, presenter, list, window, width, height, asBefore: false, throughPicture: true);
            var now = Draw(renderer, presenter, list, window, width, height, asBefore: false, throughPicture: false);

            Assert.True(before.Pixels.Distinct().Count() > 1000, $"{size}: a flat picture, not a level");
            // Clears as clears and the ground unblended: not one pixel changes.
            Assert.Equal(0, Differing(before.Pixels, lean.Pixels));
            // Straight into the window, which the device fills bottom-up: a pixel centre lying exactly on
            // the edge between two shapes may go to the other shape, and rounding may move a few pixels
            // by a level; the picture is otherwise the same.
            Assert.InRange(Differing(lean.Pixels, now.Pixels), 0, width * height / 2000);
            // and the lean way did save work: no quad for a clear, the ground drawn unblended
            Assert.True(lean.Counts.Quads < before.Counts.Quads, $"{size}: {lean.Counts.Quads} quads against {before.Counts.Quads}");
            if (groundUnblended) Assert.True(lean.Counts.OpaqueBatches > 0, $"{size}: nothing was drawn unblended");
            Assert.Equal(0, before.Counts.OpaqueBatches);
        }
    }

    private static int Differing(Color[] expected, Color[] actual)
    {
        var differing = 0;
        for (var i = 0; i < expected.Length; i++)
            if (expected[i] != actual[i]) differing++;
        return differing;
    }

    private static (Color[] Pixels, QuadCounts Counts) Draw(GameRenderer renderer, FramePresenter presenter, DrawList list, RenderTarget2D? window,
        int width, int height, bool asBefore, bool throughPicture)
    {
        var device = renderer.Device;
        device.SetRenderTarget(window);
        // something else in the window first, so a pixel left undrawn shows
        device.Clear(Color.HotPink);
        var counts = new QuadCounts();
        renderer.DrawsAsBefore = asBefore;
        presenter.AlwaysThroughPicture = throughPicture;
        renderer.Recorder = counts;
        presenter.Present(list, width, height, window);
        renderer.Recorder = null;
        var pixels = new Color[width * height];
        if (window is null) device.GetBackBufferData(pixels);
        else window.GetData(pixels);
        return (pixels, counts);
    }

    private Engine LevelInPlay()
    {
        var services = HeadlessServices.Create(HostSetup.ContentRoot, _folder, seed: 7) with { Log = ListLog.Discard() };
        var game = GameContext.Start(services, new RunSettings { World = 4, Level = 30, Difficulty = DIFFICUFT.Hard, AutoStart = true });
        game.SwapScene("Gameplay");
        var engine = game.Engine;
        // the waves are out: enemies, health bars and texts on the field
        for (var i = 0; i < 900; i++) engine.Step();
        return engine;
    }

    private sealed class QuadCounts : IQuadRecorder
    {
        public int Quads;
        public int OpaqueBatches;

        public void Begin(bool opaque, Rectangle scissor, float scale)
        {
            if (opaque) OpaqueBatches++;
        }

        public void Quad(Texture2D texture, Vector2 position, Rectangle source, Color colour, float rotation, Vector2 origin, Vector2 scale, SpriteEffects effects) => Quads++;

        public void Clear(Rectangle area, Color colour)
        {
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
