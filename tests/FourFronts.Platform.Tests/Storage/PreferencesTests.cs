/*
 * Checks that the static Preferences serve the store of the running engine, kept in that engine's
 * data folder, by running two engines one after the other on the same folder.
 */
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Tests.Storage;

public sealed class PreferencesTests
{
    private static Engine EngineOn(string dataFolder) => new(new EngineServices
    {
        ContentRoot = dataFolder,
        DataFolder = dataFolder,
        Clock = new FixedClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
        Log = new ListLog(),
        Os = new NullOsServices(),
    });

    [Fact]
    public void The_running_games_preferences_live_in_its_data_folder_and_outlast_the_run()
    {
        using var temp = new TempFolder();
        // The block disposes the first engine before the second is made, so the later reads come
        // from a new run.
        using (var first = EngineOn(temp.Path))
        {
            Preferences.SetString("Music", "off");
            Preferences.SetInt("GameDiffcult", 1);
            Assert.Same(Preferences.Store, Preferences.For(first));
        }

        using var second = EngineOn(temp.Path);
        Assert.Equal("off", Preferences.GetString("Music"));
        Assert.Equal(1, Preferences.GetInt("GameDiffcult"));
        Assert.Equal(temp.File(PreferenceStore.FileName), Preferences.Store.FilePath);
    }
}
