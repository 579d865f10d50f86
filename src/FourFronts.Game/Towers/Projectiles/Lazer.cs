using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Towers.Projectiles;

/// <summary>
/// The laser beam drawn from a laser tower to its target, flickering between two looks
/// every 0.1 s. It deals no damage itself: the tower's firing tick does.
/// </summary>
public sealed class Lazer : Component
{
    /// <summary>Seconds between two changes of look.</summary>
    public const float FlickerTime = 0.1f;

    /// <summary>Targets beyond this x have left play (they wait at the parking point).</summary>
    public const float OutOfPlayX = 30f;

    public SoldierLazer _SoldierLayser = null!;
    public LineRenderer m_LineRender = null!;
    public Vector3[] ListPos = new Vector3[2];
    public LineMaterial matLine1 = new(null, Colour.Red);
    public LineMaterial matLine2 = new(null, Colour.White);
    public LineMaterial matMain = null!;
    public Transform? tranOfEnemy;
    public Transform tranOfTower = null!;
    public Vector3 _from;
    public Vector3 _to;
    public bool bIsShoting;
    public float fTime = FlickerTime;

    protected override void Awake()
    {
        tranOfTower = Transform;
        m_LineRender ??= GetComponent<LineRenderer>()!;
        matMain = matLine1;
        m_LineRender.Material = matMain;
    }

    protected override void Start() => TurnOff();

    public void TurnOn(Transform? _enemy)
    {
        if (_enemy is null) return;
        tranOfEnemy = _enemy;
        bIsShoting = true;
        m_LineRender.Enabled = true;
    }

    public void TurnOff()
    {
        m_LineRender.Enabled = false;
        tranOfEnemy = null;
        bIsShoting = false;
    }

    protected override void Update()
    {
        if (TheGameStatus.Instance?.m_eGamestatus != TheGameStatus.GAME_STATUS.Playing) return;
        if (!_SoldierLayser.bAllowShot) return;
        if (tranOfEnemy is null)
        {
            TurnOff();
            return;
        }

        _from = tranOfTower.Position with { Z = -1f };
        _to = tranOfEnemy.Position with { Z = -1f };
        if (_to.X >= OutOfPlayX)
        {
            TurnOff();
            return;
        }

        ListPos[0] = _from;
        ListPos[1] = _to;
        m_LineRender.SetPosition(0, _from);
        m_LineRender.SetPosition(1, _to);
        fTime -= Time.DeltaTime;
        if (fTime < 0f)
        {
            matMain = matMain == matLine1 ? matLine2 : matLine1;
            m_LineRender.Material = matMain;
            fTime = FlickerTime;
        }
    }
}
