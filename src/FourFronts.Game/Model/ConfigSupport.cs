namespace FourFronts.Game.Model;

/// <summary>Timings of the four support items, read by the skill manager.</summary>
public sealed class ConfigSupport
{
    /// <summary>Cool-down in seconds of the freeze button.</summary>
    public float ResetingTime_Freeze { get; init; }

    public float ResetingTime_LevelUp { get; init; }

    public float ResetingTime_HomeDefense { get; init; }

    /// <summary>Cool-down of the coin button (the coinX2 item).</summary>
    public float ResetingTime_CoinX5 { get; init; }

    /// <summary>Factor applied to enemy movement while a freeze lasts.</summary>
    public float fFactorOfFreeze { get; init; }

    /// <summary>Seconds of game time that a freeze lasts.</summary>
    public float fTimeOfFreezeForEnemy { get; init; }

    /// <summary>Multiplier of the gold paid per kill while the coin skill lasts (1 otherwise).</summary>
    public int fFactorSupperCoin { get; init; }

    /// <summary>Seconds of game time that the coin skill lasts.</summary>
    public float fTimeOfSupperCoin { get; init; }

    /// <summary>The cool-down of a support button; -1 for an unknown item.</summary>
    public float GetResetingTime(TheEnumManager.SUPPORT _support) => _support switch
    {
        TheEnumManager.SUPPORT.level_up => ResetingTime_LevelUp,
        TheEnumManager.SUPPORT.freeze => ResetingTime_Freeze,
        TheEnumManager.SUPPORT.coinX2 => ResetingTime_CoinX5,
        TheEnumManager.SUPPORT.home_defense => ResetingTime_HomeDefense,
        _ => -1f,
    };
}
