using System.Text.Json.Serialization;

namespace FourFronts.Platform.Assets;

/// <summary>The atlas index's JSON contract, made when the engine is built instead of by reflection at the first read.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AtlasIndex))]
// the single values the index writer lays out by hand
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(int))]
internal sealed partial class AtlasJsonContext : JsonSerializerContext;
