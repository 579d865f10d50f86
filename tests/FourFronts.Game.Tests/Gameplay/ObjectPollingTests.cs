/*
 * Exercises the effect pools, the damage texts and the two lifetime components against a running
 * test level. Each test creates its TestGame first and disposes it at the end, because
 * ObjectPolling.Instance, the clock and the scene belong to that game. A pool treats an inactive
 * object as free, so the tests switch an object on to take it and off to return it. The lifetime
 * components close that loop by ending an object once its seconds of game time have run out.
 */
using FourFronts.Game.Gameplay;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Gameplay;

/// <summary>The effect pools, the damage texts and the lifetimes that return effects to their pools.</summary>
public sealed class ObjectPollingTests
{
    private static readonly Prefab Spark = new("Spark", root => root.AddComponent<SpriteRenderer>());

    [Fact]
    public void A_kind_of_three_asked_four_times_makes_a_fourth_and_keeps_it()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var pool = new POOL_CONFIG(POOL.eff_level_up, Spark, 3);
        pool.Init();
        Assert.All(pool.LIST_OBJ, o => Assert.False(o!.ActiveSelf));
        var handed = new List<SceneObject>();
        // Switching each object on marks it as taken. The first three requests use up the prepared
        // objects, and the fourth makes the pool grow from 3 to 4.
        for (var i = 0; i < 4; i++)
        {
            var obj = pool.GetObj()!;
            obj.SetActive(true);
            handed.Add(obj);
        }

        Assert.Equal(4, handed.Distinct().Count());
        Assert.Equal(4, pool.LIST_OBJ.Count);
        handed[1].SetActive(false);
        Assert.Same(handed[1], pool.GetObj());
    }

    [Fact]
    public void A_kind_without_a_template_hands_out_nothing()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var pool = new POOL_CONFIG(POOL.the_rocket, null, 5);
        pool.Init();
        // Without a prefab the list holds nothing but nulls, and GetObj answers null instead of
        // throwing, so a caller has to check what it gets.
        Assert.All(pool.LIST_OBJ, Assert.Null);
        Assert.Null(pool.GetObj());
    }

    [Fact]
    public void Every_kind_of_the_level_has_its_template_at_the_index_of_its_value()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var pools = ObjectPolling.Instance!;
        foreach (var kind in Enum.GetValues<POOL>())
        {
            // Pools are found by casting the kind to an index, so a new POOL value needs its entry
            // at the same position in LIST_POOL.
            Assert.Equal(kind, pools.LIST_POOL[(int)kind].eKindOfPool);
            Assert.NotNull(pools.GetPool(kind).objPrefab);
        }
    }

    [Fact]
    public void The_damage_text_reads_minus_the_hearts_and_with_every_text_up_nothing_more_shows()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var pools = ObjectPolling.Instance!;
        pools.ShowTextBlood(5);
        var first = pools.m_arrTextBlood[0];
        Assert.Equal("- 5", first.GetComponentInChildren<TextMesh>()!.Text);
        // Text 0 is still up from the first call, so starting at 1 occupies the rest. The call
        // with 9 then finds none free and must leave all the wording as it was.
        for (var i = 1; i < pools.m_arrTextBlood.Length; i++) pools.ShowTextBlood(i);
        var before = pools.m_arrTextBlood.Select(t => t.GetComponentInChildren<TextMesh>()!.Text).ToArray();
        pools.ShowTextBlood(9);
        Assert.Equal(before, pools.m_arrTextBlood.Select(t => t.GetComponentInChildren<TextMesh>()!.Text));
    }

    [Fact]
    public void A_lifetime_runs_in_game_time_from_each_activation_and_stands_still_while_time_is_frozen()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var obj = new SceneObject("Flash");
        var life = obj.AddComponent<TimeLife>();
        life.fTimelife = 1.5f;
        obj.SetActive(false);
        // The count starts at this activation. After 1.4 s of 1.5 s the object is still up, the 5
        // s at scale 0 add nothing, and another 0.15 s brings the total to 1.55 s.
        obj.SetActive(true);
        game.StepSeconds(1.4f);
        Assert.True(obj.ActiveSelf);
        Game.Model.TheDataManager.TIME_SCALE = 0f;
        game.StepSeconds(5f);
        Assert.True(obj.ActiveSelf);
        Game.Model.TheDataManager.TIME_SCALE = 1f;
        game.StepSeconds(0.15f);
        Assert.False(obj.ActiveSelf);

        var doomed = new SceneObject("Doomed");
        var end = doomed.AddComponent<TheTimeLife>();
        end.m_fTimeLife = 0.2f;
        // With this type the object is destroyed when its time is up, not merely switched off for
        // reuse.
        end.m_eType = TheTimeLife.TYPE.Destroy;
        doomed.SetActive(false);
        doomed.SetActive(true);
        game.StepSeconds(0.3f);
        Assert.True(doomed.IsDestroyed);
    }
}
