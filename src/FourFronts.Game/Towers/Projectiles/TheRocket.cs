using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Services;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.Projectiles;

/// <summary>
/// A guided rocket. It flies for one second of play on a curve recomputed every frame
/// from where it stands, then explodes and damages everything close to the impact.
/// A rocket whose target died flies on to where the target was last seen.
/// </summary>
public sealed class TheRocket : Component
{
    /// <summary>Enemies closer than this to the impact take the rocket's damage.</summary>
    public const float BlastRadius = 0.3f;

    public Bezier mBezier = new();
    public Vector3 m_vTarget;
    public float m_quaGoalDirection;
    public RocketLaucher? m_PlayerShotMe;
    public Transform? m_tranTarget;
    public TheEnemy? m_TheEnemyTarget;
    public Vector3 m_vMoveDirection;
    public SceneObject? objEffExplosionOfBullet;
    public Vector2 vTempPos;
    public Vector2 vCurrentPos;
    public float fTimeOfBezier;
    public float pAngle;

    /// <summary>Called by the launcher just before it activates the rocket.</summary>
    public void SetTarget(RocketLaucher _tower, Vector2 _TempPosOfRocket, TheEnemy _enemy)
    {
        m_PlayerShotMe = _tower;
        vTempPos = _TempPosOfRocket;
        m_TheEnemyTarget = _enemy;
        m_tranTarget = _enemy.Transform;
        m_vTarget = _enemy.Transform.Position;
    }

    protected override void OnEnable()
    {
        fTimeOfBezier = 0f;
        m_TheEnemyTarget = m_tranTarget?.SceneObject.GetComponent<TheEnemy>();
    }

    protected override void Update()
    {
        if (TheGameStatus.Instance?.m_eGamestatus != TheGameStatus.GAME_STATUS.Playing) return;

        if (m_TheEnemyTarget is not null && m_TheEnemyTarget.isLive) m_vTarget = m_TheEnemyTarget.Transform.Position;

        var dt = Time.DeltaTime;
        fTimeOfBezier += dt;
        var t = fTimeOfBezier;
        var position = Transform.Position;
        vCurrentPos = mBezier.GetBezier(position.XY(), vTempPos, m_vTarget.XY(), t);

        m_vMoveDirection = position - m_vTarget;
        if (m_vMoveDirection != Vector3.Zero)
        {
            pAngle = ManagedMath.Atan2(m_vMoveDirection.Y, m_vMoveDirection.X) * TurnMath.RadToDeg + 90f;
            m_quaGoalDirection = pAngle;
            var current = Transform.Rotation;
            if (current != m_quaGoalDirection)
                Transform.Rotation = TurnMath.NlerpAngle(current, m_quaGoalDirection, Math.Min(1f, 10f * dt));
        }

        Transform.Position = new Vector3(vCurrentPos, 0f);
        if (t > 1f) Explode();
    }

    private void Explode()
    {
        TheSoundManager.PlaySound(TheSoundManager.SOUND.bullet_canon_explosion);
        // A tower sold meanwhile still knows the level it had.
        var damage = m_PlayerShotMe is null ? 0 : m_PlayerShotMe.m_SoldierData.GetDamage(m_PlayerShotMe.eLevel);
        var listeners = TheEnemyManager.Instance?.Listeners;
        listeners?.BlastShooter = m_PlayerShotMe;
        TheEventManager.RocketEvent_Explosion(vCurrentPos, damage);
        listeners?.BlastShooter = null;

        objEffExplosionOfBullet = ObjectPolling.Instance?.GetPool(POOL.exploision).GetObj();
        if (objEffExplosionOfBullet is not null)
        {
            objEffExplosionOfBullet.Transform.Position = Transform.Position;
            objEffExplosionOfBullet.Transform.LocalScale = new Vector2(1.3f, 1.3f);
            objEffExplosionOfBullet.SetActive(true);
        }

        SceneObject.SetActive(false);
    }
}
