using FourFronts.Game.Enemies;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay;

/// <summary>One enemy type as the level uses it: the template its pool is filled from.</summary>
public sealed class EnemyKind
{
    public EnemyKind(ENEMY_TYPE type, Prefab prefab)
    {
        eEnemy = type;
        objPrefab = prefab;
    }

    public ENEMY_TYPE eEnemy { get; }

    /// <summary>The unit created for the level's pool of this type.</summary>
    public Prefab objPrefab { get; }

    /// <summary>The type's authored unit, read from the template's copy that never enters the scene.</summary>
    public TheEnemy? Template => objPrefab.TemplateComponent<TheEnemy>();
}
