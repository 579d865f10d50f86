#pragma warning disable RS0030 // assets: content files are read here

using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Assets;

/// <summary>
/// Content by path, relative to the content root and without extension
/// ("Sprites/Tower_Spiner_Body", "Sounds/ClickNext", "Data/Levels/World_2/Level_7").
/// Each asset is loaded once and cached by type and path. Sprites come from the atlas
/// indexes, clips exist when a .wav or .ogg is there, records are JSON; the game adds
/// loaders of its own with <see cref="RegisterLoader{T}"/>.
/// </summary>
public sealed class AssetStore
{
    /// <summary>
    /// How game records are read (public fields included, comments and trailing commas
    /// allowed), with the contract made for them when the code was built: nothing is worked
    /// out by reflection or emitted at run time, so a record type the contract does not
    /// know is refused at its first read instead of falling back.
    /// </summary>
    public static JsonSerializerOptions JsonOptionsFor(IJsonTypeInfoResolver contract, params JsonConverter[] converters)
    {
        ArgumentNullException.ThrowIfNull(contract);
        ArgumentNullException.ThrowIfNull(converters);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            TypeInfoResolver = contract,
        };
        foreach (var converter in converters) options.Converters.Add(converter);
        options.MakeReadOnly();
        return options;
    }

    /// <summary>The contract for <typeparamref name="T"/> in <paramref name="options"/>; a type it does not know is a fault of the build.</summary>
    public static JsonTypeInfo<T> JsonContract<T>(JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
    }

    private readonly Dictionary<(Type, string), object> _cache = [];
    private readonly Dictionary<Type, Func<string, object?>> _loaders = [];
    private SpriteAtlasIndex? _atlases;

    public AssetStore(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        ContentRoot = Path.GetFullPath(contentRoot);
        _loaders[typeof(Sprite)] = LoadSprite;
        _loaders[typeof(AudioClip)] = LoadClip;
    }

    public string ContentRoot { get; }

    /// <summary>Teaches the store a new kind of asset; the loader returns null when the asset does not exist.</summary>
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        _loaders[typeof(T)] = loader;
    }

    /// <summary>The asset, or an <see cref="AssetNotFoundException"/> naming it.</summary>
    public T Load<T>(string path) where T : class =>
        TryLoad<T>(path) ?? throw new AssetNotFoundException($"{typeof(T).Name} \"{path}\" was not found under the content folder.");

    /// <summary>The asset, or null when it does not exist.</summary>
    public T? TryLoad<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_cache.TryGetValue((typeof(T), path), out var cached)) return (T)cached;
        CheckPath(path);
        if (!_loaders.TryGetValue(typeof(T), out var loader))
            throw new InvalidOperationException($"No loader knows how to load a {typeof(T).Name} (\"{path}\").");
        if (loader(path) is not T loaded) return null;
        _cache[(typeof(T), path)] = loaded;
        return loaded;
    }

    public bool Exists<T>(string path) where T : class => TryLoad<T>(path) is not null;

    /// <summary>The text of <c>path.json</c> (or <c>path.txt</c>).</summary>
    public string LoadText(string path) =>
        TryLoadText(path) ?? throw new AssetNotFoundException($"Text \"{path}\" (.json or .txt) was not found under the content folder.");

    public string? TryLoadText(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_cache.TryGetValue((typeof(string), path), out var cached)) return (string)cached;
        CheckPath(path);
        string? text = null;
        foreach (var extension in TextExtensions)
        {
            var file = FullPath(path + extension);
            if (!File.Exists(file)) continue;
            // Content is ours, but a damaged install must not hang or exhaust the game on one file.
            try
            {
                var bytes = Storage.BoundedFile.ReadAll(file, MaxTextBytes);
                var start = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
                text = System.Text.Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException($"\"{path}{extension}\" cannot be read: {e.Message}.", e);
            }
            break;
        }

        if (text is not null) _cache[(typeof(string), path)] = text;
        return text;
    }

    /// <summary>A record read from <c>path.json</c> (cached; treat it as read-only).</summary>
    public T LoadJson<T>(string path, JsonTypeInfo<T> contract) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(contract);
        if (_cache.TryGetValue((typeof(T), path), out var cached)) return (T)cached;
        var text = LoadText(path);
        T? record;
        try
        {
            record = JsonSerializer.Deserialize(text, contract);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"\"{path}\" is not a valid {typeof(T).Name}: {e.Message}", e);
        }

        if (record is null) throw new InvalidDataException($"\"{path}\" holds no {typeof(T).Name}.");
        _cache[(typeof(T), path)] = record;
        return record;
    }

    /// <summary>The absolute file for a content-relative path (with its extension).</summary>
    /// <summary>
    /// The names, without extension and in ordinal order, of the files in a content folder
    /// that carry one of the extensions (".ogg"); empty when the folder is missing.
    /// </summary>
    public IReadOnlyList<string> NamesIn(string folder, params string[] extensions)
    {
        ArgumentNullException.ThrowIfNull(extensions);
        var names = new SortedSet<string>(StringComparer.Ordinal);
        var full = FullPath(folder);
        if (!Directory.Exists(full)) return [];
        foreach (var file in Directory.EnumerateFiles(full))
        {
            if (Array.IndexOf(extensions, Path.GetExtension(file)) >= 0) names.Add(Path.GetFileNameWithoutExtension(file));
        }

        return [.. names];
    }

    public string FullPath(string relativePath)
    {
        CheckPath(relativePath);
        return Path.Combine(ContentRoot, relativePath);
    }

    private static readonly string[] TextExtensions = [".json", ".txt"];

    /// <summary>The largest text content file read; shipped ones are a few kilobytes.</summary>
    public const int MaxTextBytes = 16 * 1024 * 1024;

    private Sprite? LoadSprite(string path)
    {
        const string prefix = "Sprites/";
        if (!path.StartsWith(prefix, StringComparison.Ordinal)) return null;
        _atlases ??= new SpriteAtlasIndex(ContentRoot);
        return _atlases.TryGet(path[prefix.Length..], out var sprite) ? sprite : null;
    }

    private AudioClip? LoadClip(string path)
    {
        var wav = FullPath(path + ".wav");
        if (File.Exists(wav)) return new AudioClip(path) { Seconds = WavLength.Seconds(wav) };
        return File.Exists(FullPath(path + ".ogg")) ? new AudioClip(path) : null;
    }

    /// <summary>Content paths are relative and stay inside the content folder.</summary>
    private static void CheckPath(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (Path.IsPathRooted(path) || path.Contains('\\', StringComparison.Ordinal) || path.Contains(':', StringComparison.Ordinal))
            throw new ArgumentException($"Content path \"{path}\" must be relative, with '/' separators.", nameof(path));
        foreach (var range in path.AsSpan().Split('/'))
        {
            var segment = path.AsSpan()[range];
            if (segment.Length == 0 || segment is "." or "..")
                throw new ArgumentException($"Content path \"{path}\" may not contain empty, '.' or '..' parts.", nameof(path));
        }
    }
}
