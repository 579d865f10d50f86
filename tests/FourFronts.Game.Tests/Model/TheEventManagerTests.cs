/*
 * Pins how the static channels of TheEventManager behave when handlers join, leave and post,
 * including changes made while a post is running. Handlers append to a local list, and the order
 * and content of that list are the evidence. The channels belong to the whole process, so each
 * test takes its handlers off again in a finally block; otherwise a failed assertion would leave
 * them to be called by later tests.
 */
using System.Numerics;
using FourFronts.Game.Enemies;
using FourFronts.Game.Model;

namespace FourFronts.Game.Tests.Model;

public sealed class TheEventManagerTests
{
    /// <summary>Stands in for an enemy: takes rocket damage nearby and leaves the channel when it dies.</summary>
    private sealed class Target(string name, Vector2 position, int health, List<string> calls)
    {
        public int Health = health;

        public void Join() => TheEventManager.OnHitWithRocket += HandleHitWithRocket;

        public void Leave() => TheEventManager.OnHitWithRocket -= HandleHitWithRocket;

        /// <summary>
        /// The name is noted before the distance check, so calls shows whom the post reached and
        /// Health shows who was hurt. The radius is exclusive: a target exactly 0.3 away takes no
        /// damage.
        /// </summary>
        public void HandleHitWithRocket(Vector2 _pos, int _dam)
        {
            calls.Add(name);
            if (Vector2.Distance(position, _pos) >= 0.3f) return;
            Health -= _dam;
            // Leaves the channel from inside the running post, which is the case the blast test is
            // about.
            if (Health <= 0) Leave();
        }
    }

    [Fact]
    public void A_listener_that_left_every_channel_hears_no_post_and_posting_to_empty_channels_is_harmless()
    {
        var heard = new List<string>();
        // The handlers are kept in variables because removal needs an equal delegate; the same
        // lambda written again in Leave would not match and would stay joined.
        TheEventManager.GameEvent board = () => heard.Add("board");
        TheEventManager.GameEvent freeze = () => heard.Add("freeze");
        TheEventManager.GameEvent shop = () => heard.Add("shop");
        TheEventManager.GameEvent gold = () => heard.Add("x5");
        TheEventManager.MySkill bomb = _ => heard.Add("bomb");
        TheEventManager.Rocket rocket = (_, _) => heard.Add("rocket");
        TheEventManager.EnemyEvent destroyed = _ => heard.Add("destroyed");
        TheEventManager.InputEvent touch = _ => heard.Add("touch");
        void Join()
        {
            TheEventManager.OnUpdateBoard += board;
            TheEventManager.OnUsingSkillFreeze += freeze;
            TheEventManager.OnBuyItemInShop += shop;
            TheEventManager.OnUsingSkillx5Coin += gold;
            TheEventManager.OnUsingSkillHomeDefense += bomb;
            TheEventManager.OnHitWithRocket += rocket;
            TheEventManager.OnEnemyWasDestroy += destroyed;
            TheEventManager.OnPlayerTouch += touch;
        }

        void Leave()
        {
            TheEventManager.OnUpdateBoard -= board;
            TheEventManager.OnUsingSkillFreeze -= freeze;
            TheEventManager.OnBuyItemInShop -= shop;
            TheEventManager.OnUsingSkillx5Coin -= gold;
            TheEventManager.OnUsingSkillHomeDefense -= bomb;
            TheEventManager.OnHitWithRocket -= rocket;
            TheEventManager.OnEnemyWasDestroy -= destroyed;
            TheEventManager.OnPlayerTouch -= touch;
        }

        void PostAll()
        {
            TheEventManager.PostEvent_UpdateBoard();
            TheEventManager.PostEvent_UsingSkillFreeze();
            TheEventManager.PostEvent_BuyItemInShop();
            TheEventManager.PostEvent_UsingSkillx5Coin();
            TheEventManager.PostEvent_UsingSkillHomeDefense(Vector2.Zero);
            TheEventManager.RocketEvent_Explosion(Vector2.One, 5);
            TheEventManager.EnemyEvent_Destroy(new TheEnemy());
            TheEventManager.PostEvent_InputPlayer(Vector2.UnitX);
        }

        try
        {
            Join();
            PostAll();
            // Proves that all eight channels were connected, without which the silence after Leave
            // would mean nothing. The order is that of the calls in PostAll.
            Assert.Equal(["board", "freeze", "shop", "x5", "bomb", "rocket", "destroyed", "touch"], heard);

            heard.Clear();
            Leave();
            // A channel without handlers is a null delegate, so each post has to cope with that
            // instead of invoking it blindly.
            Assert.Null(Record.Exception(PostAll));
            Assert.Empty(heard);
        }
        finally
        {
            // Runs a second time after a successful test; removing a handler that is not there
            // does nothing.
            Leave();
        }
    }

    [Fact]
    public void A_target_killed_by_a_blast_leaves_at_once_but_the_blast_still_reaches_the_rest()
    {
        var calls = new List<string>();
        var first = new Target("first", Vector2.Zero, 10, calls);
        var second = new Target("second", new Vector2(0.1f, 0), 10, calls);
        var far = new Target("far", new Vector2(5, 0), 10, calls);
        first.Join();
        second.Join();
        far.Join();
        try
        {
            // The targets are 0, 0.1 and 5 away. The first two fall to 10 - 25 = -15 and leave,
            // yet second and far are still called, because the running post works through the
            // handler list it started with.
            TheEventManager.RocketEvent_Explosion(Vector2.Zero, 25);
            Assert.Equal(["first", "second", "far"], calls);
            Assert.Equal((-15, -15, 10), (first.Health, second.Health, far.Health));

            calls.Clear();
            // Only far is still joined, so the dead targets are missing from calls altogether and
            // not merely out of range.
            TheEventManager.RocketEvent_Explosion(new Vector2(5, 0), 3);
            Assert.Equal(["far"], calls);
        }
        finally
        {
            first.Leave();
            second.Leave();
            far.Leave();
        }
    }

    [Fact]
    public void A_handler_added_during_a_post_is_first_called_by_the_next_post()
    {
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Early()
        {
            calls.Add("early");
            // Adding builds a new delegate and does not touch the one being invoked, so Late has
            // to wait for the next post.
            TheEventManager.OnUpdateBoard += Late;
        }
        TheEventManager.OnUpdateBoard += Early;
        try
        {
            TheEventManager.PostEvent_UpdateBoard();
            Assert.Equal(["early"], calls);
            // Early would otherwise add Late a second time during the next post. The list is not
            // cleared, so the expected result holds the calls of both posts.
            TheEventManager.OnUpdateBoard -= Early;
            TheEventManager.PostEvent_UpdateBoard();
            Assert.Equal(["early", "late"], calls);
        }
        finally
        {
            TheEventManager.OnUpdateBoard -= Early;
            TheEventManager.OnUpdateBoard -= Late;
        }
    }

    [Fact]
    public void A_handler_joined_twice_runs_twice_and_one_leave_removes_the_latest_of_them()
    {
        var calls = new List<string>();
        void A() => calls.Add("A");
        void B() => calls.Add("B");
        TheEventManager.OnStartLevel += A;
        TheEventManager.OnStartLevel += B;
        TheEventManager.OnStartLevel += A;
        try
        {
            TheEventManager.PostEvent_StartLevel();
            Assert.Equal(["A", "B", "A"], calls);

            calls.Clear();
            // Removal takes the last matching entry: A, B, A becomes A, B. Taking the first one
            // would leave B, A.
            TheEventManager.OnStartLevel -= A;
            TheEventManager.PostEvent_StartLevel();
            Assert.Equal(["A", "B"], calls);

            calls.Clear();
            TheEventManager.OnStartLevel -= A;
            TheEventManager.OnStartLevel -= A;   // not there any more: nothing happens
            TheEventManager.PostEvent_StartLevel();
            Assert.Equal(["B"], calls);
        }
        finally
        {
            // A is removed twice because two entries may still be joined if an early assertion
            // fails.
            TheEventManager.OnStartLevel -= A;
            TheEventManager.OnStartLevel -= A;
            TheEventManager.OnStartLevel -= B;
        }
    }

    [Fact]
    public void Each_post_reaches_its_own_channel_with_its_payload()
    {
        var heard = new List<string>();
        var enemy = new TheEnemy();
        TheEventManager.GameEvent levelUp = () => heard.Add("levelup");
        TheEventManager.MySkill bomb = p => heard.Add($"bomb {p.X}");
        // Compares references, so an equal copy of the enemy would be noted as "other".
        TheEventManager.EnemyEvent destroyed = e => heard.Add(ReferenceEquals(e, enemy) ? "enemy" : "other");
        TheEventManager.InputEvent touch = p => heard.Add($"touch {p.Y}");
        TheEventManager.OnUsingSkillLevelup += levelUp;
        TheEventManager.OnUsingSkillHomeDefense += bomb;
        TheEventManager.OnEnemyWasDestroy += destroyed;
        TheEventManager.OnPlayerTouch += touch;
        try
        {
            TheEventManager.PostEvent_UsingSkillLevelUp();
            TheEventManager.PostEvent_UsingSkillHomeDefense(new Vector2(2.5f, 0));
            TheEventManager.EnemyEvent_Destroy(enemy);
            TheEventManager.PostEvent_InputPlayer(new Vector2(0, -1.5f));
            // No handler here listens for the time scale, so a fifth entry in the list would mean
            // that this post had reached a wrong channel.
            TheEventManager.PostEvent_ChangeTimeScale();
            Assert.Equal(["levelup", "bomb 2.5", "enemy", "touch -1.5"], heard);
        }
        finally
        {
            TheEventManager.OnUsingSkillLevelup -= levelUp;
            TheEventManager.OnUsingSkillHomeDefense -= bomb;
            TheEventManager.OnEnemyWasDestroy -= destroyed;
            TheEventManager.OnPlayerTouch -= touch;
        }
    }
}
