using System.Runtime.CompilerServices;

namespace FourFronts.Platform.Storage;

/// <summary>
/// The current engine's preference store (see <see cref="PreferenceStore"/>), opened on
/// first use in the engine's data folder.
/// </summary>
public static class Preferences
{
    private static readonly ConditionalWeakTable<Engine, PreferenceStore> Stores = [];

    /// <summary>The store of the current engine.</summary>
    public static PreferenceStore Store => For(Engine.Current);

    public static PreferenceStore For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Stores.GetValue(engine, static e => new PreferenceStore(e.Services.DataFolder, e.Services.Clock, e.Log, e.TellPlayer));
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Flush() => Store.Flush();
}
