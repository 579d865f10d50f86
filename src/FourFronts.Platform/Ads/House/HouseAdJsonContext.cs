using System.Text.Json.Serialization;

namespace FourFronts.Platform.Ads.House;

/// <summary>The house-ad cards' JSON contract, made when the engine is built instead of by reflection at the first read.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<HouseAdCard>))]
internal sealed partial class HouseAdJsonContext : JsonSerializerContext;
