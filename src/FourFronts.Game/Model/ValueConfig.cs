namespace FourFronts.Game.Model;

/// <summary>The six fixed economy constants.</summary>
public static class ValueConfig
{
    /// <summary>Gems paid for watching a rewarded video offered by a notice or the free-gem board.</summary>
    public static readonly int FREE_COIN_WHEN_COMPLETE_VIDEO_ADS = 10;

    /// <summary>Starting gold of a level = this rate × the level's number of waves.</summary>
    public static readonly int COIN_PER_WAVE_EASY = 10;

    public static readonly int COIN_PER_WAVE_NORMAL = 8;

    public static readonly int COIN_PER_WAVE_NIGHTMARE = 6;

    /// <summary>Hearts given back to the home base on a revive.</summary>
    public static readonly int HEART_TO_CONTINUE_GAME = 5;

    /// <summary>Gem price of a revive on the defeat screen.</summary>
    public static readonly int PRICE_WHEN_BUY_LIFE_AT_GAME_OVER = 29;
}
