using FourFronts.Game.Context;

namespace FourFronts.Game.Model;

/// <summary>The save store's process-wide state: the live view and the live progress record.</summary>
public sealed partial class TheDataManager
{
    /// <summary>A record for code that runs before any game started in this process.</summary>
    private static ThePlayerData s_recordWithoutGame = new();

    /// <summary>The single live view; cleared when it is destroyed.</summary>
    public static TheDataManager? Instance { get; private set; }

    /// <summary>The live progress record: the running game's, else the last game's (see <see cref="SaveStore.Record"/>).</summary>
    public static ThePlayerData THE_PLAYER_DATA
    {
        get => GameContext.CurrentOrLast?.Saves.Record ?? s_recordWithoutGame;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (GameContext.CurrentOrLast is { } context) context.Saves.Record = value;
            else s_recordWithoutGame = value;
        }
    }

    /// <summary>The live store's gold-per-gem rate (the shipped default before one exists).</summary>
    internal static int GoldPerGem => Instance?.iUNIT_OF_GEM_TO_COIN ?? DefaultGoldPerGem;

    internal const int DefaultGoldPerGem = 10;
}
