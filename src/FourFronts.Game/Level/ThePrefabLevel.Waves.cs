using System.Collections;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Level;

public sealed partial class ThePrefabLevel
{
    /// <summary>Set when the first wave was asked for before the waves were drawn; served as soon as they are.</summary>
    private bool _waveAskedBeforeDrawn;

    /// <summary>The beat of a wave's release: preview, group, next group; kept, since a wait holds no state.</summary>
    private static readonly Wait OneSecond = Wait.Seconds(1f);

    /// <summary>Draws every wave of the level: more groups at once as the level goes on, on more roads.</summary>
    public void ConfigWave()
    {
        LIST_WAVE.Clear();
        var roads = LIST_ROAD_IN_LELVE.Count;
        for (var i = 0; i < iTotalWave; i++)
        {
            var wave = new UnitWave();
            wave.Init(GroupsInWave(i, iTotalWave, roads));
            LIST_WAVE.Add(wave);
        }

        if (_waveAskedBeforeDrawn)
        {
            _waveAskedBeforeDrawn = false;
            LoadWave();
        }
    }

    /// <summary>How many groups wave <paramref name="i"/> of <paramref name="total"/> sends with <paramref name="roads"/> roads.</summary>
    public static int GroupsInWave(int i, int total, int roads)
    {
        if (i == 0 || roads == 1) return 1;
        switch (roads)
        {
            case 2:
                return i < (int)(total * 0.5f) ? 1 : 2;
            case 3:
                if (i < (int)(total * 0.3f)) return 1;
                return i < (int)(total * 0.6f) ? 2 : 3;
            default:
                if (i < (int)(total * 0.25f)) return 1;
                if (i < (int)(total * 0.5f)) return 2;
                return i < (int)(total * 0.75f) ? 3 : 4;
        }
    }

    /// <summary>Asks for the next wave; dropped while a wave is being released.</summary>
    public void LoadWave()
    {
        if (isLoadWave) return;
        if (LIST_WAVE.Count == 0 && m_iCurrentWave < iTotalWave - 1)
        {
            // the start came before the waves were drawn (they are, 0.3 s after the level appears)
            _waveAskedBeforeDrawn = true;
            return;
        }

        isLoadWave = true;
        StartCoroutine(IeSub_LoadWave());
    }

    /// <summary>
    /// Releases the next wave group by group: a preview of the group's road, a second later
    /// its enemies, a second later the next group. A request after the last wave wins the level.
    /// One routine object serves every wave, so a wave change makes no garbage.
    /// </summary>
    public IEnumerator IeSub_LoadWave()
    {
        _release ??= new WaveRelease(this);
        _release.Restart();
        return _release;
    }

    private WaveRelease? _release;

    /// <summary>The first steps of a release: true when a wave was begun, false when the request won the level instead.</summary>
    private bool BeginWave(TheGameStatus? status)
    {
        if (m_iCurrentWave >= iTotalWave - 1)
        {
            // The last heart went with the last enemy of the last wave: the level is lost, not won.
            if (status is not null && status.m_eGamestatus != TheGameStatus.GAME_STATUS.Losing)
            {
                status.m_eGamestatus = TheGameStatus.GAME_STATUS.Winning;
                status.SetGameStatus();
            }

            isLoadWave = false;
            return false;
        }

        var before = m_iCurrentWave;
        m_iCurrentWave++;
        if (m_iCurrentWave == iTotalWave - 1)
        {
            // the last wave brings a new track, faded in over the old one's fade-out
            MusicManager.Instance?.PlayHard();
            TheUiGameplay.Instance?.ShowTextLastWave();
        }
        else if (before == -1)
        {
            TheUiGameplay.Instance?.ShowTextStartWave();
        }

        TheSoundManager.PlaySound(TheSoundManager.SOUND.moving_board);
        TheEventManager.PostEvent_UpdateBoard();
        return true;
    }

    private void ReleaseGroup(EnemyOnRoad group)
    {
        for (var n = 0; n < group.iNumber; n++)
        {
            if (TheEnemyManager.Instance is { } registry) registry.iTotalEnemyInWave++;
            var enemy = GetEnemyFromPool(group.mKindOfEnemy.eEnemy);
            enemy.Init(group.mRoad, n);
            enemy.SceneObject.SetActive(true);
        }
    }

    private void EndWave(TheGameStatus? status)
    {
        isLoadWave = false;
        // Every enemy already released may be gone before the routine's last wait is over;
        // that request was dropped, so look again now instead of waiting for ever.
        if (status?.m_eGamestatus is TheGameStatus.GAME_STATUS.Playing or TheGameStatus.GAME_STATUS.WaittingUser)
            ReloadWaveIfFieldIsClear();
    }

    /// <summary>The release as a routine: begin, then per group a preview and a second, the group and a second; a last second; the end.</summary>
    private sealed class WaveRelease(ThePrefabLevel level) : IEnumerator
    {
        private const int Begin = 0, Preview = 1, Group = 2, Last = 3, Done = 4;

        private int _step;
        private int _group;
        private List<EnemyOnRoad> _groups = [];
        private TheGameStatus? _status;

        public object? Current { get; private set; }

        public void Restart() => _step = Begin;

        public bool MoveNext()
        {
            Current = null;
            switch (_step)
            {
                case Begin:
                    _status = TheGameStatus.Instance;
                    if (!level.BeginWave(_status))
                    {
                        _step = Done;
                        return false;
                    }

                    _groups = level.LIST_WAVE[level.m_iCurrentWave].LIST_ENEMY_ON_ROAD;
                    _group = 0;
                    return ShowNext();
                case Preview:
                    level.ReleaseGroup(_groups[_group]);
                    _step = Group;
                    Current = OneSecond;
                    return true;
                case Group:
                    _group++;
                    return ShowNext();
                case Last:
                    _step = Done;
                    level.EndWave(_status);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Restart();

        private bool ShowNext()
        {
            if (_group < _groups.Count)
            {
                var group = _groups[_group];
                level.ShowTrailOfRoad(group.mKindOfEnemy, group.mRoad);
                _step = Preview;
            }
            else
            {
                _step = Last;
            }

            Current = OneSecond;
            return true;
        }
    }

    /// <summary>Asks for the next wave when no enemy of the current one is left and none is being released.</summary>
    public void ReloadWaveIfFieldIsClear()
    {
        if (!isLoadWave && TheEnemyManager.Instance is { iTotalEnemyInWave: <= 0 }) LoadWave();
    }
}
