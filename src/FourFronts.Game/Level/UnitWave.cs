using FourFronts.Game.Enemies;
using FourFronts.Game.Model;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Level;

public sealed partial class ThePrefabLevel
{
    /// <summary>One wave: the groups it releases, in order.</summary>
    public sealed class UnitWave
    {
        /// <summary>Draws of an aircraft type for a wave that has its aircraft group already; then a ground type is taken.</summary>
        public const int MaxAircraftRedraws = 32;

        public int iRoadsOnSameTime;
        public List<EnemyOnRoad> LIST_ENEMY_ON_ROAD = [];

        public void Init(int _NumberRoadOnWave)
        {
            iRoadsOnSameTime = _NumberRoadOnWave;
            ConfigWave();
        }

        /// <summary>Draws each group's enemy type, road and size; a wave has at most one aircraft group.</summary>
        public void ConfigWave()
        {
            LIST_ENEMY_ON_ROAD = [];
            var level = Instance;
            if (level is null || level.LIST_ENEMY_IN_LEVEL.Count == 0) return;
            var types = level.LIST_ENEMY_IN_LEVEL;
            var size = Math.Min(10, (int)(25f / iRoadsOnSameTime));
            for (var g = 0; g < iRoadsOnSameTime; g++)
            {
                var template = DrawTemplate(types);
                if (template is null) continue;
                var road = template.eGroupOfEnemy == TheEnumManager.GROUP_ENEMY.Airplane ? level.GetRoadOf_Airforce() : level.GetRoadFor_Infantry();
                if (road is null) continue;
                LIST_ENEMY_ON_ROAD.Add(new EnemyOnRoad { mKindOfEnemy = template, mRoad = road, iNumber = size });
            }
        }

        /// <summary>
        /// A template at random, drawn again while it is a second aircraft group. The redraws are
        /// bounded: a level of aircraft only gets its first ground type, or the group is left out.
        /// </summary>
        private TheEnemy? DrawTemplate(List<TheEnemy> types)
        {
            var template = types[Random.Range(0, types.Count)];
            for (var redraw = 0; IsSecondAircraft(template) && redraw < MaxAircraftRedraws; redraw++)
                template = types[Random.Range(0, types.Count)];
            if (!IsSecondAircraft(template)) return template;
            return types.Find(t => t.eGroupOfEnemy != TheEnumManager.GROUP_ENEMY.Airplane);
        }

        private bool IsSecondAircraft(TheEnemy template) =>
            template.eGroupOfEnemy == TheEnumManager.GROUP_ENEMY.Airplane && CheckWaveContainAirplane();

        public bool CheckWaveContainAirplane()
        {
            foreach (var group in LIST_ENEMY_ON_ROAD)
                if (group.mKindOfEnemy.eGroupOfEnemy == TheEnumManager.GROUP_ENEMY.Airplane) return true;
            return false;
        }
    }

    /// <summary>One group of a wave: which enemy type, on which road, how many.</summary>
    public sealed class EnemyOnRoad
    {
        public TheEnemy mKindOfEnemy = null!;
        public isRoad mRoad = null!;
        public int iNumber;
    }
}
