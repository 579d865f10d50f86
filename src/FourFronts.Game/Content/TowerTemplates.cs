using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Projectiles;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Content;

/// <summary>
/// The six tower templates (base, turning body, muzzle flash, level badge, and the
/// laser's beam or the launcher's rocket points), plus the pooled rocket and range
/// circle that towers take from the object pool.
/// </summary>
public static class TowerTemplates
{
    /// <summary>Distance of the barrel's tip from the body's centre, world units.</summary>
    public const float MuzzleDistance = 0.45f;

    /// <summary>Seconds a muzzle flash stays up.</summary>
    public const float MuzzleLifetime = 0.08f;

    private static readonly Dictionary<KIND_OF_PLAYER, Prefab> ByKind = new()
    {
        [KIND_OF_PLAYER.soldier_normal] = Tower<SoldierSpiner>(KIND_OF_PLAYER.soldier_normal, "SoldierSpiner"),
        [KIND_OF_PLAYER.soldier_lazer] = Tower<SoldierLazer>(KIND_OF_PLAYER.soldier_lazer, "SoldierLazer"),
        [KIND_OF_PLAYER.soldier_gun_machine] = Tower<SoldierGunmachine>(KIND_OF_PLAYER.soldier_gun_machine, "SoldierGunmachine"),
        [KIND_OF_PLAYER.cannon] = Tower<Cannoner>(KIND_OF_PLAYER.cannon, "Cannoner"),
        [KIND_OF_PLAYER.rocket] = Tower<RocketLaucher>(KIND_OF_PLAYER.rocket, "RocketLaucher"),
        [KIND_OF_PLAYER.cannon_airplane] = Tower<AirplaneCannoner>(KIND_OF_PLAYER.cannon_airplane, "AirplaneCannoner"),
    };

    /// <summary>The pooled guided rocket.</summary>
    public static readonly Prefab Rocket = new("the_rocket", root =>
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = TowerArt.Sprite("Fx_Rocket");
        renderer.SortingOrder = TowerArt.RocketOrder;
        root.AddComponent<TheRocket>();
        root.SetActive(false);
    });

    /// <summary>The pooled range circle; its art is drawn so that the tower's scale of range × 0.7 shows the true range.</summary>
    public static readonly Prefab RangeCircle = new("circle_distance_of_player", root =>
    {
        var art = RangeCircleArt(root);
        var circle = root.AddComponent<TowerRangerCircle>();
        circle.thisRender = art;
        circle.fSpeed = 1.2f;
        root.SetActive(false);
    });

    /// <summary>The range circle's art under <paramref name="root"/>, sized so that scaling the root by range × 0.7 shows the range.</summary>
    public static SpriteRenderer RangeCircleArt(SceneObject root)
    {
        var art = TowerArt.SpriteChild(root, "Circle", "Fx_RangeCircle", Vector2.Zero, TowerArt.RangeCircleOrder);
        // Radius on screen = scale × this; the tower scales by range × 0.7.
        var fit = art.Sprite is null ? 1f : 2f / (0.7f * art.Sprite.WorldWidth);
        art.Transform.LocalScale = new Vector2(fit, fit);
        return art;
    }

    /// <summary>An empty build spot, left where a tower is sold.</summary>
    public static readonly Prefab EmptySpot = new("PlayerPos", root =>
    {
        var art = root.AddComponent<SpriteRenderer>();
        art.Sprite = TowerArt.Sprite("BuildSpot_World_4");
        art.SortingOrder = LevelPrefabBuilder.SpotOrder;
        var spot = root.AddComponent<ThePlayerPos>();
        spot.sprGrassMap = TowerArt.Sprite("BuildSpot_World_1");
        spot.sprFreezingMap = TowerArt.Sprite("BuildSpot_World_2");
        spot.sprLavaLand = TowerArt.Sprite("BuildSpot_World_3");
    });

    /// <summary>The template built for <paramref name="kind"/>.</summary>
    public static Prefab For(KIND_OF_PLAYER kind) => ByKind[kind];

    /// <summary>The pool entries the towers need: rockets and range circles.</summary>
    public static void AddPools(ObjectPolling pools)
    {
        pools.Configure(POOL.the_rocket, Rocket, 8);
        pools.Configure(POOL.circle_distance_of_player, RangeCircle, 4);
    }

    private static Prefab Tower<T>(KIND_OF_PLAYER kind, string art) where T : ThePlayer, new() => new("Tower_" + art, root =>
    {
        TowerArt.SpriteChild(root, "Base", $"Tower_{art}_Base", Vector2.Zero, TowerArt.BaseOrder);
        var body = TowerArt.SpriteChild(root, "Body", $"Tower_{art}_Body", Vector2.Zero, TowerArt.BodyOrder).SceneObject;
        var muzzle = TowerArt.SpriteChild(body, "Muzzle", "Fx_Muzzle", new Vector2(0f, MuzzleDistance + 0.1f), TowerArt.MuzzleOrder).SceneObject;
        muzzle.Transform.LocalScale = new Vector2(0.7f, 0.7f);
        muzzle.AddComponent<TimeLife>().fTimelife = MuzzleLifetime;
        muzzle.SetActive(false);
        var badge = TowerArt.SpriteChild(root, "Badge", "Level_Badge_1", new Vector2(0.34f, -0.34f), TowerArt.BadgeOrder);
        badge.Transform.LocalScale = new Vector2(0.8f, 0.8f);

        var mark = TowerArt.SpriteChild(root, "UpgradeMark", "Icon_Upgrade", new Vector2(0.36f, 0.36f), TowerArt.BadgeOrder);
        mark.Transform.LocalScale = new Vector2(0.26f, 0.26f);
        mark.Color = Colour.White with { A = UpgradeMark.Opacity };

        var tower = root.AddComponent<T>();
        tower.eKindOfPlayer = kind;
        tower.m_tranPlayerRender = body.Transform;
        tower.m_objBeamBullet = muzzle;
        tower.m_sLevel = badge;
        var upgradeMark = root.AddComponent<UpgradeMark>();
        upgradeMark.Tower = tower;
        upgradeMark.Mark = mark.SceneObject;

        switch (tower)
        {
            case SoldierLazer laser:
                laser.m_Lazer = Beam(body, laser);
                break;
            case RocketLaucher launcher:
                // The control points ride on the turning body, so the curves bend to each side of the aim.
                launcher.mTranOfTempPos_1 = TowerArt.Point(body, "TempPos_1", new Vector2(-1.6f, 1.2f));
                launcher.mTranOfTempPos_2 = TowerArt.Point(body, "TempPos_2", new Vector2(1.6f, 1.2f));
                launcher.mOriginalPosOfRocket = TowerArt.Point(body, "RocketStart", new Vector2(0f, MuzzleDistance));
                break;
        }
    });

    private static Lazer Beam(SceneObject body, SoldierLazer owner)
    {
        var beam = new SceneObject("Beam");
        beam.SetParent(body, keepWorldPlacement: false);
        beam.Transform.LocalPosition = new Vector3(0f, MuzzleDistance, 0f);
        var line = beam.AddComponent<LineRenderer>();
        line.Width = 0.16f;
        line.SortingOrder = TowerArt.LaserOrder;
        var lazer = beam.AddComponent<Lazer>();
        lazer._SoldierLayser = owner;
        lazer.m_LineRender = line;
        lazer.matLine1 = new LineMaterial(TowerArt.Sprite("Fx_Laser_1"), new Colour(1f, 0.35f, 0.35f));
        lazer.matLine2 = new LineMaterial(TowerArt.Sprite("Fx_Laser_2"), new Colour(1f, 0.8f, 0.8f));
        return lazer;
    }
}
