using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;
using FourFronts.Game.Context;
using FourFronts.Game.Frontend;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// <c>screenshot FILE [--scene NAME] [--popup NAME] [--progress FILE] [--frames N] [--size WxH]
/// [--taps "x,y@frame;..."] [--bot greedy|strong]</c>: runs a scene for N game steps without a
/// window or sound, optionally opens a popup on it and lets it play out, and writes the frame
/// as a PNG (1920×1080 unless a size is given). It starts from the progress record in
/// <c>--progress</c> (the record's XML or a save file) or from a new player, and works in the
/// <c>--data-dir</c> folder or a fresh temporary one, never in the player's own.
/// </summary>
internal static class ScreenshotVerb
{
    public const int DefaultFrames = 30;

    /// <summary>Steps after a popup opens before the picture: long enough for the victory's stars.</summary>
    public const int PopupFrames = 270;

    public static readonly VerbSpec Spec = new("screenshot", "FILE", "render a scene or popup offscreen (no window, no sound) to a PNG", Run,
    [
        .. GameOptions.All,
        new("frames", "N", $"game steps to run before the picture is taken (default {DefaultFrames})", (s, v) => s with { Frames = Frames(v) }),
        new("taps", "\"x,y@frame;...\"", "taps at canvas pixels (1920×1080, y down) on the given frames (counting on through a popup's frames)", (s, v) => s with { Taps = ScreenshotScript.ReadTaps(v) }),
        GameOptions.Bot("greedy|strong|casual|naive|only-KIND", "a bot that presses start and plays", orNobody: false),
        new("popup", "NAME", "open this popup on its own scene and let it play out (win, gameover, note, shop_items, ...)",
            (s, v) => s with { Popup = Popup(v) }),
        new("note", "NAME", "with --popup note: which notice to show", (s, v) => s with { Note = v }),
        new("size", "WxH", "the picture's size (default 1920x1080)", (s, v) => s with { Size = Size(v) }),
        new("pointer", "X,Y", "rest the pointer at canvas pixels (1920×1080, y down), to show a hover", (s, v) => s with { Pointer = ScreenshotScript.ReadPointer(v) }),
        new("keys", "\"KEY@frame;...\"", "press keys on the given frames (Enter, Esc, Left, Tab, 1, Q, ...)", (s, v) => s with { KeyPresses = ScriptedPresses.ReadKeys(v) }),
        new("pad", "\"BUTTON@frame;...\"", "press game-pad buttons on the given frames (A, B, X, Y, Start, LB, RB, DPadLeft, ...)",
            (s, v) => s with { PadPresses = ScriptedPresses.ReadPad(v) }),
        new("state", "FILE", "also write the end state as JSON (scene, popups, focus, gold, hearts, wave, speed, gems, stars)",
            (s, v) => s with { StateFile = StatePath(v) }),
    ]);

    public static int Run(RunSettings settings) => Run(settings, extraScenes: null);

    /// <summary>The verb with scenes from outside the game registered too (a test draws the engine sample so).</summary>
    public static int Run(RunSettings settings, Action<Engine>? extraScenes)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.Arguments.Count != 1) throw new CommandLineException("screenshot needs one file name: screenshot FILE [--scene NAME] [--popup NAME] [--frames N]");
        var file = PathArguments.OutputFile("screenshot", settings.Arguments[0]);
        var frames = settings.Frames ?? DefaultFrames;
        var popup = settings.Popup;
        var (width, height) = settings.Size ?? ((int)DrawList.CanvasWidth, (int)DrawList.CanvasHeight);

        using var stage = Stage(settings, extraScenes);
        // The state first: a machine without offscreen drawing still learns where the script led.
        if (settings.StateFile is { } state) WriteState(stage.Engine, state);
        var written = Render(stage.Engine, stage.Setup, file, width, height);
        if (written != ExitCodes.Ok) return written;
        Console.WriteLine($"Wrote {file}: scene {stage.Scene}{(popup is null ? "" : ", popup " + popup)} after {frames} frames");
        return ExitCodes.Ok;
    }

    /// <summary>A scene set up and played as the verb plays it, ready to be drawn.</summary>
    internal sealed class ScreenshotStage(HostSetup setup, Engine engine, string scene) : IDisposable
    {
        public HostSetup Setup { get; } = setup;

        public Engine Engine { get; } = engine;

        public string Scene { get; } = scene;

        public void Dispose()
        {
            Engine.Dispose();
            Setup.Dispose();
        }
    }

    /// <summary>Opens the scene, plays the frames and the script, and opens the popup as <paramref name="settings"/> ask.</summary>
    internal static ScreenshotStage Stage(RunSettings settings, Action<Engine>? extraScenes)
    {
        var frames = settings.Frames ?? DefaultFrames;
        var popup = settings.Popup;
        OneRunChoices.Check(settings, () => SceneCatalog.Names(HostSetup.ContentRoot, extraScenes));
        var script = new ScreenshotScript(settings);
        var setup = HostSetup.Create(settings, audio: null, quit: static () => { }, defaultSeed: 1, verb: "screenshot");
        var game = setup.StartGame();
        var stage = new ScreenshotStage(setup, game.Engine, "");
        // a finally, not a catch: the crash report's filter up the stack must see the run still open
        var ready = false;
        try
        {
            extraScenes?.Invoke(stage.Engine);
            var requested = settings.Scene ?? (popup is null ? null : PopupShowcase.SceneFor(popup).ToString());
            var scene = SceneCatalog.Open(game, requested);
            for (var i = 0; i < frames; i++) script.Step(stage.Engine, i);
            if (popup is not null)
            {
                if (!PopupShowcase.Show(popup, settings.Note ?? "reset_game"))
                    throw new CommandLineException($"the game has no \"{popup}\" popup on the {scene} scene yet");
                // the taps go on counting frames, so a tap can press a button of the popup
                for (var i = 0; i < PopupFrames; i++) script.Step(stage.Engine, frames + i);
            }

            ready = true;
            return new ScreenshotStage(setup, stage.Engine, scene.ToString());
        }
        finally
        {
            if (!ready) stage.Dispose();
        }
    }

    /// <summary>The state file is checked as the picture is: writable, and nothing but a regular file in its place.</summary>
    private static string StatePath(string text) => PathArguments.OutputFile("--state", text);

    private static void WriteState(Engine engine, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var file = File.Create(path);
            Game.Simulation.GameStateReport.Write(engine, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--state cannot write {path}: {e.Message}");
        }
    }

    private static string Popup(string name)
    {
        foreach (var popup in PopupShowcase.Names)
            if (popup == name) return popup;
        throw new CommandLineException($"there is no popup \"{name}\"; popups: {string.Join(", ", PopupShowcase.Names)} " +
            $"(--popup \"{name}\" is not known). Nothing was written.");
    }

    private static int Frames(string text)
    {
        var frames = OptionValues.Number("frames", text);
        return frames >= 1 ? frames : throw new CommandLineException("--frames needs at least 1");
    }

    private static (int Width, int Height) Size(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w is >= 64 and <= 7680 && h is >= 64 and <= 4320)
            return (w, h);
        throw new CommandLineException($"--size reads WIDTHxHEIGHT, e.g. 1280x720, not \"{text}\"");
    }

    /// <summary>What this system needs for drawing without a window (SDL's offscreen driver, through EGL).</summary>
    internal static string OffscreenAdvice() =>
        OperatingSystem.IsWindows() ? "Windows has no EGL of its own for drawing without a window, so the screenshot verb needs a Linux machine (the game itself plays in its window)"
        : OperatingSystem.IsMacOS() ? "macOS has no EGL for drawing without a window, so the screenshot verb needs a Linux machine (the game itself plays in its window)"
        : "on Debian or Ubuntu install libegl1 libegl-mesa0 libgl1-mesa-dri";

    private static int Render(Engine engine, HostSetup setup, string file, int width, int height)
    {
        HeadlessGraphics graphics;
        try
        {
            graphics = HeadlessGraphics.Shared;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"screenshot: no offscreen OpenGL device ({e.Message}); {OffscreenAdvice()}");
            return ExitCodes.NoGraphics;
        }

        {
            using var renderer = new GameRenderer(graphics.Device, setup.Services.ContentRoot, setup.Log);
            using var presenter = new FramePresenter(renderer);
            using var target = new RenderTarget2D(graphics.Device, width, height);
            var list = new DrawList();
            engine.BuildDrawList(list);
            // As the window shows it: a picture of another shape than 16:9 gets the same bars.
            presenter.Present(list, width, height, target);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                using var png = File.Create(file);
                target.SaveAsPng(png, target.Width, target.Height);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new CommandLineException($"{file} cannot be written: {e.Message.TrimEnd('.')}");
            }
        }

        return ExitCodes.Ok;
    }

}
