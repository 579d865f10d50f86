using FourFronts.Game.Gameplay;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Content;

/// <summary>Gives the gameplay scene its <see cref="KindTable"/> with every tower and enemy template built here in code.</summary>
public static class KindTableBuilder
{
    public static KindTable Build()
    {
        // Inactive until every template is in: the table joins them to the records when it wakes.
        var holder = new SceneObject("KindTable");
        holder.SetActive(false);
        var table = holder.AddComponent<KindTable>();
        foreach (var kind in Enum.GetValues<KIND_OF_PLAYER>()) table.AddTemplate(kind, TowerTemplates.For(kind));
        foreach (var type in Enum.GetValues<ENEMY_TYPE>()) table.Add(new EnemyKind(type, EnemyTemplates.PrefabOf(type)));
        holder.SetActive(true);
        return table;
    }
}
