using System.Numerics;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Level;

/// <summary>
/// A road of the level: its children are the waypoints, first to last. Enemies start at
/// the first and reach the home base at the last. It joins the level's road list on its
/// first frame; a road of fewer than two waypoints is left out.
/// </summary>
public sealed class isRoad : Component
{
    public Transform m_tranThis = null!;
    public ROAD eRoad;
    public List<Transform> LIST_ROAD = [];
    public int iTotalPos;

    private bool _registered;

    protected override void Start()
    {
        m_tranThis = Transform;
        iTotalPos = m_tranThis.ChildCount;
        if (iTotalPos < 2) return;
        for (var i = 0; i < iTotalPos; i++) LIST_ROAD.Add(m_tranThis.GetChild(i));
        eRoad = SceneObject.Name switch
        {
            "Road_1" => ROAD.Road_1,
            "Road_2" => ROAD.Road_2,
            "Road_3" => ROAD.Road_3,
            "Road_4" => ROAD.Road_4,
            "Road_Air" => ROAD.Road_Air,
            _ => eRoad,
        };
        Register();
    }

    protected override void OnEnable()
    {
        if (LIST_ROAD.Count >= 2) Register();
    }

    protected override void OnDisable()
    {
        if (!_registered) return;
        _registered = false;
        ThePrefabLevel.Instance?.LIST_ROAD_IN_LELVE.Remove(this);
    }

    private void Register()
    {
        if (_registered || ThePrefabLevel.Instance is not { } level) return;
        _registered = true;
        level.LIST_ROAD_IN_LELVE.Add(this);
    }

    /// <summary>
    /// Where an enemy heads at waypoint <paramref name="_index"/>: the ends exactly, every
    /// other waypoint shifted by 0 or −<paramref name="_BienDo"/> on each axis, so a group
    /// does not walk in single file.
    /// </summary>
    public Vector2 GetNextPos(int _index, float _BienDo)
    {
        var p = LIST_ROAD[_index].Position;
        var exact = new Vector2(p.X, p.Y);
        if (_index == 0 || _index == iTotalPos - 1) return exact;
        var i = Random.Range(-1, 1);
        var j = Random.Range(-1, 1);
        return exact + new Vector2(i * _BienDo, j * _BienDo);
    }
}
