using System.Reflection;
using FourFronts.Game.Level.Asset;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Level;

/// <summary>
/// <see cref="LevelEnemyFlags.All"/> tied, once, to what only the game knows: each flag's
/// field of <see cref="ThePrefabLevel"/> (found by the flag's name, so the list is not
/// written a second time) and its <see cref="ENEMY_TYPE"/>. A flag without its field or
/// type stops the game at its first level rather than leaving an enemy type out.
/// </summary>
internal static class LevelFlagFields
{
    private static readonly FieldInfo[] Fields = Array.ConvertAll(LevelEnemyFlags.All, flag =>
        typeof(ThePrefabLevel).GetField(flag.FlagName, BindingFlags.Public | BindingFlags.Instance) is { } field && field.FieldType == typeof(bool)
            ? field
            : throw new InvalidOperationException($"ThePrefabLevel has no bool field {flag.FlagName} for the enemy flag of that name"));

    /// <summary>The enemy type of each flag, in the list's order.</summary>
    public static readonly ENEMY_TYPE[] Types = Array.ConvertAll(LevelEnemyFlags.All, flag => Enum.Parse<ENEMY_TYPE>(flag.EnemyTypeName));

    public static int Count => Fields.Length;

    public static bool Get(ThePrefabLevel level, int order) => (bool)Fields[order].GetValue(level)!;

    public static void Set(ThePrefabLevel level, int order, bool value) => Fields[order].SetValue(level, value);
}
