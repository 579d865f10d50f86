using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Level;

/// <summary>
/// The level in play: its authored numbers, the hearts, gold and wave index, one pool of
/// reusable enemies per enemy type it uses, its roads and its waves. It sets itself up the
/// moment the gameplay controller creates it from the level asset.
/// </summary>
public sealed partial class ThePrefabLevel : Component
{
    /// <summary>Where pooled enemies wait, out of every tower's reach.</summary>
    public static readonly System.Numerics.Vector3 ParkingPoint = new(100f, 100f, 0f);

    public const int EnemiesPerPool = 10;

    public static ThePrefabLevel? Instance { get; private set; }

    public Transform? GROUP_ENEMY;
    public int iTotalWave = 4;
    public int m_iCurrentWave = -1;
    public int m_iCurrentHeart;
    public int m_iOriginalHeart;
    public bool m_bSoldier;
    public bool m_bAirplane_1;
    public bool m_bAirplane_2;
    public bool m_bAirplane_3;
    public bool m_bAirplane_4;
    public bool m_bCar_1;
    public bool m_bCar_2;
    public bool m_bCar_3;
    public bool m_bCar_4;
    public bool m_bTank_1;
    public bool m_bTank_2;
    public bool m_bTank_3;
    public bool m_bTank_4;
    public bool m_bTank_5;
    public bool m_bTank_6;
    public int m_iCurrentCoin = 40;
    public List<TheEnemy> LIST_ENEMY_IN_LEVEL = [];
    public List<isRoad> LIST_ROAD_IN_LELVE = [];
    public List<UnitWave> LIST_WAVE = [];
    public ThePrefabLevel? m_thePrefabLevel;
    public Transform? m_tranThis;
    public int m_iBackgroundIndex = 1;
    public List<TheEnemy> POOL_OF_ENEMY = [];
    public bool isLoadWave;
    public SceneObject? objRoad;

    public int CURRENT_WAVE
    {
        get => m_iCurrentWave;
        set => m_iCurrentWave = value;
    }

    protected override void Awake()
    {
        TheEventManager.PostEvent_StartLevel();
        Instance ??= this;
        GROUP_ENEMY = SceneObject.Find("GROUP_ENEMY")?.Transform;
        SetStartingGold(TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT);
        m_iOriginalHeart = m_iCurrentHeart;
        m_thePrefabLevel = this;
        m_tranThis = Transform;
        Init();
        Invoke(ConfigWave, 0.3f);
    }

    protected override void OnEnable() => Instance ??= this;

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Gold per wave by difficulty, never less than 100 to start with.</summary>
    public void SetStartingGold(DIFFICUFT difficulty)
    {
        switch (difficulty)
        {
            case DIFFICUFT.Easy: m_iCurrentCoin = ValueConfig.COIN_PER_WAVE_EASY * iTotalWave; break;
            case DIFFICUFT.Normal: m_iCurrentCoin = ValueConfig.COIN_PER_WAVE_NORMAL * iTotalWave; break;
            case DIFFICUFT.Hard: m_iCurrentCoin = ValueConfig.COIN_PER_WAVE_NIGHTMARE * iTotalWave; break;
        }

        if (m_iCurrentCoin <= 99) m_iCurrentCoin = 100;
    }

    /// <summary>One template and one pool of ten per flagged enemy type, in the order of the flags.</summary>
    public void Init()
    {
        for (var i = 0; i < LevelFlagFields.Count; i++) Use(LevelFlagFields.Get(this, i), LevelFlagFields.Types[i]);
    }

    private void Use(bool flagged, ENEMY_TYPE type)
    {
        if (!flagged) return;
        var template = KindTable.Instance?.Enemy(type)?.Template;
        if (template is null)
        {
            SceneObject.Engine.Log.Write($"LEVEL: no enemy template for {type}; the level goes on without it");
            return;
        }

        LIST_ENEMY_IN_LEVEL.Add(template);
        InitEnemyPool(type);
    }

    public void InitEnemyPool(ENEMY_TYPE eEnemy)
    {
        for (var i = 0; i < EnemiesPerPool; i++) CreatePooledEnemy(eEnemy);
    }

    /// <summary>A unit of the type that is not on the field; one more is made when all are busy.</summary>
    public TheEnemy GetEnemyFromPool(ENEMY_TYPE eEnemy)
    {
        // The first free unit of the type in the pool's order, found without walking the pool.
        if (TakeFree(eEnemy) is { } free) return free;
        var made = CreatePooledEnemy(eEnemy);
        return TakeFree(eEnemy) ?? made;
    }

    /// <summary>
    /// The free unit first in the pool. It stays listed until it is seen taken, so one handed out
    /// but never sent onto the field is handed out again, as a walk through the pool would.
    /// </summary>
    private TheEnemy? TakeFree(ENEMY_TYPE eEnemy)
    {
        if (FreeOf(eEnemy) is not { } free) return null;
        while (free.TryPeek(out var index, out _))
        {
            var enemy = POOL_OF_ENEMY[index];
            if (enemy.eEnemy == eEnemy && !enemy.isLive) return enemy;
            free.Dequeue();
        }

        return null;
    }

    /// <summary>A unit of the pool was made or left the field: it is free for the next life of its type.</summary>
    internal void ReturnToPool(TheEnemy enemy)
    {
        var index = enemy.PoolIndex;
        if (index < 0 || index >= POOL_OF_ENEMY.Count || POOL_OF_ENEMY[index] != enemy) return;
        var type = (int)enemy.eEnemy;
        if (type >= _freeByType.Length) Array.Resize(ref _freeByType, type + 1);
        (_freeByType[type] ??= new PriorityQueue<int, int>()).Enqueue(index, index);
    }

    /// <summary>Per unit type, the pool places of units that left the field, smallest first (some may have been taken since).</summary>
    private PriorityQueue<int, int>?[] _freeByType = new PriorityQueue<int, int>?[Enum.GetValues<ENEMY_TYPE>().Length];

    private PriorityQueue<int, int>? FreeOf(ENEMY_TYPE type) => (int)type < _freeByType.Length ? _freeByType[(int)type] : null;

    private TheEnemy CreatePooledEnemy(ENEMY_TYPE eEnemy)
    {
        var kind = KindTable.Instance?.Enemy(eEnemy) ?? throw new InvalidOperationException($"the scene has no enemy type {eEnemy}");
        var made = SceneObject.Instantiate(kind.objPrefab, ParkingPoint, 0f);
        var enemy = made.GetComponent<TheEnemy>()!;
        enemy.PoolIndex = POOL_OF_ENEMY.Count;
        POOL_OF_ENEMY.Add(enemy);
        ReturnToPool(enemy);
        // A place is listed at most twice (freed, taken unseen, freed again): the queue grows with
        // the pool, never in a frame of its own.
        FreeOf(eEnemy)?.EnsureCapacity(2 * POOL_OF_ENEMY.Count);
        made.SetActive(false);
        return enemy;
    }

    public bool IsEnemyIsAliveInGameplay()
    {
        foreach (var enemy in POOL_OF_ENEMY)
            if (enemy.SceneObject.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>An enemy got through: its damage comes off the hearts, and at none left the level is lost.</summary>
    public void ReduceHeartOfHeart(TheEnemy _theEnemy)
    {
        var damage = _theEnemy.m_EnemyData.iDamage;
        LevelStatistics.Instance?.HeartsLost(m_iCurrentWave, Math.Min(damage, Math.Max(0, m_iCurrentHeart)));
        m_iCurrentHeart -= damage;
        ObjectPolling.Instance?.ShowTextBlood(damage);
        if (m_iCurrentHeart <= 0)
        {
            m_iCurrentHeart = 0;
            if (TheGameStatus.Instance is { } status)
            {
                status.m_eGamestatus = TheGameStatus.GAME_STATUS.Losing;
                status.SetGameStatus();
            }
        }

        TheUiGameplay.Instance?.ShowBloodAlarm();
        TheSoundManager.PlaySound(TheSoundManager.SOUND.lost_blood);
        TheEventManager.PostEvent_UpdateBoard();
    }
}
