/*
 * Reads the sprite atlas indexes directly from their JSON into plain records. All runs Read on
 * each index file, and Index flattens the result into a lookup by sprite name, which throws if two
 * sprites share a name. Nothing is cached, so each call reads the files again.
 */
using System.Text.Json;

namespace FourFronts.Game.Tests.Content;

/// <summary>One sprite atlas as written in content/Sprites: its index and the picture beside it.</summary>
internal sealed record AtlasFile(string Name, string Texture, float PixelsPerUnit, IReadOnlyList<AtlasRegion> Sprites)
{
    public static string Folder => Path.Combine(ContentFolder.Root, "Sprites");

    /// <summary>
    /// Ordinal sorting makes the order independent of the file system and the culture.
    /// </summary>
    public static IReadOnlyList<AtlasFile> All() =>
        Directory.GetFiles(Folder, "*.json").Order(StringComparer.Ordinal).Select(Read).ToList();

    public static AtlasFile Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        // The list must be built before the method returns, because the elements belong to doc,
        // which is disposed then. GetProperty throws when a property is absent.
        var sprites = root.GetProperty("sprites").EnumerateArray().Select(s => new AtlasRegion(
            s.GetProperty("name").GetString()!,
            s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(),
            s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32(),
            s.GetProperty("pivotX").GetSingle(), s.GetProperty("pivotY").GetSingle(),
            s.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()).ToArray())).ToList();
        return new AtlasFile(Path.GetFileNameWithoutExtension(path), root.GetProperty("texture").GetString()!,
            root.GetProperty("pixelsPerUnit").GetSingle(), sprites);
    }

    /// <summary>Every sprite name of every atlas, with the atlas that holds it.</summary>
    public static Dictionary<string, (AtlasFile Atlas, AtlasRegion Region)> Index() =>
        All().SelectMany(a => a.Sprites.Select(s => (a, s))).ToDictionary(p => p.s.Name, p => (p.a, p.s), StringComparer.Ordinal);
}

/// <summary>
/// Record equality compares Border by reference, so regions with equal numbers in separate arrays
/// are not equal.
/// </summary>
internal sealed record AtlasRegion(string Name, int X, int Y, int W, int H, float PivotX, float PivotY, int[] Border);
