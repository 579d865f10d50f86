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
        if (!Directory.Exists(folder)) return;
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var origin = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files) ReadAtlas(file, origin);
    }

    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    private void ReadAtlas(string file, Dictionary<string, string> origin)
    {
        var atlasName = Path.GetFileName(file);
        AtlasFile? atlas;
        try
        {
            atlas = JsonSerializer.Deserialize<AtlasFile>(File.ReadAllText(file), AtlasJson.Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Sprite atlas index \"Sprites/{atlasName}\" is not valid: {e.Message}", e);
        }

        if (atlas?.texture is null || atlas.sprites is null)
            throw new InvalidDataException($"Sprite atlas index \"Sprites/{atlasName}\" has no texture or no sprite list.");
        var ppu = atlas.pixelsPerUnit > 0f ? atlas.pixelsPerUnit : 100f;
        foreach (var s in atlas.sprites)
        {
            if (s is null || string.IsNullOrEmpty(s.name))
                throw new InvalidDataException($"Sprite atlas index \"Sprites/{atlasName}\" has a sprite without a name.");
            if (s.x < 0 || s.y < 0 || s.w <= 0 || s.h <= 0)
                throw new InvalidDataException($"Sprite \"{s.name}\" in \"Sprites/{atlasName}\" has no area or lies outside its page.");
            if (origin.TryGetValue(s.name, out var other))
                throw new InvalidDataException($"Sprite \"{s.name}\" is in both \"Sprites/{other}\" and \"Sprites/{atlasName}\"; names must be unique.");
            origin[s.name] = atlasName;
            var b = s.border is { Length: 4 } ? new SpriteBorder(s.border[0], s.border[1], s.border[2], s.border[3]) : default;
            _sprites[s.name] = new Sprite(s.name, "Sprites/" + atlas.texture, s.x, s.y, s.w, s.h,
                s.pivotX ?? 0.5f, s.pivotY ?? 0.5f, ppu, b);
        }
    }

#pragma warning disable CA1812, IDE1006 // built by the JSON reader; field names follow the file
    private sealed class AtlasFile
    {
        public string? texture { get; set; }
        public float pixelsPerUnit { get; set; }
        public List<AtlasSprite>? sprites { get; set; }
    }

    private sealed class AtlasSprite
    {
        public string? name { get; set; }
        public int x { get; set; }
        public int y { get; set; }
        public int w { get; set; }
        public int h { get; set; }
        public float? pivotX { get; set; }
        public float? pivotY { get; set; }
        public int[]? border { get; set; }
    }
#pragma warning restore CA1812, IDE1006

    private static class AtlasJson
    {
        public static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    }
}
