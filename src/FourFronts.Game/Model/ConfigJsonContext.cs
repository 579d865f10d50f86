using System.Text.Json.Serialization;

namespace FourFronts.Game.Model;

/// <summary>
/// The balance records' JSON contracts, made when the game is built instead of worked out by
/// reflection at the first read: a level's first step, and a fresh headless run, skip that
/// work. The reading rules stay those of <see cref="ConfigRecords.Options"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DataManagerConfig))]
[JsonSerializable(typeof(List<SoldierData>))]
[JsonSerializable(typeof(List<EnemyData>))]
[JsonSerializable(typeof(ConfigSupport))]
[JsonSerializable(typeof(List<ItemInShopData>))]
[JsonSerializable(typeof(List<InfoGame>))]
[JsonSerializable(typeof(Services.Ads.AdsConfig))]
internal sealed partial class ConfigJsonContext : JsonSerializerContext;
