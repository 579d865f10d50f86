/*
 * Renders each popup to a PNG through the screenshot verb and inspects its pixels. Rather than
 * compare with stored pictures, it checks that enough of the middle has the panel's cream colour
 * and that a corner is dark. CreamShare and Pixel do the measuring, with positions that assume a
 * 1280x720 picture. The runs share one data folder, whose log is searched at the end.
 */
using FourFronts.Desktop.Tests.Hosting;
using StbImageSharp;

namespace FourFronts.Desktop.Tests.Cli;

/// <summary>The pause, settings, tutorial, rating, about and keys popups render through the screenshot verb.</summary>
public sealed class SettingsPopupScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-popupshot-").FullName;

    [OffscreenGlFact]
    public void Each_popup_renders_at_the_default_window_size_with_its_panel_over_a_dimmed_scene()
    {
        foreach (var popup in new[] { "pause", "setting", "tutorial", "rate_us", "about_us", "keys" })
        {
            var file = Path.Combine(_folder, popup + ".png");
            var (exitCode, output) = GameProcess.Run("screenshot", file, "--popup", popup, "--size", "1280x720", "--data-dir", Path.Combine(_folder, "data"));
            Assert.True(exitCode == 0, $"{popup}: screenshot exited with {exitCode}:\n{output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));

            // The panel's cream face shows around its buttons in the middle; the corner shows the dimmed scene.
            var cream = CreamShare(image);
            // With 6300 points sampled, more than 945 must be cream.
            Assert.True(cream > 0.15, $"{popup}: only {cream:P0} of the middle is the panel's face");
            // A point near the lower left corner, away from the middle area that CreamShare
            // samples.
            var corner = Pixel(image, 8, 710);
            // The three channels must add up to less than 480, an average below 160 each.
            Assert.True(corner.R + corner.G + corner.B < 3 * 160, $"{popup}: the corner is {corner}, not dimmed");
        }

        // Reading the log throws if the file is missing, so this also requires that the runs
        // logged to the given data folder.
        Assert.DoesNotContain("Drawing:", File.ReadAllText(Path.Combine(_folder, "data", "FourFronts.log")));
    }

    private static double CreamShare(ImageResult image)
    {
        int cream = 0, all = 0;
        // Samples every fourth pixel of a 420 by 240 area in the middle: 105 columns by 60 rows.
        for (var y = 240; y < 480; y += 4)
        {
            for (var x = 430; x < 850; x += 4)
            {
                var (r, g, b) = Pixel(image, x, y);
                all++;
                // The limits are loose and fall from red to blue, so shades of cream pass while
                // strong or dark colours do not.
                if (r > 200 && g > 190 && b > 150) cream++;
            }
        }

        // The cast keeps the fraction; dividing the two integers would give 0 for any share below
        // 1.
        return cream / (double)all;
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Rows are stored one after another with 3 bytes a pixel, which holds because the image
        // was decoded as RedGreenBlue. In a picture 1280 wide, (8, 710) starts at (710 * 1280 + 8)
        // * 3 = 2726424.
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
