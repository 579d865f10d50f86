using System.Text.Json.Serialization;

namespace FourFronts.Game.Level.Asset;

/// <summary>The level file's JSON contract, made when the game is built instead of by reflection at the first read.</summary>
[JsonSerializable(typeof(LevelAsset))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
