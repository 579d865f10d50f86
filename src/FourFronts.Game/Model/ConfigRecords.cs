using System.Text.Json;
using System.Text.Json.Serialization;
using FourFronts.Platform;
using FourFronts.Platform.Assets;

namespace FourFronts.Game.Model;

/// <summary>
/// Reads the balance records shipped in Data/Config into the save store, as they are
/// written (the gameplay scene's kind table finds the sprites they name). A record file that is missing or broken is reported in the log and
/// leaves its list empty rather than stopping the game at its first scene.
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

    /// <summary>The engine's record options, with enumerations written by name (and only by name).</summary>
    public static readonly JsonSerializerOptions Options = new(AssetStore.DefaultJsonOptions)
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = ConfigJsonContext.Default,
    };

    public static void LoadInto(TheDataManager store, Engine engine)
    {
        var settings = Read<DataManagerConfig>(engine, DataManager) ?? new DataManagerConfig();
        store.eCURRENT_MODE = settings.eCURRENT_MODE;
        store.iUNIT_OF_GEM_TO_COIN = settings.iUNIT_OF_GEM_TO_COIN > 0 ? settings.iUNIT_OF_GEM_TO_COIN : TheDataManager.DefaultGoldPerGem;
        store.LIST_CONFIG_SOLDIER_DATA = Read<List<SoldierData>>(engine, Towers) ?? [];
        store.LIST_CONFIG_ENEMY_DATA = Read<List<EnemyData>>(engine, Enemies) ?? [];
        store.CONFIG_SUPPORT = Read<ConfigSupport>(engine, Support) ?? new ConfigSupport();
        store.LIST_ITEM_IN_SHOP = Read<List<ItemInShopData>>(engine, Shop) ?? [];
        store.LIST_INFO_GAME = Read<List<InfoGame>>(engine, InfoGame) ?? [];
    }

    /// <summary>The key text: the "save-key" setting when given and long enough, else the shipped one.</summary>
    public static void ApplySaveKey(Engine engine)
    {
        var shipped = Read<DataManagerConfig>(engine, DataManager)?.KEY_FOR_ENCRYPTION ?? TheEncryptionManager.DEFAULT_KEY_FOR_ENCRYPTION;
        UseKey(engine, shipped, "the shipped save key");
        if (engine.Services.Settings.TryGetValue(TheDataManager.SETTING_SAVE_KEY, out var chosen))
            UseKey(engine, chosen, $"the \"{TheDataManager.SETTING_SAVE_KEY}\" setting");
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

    private static T? Read<T>(Engine engine, string path) where T : class
    {
        try
        {
            return engine.Assets.LoadJson<T>(path, Options);
        }
        catch (Exception e) when (e is AssetNotFoundException or InvalidDataException or IOException)
        {
            engine.Log.Write($"DATA: cannot read {path}: {e.Message}");
            return null;
        }
    }
}
