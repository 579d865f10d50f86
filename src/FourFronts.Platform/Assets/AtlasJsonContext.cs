using System.Text.Json.Serialization;

namespace FourFronts.Platform.Assets;

/// <summary>The atlas index's JSON contract, made when the engine is built instead of by reflection at the first read.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AtlasIndex))]
internal sealed partial class AtlasJsonContext : JsonSerializerContext;
