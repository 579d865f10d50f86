/*
 * Gives level files a compact value type for positions and sizes, with the converter that the
 * attribute binds to it, so points read and write as arrays wherever they occur in a level.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace FourFronts.Game.Level.Asset;

/// <summary>A point of a level file in world units, written as <c>[x, y]</c>.</summary>
[JsonConverter(typeof(LevelPointConverter))]
public readonly record struct LevelPoint(float X, float Y)
{
    public float DistanceTo(LevelPoint other)
    {
        float dx = X - other.X, dy = Y - other.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in messages on any system: (1.5, -2), never
    /// "1,5".
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"({X:0.##}, {Y:0.##})");
}

/// <summary>Reads and writes a <see cref="LevelPoint"/> as a two-number array.</summary>
public sealed class LevelPointConverter : JsonConverter<LevelPoint>
{
    public override LevelPoint Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a point is written as [x, y]");
        // Each Read steps one token: x, y, then the closing bracket, where a converter must leave
        // the reader. A third number fails the EndArray test.
        reader.Read();
        var x = reader.GetSingle();
        reader.Read();
        var y = reader.GetSingle();
        reader.Read();
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("a point has exactly two numbers");
        return new LevelPoint(x, y);
    }

    public override void Write(Utf8JsonWriter writer, LevelPoint value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        // Rounding to two decimals makes saving lossy: 1.234 comes back as 1.23.
        writer.WriteNumberValue(MathF.Round(value.X, 2));
        writer.WriteNumberValue(MathF.Round(value.Y, 2));
        writer.WriteEndArray();
    }
}
