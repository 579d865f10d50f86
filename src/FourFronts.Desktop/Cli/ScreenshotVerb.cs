using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Rendering;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// <c>screenshot FILE [--scene NAME] [--frames N] [--taps "x,y@frame;..."] [--bot greedy|strong]</c>:
/// runs a scene for N game steps without a window or sound, with the scripted taps or a
/// playing bot (<see cref="ScreenshotScript"/>), and writes the frame as a 1920×1080 PNG.
/// </summary>
internal static class ScreenshotVerb
{
    public const int DefaultFrames = 30;

    public static int Run(CommandLine commandLine)
    {
        if (commandLine.Positionals.Count != 1) throw new CommandLineException("screenshot needs one file name: screenshot FILE [--scene NAME] [--frames N]");
        var file = Path.GetFullPath(commandLine.Positionals[0]);
        var frames = commandLine.IntOption("frames", DefaultFrames);
        if (frames < 1) throw new CommandLineException("--frames needs at least 1");

        OneRunChoices.Check(commandLine, SceneCatalog.Names(HostSetup.ContentRoot));
        var script = ScreenshotScript.Parse(commandLine);
        using var setup = HostSetup.Create(commandLine, audio: null, quit: static () => { }, defaultSeed: 1, oneRun: true);
        using var engine = new Engine(setup.Services);
        var scene = SceneCatalog.Load(engine, commandLine.Option("scene"));
        for (var i = 0; i < frames; i++) script.Step(engine, i);

        HeadlessGraphics graphics;
        try
        {
            graphics = HeadlessGraphics.Create();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"screenshot: no offscreen OpenGL device ({e.Message}); on Debian install libegl1 libegl-mesa0 libgl1-mesa-dri");
            return 3;
        }

        using (graphics)
        {
            using var renderer = new GameRenderer(graphics.Device, setup.Services.ContentRoot, setup.Log);
            using var target = new RenderTarget2D(graphics.Device, (int)DrawList.CanvasWidth, (int)DrawList.CanvasHeight);
            var list = new DrawList();
            engine.BuildDrawList(list);
            renderer.Render(list, target);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var png = File.Create(file);
            target.SaveAsPng(png, target.Width, target.Height);
        }

        Console.WriteLine($"Wrote {file}: scene {scene} after {frames} frames");
        return 0;
    }
}
