using System.Text.Json;

namespace FourFronts.Desktop.Tests.Cli;

/// <summary>
/// The game played with keys alone and with a pad alone, from the world map to a won level and
/// back, through the screenshot verb's scripted presses and its end-state file; and a key
/// rebound on the keys page that still drives the game after a restart.
/// </summary>
public sealed class KeyboardAndPadPlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-keys-").FullName;

    /// <summary>
    /// Opens the daily gift's middle box and closes it, enters the first world and its first
    /// level, plays, skips the tutorial, builds on the first spot, starts at double speed, and
    /// twice more moves along the roads to build again; then picks the victory's focused
    /// choice, which leads to the level map, and Back closes whatever opened there.
    /// </summary>
    private static string Script(string right, string confirm, string back, string start, string fast, string build, string? buildAgain)
    {
        var presses = new List<string>
        {
            $"{right}@20", $"{confirm}@22", $"{back}@60", $"{confirm}@70", $"{confirm}@150", $"{confirm}@185", $"{back}@330",
            $"{right}@340", $"{build}@342", $"{start}@350", $"{fast}@352",
        };
        if (buildAgain is not null) presses.Add($"{buildAgain}@346");
        for (var frame = 600; frame < 1500; frame += 400)
        {
            presses.Add($"{right}@{frame}");
            presses.Add($"{build}@{frame + 2}");
            if (buildAgain is not null) presses.Add($"{buildAgain}@{frame + 6}");
        }

        presses.Add($"{confirm}@2600");
        presses.Add($"{back}@2700");
        return string.Join(";", presses);
    }

    [Theory]
    [InlineData("--keys", "Right", "Enter", "Esc", "Space", "F", "1", null)]
    [InlineData("--pad", "DPadRight", "A", "B", "X", "RB", "A", "A")]
    public void A_level_is_won_and_left_with_keys_alone_or_a_pad_alone(string option, string right, string confirm, string back, string start, string fast, string build, string? buildAgain)
    {
        var state = Path.Combine(_folder, "state.json");
        var (exitCode, output) = GameProcess.Run("screenshot", Path.Combine(_folder, "end.png"), "--scene", "WorldSelection", "--frames", "2760",
            option, Script(right, confirm, back, start, fast, build, buildAgain), "--state", state, "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(exitCode is 0 or 3, $"screenshot exited with {exitCode}:\n{output}");
        using var json = JsonDocument.Parse(File.ReadAllText(state));
        var root = json.RootElement;
        Assert.Equal("LevelSelection", root.GetProperty("scene").GetString());
        Assert.Equal(0, root.GetProperty("popups").GetArrayLength());
        Assert.StartsWith("Level ", root.GetProperty("focused").GetString(), StringComparison.Ordinal);
        var record = root.GetProperty("record");
        Assert.True(record.GetProperty("stars").GetProperty("World_1").GetProperty("Easy").GetInt32() >= 1, json.RootElement.ToString());
        Assert.True(record.GetProperty("gems").GetInt32() > 50, "the gift and the victory paid no gems");
    }

    [Fact]
    public void A_key_rebound_on_the_keys_page_is_kept_and_drives_the_next_run()
    {
        var data = Path.Combine(_folder, "data");
        var state = Path.Combine(_folder, "state.json");
        // F1 opens the keys page; a tap on "Start, halt and go on"'s key, then J.
        var (bound, boundOutput) = GameProcess.Run("screenshot", Path.Combine(_folder, "keys.png"), "--scene", "WorldSelection", "--frames", "80",
            "--keys", "Esc@10;F1@20;J@42", "--taps", "405,580@30", "--data-dir", data);
        Assert.True(bound is 0 or 3, boundOutput);
        Assert.Contains("\"Key.StartOrHalt\": \"J\"", File.ReadAllText(Path.Combine(data, "preferences.json")), StringComparison.Ordinal);

        string Status(string keys)
        {
            var (code, output) = GameProcess.Run("screenshot", Path.Combine(_folder, "level.png"), "--scene", "Gameplay", "--frames", "80",
                "--keys", keys, "--state", state, "--data-dir", data);
            Assert.True(code is 0 or 3, output);
            using var json = JsonDocument.Parse(File.ReadAllText(state));
            return json.RootElement.GetProperty("level").GetProperty("status").GetString()!;
        }

        Assert.Equal("Loading", Status("Esc@30;Space@40"));
        Assert.Equal("Playing", Status("Esc@30;J@40"));
    }

    [Theory]
    [InlineData("--keys", "Nope@3", "--keys reads NAME@frame")]
    [InlineData("--keys", "Enter@-1", "--keys reads NAME@frame")]
    [InlineData("--pad", "Z@3", "--pad reads NAME@frame")]
    [InlineData("--state", " ", "--state needs a path")]
    [InlineData("--state", "/dev/null", "--state /dev/null cannot be written")]
    public void A_script_or_state_file_that_cannot_be_used_is_refused_with_the_reason(string option, string value, string message)
    {
        var (exitCode, output) = GameProcess.Run("screenshot", Path.Combine(_folder, "x.png"), option, value, "--data-dir", Path.Combine(_folder, "data"));
        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
