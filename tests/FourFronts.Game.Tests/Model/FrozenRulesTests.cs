/*
 * Guards the balance records against change after load in two ways. The theory examines the
 * declared shape of each listed type by reflection; the fact loads the real rules through
 * SaveStoreFixture and tries the collections themselves. Both are needed, because a property
 * declared as read-only can still hold a list that a cast makes writable.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using FourFronts.Game.Model;

namespace FourFronts.Game.Tests.Model;

/// <summary>The balance records are read once at start-up and cannot be changed after.</summary>
public sealed class FrozenRulesTests
{
    /// <summary>
    /// A new record type is covered by the theory only once it is added here.
    /// </summary>
    public static readonly TheoryData<Type> RecordTypes =
        [typeof(GameRules), typeof(SoldierData), typeof(EnemyData), typeof(ConfigSupport), typeof(ItemInShopData), typeof(InfoGame), typeof(DataManagerConfig)];

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void A_record_has_no_public_field_no_settable_member_and_no_mutable_list(Type type)
    {
        Assert.Empty(type.GetFields(BindingFlags.Public | BindingFlags.Instance));
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var setter = property.SetMethod;
            // Reflection reports an init accessor as a public setter, so it has to be told apart
            // from a real one.
            Assert.True(setter is null || !setter.IsPublic || IsInitOnly(setter), $"{type.Name}.{property.Name} can be set after load");
            Assert.False(property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(List<>),
                $"{type.Name}.{property.Name} hands out a list that can be changed");
        }
    }

    [Fact]
    public void The_loaded_lists_refuse_changes_down_to_a_towers_levels()
    {
        using var game = new SaveStoreFixture();
        game.CreateStore();
        // Context is null until CreateStore has started the saves, so the rules can only be read
        // after that call.
        var rules = game.Context!.Rules;

        Assert.NotEmpty(rules.Towers);
        Assert.True(((ICollection<SoldierData>)rules.Towers).IsReadOnly);
        Assert.True(((ICollection<EnemyData>)rules.Enemies).IsReadOnly);
        Assert.True(((ICollection<ItemInShopData>)rules.Shop).IsReadOnly);
        Assert.True(((ICollection<float>)rules.Towers[0].LIST_RANGE_CONFIG).IsReadOnly);
        // The cast reaches the indexer's setter, which a read-only collection answers with
        // NotSupportedException.
        Assert.Throws<NotSupportedException>(() => ((IList<int>)rules.Towers[0].LIST_DAMAGE_CONFIG)[0] = 1_000_000);
    }

    /// <summary>
    /// C# marks an init accessor by a required modifier, IsExternalInit, on its return parameter;
    /// an ordinary setter has none.
    /// </summary>
    private static bool IsInitOnly(MethodInfo setter) =>
        setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));
}
