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

    public FixedClock Time { get; } = new();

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
        _engine = new Engine(HeadlessServices.Create(_contentRoot, DataFolder, settings: _settings) with { Clock = Time, Log = new ListLog(Log), Messages = new ToldList(Told) })
        {
            RethrowComponentErrors = true
        };
    }

    private sealed class ToldList(List<string> told) : IPlayerMessages
    {
        public void Show(string title, string message) => told.Add(title + ": " + message);
    }
}
