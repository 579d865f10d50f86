using FourFronts.Game.Model;
using FourFronts.Platform;
using FourFronts.Platform.Os;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Tests.Model;

/// <summary>
/// An engine over the real content with a fresh data folder, a settable clock and a log
/// the test can read. Each store created through it starts from the shipped records.
/// </summary>
internal sealed class SaveStoreFixture : IDisposable
{
    private readonly Dictionary<string, string> _settings;
    private Engine? _engine;

    private readonly string _contentRoot;

    public SaveStoreFixture(Dictionary<string, string>? settings = null, string? contentRoot = null)
    {
        _settings = settings ?? [];
        _contentRoot = contentRoot ?? ContentFolder.Root;
        Directory.CreateDirectory(DataFolder);
        Start();
    }

    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "fourfronts-save-" + Guid.NewGuid().ToString("N"));

    public string SavePath => Path.Combine(DataFolder, TheDataManager.SAVE_FILE_NAME);

    public List<string> Log { get; } = [];

    /// <summary>What the player was told, as "title: message".</summary>
    public List<string> Told { get; } = [];

    public Clock Time { get; } = new(new DateTime(2025, 7, 1, 9, 30, 0, DateTimeKind.Utc));

    public Engine Engine => _engine!;

    /// <summary>A save store on a new object, as the first scene makes it.</summary>
    public TheDataManager CreateStore(string name = "TheDataManager") => new SceneObject(name).AddComponent<TheDataManager>();

    /// <summary>Ends the run (the store is destroyed) and starts a new one on the same data folder.</summary>
    public void Restart()
    {
        _engine?.Dispose();
        Start();
    }

    public void Dispose()
    {
        _engine?.Dispose();
        TheEncryptionManager.KEY_FOR_ENCRYPTION = TheEncryptionManager.DEFAULT_KEY_FOR_ENCRYPTION;
        TheDataManager.THE_PLAYER_DATA = new ThePlayerData();
        TheDataManager.OpenScene = null;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Start()
    {
        _engine = new Engine(new EngineServices
        {
            ContentRoot = _contentRoot,
            DataFolder = DataFolder,
            Clock = Time,
            Log = new ListLog(Log),
            Os = new QuietOs(),
            Messages = new ToldList(Told),
            Settings = _settings,
        });
        _engine.RethrowComponentErrors = true;
    }

    internal sealed class Clock(DateTime utcNow) : IClock
    {
        public DateTime UtcNow { get; set; } = utcNow;
    }

    private sealed class ListLog(List<string> lines) : ILog
    {
        public void Write(string message) => lines.Add(message);
    }

    private sealed class ToldList(List<string> told) : IPlayerMessages
    {
        public void Show(string title, string message) => told.Add(title + ": " + message);
    }

    private sealed class QuietOs : IOsServices
    {
        public void OpenUrl(string url) { }

        public void Quit() { }

        public string Version => "0.0.0-test";

        public int TargetFrameRate { get; set; }

        public bool KeepScreenAwake { get; set; }
    }
}
