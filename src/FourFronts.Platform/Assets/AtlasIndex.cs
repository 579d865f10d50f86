#pragma warning disable RS0030 // assets: the tools and tests read and write atlas index files by path
using System.Text;
using System.Text.Json;
using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Assets;

/// <summary>
/// One sprite atlas index as it is written in <c>content/Sprites/NAME.json</c>: the picture
/// it cuts, its pixels per world unit and its sprites. The content tool writes it, the
/// engine's asset store, the bench and the content tests read it; all of them through
/// this record and System.Text.Json.
/// </summary>
public sealed record AtlasIndex(string Texture, float PixelsPerUnit, IReadOnlyList<AtlasIndexSprite> Sprites)
{
    /// <summary>Used when an index does not say.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = AtlasJsonContext.Default,
    };

    private static readonly JsonSerializerOptions ValueOptions = new() { TypeInfoResolver = AtlasJsonContext.Default };

    /// <summary>Reads an index file's text; a malformed one raises <see cref="JsonException"/> or <see cref="InvalidDataException"/>.</summary>
    public static AtlasIndex Parse(string json)
    {
        var index = JsonSerializer.Deserialize(json, AssetStore.JsonContract<AtlasIndex>(ReadOptions));
        if (index?.Texture is null || index.Sprites is null) throw new InvalidDataException("the index has no texture or no sprite list");
        return index.PixelsPerUnit > 0f ? index : index with { PixelsPerUnit = DefaultPixelsPerUnit };
    }

    public static AtlasIndex Read(string path) => Parse(File.ReadAllText(path));

    /// <summary>
    /// The file's text: every value written by System.Text.Json, laid out with one sprite a
    /// line (sorted by name, as the packer gives them) so that a change of art shows in a
    /// diff as the lines of the sprites that moved.
    /// </summary>
    public string ToJson()
    {
        var text = new StringBuilder();
        text.Append("{\n  \"texture\": ").Append(Value(Texture)).Append(",\n");
        text.Append("  \"pixelsPerUnit\": ").Append(Value(PixelsPerUnit)).Append(",\n  \"sprites\": [\n");
        for (var i = 0; i < Sprites.Count; i++)
        {
            var s = Sprites[i];
            var b = s.Border ?? [0, 0, 0, 0];
            text.Append("    { \"name\": ").Append(Value(s.Name))
                .Append(", \"x\": ").Append(Value(s.X)).Append(", \"y\": ").Append(Value(s.Y))
                .Append(", \"w\": ").Append(Value(s.W)).Append(", \"h\": ").Append(Value(s.H))
                .Append(", \"pivotX\": ").Append(Value(s.PivotX)).Append(", \"pivotY\": ").Append(Value(s.PivotY))
                .Append(", \"border\": [").Append(string.Join(", ", b.Select(v => Value(v)))).Append("] }")
                .Append(i < Sprites.Count - 1 ? ",\n" : "\n");
        }

        text.Append("  ]\n}\n");
        return text.ToString();
    }

    /// <summary>The engine's sprite for one entry of this atlas ("Sprites/" + texture).</summary>
    public Sprite ToSprite(AtlasIndexSprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var b = sprite.Border is { Length: 4 } ? new SpriteBorder(sprite.Border[0], sprite.Border[1], sprite.Border[2], sprite.Border[3]) : default;
        return new Sprite(sprite.Name, "Sprites/" + Texture, sprite.X, sprite.Y, sprite.W, sprite.H, sprite.PivotX, sprite.PivotY, PixelsPerUnit, b);
    }

    private static string Value<T>(T value) => JsonSerializer.Serialize(value, AssetStore.JsonContract<T>(ValueOptions));
}

/// <summary>
/// One sprite of an atlas: its name, its rectangle in the picture (pixels, from the top
/// left), its pivot (fractions of its size, from the bottom left) and its nine-slice
/// border (left, bottom, right, top, in pixels).
/// </summary>
public sealed record AtlasIndexSprite(string Name, int X, int Y, int W, int H, float PivotX = 0.5f, float PivotY = 0.5f, int[]? Border = null);
