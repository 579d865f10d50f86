namespace FourFronts.Game.Model;

/// <summary>The save store's process-wide state: the live store and the live progress record.</summary>
public sealed partial class TheDataManager
{
    /// <summary>The single live save store; cleared when it is destroyed.</summary>
    public static TheDataManager? Instance { get; private set; }

    /// <summary>The live progress record. Replaced only on creation, on a reset and by a second store.</summary>
    public static ThePlayerData THE_PLAYER_DATA { get; set; } = new();

    /// <summary>Gold per gem, the divisor of every gem price of towers.</summary>
    public int iUNIT_OF_GEM_TO_COIN = 10;

    /// <summary>The live store's gold-per-gem rate (the shipped default before one exists).</summary>
    internal static int GoldPerGem => Instance?.iUNIT_OF_GEM_TO_COIN ?? DefaultGoldPerGem;

    internal const int DefaultGoldPerGem = 10;
}
