/*
 * Forwards each content call to the asset store of the engine that is current, so callers need not
 * hold a store themselves.
 */
using System.Text.Json.Serialization.Metadata;

namespace FourFronts.Platform.Assets;

/// <summary>The current engine's content (see <see cref="AssetStore"/>).</summary>
public static class Assets
{
    /// <summary>
    /// Looked up anew on each call, so a change of Engine.Current takes effect with the next one.
    /// </summary>
    private static AssetStore Store => Engine.Current.Assets;

    public static T Load<T>(string path) where T : class => Store.Load<T>(path);

    public static T? TryLoad<T>(string path) where T : class => Store.TryLoad<T>(path);

    public static bool Exists<T>(string path) where T : class => Store.Exists<T>(path);

    public static string LoadText(string path) => Store.LoadText(path);

    public static T LoadJson<T>(string path, JsonTypeInfo<T> contract) where T : class => Store.LoadJson(path, contract);

    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => Store.RegisterLoader(loader);
}
