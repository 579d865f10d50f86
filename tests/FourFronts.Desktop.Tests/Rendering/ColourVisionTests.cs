using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;
using FourFronts.Desktop.Tests.Hosting;
using FourFronts.Game.Context;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using static FourFronts.Desktop.Tests.Rendering.ColourVision;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Desktop.Tests.Rendering;

/// <summary>
/// What the menus say with colour still reads to players with each of the three full
/// colour-vision deficiencies: the same element in its two meanings (a unit kind a tower hits or
/// not, a choice the gold pays for or not), rendered, differs by at least 10 (CIEDE2000) as each
/// of them sees it. A screen made wrong on purpose, told apart by hue alone, fails the check.
/// </summary>
public sealed class ColourVisionTests : IDisposable
{
    /// <summary>The least difference that reads at a glance.</summary>
    private const double Enough = 10.0;


    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-colour-").FullName;

    [OffscreenGlFact]
    public void Reach_and_price_still_read_through_protanopia_deuteranopia_and_tritanopia()
    {
        using var engine = LevelWithTwoTowers(out var rifle, out var flak);
        var track = TrackOfBuildingPlayer.Instance!;

        Open(engine, rifle.POS);
        var (riflesAir, riflesGround) = (Mean(engine, track.objIconAirplane), Mean(engine, track.objIconTank));
        Open(engine, flak.POS);
        var (flaksAir, flaksGround) = (Mean(engine, track.objIconAirplane), Mean(engine, track.objIconTank));

        var (rich, poor) = RocketButtonRichAndPoor(engine, wrongOnPurpose: false);

        Readable("the air icon of a tower that hits aircraft and of one that does not", flaksAir, riflesAir);
        Readable("the ground icon of a tower that hits ground units and of one that does not", riflesGround, flaksGround);
        Readable("a buy button the gold pays for and the same one it does not", rich, poor);
    }

    [OffscreenGlFact]
    public void A_menu_that_tells_affordable_from_not_by_hue_alone_fails_the_check()
    {
        using var engine = LevelWithTwoTowers(out _, out _);
        var (rich, poor) = RocketButtonRichAndPoor(engine, wrongOnPurpose: true);

        Assert.True(Difference(rich, poor) > Enough, "the wrong screen should still differ to normal sight");
        var (least, worst) = LeastDifference(rich, poor);
        Assert.True(least < Enough, $"a hue-only difference passed: {least:F1} as {worst} sees it");
    }

    private static void Readable(string pair, (double R, double G, double B) one, (double R, double G, double B) other)
    {
        var (least, worst) = LeastDifference(one, other);
        Assert.True(least >= Enough, $"{pair}: only {least:F1} apart as {worst} sees them ({one} against {other})");
    }

    /// <summary>World 1, level 2 in play, a Rifle Squad (ground only) and a Flak Cannon (air only) standing.</summary>
    private Engine LevelWithTwoTowers(out Game.Towers.Units.ThePlayer rifle, out Game.Towers.Units.ThePlayer flak)
    {
        var services = HeadlessServices.Create(HostSetup.ContentRoot, _folder, seed: 5) with { Log = ListLog.Discard() };
        var game = GameContext.Start(services, new RunSettings { World = 1, Level = 2, Difficulty = DIFFICUFT.Easy });
        game.SwapScene("Gameplay");
        var engine = game.Engine;
        for (var i = 0; i < 90; i++) engine.Step();
        ThePrefabLevel.Instance!.m_iCurrentCoin = 10_000;
        rifle = Build(engine, KIND_OF_PLAYER.soldier_normal, 0);
        flak = Build(engine, KIND_OF_PLAYER.cannon_airplane, 0);
        return engine;
    }

    private static Game.Towers.Units.ThePlayer Build(Engine engine, KIND_OF_PLAYER kind, int spot)
    {
        var gameplay = Main_Gameplay.Instance!;
        var before = gameplay.LIST_TOWER_IN_GAMEPLAY.Count;
        TheEventManager.PostEvent_InputPlayer(gameplay.LIST_PlAYER_POS_IN_GAMEPLAY[spot].GetPos());
        TrackOfBuildingPlayer.Instance!.LIST_BUTTON_BUY_PLAYER.Find(e => e.eKindOfPlayer == kind)!.buBuy.Click();
        for (var i = 0; i < 5; i++) engine.Step();
        Assert.Equal(before + 1, gameplay.LIST_TOWER_IN_GAMEPLAY.Count);
        return gameplay.LIST_TOWER_IN_GAMEPLAY[^1];
    }

    private static void Open(Engine engine, System.Numerics.Vector2 at)
    {
        TrackOfBuildingPlayer.Instance!.Hide();
        TheEventManager.PostEvent_InputPlayer(at);
        for (var i = 0; i < 20; i++) engine.Step();
    }

    /// <summary>The Rocket Battery's buy button with gold to spare and with none, on a free spot's menu.</summary>
    private static ((double, double, double) Rich, (double, double, double) Poor) RocketButtonRichAndPoor(Engine engine, bool wrongOnPurpose)
    {
        var track = TrackOfBuildingPlayer.Instance!;
        var rocket = track.LIST_BUTTON_BUY_PLAYER.Find(e => e.eKindOfPlayer == KIND_OF_PLAYER.rocket)!;
        var look = rocket.buBuy.GetComponent<Image>()!;
        Open(engine, Main_Gameplay.Instance!.LIST_PlAYER_POS_IN_GAMEPLAY[0].GetPos());
        (double, double, double) Shot(int gold, Colour? wrongTint)
        {
            ThePrefabLevel.Instance!.m_iCurrentCoin = gold;
            track.RefreshBuyButtons();
            if (wrongTint is { } tint)
            {
                look.Color = tint;
                look.SceneObject.FindChild(MeaningMarks.ShortName)?.SetActive(false);
            }

            for (var i = 0; i < 3; i++) engine.Step();
            return Mean(engine, look);
        }

        // Told apart by hue alone: a green and an orange of one lightness, no padlock.
        return (Shot(10_000, wrongOnPurpose ? new Colour(0.45f, 0.62f, 0.30f) : null), Shot(0, wrongOnPurpose ? new Colour(0.66f, 0.54f, 0.30f) : null));
    }

    /// <summary>The mean colour (averaged in linear light) of the pixels inside <paramref name="element"/>'s rectangle, as drawn.</summary>
    private static (double R, double G, double B) Mean(Engine engine, Graphic element)
    {
        var pixels = Render(engine);
        var r = element.CanvasRect;
        int x0 = (int)MathF.Ceiling(r.X), y0 = (int)MathF.Ceiling(r.Y), x1 = (int)(r.X + r.Width), y1 = (int)(r.Y + r.Height);
        double sr = 0, sg = 0, sb = 0;
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var c = pixels[y * Width + x];
                sr += ToLinear(c.R / 255.0);
                sg += ToLinear(c.G / 255.0);
                sb += ToLinear(c.B / 255.0);
                n++;
            }
        }

        Assert.True(n > 100, $"{element.SceneObject.Name} covers only {n} pixels");
        return (ToSrgb(sr / n), ToSrgb(sg / n), ToSrgb(sb / n));
    }

    private const int Width = (int)DrawList.CanvasWidth;
    private const int Height = (int)DrawList.CanvasHeight;

    private static Color[] Render(Engine engine)
    {
        var graphics = SharedOffscreenDevice.Value;
        using var renderer = new GameRenderer(graphics.Device, HostSetup.ContentRoot, ListLog.Discard());
        using var target = new RenderTarget2D(graphics.Device, Width, Height);
        var list = new DrawList();
        engine.BuildDrawList(list);
        renderer.Render(list, target);
        var pixels = new Color[Width * Height];
        target.GetData(pixels);
        return pixels;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
