using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Tests.Storage;

public sealed class PreferencesTests
{
    private static Engine EngineOn(string dataFolder) => new(new EngineServices
    {
        ContentRoot = dataFolder,
        DataFolder = dataFolder,
        Clock = new SetClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
        Log = new ListLog(),
        Os = new NoOs(),
    });

    [Fact]
    public void The_running_games_preferences_live_in_its_data_folder_and_outlast_the_run()
    {
        using var temp = new TempFolder();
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

    private sealed class NoOs : IOsServices
    {
        public void OpenUrl(string url) { }

        public void Quit() { }

        public string Version => "test";

        public int TargetFrameRate { get; set; }

        public bool KeepScreenAwake { get; set; }
    }
}
