using System.Text.Json;
using System.Text.Json.Serialization;
using FourFronts.Platform;
using FourFronts.Platform.Assets;

namespace FourFronts.Game.Model;

/// <summary>
/// Reads the balance records shipped in Data/Config into the save store, as they are
/// written (the gameplay scene's kind table finds the sprites they name). A record file
/// that is missing, broken or out of its rules is a problem: the desktop game refuses to
/// start on it (naming the file), and a run that goes on anyway (a test, a tool) gets the
/// sound entries and the problems in the log.
/// </summary>
internal static class ConfigRecords
{
    public const string Folder = "Data/Config/";
    public const string Towers = Folder + "Towers";
    public const string Enemies = Folder + "Enemies";
    public const string Support = Folder + "Support";
    public const string Shop = Folder + "Shop";
    public const string InfoGame = Folder + "InfoGame";
    public const string DataManager = Folder + "DataManager";
    public const string Ads = Folder + "Ads";

    /// <summary>
    /// The engine's record rules with the records' generated contracts, enumerations written
    /// by name (and only by name). A record type the contracts do not list is refused at
    /// its first read: nothing falls back to reflection.
    /// </summary>
    public static readonly JsonSerializerOptions Options = AssetStore.JsonOptionsFor(
        ConfigJsonContext.Default,
        ByName<TheDataManager.MODE>(),
        ByName<TheEnumManager.PLATFORM>(),
        ByName<TheEnumManager.SUPPORT>(),
        ByName<TheEnumManager.KIND_OF_PLAYER>(),
        ByName<TheEnumManager.ENEMY_TYPE>());

    private static JsonStringEnumConverter<T> ByName<T>() where T : struct, Enum => new(namingPolicy: null, allowIntegerValues: false);

    /// <summary>Every balance record, as read; the problems name the file and what is wrong.</summary>
    internal sealed record Loaded(
        DataManagerConfig? Settings,
        List<SoldierData?>? Towers,
        List<EnemyData?>? Enemies,
        ConfigSupport? Support,
        List<ItemInShopData?>? Shop,
        List<InfoGame?>? Infos,
        List<string> Problems);

    /// <summary>Reads and checks every record file; nothing is thrown, every fault is a problem.</summary>
    public static Loaded Read(Engine engine)
    {
        var problems = new List<string>();
        var loaded = new Loaded(
            Read<DataManagerConfig>(engine, DataManager, problems),
            Read<List<SoldierData?>>(engine, Towers, problems),
            Read<List<EnemyData?>>(engine, Enemies, problems),
            Read<ConfigSupport>(engine, Support, problems),
            Read<List<ItemInShopData?>>(engine, Shop, problems),
            Read<List<InfoGame?>>(engine, InfoGame, problems),
            problems);
        ConfigChecks.DataManager(loaded.Settings, problems);
        ConfigChecks.Towers(loaded.Towers, problems);
        ConfigChecks.Enemies(loaded.Enemies, problems);
        ConfigChecks.Support(loaded.Support, problems);
        ConfigChecks.Shop(loaded.Shop, problems);
        ConfigChecks.InfoGame(loaded.Infos, problems);
        return loaded;
    }

    /// <summary>
    /// The rules from the record files, empty entries left out, frozen: read-only lists of records
    /// whose members are set once, as they are read. Each problem found is also logged.
    /// </summary>
    public static GameRules Load(Engine engine)
    {
        var loaded = Read(engine);
        var settings = loaded.Settings ?? new DataManagerConfig();
        foreach (var problem in loaded.Problems)
            engine.Log.Write("DATA: " + problem);
        return new GameRules
        {
            Mode = settings.eCURRENT_MODE,
            GoldPerGem = settings.iUNIT_OF_GEM_TO_COIN > 0 ? settings.iUNIT_OF_GEM_TO_COIN : TheDataManager.DefaultGoldPerGem,
            Towers = WithoutEmpty(loaded.Towers).AsReadOnly(),
            Enemies = WithoutEmpty(loaded.Enemies).AsReadOnly(),
            Support = loaded.Support ?? new ConfigSupport(),
            Shop = WithoutEmpty(loaded.Shop).AsReadOnly(),
            Infos = WithoutEmpty(loaded.Infos).AsReadOnly(),
            Problems = loaded.Problems.AsReadOnly(),
        };
    }

    private static List<T> WithoutEmpty<T>(List<T?>? list) where T : class
    {
        var kept = new List<T>(list?.Count ?? 0);
        if (list is null) return kept;
        foreach (var entry in list)
        {
            if (entry is not null) kept.Add(entry);
        }
        return kept;
    }

    /// <summary>The key text: <paramref name="chosen"/> (the run's "save-key") when given and long enough, else the shipped one.</summary>
    public static void ApplySaveKey(Engine engine, string? chosen)
    {
        var shipped = Read<DataManagerConfig>(engine, DataManager, problems: null)?.KEY_FOR_ENCRYPTION ?? TheEncryptionManager.DEFAULT_KEY_FOR_ENCRYPTION;
        UseKey(engine, shipped, "the shipped save key");
        if (chosen is not null)
            UseKey(engine, chosen, $"the \"save-key\" setting");
    }

    private static void UseKey(Engine engine, string key, string source)
    {
        try
        {
            TheEncryptionManager.KEY_FOR_ENCRYPTION = key;
        }
        catch (ArgumentException)
        {
            // The key itself never goes into the log.
            engine.Log.Write($"SERIALZER: {source} is shorter than 16 bytes and is not used");
        }
    }

    internal static T? Read<T>(Engine engine, string path, List<string>? problems = null) where T : class
    {
        try
        {
            return engine.Assets.LoadJson(path, AssetStore.JsonContract<T>(Options));
        }
        catch (Exception e) when (e is AssetNotFoundException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problems?.Add($"{path}.json cannot be read: {e.Message}");
            return null;
        }
    }
}
