/*
 * Keeps a build spot listed in Main_Gameplay exactly while it is started and enabled, provided a
 * gameplay controller exists. Start and OnEnable lead to Join, OnDisable and OnDestroy to Leave,
 * and two flags make repeated calls harmless.
 */
using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Level;

/// <summary>
/// An empty build spot. It joins the gameplay controller's list on its first frame, takes
/// the look of the current world, and leaves the list when a tower takes its place.
/// </summary>
public sealed class ThePlayerPos : Component
{
    public Transform m_transform = null!;
    public Sprite? sprGrassMap;
    public Sprite? sprFreezingMap;
    public Sprite? sprLavaLand;

    /// <summary>
    /// Holds OnEnable back until Start has run, so only a later re-enable joins from there.
    /// </summary>
    private bool _started;
    /// <summary>
    /// True from Join to Leave; it stops a double entry and makes a second Leave, as when
    /// destruction follows disabling, do nothing.
    /// </summary>
    private bool _listed;

    protected override void Start()
    {
        _started = true;
        m_transform = Transform;
        Join();
        var look = TheDataManager.THE_PLAYER_DATA.CURRENT_WORLD switch
        {
            WORLD.World_1 => sprGrassMap,
            WORLD.World_2 => sprFreezingMap,
            WORLD.World_3 => sprLavaLand,
            _ => null,
        };
        // Another world, or a sprite left unset, keeps the renderer's present picture.
        if (look is not null && SceneObject.GetComponentInChildren<SpriteRenderer>() is { } renderer) renderer.Sprite = look;
    }

    protected override void OnEnable()
    {
        if (_started) Join();
    }

    protected override void OnDisable() => Leave();

    protected override void OnDestroy() => Leave();

    public Vector2 GetPos()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private void Join()
    {
        // Without a controller _listed stays false, so the next enable tries again.
        if (_listed || Main_Gameplay.Instance is not { } gameplay) return;
        _listed = true;
        gameplay.LIST_PlAYER_POS_IN_GAMEPLAY.Add(this);
    }

    private void Leave()
    {
        if (!_listed) return;
        _listed = false;
        Main_Gameplay.Instance?.LIST_PlAYER_POS_IN_GAMEPLAY.Remove(this);
    }
}
