using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Content;

/// <summary>
/// The fifteen enemy templates: a body that turns toward where it heads, its shadow, a
/// health bar whose fill shrinks from the right, the badge of a carrier with soldiers on
/// board, and a collider the home base's area can feel.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>Drawing order: ground units under the towers' guns, aircraft over everything on the ground.</summary>
    public const int GroundShadowOrder = 18;
    public const int GroundBodyOrder = 19;
    public const int AirShadowOrder = 41;
    public const int AirBodyOrder = 42;
    public const int BarOrder = 45;

    private static readonly Dictionary<ENEMY_TYPE, Prefab> ByType = Build();

    public static Prefab PrefabOf(ENEMY_TYPE type) => ByType[type];

    public static GROUP_ENEMY GroupOf(ENEMY_TYPE type) => type switch
    {
        ENEMY_TYPE.Soldier => GROUP_ENEMY.Soldier,
        >= ENEMY_TYPE.AirPlane_1 and <= ENEMY_TYPE.AirPlane_4 => GROUP_ENEMY.Airplane,
        >= ENEMY_TYPE.Car_1 and <= ENEMY_TYPE.Car_4 => GROUP_ENEMY.Car,
        _ => GROUP_ENEMY.Tank,
    };

    private static Dictionary<ENEMY_TYPE, Prefab> Build()
    {
        var all = new Dictionary<ENEMY_TYPE, Prefab>();
        foreach (var type in Enum.GetValues<ENEMY_TYPE>()) all[type] = Enemy(type);
        return all;
    }

    private static Prefab Enemy(ENEMY_TYPE type) => new("Enemy_" + type, root =>
    {
        var group = GroupOf(type);
        var flies = group == GROUP_ENEMY.Airplane;
        var art = "Enemy_" + type;
        // aircraft cast their shadow far below them; ground units just beside
        var shadowOffset = flies ? new Vector2(0.35f, -0.35f) : new Vector2(0.05f, -0.05f);
        var shadow = TowerArt.SpriteChild(root, "Shadow", art + "_Shadow", shadowOffset, flies ? AirShadowOrder : GroundShadowOrder);
        shadow.Color = shadow.Color.WithOpacity(0.5f);
        var body = TowerArt.SpriteChild(root, "Render", art, Vector2.Zero, flies ? AirBodyOrder : GroundBodyOrder);
        var size = body.Sprite?.WorldHeight ?? 0.6f;

        var bar = TowerArt.SpriteChild(root, "BarHeart", "Enemy_HealthBar_Back", new Vector2(0f, size * 0.5f + 0.08f), BarOrder);
        var fillWidth = TowerArt.Sprite("Enemy_HealthBar_Fill")?.WorldWidth ?? 0.39f;
        // the fill pivots on its left end, so a shrinking bar empties from the right
        var fill = TowerArt.Point(bar.SceneObject, "Fill", new Vector2(-fillWidth * 0.5f, 0f));
        TowerArt.SpriteChild(fill.SceneObject, "Bar", "Enemy_HealthBar_Fill", new Vector2(fillWidth * 0.5f, 0f), BarOrder + 1);

        var badge = TowerArt.SpriteChild(root, "Badge", "Enemy_CarrierBadge", new Vector2(size * 0.35f, size * 0.35f), BarOrder + 2);
        badge.SceneObject.SetActive(false);

        var collider = root.AddComponent<CircleCollider2D>();
        collider.Radius = Math.Max(0.15f, size * 0.35f);

        var enemy = root.AddComponent<TheEnemy>();
        enemy.eEnemy = type;
        enemy.eGroupOfEnemy = group;
        enemy.eKindOfEnemy = flies ? KIND_OF_ENEMY.airforce : KIND_OF_ENEMY.infantry;
        enemy.m_tranRender = body.Transform;
        enemy.m_tranShadow = shadow.Transform;
        enemy.m_tranBarHeart = bar.Transform;
        enemy.objIconOfSoldier = badge.SceneObject;
    });
}
