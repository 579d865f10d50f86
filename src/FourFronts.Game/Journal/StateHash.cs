using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.Skills;
using FourFronts.Platform;

namespace FourFronts.Game.Journal;

/// <summary>
/// One number for the state of a level in play: hearts, gold, the wave, the game's state,
/// the gems, the support stocks and cool-downs, every tower (kind, level, place) and every
/// enemy on the field (type, place, health), and where the game's random sequence stands.
/// Two runs with the same hash at a step are, for every purpose of the battle, the same run.
/// It reads the lists as they are, so it allocates nothing.
/// </summary>
public static class StateHash
{
    private const uint Prime = 16777619u;

    public static uint OfCurrentLevel()
    {
        var hash = JournalText.FirstLink;
        var level = ThePrefabLevel.Instance;
        if (level is not null)
        {
            Add(ref hash, level.m_iCurrentHeart);
            Add(ref hash, level.m_iCurrentCoin);
            Add(ref hash, level.m_iCurrentWave);
        }

        Add(ref hash, (int)(TheGameStatus.Instance?.m_eGamestatus ?? TheGameStatus.GAME_STATUS.Loading));
        var record = TheDataManager.THE_PLAYER_DATA;
        Add(ref hash, record.iPlayerGem);
        if (TheSkillManager.Instance is { } skills)
        {
            Add(ref hash, skills.fFactorOfFreezing);
            Add(ref hash, skills.iSuperCoin);
            foreach (var item in skills.LIST_UI_SUPPORT)
            {
                Add(ref hash, item.GetNumber());
                Add(ref hash, item.fResetTime);
            }
        }

        if (Main_Gameplay.Instance is { } gameplay)
        {
            foreach (var tower in gameplay.LIST_TOWER_IN_GAMEPLAY)
            {
                Add(ref hash, (int)tower.eKindOfPlayer);
                Add(ref hash, (int)tower.eLevel);
                var at = tower.POS;
                Add(ref hash, at.X);
                Add(ref hash, at.Y);
            }
        }

        if (TheEnemyManager.Instance is { } registry)
        {
            Add(ref hash, registry.iTotalEnemyInWave);
            Add(ref hash, registry.KillCount);
            Add(ref hash, registry.LeakCount);
            foreach (var enemy in registry.LIST_ENEMY_ON_GAMEPLAY)
            {
                if (!enemy.isLive) continue;
                Add(ref hash, (int)enemy.eEnemy);
                Add(ref hash, enemy.m_iCurrentHeart);
                var at = enemy.m_tranThis.Position;
                Add(ref hash, at.X);
                Add(ref hash, at.Y);
            }
        }

        Add(ref hash, (int)Engine.Current.Random.Fingerprint);
        return hash;
    }

    private static void Add(ref uint hash, float value) => Add(ref hash, BitConverter.SingleToInt32Bits(value));

    private static void Add(ref uint hash, int value)
    {
        for (var i = 0; i < 4; i++) hash = (hash ^ (byte)(value >> (8 * i))) * Prime;
    }
}
