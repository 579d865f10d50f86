using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Model;

/// <summary>Balance of one enemy type: health, speed, hearts taken, gold paid and soldiers carried.</summary>
public sealed class EnemyData
{
    public ENEMY_TYPE eEnemy { get; init; }

    /// <summary>Authored name; nothing shows it.</summary>
    public string strName { get; init; } = "";

    /// <summary>Base health before the wave and difficulty bonus of <see cref="GetBlood(int, int)"/>.</summary>
    public int iOriginalBlood { get; init; }

    /// <summary>World units per second along the road.</summary>
    public float fSpeedMove { get; init; }

    /// <summary>How fast the body turns toward the next road point.</summary>
    public float fSpeedRoationOfBody { get; init; }

    /// <summary>Authored, unused by the game.</summary>
    public float fTimeDelayAllowMove { get; init; }

    /// <summary>Hearts taken from the home base when the enemy reaches it.</summary>
    public int iDamage { get; init; }

    /// <summary>Gold paid for a kill (times the coin skill's factor).</summary>
    public int iCoin { get; init; }

    public bool isInfantry { get; init; }

    public bool isAirforce { get; init; }

    /// <summary>Soldiers released around the vehicle when it is killed.</summary>
    public int iSoldierToBring { get; init; }

    /// <summary>Health of a new enemy of this type in the live player's current world, level and difficulty.</summary>
    public int GetBlood(int _CurrentWave, int MaxWaveOfLevel) =>
        GetBlood(_CurrentWave, MaxWaveOfLevel, TheDataManager.THE_PLAYER_DATA);

    /// <summary>
    /// Health at wave index <paramref name="_CurrentWave"/> of <paramref name="MaxWaveOfLevel"/> waves:
    /// a bonus per wave that grows with difficulty and, after wave 10, with how far the level has
    /// gone. The first five levels of world 1 halve it so that a new player learns in peace.
    /// </summary>
    public int GetBlood(int _CurrentWave, int MaxWaveOfLevel, ThePlayerData _player)
    {
        var wave = _CurrentWave;
        var blood = iOriginalBlood;
        var difficulty = _player.CURRENT_DIFFICUFT;

        if (wave <= 10)
        {
            blood += difficulty switch
            {
                DIFFICUFT.Easy => 3 * wave,
                DIFFICUFT.Normal => 4 * wave,
                DIFFICUFT.Hard => 5 * wave,
                _ => 0,
            };
        }
        else
        {
            var progress = wave / (float)MaxWaveOfLevel;
            var band = progress < 0.4f ? 0 : progress <= 0.7f ? 1 : 2;
            blood += difficulty switch
            {
                DIFFICUFT.Easy => 5 * wave,
                DIFFICUFT.Normal => (band == 0 ? 5 : band == 1 ? 6 : 8) * wave,
                DIFFICUFT.Hard => (band == 0 ? 6 : band == 1 ? 9 : 12) * wave,
                _ => 0,
            };
        }

        if (_player.CURRENT_WORLD == WORLD.World_1 && _player.iCurrentLevel <= 4)
            blood = (int)(blood * 0.5f);
        return blood;
    }
}
