using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Level;

/// <summary>
/// The preview that runs along a road before a group is released, dropping a trail of
/// small icons (a tank, an aircraft or a soldier) that shows the player where they come.
/// </summary>
public sealed class TheTrail : Component
{
    public const float Depth = -8f;
    public const float EchoInterval = 0.07f;

    /// <summary>How long a preview stays at the home base before it goes back to its pool.</summary>
    private static readonly Wait LingerAtHome = Wait.Seconds(1f);

    /// <summary>The linger at the home base, made with the preview when its pool is filled and reused by every run of it.</summary>
    private readonly ReusableRoutine _linger;

    public float fSpeed = 7f;
    public bool bAllowMove;
    public float fTimeToEcho = 0.02f;
    public SceneObject? prefabEcho;
    public Sprite? sprIconAirplane;
    public Sprite? sprIconTank;
    public Sprite? sprIconSoldier;
    public Sprite? sprMainIcon;
    public Transform m_tranThis = null!;
    public isRoad? m_Road;
    public int m_iIndexRoad;
    public Vector3 pNextPoision;
    public Vector3 vCurrentPos;
    public float _angleZ;
    public Vector2 p_vMoveDirection;

    public TheTrail() => _linger = new ReusableRoutine(this, LingerAtHome, GoBackToPool);

    protected override void Awake() => m_tranThis = Transform;

    public void SetTrail(TheEnemy _theEnemy, isRoad _road)
    {
        m_tranThis ??= Transform;
        m_Road = _road;
        vCurrentPos = AtDepth(_road.LIST_ROAD[0].Position);
        m_tranThis.Position = vCurrentPos;
        m_iIndexRoad = 0;
        pNextPoision = vCurrentPos;
        sprMainIcon = _theEnemy.eGroupOfEnemy switch
        {
            GROUP_ENEMY.Car or GROUP_ENEMY.Tank => sprIconTank,
            GROUP_ENEMY.Airplane => sprIconAirplane,
            _ => sprIconSoldier,
        };
        bAllowMove = true;
    }

    protected override void Update()
    {
        if (!bAllowMove || m_Road is null) return;
        var road = m_Road.LIST_ROAD;
        var position = AtDepth(m_tranThis.Position);
        position = VectorMath.MoveTowards(position, pNextPoision, fSpeed * Time.DeltaTime);
        if (VectorMath.Approximately(position, pNextPoision))
        {
            m_iIndexRoad++;
            if (m_iIndexRoad < road.Count)
            {
                pNextPoision = AtDepth(road[m_iIndexRoad].Position);
            }
            else
            {
                bAllowMove = false;
                _linger.Start();
            }
        }

        m_tranThis.Position = position;
        vCurrentPos = position;
        fTimeToEcho -= Time.DeltaTime;
        if (fTimeToEcho >= 0f) return;
        fTimeToEcho = EchoInterval;
        if (m_iIndexRoad < road.Count - 1) _angleZ = GetAngle(m_Road.GetNextPos(m_iIndexRoad + 1, 0.5f));
        DropIcon(position);
    }

    private void DropIcon(Vector3 position)
    {
        var icon = ObjectPolling.Instance?.GetPool(POOL.icon_of_road).GetObj();
        if (icon is null) return;
        prefabEcho = icon;
        icon.Transform.Position = position;
        icon.Transform.Rotation = _angleZ;
        if (icon.GetComponentInChildren<SpriteRenderer>() is { } renderer) renderer.Sprite = sprMainIcon;
        icon.SetActive(true);
    }

    /// <summary>The angle that points an icon's art from here toward <paramref name="vTargetPos"/>.</summary>
    public float GetAngle(Vector2 vTargetPos)
    {
        var own = m_tranThis.Position;
        p_vMoveDirection = new Vector2(own.X, own.Y) - vTargetPos;
        if (p_vMoveDirection == Vector2.Zero) return 0f;
        return ManagedMath.Atan2(p_vMoveDirection.Y, p_vMoveDirection.X) * VectorMath.RadToDeg + 90f;
    }

    private void GoBackToPool() => SceneObject.SetActive(false);

    private static Vector3 AtDepth(Vector3 p) => new(p.X, p.Y, Depth);
}
