/*
 * Builds one name-to-sprite table from the atlas index files directly under the content root's
 * Sprites folder. The constructor does all the reading: it hands each file to ReadAtlas, which
 * checks every entry before converting and storing it. After that the table only serves lookups
 * through TryGet. A bad index or a repeated name throws out of the constructor, so no partly
 * filled table is handed out.
 */
#pragma warning disable RS0030 // assets: the atlas indexes are read here

using System.Text.Json;
using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Assets;

/// <summary>Every sprite of every atlas index in <c>Sprites/*.json</c>, by name; read once, on first use.</summary>
internal sealed class SpriteAtlasIndex
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlasIndex(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "Sprites");
        // Content without a Sprites folder is allowed: the table stays empty and every lookup
        // returns false.
        if (!Directory.Exists(folder)) return;
        var files = Directory.GetFiles(folder, "*.json");
        // Directory.GetFiles promises no order; sorting makes the first error reported the same on
        // every machine.
        Array.Sort(files, StringComparer.Ordinal);
        var origin = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files) ReadAtlas(file, origin);
    }

    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    private void ReadAtlas(string file, Dictionary<string, string> origin)
    {
        var atlasName = Path.GetFileName(file);
        AtlasIndex atlas;
        try
        {
            atlas = AtlasIndex.Read(file);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Sprite atlas index \"Sprites/{atlasName}\" is not valid: {e.Message}", e);
        }

        foreach (var s in atlas.Sprites)
        {
            if (s is null || string.IsNullOrEmpty(s.Name))
                throw new InvalidDataException($"Sprite atlas index \"Sprites/{atlasName}\" has a sprite without a name.");
            if (s.X < 0 || s.Y < 0 || s.W <= 0 || s.H <= 0)
                throw new InvalidDataException($"Sprite \"{s.Name}\" in \"Sprites/{atlasName}\" has no area or lies outside its page.");
            // Names share one table across atlases, and a repeat within one file is caught here
            // too, naming that file twice.
            if (origin.TryGetValue(s.Name, out var other))
                throw new InvalidDataException($"Sprite \"{s.Name}\" is in both \"Sprites/{other}\" and \"Sprites/{atlasName}\"; names must be unique.");
            origin[s.Name] = atlasName;
            _sprites[s.Name] = atlas.ToSprite(s);
        }
    }
}
