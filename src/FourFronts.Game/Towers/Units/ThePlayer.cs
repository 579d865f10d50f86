using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Towers.Units;

/// <summary>
/// One tower standing on the map (a "player"; its kind is a "soldier"). It looks for a
/// target every 0.3 s, turns its body toward it every frame and fires at its reload
/// interval; the six kinds differ only in how a shot is delivered (<see cref="Shot"/>).
/// </summary>
public class ThePlayer : Component
{
    /// <summary>Largest turn of the body per frame, in degrees (per frame, not per second).</summary>
    public const float TurnPerFrame = 6f;

    /// <summary>The body counts as aimed when the barrel is within this many degrees of the target.</summary>
    public const float AimTolerance = 10f;

    public KIND_OF_PLAYER eKindOfPlayer;
    public LEVEL eLevel = LEVEL.level_1;
    public SoldierData m_SoldierData = null!;

    /// <summary>The level badge on the tower.</summary>
    public SpriteRenderer? m_sLevel;

    /// <summary>The rotating body (gun or soldier); set by the template.</summary>
    public Transform m_tranPlayerRender = null!;

    public Transform m_tranThis = null!;

    public float fRange;
    public int iDamage;
    public float fReload;

    /// <summary>Muzzle flash at the barrel's tip: shown on each shot, and it tells where the barrel points.</summary>
    public SceneObject? m_objBeamBullet;

    /// <summary>The body's goal rotation, in degrees.</summary>
    public float m_quaGoalDirection;

    public TheEnemy? CURRENT_ENEMY;
    public Vector3 moveDirection;
    public float angle;

    public SceneObject? _smock;
    public SceneObject? _levelup;
    public SceneObject? _objCirleOfRange;
    public TheEnemy? _temp;

    private Action? _shot;
    private Action? _updateEnemy;
    private TheEventManager.GameEvent? _handleSkillLevelUp;
    private TheEventManager.EnemyEvent? _updateCurrentEnemy;

    /// <summary>The tower's position on the map.</summary>
    public Vector2 POS => m_tranThis.Position.XY();

    protected Action ShotAction => _shot ??= Shot;

    protected override void Awake()
    {
        m_tranThis = Transform;
        m_tranPlayerRender ??= Transform;
        m_SoldierData = TheDataManager.Instance!.GetSoldierData(eKindOfPlayer)!;
        var p = m_tranThis.Position;
        m_tranThis.Position = new Vector3(p.X, p.Y, 0f);
        m_tranPlayerRender.Rotation = Random.Range(0, 360);

        LevelUp();

        Main_Gameplay.Instance?.LIST_TOWER_IN_GAMEPLAY.Add(this);
        _updateEnemy ??= UpdateEnemy;
        InvokeRepeating(_updateEnemy, 0.5f, 0.3f);
        TheSoundManager.PlaySound(TheSoundManager.SOUND.using_player);
    }

    protected override void OnEnable()
    {
        _handleSkillLevelUp ??= HandleSkillLevelUp;
        _updateCurrentEnemy ??= UpdateCurrentEnemy;
        TheEventManager.OnUsingSkillLevelup += _handleSkillLevelUp;
        TheEventManager.OnEnemyWasDestroy += _updateCurrentEnemy;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnUsingSkillLevelup -= _handleSkillLevelUp;
        TheEventManager.OnEnemyWasDestroy -= _updateCurrentEnemy;
        Main_Gameplay.Instance?.LIST_TOWER_IN_GAMEPLAY.Remove(this);
    }

    /// <summary>Applies the current <see cref="eLevel"/>: badge, effects, stats, and a fresh firing cadence.</summary>
    public void LevelUp()
    {
        m_sLevel?.Sprite = LevelBadge(eLevel);

        if (eLevel > LEVEL.level_1)
        {
            _levelup = ShowEffect(POOL.eff_level_up);
            EffectCamera.Shake(0.001f);
        }

        _smock = ShowEffect(POOL.eff_smock_of_build_soldier);
        fRange = m_SoldierData.GetRange(eLevel);
        iDamage = m_SoldierData.GetDamage(eLevel);
        fReload = m_SoldierData.GetReload(eLevel);
        ShowCircleOfRange(eLevel);

        // Every level change restarts the cadence, with a one-second pause before the next shot.
        CancelInvoke(ShotAction);
        InvokeRepeating(ShotAction, 1f, fReload);
    }

    /// <summary>The level-up support item: one level more, up to level_7.</summary>
    public void HandleSkillLevelUp()
    {
        if (eLevel >= LEVEL.level_7) return;
        eLevel++;
        LevelUp();
    }

    /// <summary>Forgets the target when it leaves the field.</summary>
    public void UpdateCurrentEnemy(TheEnemy _theEnemy)
    {
        if (ReferenceEquals(_theEnemy, CURRENT_ENEMY)) CURRENT_ENEMY = null;
    }

    /// <summary>A fading circle the size of the range at <paramref name="_level"/>.</summary>
    public void ShowCircleOfRange(LEVEL _level)
    {
        var level = (LEVEL)Math.Min((int)_level, (int)LEVEL.level_7);
        var circle = ObjectPolling.Instance?.GetPool(POOL.circle_distance_of_player).GetObj();
        if (circle is null) return;
        _objCirleOfRange = circle;
        circle.Transform.Position = m_tranThis.Position;
        var size = m_SoldierData.GetRange(level) * 0.7f;
        circle.Transform.LocalScale = new Vector2(size, size);
        circle.SetActive(true);
    }

    /// <summary>Target search: keep a live target; otherwise aircraft first, then ground units.</summary>
    public void UpdateEnemy()
    {
        if (CURRENT_ENEMY is not null && CURRENT_ENEMY.isLive) return;
        var registry = TheEnemyManager.Instance;
        CURRENT_ENEMY = null;
        if (registry is null) return;

        if (m_SoldierData.bAirDefense)
        {
            _temp = registry.GetAirforceEnemyNestest(fRange, POS);
            if (_temp is not null)
            {
                CURRENT_ENEMY = _temp;
                return;
            }
        }

        if (m_SoldierData.bHitInfantry) CURRENT_ENEMY = registry.GetInfantryEnemyNestest(fRange, POS);
    }

    /// <summary>One firing tick. The base only drops an aimed target that is out of range.</summary>
    public virtual void Shot()
    {
        if (IsAimed() && !IsInRange()) CURRENT_ENEMY = null;
    }

    protected override void Update()
    {
        if (CURRENT_ENEMY is null) return;
        moveDirection = m_tranPlayerRender.Position - CURRENT_ENEMY.Transform.Position;
        if (moveDirection == Vector3.Zero) return;
        angle = ManagedMath.Atan2(moveDirection.Y, moveDirection.X) * TurnMath.RadToDeg - 270f;
        m_quaGoalDirection = angle;
        m_tranPlayerRender.Rotation = TurnMath.MoveTowardsAngle(m_tranPlayerRender.Rotation, m_quaGoalDirection, TurnPerFrame);
    }

    /// <summary>The barrel points within 10 degrees of the target.</summary>
    public bool IsAimed()
    {
        if (m_objBeamBullet is null) return true;
        var barrel = m_tranPlayerRender.Position.XY() - m_objBeamBullet.Transform.Position.XY();
        return TurnMath.UnsignedAngle(barrel, moveDirection.XY()) < AimTolerance;
    }

    /// <summary>The target stands within range; a target exactly at the range counts.</summary>
    public bool IsInRange()
    {
        if (CURRENT_ENEMY is null) return false;
        return Vector2.DistanceSquared(CURRENT_ENEMY.POS, POS) <= fRange * fRange;
    }

    protected static bool IsPlaying => TheGameStatus.Instance?.m_eGamestatus == TheGameStatus.GAME_STATUS.Playing;

    /// <summary>Shows the muzzle flash; it hides itself after its short lifetime.</summary>
    protected void ShowMuzzleFlash()
    {
        if (m_objBeamBullet is null) return;
        m_objBeamBullet.SetActive(false);
        m_objBeamBullet.SetActive(true);
    }

    /// <summary>Hits the target, plays the kind's sound and flashes the muzzle, when the target is aimed and in range.</summary>
    protected void DirectHit(TheSoundManager.SOUND sound)
    {
        if (!IsPlaying) return;
        if (!IsInRange())
        {
            CURRENT_ENEMY = null;
            return;
        }

        if (!IsAimed()) return;
        CURRENT_ENEMY!.HitButllet(iDamage, this);
        TheSoundManager.PlaySound(sound);
        ShowMuzzleFlash();
    }

    private Sprite? LevelBadge(LEVEL level) => KindTable.Instance?.Tower(eKindOfPlayer)?.Badge(level);

    private SceneObject? ShowEffect(POOL kind)
    {
        var effect = ObjectPolling.Instance?.GetPool(kind).GetObj();
        if (effect is null) return null;
        effect.Transform.Position = m_tranThis.Position;
        effect.SetActive(true);
        return effect;
    }
}
