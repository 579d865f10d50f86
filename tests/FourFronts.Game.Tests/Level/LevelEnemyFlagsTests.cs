/*
 * Holds the enemy flags together across four places that must agree: LevelEnemyFlags.All, the
 * LevelAsset properties, the ThePrefabLevel fields and LevelFlagFields.Types. They are matched by
 * position, so a flag added or moved in one place must be added or moved in the others. Reflection
 * reads the declared names, and the last test sets the flags one at a time to show that index and
 * name mean the same field.
 */
using System.Reflection;
using FourFronts.Game.Level;
using FourFronts.Game.Level.Asset;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Level;

/// <summary>The one list of enemy flags and the declarations that must follow it: the file's fields, the level's fields, the types.</summary>
public sealed class LevelEnemyFlagsTests
{
    private static readonly string[] Names = Array.ConvertAll(LevelEnemyFlags.All, f => f.FlagName);

    /// <summary>The public bool members named m_b…, in the order the source declares them.</summary>
    private static string[] FlagMembers(IEnumerable<MemberInfo> members, Func<MemberInfo, Type> typeOf) =>
        members.Where(m => typeOf(m) == typeof(bool) && m.Name.StartsWith("m_b", StringComparison.Ordinal))
            .OrderBy(m => m.MetadataToken).Select(m => m.Name).ToArray();

    [Fact]
    public void The_level_file_and_the_running_level_declare_exactly_the_listed_flags_in_the_listed_order()
    {
        // The asset declares its flags as properties and the running level as fields, hence the
        // two casts. Reflection promises no order, so FlagMembers sorts by metadata token.
        Assert.Equal(Names, FlagMembers(typeof(LevelAsset).GetProperties(), m => ((PropertyInfo)m).PropertyType));
        Assert.Equal(Names, FlagMembers(typeof(ThePrefabLevel).GetFields(), m => ((FieldInfo)m).FieldType));
    }

    [Fact]
    public void Each_flag_names_an_enemy_type_once_and_says_rightly_whether_it_flies()
    {
        // Sorting both sides makes a missing or doubled type fail whatever its place in the list.
        Assert.Equal(Enum.GetValues<ENEMY_TYPE>().Order(), LevelFlagFields.Types.Order());
        foreach (var (flag, type) in LevelEnemyFlags.All.Zip(LevelFlagFields.Types))
            Assert.Equal(type.ToString().StartsWith("AirPlane", StringComparison.Ordinal), flag.IsAircraft);
    }

    [Fact]
    public void Setting_one_flag_sets_that_field_only_in_the_file_and_in_the_level()
    {
        for (var order = 0; order < LevelEnemyFlags.All.Length; order++)
        {
            var asset = new LevelAsset();
            asset.SetFlag(order, true);
            // The object is created without running a constructor, which leaves all its flags
            // false. That is enough because only its fields are used.
            var level = (ThePrefabLevel)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(ThePrefabLevel));
            for (var i = 0; i < LevelEnemyFlags.All.Length; i++) LevelFlagFields.Set(level, i, asset.GetFlag(i));
            var name = LevelEnemyFlags.All[order].FlagName;
            // Reading by name catches an index wired to the wrong field; the loop below only shows
            // that the other indexes stayed off.
            Assert.True((bool)typeof(LevelAsset).GetProperty(name)!.GetValue(asset)!, name);
            Assert.True((bool)typeof(ThePrefabLevel).GetField(name)!.GetValue(level)!, name);
            for (var i = 0; i < LevelEnemyFlags.All.Length; i++)
                Assert.Equal(i == order, LevelFlagFields.Get(level, i));
        }
    }
}
