using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Level;

/// <summary>
/// The home base. It lights itself up, and an aircraft that flies out of its area alive
/// costs hearts; ground enemies cost hearts only at the end of their road.
/// </summary>
public sealed class TheHomeOfLevel : Component
{
    public const int HomeLayer = 10;
    public const int HomeSortingOrder = 14;

    protected override void Start()
    {
        if (ObjectPolling.Instance?.m_objLight is { } light)
            SceneObject.Instantiate(light, Transform.Position, Transform.Rotation);
        SceneObject.Layer = HomeLayer;
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder = HomeSortingOrder;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var enemy = other.GetComponent<TheEnemy>();
        if (enemy is null || enemy.eKindOfEnemy != KIND_OF_ENEMY.airforce) return;
        ThePrefabLevel.Instance?.ReduceHeartOfHeart(enemy);
    }
}
