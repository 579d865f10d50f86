namespace FourFronts.Game.Gameplay;

/// <summary>What the enemies and the enemy registry read from the support skills of a level.</summary>
public interface ISkillFactors
{
    /// <summary>1 normally; smaller while a freeze slows every enemy.</summary>
    float GetFactorOfFreeze();

    /// <summary>1 normally; the multiplier of kill gold while the coin skill runs.</summary>
    int GetFactorOfSupportCoin();
}

/// <summary>What the level tells the head-up display: hearts lost and the wave banners.</summary>
public interface ILevelBoard
{
    void ShowBloodAlarm();

    void ShowTextStartWave();

    void ShowTextLastWave();
}

/// <summary>
/// Where the level finds the skill manager and the HUD of the scene. Each registers itself
/// here while it is active and clears itself when it becomes inactive; with neither in the
/// scene (a headless run) enemies go at full speed, kills pay plain gold and nothing is shown.
/// </summary>
public static class GameplayLinks
{
    public static ISkillFactors? Skills { get; set; }

    public static ILevelBoard? Board { get; set; }

    public static float FreezeFactor => Skills?.GetFactorOfFreeze() ?? 1f;

    public static int CoinFactor => Skills?.GetFactorOfSupportCoin() ?? 1;
}
