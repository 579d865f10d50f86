using FourFronts.Desktop.Cli;
using FourFronts.Game.Context;
using FourFronts.Showcase;
using StbImageSharp;

namespace FourFronts.Desktop.Tests.Hosting;

/// <summary>
/// Runs the program's screenshot verb, with no display and no sound card, on the engine sample
/// (registered here, as it ships in no build of the game) and looks at the picture.
/// </summary>
public sealed class ShowcaseScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-shot-").FullName;

    [OffscreenGlFact]
    public void The_showcase_renders_offscreen_to_a_picture_with_real_content()
    {
        var file = Path.Combine(_folder, "showcase.png");
        string[] args = ["screenshot", file, "--scene", ShowcaseScene.Name, "--frames", "20", "--data-dir", Path.Combine(_folder, "data")];
        var exitCode = ScreenshotVerb.Run(RunSettings.Read(CommandLine.Parse(args, verb => verb == "screenshot"), ScreenshotVerb.Spec.AllOptions),
            engine => engine.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build));

        Assert.Equal(0, exitCode);
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
        Assert.Equal((1920, 1080), (image.Width, image.Height));

        // Not a flat colour: many different colours, and no single colour covers most of the frame.
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            var rgb = image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2];
            counts[rgb] = counts.GetValueOrDefault(rgb) + 1;
        }

        Assert.True(counts.Count > 1000, $"only {counts.Count} colours in the frame");
        Assert.True(counts.Values.Max() < image.Width * image.Height / 4, "one colour covers over a quarter of the frame");

        // Every atlas page and font the scene uses was found: the log names no drawing trouble.
        var log = File.ReadAllText(Path.Combine(_folder, "data", "FourFronts.log"));
        Assert.DoesNotContain("Drawing:", log);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
