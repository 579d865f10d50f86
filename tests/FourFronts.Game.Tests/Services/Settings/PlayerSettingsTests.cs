/*
 * Runs PlayerSettings over a real preference file in a temporary folder, without starting a game.
 * Open optionally writes the file first and then builds a store and the settings on top of it. A
 * second store over the same folder stands for the next run, so what it reads must have reached
 * the disk.
 */
using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Tests.Services.Settings;

/// <summary>The desktop options in the preference store: defaults, damaged values, and what a change writes.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case, including each
    /// theory row, gets its own folder, and Dispose removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-settings-").FullName;
    private readonly List<string> _log = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PlayerSettings Open(string? json = null)
    {
        // The file has to exist before the store is constructed. With null nothing is written,
        // which is how a new player's empty folder is made.
        if (json is not null) File.WriteAllText(Path.Combine(_folder, PreferenceStore.FileName), json);
        return new PlayerSettings(new PreferenceStore(_folder, new Noon(), new ListLog(_log)));
    }

    [Fact]
    public void A_new_player_gets_a_windowed_1280_by_720_game_with_vsync_full_volumes_shake_and_no_frame_rate()
    {
        var settings = Open();
        Assert.False(settings.Fullscreen);
        Assert.Equal((1280, 720), settings.WindowSize);
        Assert.True(settings.VSync);
        Assert.Equal(100, settings.MusicVolume);
        Assert.Equal(100, settings.SoundVolume);
        Assert.True(settings.ScreenShake);
        Assert.False(settings.ReduceFlashes);
        Assert.False(settings.ShowFps);
    }

    /// <summary>
    /// Each row mixes wrong types, out-of-range numbers or missing keys. A stored volume outside
    /// the range reads as the default and is not clamped: -3 gives 100, not 0. The window size
    /// stands or falls as a pair, so a good width of 1920 with a missing or absurd height still
    /// gives 1280 by 720.
    /// </summary>
    [Theory]
    [InlineData("""{"Fullscreen": "yes", "VSync": 0, "ScreenShake": "", "ShowFPS": "ON"}""")]
    [InlineData("""{"MusicVolume": 250, "SoundVolume": -3, "WindowWidth": 100, "WindowHeight": 720}""")]
    [InlineData("""{"MusicVolume": "loud", "SoundVolume": 50.5, "WindowWidth": 1920}""")]
    [InlineData("""{"WindowWidth": 1920, "WindowHeight": 99999999, "ReduceFlashes": [1]}""")]
    [InlineData("""this is not a preference file""")]
    public void Unknown_or_broken_values_read_as_the_defaults(string json)
    {
        var settings = Open(json);
        Assert.False(settings.Fullscreen);
        Assert.True(settings.VSync);
        Assert.True(settings.ScreenShake);
        Assert.False(settings.ShowFps);
        Assert.False(settings.ReduceFlashes);
        Assert.Equal(100, settings.MusicVolume);
        Assert.Equal(100, settings.SoundVolume);
        Assert.Equal((1280, 720), settings.WindowSize);
    }

    [Fact]
    public void Changes_are_written_beside_the_games_own_keys_and_read_back_by_the_next_run()
    {
        var first = Open("""{"Sound": "off", "GameDiffcult": 2}""");
        first.Fullscreen = true;
        first.MusicVolume = 0;
        // Above the top of the range, so the next run is expected to read 100.
        first.SoundVolume = 140;
        first.WindowSize = (1600, 900);
        first.ReduceFlashes = true;

        // Nothing is saved or closed explicitly before this second store opens, so each setter
        // must have written its own change.
        var store = new PreferenceStore(_folder, new Noon(), new ListLog(_log));
        var next = new PlayerSettings(store);
        Assert.True(next.Fullscreen);
        Assert.Equal(0, next.MusicVolume);
        Assert.Equal(100, next.SoundVolume);
        Assert.Equal((1600, 900), next.WindowSize);
        Assert.True(next.ReduceFlashes);
        // Keys that the settings class does not own must survive its writes, with their text or
        // number unchanged.
        Assert.Equal("off", store.GetString("Sound"));
        Assert.Equal(2, store.GetInt("GameDiffcult"));
        Assert.Equal("on", store.GetString(PlayerSettings.FullscreenKey));
    }

    [Fact]
    public void A_window_size_too_small_to_play_in_is_not_remembered()
    {
        var settings = Open();
        settings.WindowSize = (1600, 900);
        // The rejected size leaves the last good one in place; it does not fall back to the
        // default.
        settings.WindowSize = (200, 100);
        Assert.Equal((1600, 900), settings.WindowSize);
    }

    /// <summary>
    /// A clock that stands still, so nothing in the store depends on the real time.
    /// </summary>
    private sealed class Noon : IClock
    {
        public DateTime UtcNow => new(2025, 7, 1, 12, 0, 0, DateTimeKind.Utc);
    }
}
