/*
 * Runs the real program's screenshot verb in a child process and judges it by exit code, printed
 * text and the PNG it leaves. Refusal tests expect exit code 2 and a message naming the bad input;
 * rendering tests, marked OffscreenGlFact, expect 0 and then decode the picture or read the
 * output. Input, pictures and data folders sit under one temporary folder per test instance, which
 * Dispose removes.
 */
using FourFronts.Desktop.Tests.Hosting;
using StbImageSharp;

namespace FourFronts.Desktop.Tests.Cli;

/// <summary>The screenshot verb's scenes, popups and starting progress, and the folder it works in.</summary>
public sealed class ScreenshotVerbTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so theory rows do not see one another's
    /// files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-shotverb-").FullName;

    [Theory]
    [InlineData("--scene", "Nowhere", "--scene \"Nowhere\" is not known; choose one of: Gameplay, LevelSelection, Menu, Slash, WorldSelection")]
    [InlineData("--popup", "nope", "there is no popup \"nope\"; popups: shop_items, call_shop,")]
    public void An_unknown_scene_or_popup_is_refused_with_the_names_that_exist(string option, string value, string message)
    {
        var (exitCode, output) = GameProcess.Run("screenshot", Path.Combine(_folder, "x.png"), option, value, "--data-dir", Path.Combine(_folder, "data"));
        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
        // A refusal must come before any picture is written, so the exit code alone is not enough.
        Assert.False(File.Exists(Path.Combine(_folder, "x.png")));
    }

    /// <summary>
    /// The rows cover text that is not XML, well-formed XML with another root element, and an empty
    /// file; the three must end in the same message.
    /// </summary>
    [Theory]
    [InlineData("not a save at all")]
    [InlineData("<NotTheRecord/>")]
    [InlineData("")]
    public void A_broken_progress_file_is_refused_with_a_clear_message(string content)
    {
        var progress = Path.Combine(_folder, "progress.xml");
        File.WriteAllText(progress, content);
        var (exitCode, output) = GameProcess.Run("screenshot", Path.Combine(_folder, "x.png"), "--progress", progress, "--data-dir", Path.Combine(_folder, "data"));
        Assert.Equal(2, exitCode);
        Assert.Contains($"--progress {progress} is not a readable progress file", output, StringComparison.Ordinal);
    }

    [OffscreenGlFact]
    public void A_popup_renders_from_a_given_progress_without_touching_the_players_own_folder()
    {
        var players = Path.Combine(_folder, "player");
        var progress = Path.Combine(_folder, "progress.xml");
        File.WriteAllText(progress, "<ThePlayerData><iPlayerGem>123</iPlayerGem></ThePlayerData>");
        var file = Path.Combine(_folder, "win.png");
        // The player's folder is named through the environment and --data-dir is left out on
        // purpose: with that option the run would have a folder of its own, and the last assertion
        // would prove nothing.
        var (exitCode, output) = GameProcess.Run(new Dictionary<string, string?> { ["FOURFRONTS_DATA_DIR"] = players },
            "screenshot", file, "--popup", "win", "--progress", progress, "--size", "1280x720");

        Assert.True(exitCode == 0, $"screenshot exited with {exitCode}:\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The folder was never created by the test, so its mere existence would show that the run
        // had touched it.
        Assert.False(Directory.Exists(players), "the screenshot wrote into the player's folder");
    }

    [OffscreenGlFact]
    public void Without_a_scene_the_picture_is_of_the_splash_a_plain_run_opens_with()
    {
        var file = Path.Combine(_folder, "first.png");
        var (exitCode, output) = GameProcess.Run("screenshot", file, "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(exitCode == 0, $"screenshot exited with {exitCode}:\n{output}");
        // Neither --scene nor --popup is given, so the scene name in the output shows the default.
        Assert.Contains("scene Slash", output, StringComparison.Ordinal);
    }

    [OffscreenGlFact]
    public void A_picture_of_another_shape_has_the_windows_bars_above_and_below()
    {
        var file = Path.Combine(_folder, "tall.png");
        var (exitCode, output) = GameProcess.Run("screenshot", file, "--scene", "WorldSelection", "--size", "1280x800", "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(exitCode == 0, $"screenshot exited with {exitCode}:\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 800), (image.Width, image.Height));

        // 1280x800 shows the 16:9 picture as 1280x720 between two bars of 40 rows, as the window does.
        bool RowIsBlack(int y)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Pixels are three bytes each, row after row: the first pixel of row 40 starts at
                // (40 * 1280 + 0) * 3 = 153600. One non-zero channel is enough to make a row count
                // as picture.
                var i = (y * image.Width + x) * 3;
                if (image.Data[i] + image.Data[i + 1] + image.Data[i + 2] > 0) return false;
            }

            return true;
        }

        // The width gives a height of 1280 * 9 / 16 = 720, leaving (800 - 720) / 2 = 40 rows at
        // each end. Rows 39 and 760 are the bars' inner edges, and 40 and 759 the picture's outer
        // ones, so a shift by one row fails.
        Assert.All([0, 39, 760, 799], y => Assert.True(RowIsBlack(y), $"row {y} should be a bar"));
        Assert.All([40, 400, 759], y => Assert.False(RowIsBlack(y), $"row {y} should be the picture"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
