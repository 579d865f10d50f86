namespace FourFronts.Game.Model;

/// <summary>
/// The balance records of a run as they were read from Data/Config at start-up: towers,
/// enemies, support items, the shop, the game's own entries, and what was wrong with them.
/// </summary>
public sealed class GameRules
{
    /// <summary>Release is the normal game; Test opens every level and pays no rewards.</summary>
    public TheDataManager.MODE Mode { get; init; } = TheDataManager.MODE.Release;

    /// <summary>Gold per gem, the divisor of every gem price of towers.</summary>
    public int GoldPerGem { get; init; } = TheDataManager.DefaultGoldPerGem;

    public IReadOnlyList<SoldierData> Towers { get; init; } = [];

    public IReadOnlyList<EnemyData> Enemies { get; init; } = [];

    /// <summary>Timings of the support items, for the skill manager.</summary>
    public ConfigSupport Support { get; init; } = new();

    /// <summary>The entries of the item shop, in shop order.</summary>
    public IReadOnlyList<ItemInShopData> Shop { get; init; } = [];

    public IReadOnlyList<InfoGame> Infos { get; init; } = [];

    /// <summary>What is wrong with the records (empty when they are sound); each names its file.</summary>
    public IReadOnlyList<string> Problems { get; init; } = [];
}
