using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.Skills;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Enemies;

/// <summary>
/// One enemy on the field. Units live in their level's pools: a wave (or a killed carrier)
/// takes one, gives it a road and its place in the group, and activates it. It waits for
/// its turn, walks or flies from waypoint to waypoint turning its body as it goes, takes
/// hits, and leaves the field killed, arrived at the home base, or swept away by a revive.
/// </summary>
public sealed class TheEnemy : Component
{
    public KIND_OF_ENEMY eKindOfEnemy;
    public ENEMY_TYPE eEnemy;
    public GROUP_ENEMY eGroupOfEnemy;
    public ENEMY_STATUS eEnemyStatus;
    public EnemyData m_EnemyData = null!;
    public bool IsFromBringer;
    public isRoad? m_Road;
    public bool isLive;
    public int m_iCurrentHeart;
    public int m_iOriginalBlood;
    public float m_fSpeedMovable;
    public float fFactorOfFreezingSkill = 1f;
    public float fTimeDelayToMove;
    public int iIndexOfLife;
    public bool bContainSoldiers;
    public int m_iIndexRoad;
    public float m_quaGoalDirection;
    public Transform m_tranThis = null!;
    public SceneObject objGameobject = null!;
    public Transform? m_tranBarHeart;
    public Transform? m_tranShadow;
    public Transform m_tranRender = null!;
    public SceneObject? objIconOfSoldier;
    public Vector2 m_vShadow;
    public ThePlayer? pthePlayerShotMe;
    public Vector2 pNextPoision;
    public Vector2 p_vMoveDirection;
    public float p_fAngle;
    public Vector2 m_vScaleBar = Vector2.One;
    public bool m_oApplicationQuitting;

    /// <summary>Chance in a hundred that a carrier's life carries soldiers.</summary>
    public const int CarrierChance = 40;

    /// <summary>The short pause before a new life takes its health and its turn; one for every unit.</summary>
    private static readonly Wait LifeSetUpDelay = Wait.Seconds(0.05f);

    private TheEnemyManager? _hearingFrom;

    /// <summary>Place among the units that hear the field's notices, -1 while off the field.</summary>
    internal int ListenerSlot = -1;

    /// <summary>Place in the level's pool of units, -1 for a template.</summary>
    internal int PoolIndex = -1;

    /// <summary>The set-up of each life, made with the unit when its pool is filled and reused by every life.</summary>
    private readonly ReusableRoutine _lifeSetUp;

    public TheEnemy() => _lifeSetUp = new ReusableRoutine(this, LifeSetUpDelay, SetUpLife);

    public Vector2 POS
    {
        get
        {
            var p = m_tranThis.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    protected override void Awake()
    {
        m_tranThis = Transform;
        objGameobject = SceneObject;
        m_tranRender ??= Transform;
        TheEnemyManager.Instance?.LIST_ENEMY_ON_GAMEPLAY.Add(this);
        m_EnemyData = TheDataManager.Instance?.GetEnemyData(eEnemy) ?? new EnemyData { eEnemy = eEnemy };
        m_fSpeedMovable = m_EnemyData.fSpeedMove;
        if (eEnemy == ENEMY_TYPE.Soldier) m_fSpeedMovable *= Random.Range(0.8f, 1.2f);
    }

    /// <summary>Prepares a new life on <paramref name="_road"/> as number <paramref name="_indexOflive"/> of its group.</summary>
    public void Init(isRoad _road, int _indexOflive)
    {
        m_Road = _road;
        m_iIndexRoad = 0;
        iIndexOfLife = _indexOflive;
        eEnemyStatus = ENEMY_STATUS.Idie;
        if (!isLive) TheEnemyManager.Instance?.CountLife(eGroupOfEnemy, +1);
        isLive = true;
        TheEnemyManager.Instance?.PlayEngineSound(eGroupOfEnemy);
    }

    protected override void OnEnable()
    {
        _lifeSetUp.Start();
        // Bombs, rocket blasts and the revive's sweep reach the unit through the registry while it is on the field.
        _hearingFrom = TheEnemyManager.Instance;
        _hearingFrom?.Listeners.Join(this);
    }

    protected override void OnDisable()
    {
        _hearingFrom?.Listeners.Leave(this);
        _hearingFrom = null;
        if (m_oApplicationQuitting || Main_Gameplay.Instance is null) return;
        IsFromBringer = false;
        m_tranThis.Position = ThePrefabLevel.ParkingPoint;
    }

    /// <summary>Each life, a moment after it begins: full health, maybe a load of soldiers, and a turn in the group's departures.</summary>
    private void SetUpLife()
    {
        SetBar(Vector2.One);
        var level = ThePrefabLevel.Instance;
        var blood = level is null ? m_EnemyData.iOriginalBlood : m_EnemyData.GetBlood(level.m_iCurrentWave, level.iTotalWave);
        m_iCurrentHeart = m_iOriginalBlood = blood;
        bContainSoldiers = m_EnemyData.iSoldierToBring != 0 && Random.Range(0, 100) < CarrierChance;
        objIconOfSoldier?.SetActive(bContainSoldiers);
        var interval = eGroupOfEnemy switch
        {
            GROUP_ENEMY.Soldier => Random.Range(1f, 1.2f),
            GROUP_ENEMY.Airplane => m_EnemyData.fSpeedMove * 12f,
            _ => m_EnemyData.fSpeedMove * 5f,
        };
        fTimeDelayToMove = interval * iIndexOfLife + 0.1f;
    }

    protected override void Update()
    {
        if (!isLive || !TheGameStatus.IsPlaying) return;
        fFactorOfFreezingSkill = TheSkillManager.Instance?.GetFactorOfFreeze() ?? 1f;
        if (fTimeDelayToMove > 0f)
        {
            fTimeDelayToMove -= Time.DeltaTime * fFactorOfFreezingSkill;
            if (fTimeDelayToMove <= 0f) Depart();
        }

        if (eEnemyStatus != ENEMY_STATUS.Moving) return;
        Move();
        m_tranShadow?.Rotation = m_tranRender.Rotation;
    }

    private void Depart()
    {
        if (m_Road is null) return;
        var p = m_Road.LIST_ROAD[m_iIndexRoad].Position;
        pNextPoision = new Vector2(p.X, p.Y);
        if (!IsFromBringer) m_tranThis.Position = new Vector3(pNextPoision, 0f);
        eEnemyStatus = ENEMY_STATUS.Moving;
    }

    public void Move()
    {
        var next = VectorMath.MoveTowards(POS, pNextPoision, m_fSpeedMovable * Time.DeltaTime * fFactorOfFreezingSkill);
        m_tranThis.Position = new Vector3(next, 0f);
        Rotation(pNextPoision);
        if (!VectorMath.Approximately(next, pNextPoision)) return;
        m_iIndexRoad++;
        if (m_Road is null || m_iIndexRoad >= m_Road.LIST_ROAD.Count)
        {
            eEnemyStatus = ENEMY_STATUS.Completed;
            Die();
            return;
        }

        pNextPoision = m_Road.GetNextPos(m_iIndexRoad, eGroupOfEnemy == GROUP_ENEMY.Soldier ? 0.5f : 0.2f);
    }

    /// <summary>Turns the body toward <paramref name="pTran"/> by its turning speed, per frame.</summary>
    public void Rotation(Vector2 pTran)
    {
        p_vMoveDirection = POS - pTran;
        if (p_vMoveDirection == Vector2.Zero) return;
        p_fAngle = ManagedMath.Atan2(p_vMoveDirection.Y, p_vMoveDirection.X) * TurnMath.RadToDeg + 90f;
        m_quaGoalDirection = p_fAngle;
        m_tranRender.Rotation = TurnMath.MoveTowardsAngle(m_tranRender.Rotation, m_quaGoalDirection, m_EnemyData.fSpeedRoationOfBody);
    }

    /// <summary>Takes damage; health below zero kills (a unit at exactly zero lives on with an empty bar).</summary>
    public void HitButllet(int pDam) => HitButllet(pDam, null);

    /// <summary>As <see cref="HitButllet(int)"/>, counting the health taken for the tower <paramref name="by"/> (null: the bombardment).</summary>
    public void HitButllet(int pDam, ThePlayer? by)
    {
        var taken = Math.Clamp(m_iCurrentHeart, 0, Math.Max(0, pDam));
        m_iCurrentHeart -= pDam;
        if (m_iCurrentHeart < 0)
        {
            LevelStatistics.Instance?.Hit(by, taken, killed: isLive);
            eEnemyStatus = ENEMY_STATUS.BeKill;
            Die();
            return;
        }

        LevelStatistics.Instance?.Hit(by, taken, killed: false);

        m_vScaleBar.X = m_iOriginalBlood == 0 ? 0f : m_iCurrentHeart / (float)m_iOriginalBlood;
        SetBar(m_vScaleBar);
    }

    /// <summary>Leaves the field once: tells the registry (which reads the status), then returns to the pool.</summary>
    public void Die()
    {
        if (!isLive) return;
        isLive = false;
        TheEnemyManager.Instance?.CountLife(eGroupOfEnemy, -1);
        ThePrefabLevel.Instance?.ReturnToPool(this);
        TheEventManager.EnemyEvent_Destroy(this);
        objGameobject.SetActive(false);
    }

    public void HandleSupportExplosionDefense(Vector2 _posOfExplosion)
    {
        if (Vector2.Distance(POS, _posOfExplosion) < 3f) HitButllet(500);
    }

    public void HandleHitWithRocket(Vector2 _pos, int _dam) => HandleHitWithRocket(_pos, _dam, null);

    /// <summary>A rocket's blast from the tower <paramref name="by"/>.</summary>
    public void HandleHitWithRocket(Vector2 _pos, int _dam, ThePlayer? by)
    {
        if (Vector2.Distance(POS, _pos) < 0.3f) HitButllet(_dam, by);
    }

    public void HandleDestroyEnemyToRevive()
    {
        eEnemyStatus = ENEMY_STATUS.KillToReset;
        Die();
    }

    private void SetBar(Vector2 scale)
    {
        if (m_tranBarHeart is { ChildCount: > 0 } bar) bar.GetChild(0).LocalScale = scale;
    }
}
