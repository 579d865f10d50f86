using FourFronts.Game.Context;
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
    private readonly RunSettings _settings;
    private Engine? _engine;

    private readonly string _contentRoot;

    public SaveStoreFixture(RunSettings? settings = null, string? contentRoot = null)
    {
        _settings = settings ?? new RunSettings();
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

    /// <summary>
    /// The first time, starts the game's saves on the fixture's engine and returns the store's view;
    /// after that, another view on a new object, as a scene that made its own would.
    /// </summary>
    public TheDataManager CreateStore(string name = "TheDataManager")
    {
        if (GameContext.Of(Engine) is not null) return new SceneObject(name).AddComponent<TheDataManager>();
        Context = GameContext.StartSavesOnly(Engine, _settings);
        return TheDataManager.Instance!;
    }

    /// <summary>The started game (after the first <see cref="CreateStore"/>).</summary>
    public GameContext? Context { get; private set; }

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
        Context = null;
        _engine = new Engine(HeadlessServices.Create(_contentRoot, DataFolder) with { Clock = Time, Log = new ListLog(Log), Messages = new ToldList(Told) })
        {
            RethrowComponentErrors = true
        };
    }

    private sealed class ToldList(List<string> told) : IPlayerMessages
    {
        public void Show(string title, string message) => told.Add(title + ": " + message);
    }
}
