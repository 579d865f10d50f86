/*
 * Checks how KeyBindings maps actions to keys: a key serves at most one action, some keys are
 * refused, and differences from the defaults are listed under names that Load understands. The
 * tests bind with TryBind or load stored names through a lookup function, then read back with
 * KeyFor and ActionOf. Each starts from a new KeyBindings, so the defaults hold at its start.
 */
using FourFronts.Platform.Input;

namespace FourFronts.Platform.Tests.Input;

public sealed class KeyBindingsTests
{
    [Fact]
    public void A_key_another_action_has_is_refused_naming_that_action_and_a_free_key_binds()
    {
        var bindings = new KeyBindings();
        Assert.False(bindings.TryBind(GameAction.StartOrHalt, Key.Q, out var refusal));
        Assert.Equal("Q already does \"Support item 1\"", refusal);
        // A refused bind changes nothing: the action still has its default key.
        Assert.Equal(Key.Space, bindings.KeyFor(GameAction.StartOrHalt));

        Assert.True(bindings.TryBind(GameAction.StartOrHalt, Key.J, out _));
        Assert.Equal(Key.J, bindings.KeyFor(GameAction.StartOrHalt));
        Assert.Equal(GameAction.StartOrHalt, bindings.ActionOf(Key.J));
        // Binding J gave Space up, so an action holds one key at a time.
        Assert.Null(bindings.ActionOf(Key.Space));
        Assert.Equal([("Key.StartOrHalt", "J")], bindings.Changes());

        bindings.Reset();
        Assert.Equal(Key.Space, bindings.KeyFor(GameAction.StartOrHalt));
        Assert.Empty(bindings.Changes());
    }

    [Theory]
    [InlineData(Key.LeftAlt)]
    [InlineData(Key.None)]
    public void The_keys_of_alt_enter_and_no_key_cannot_be_bound(Key key)
    {
        Assert.False(new KeyBindings().TryBind(GameAction.Sell, key, out var refusal));
        Assert.EndsWith("cannot be bound", refusal, StringComparison.Ordinal);
    }

    [Fact]
    public void Stored_bindings_win_over_defaults_and_a_damaged_or_doubled_one_is_skipped_by_name()
    {
        var stored = new Dictionary<string, string>
        {
            // Space moves to Q; Support item 1 (Q by default) then has no key rather than two actions one.
            ["Key.StartOrHalt"] = "Q",
            ["Key.Sell"] = "Q",
            ["Key.Upgrade"] = "NotAKey",
            ["Key.Pause"] = "LeftAlt",
        };
        var skipped = new List<string>();
        var bindings = new KeyBindings();
        // The lookup returns null for a name that is not stored, and that action stays on its
        // default.
        bindings.Load(name => stored.GetValueOrDefault(name), skipped);

        Assert.Equal(Key.Q, bindings.KeyFor(GameAction.StartOrHalt));
        Assert.Equal(Key.None, bindings.KeyFor(GameAction.Support1));
        Assert.Equal(Key.S, bindings.KeyFor(GameAction.Sell));
        Assert.Equal(Key.U, bindings.KeyFor(GameAction.Upgrade));
        Assert.Equal(Key.P, bindings.KeyFor(GameAction.Pause));
        // One line for each refused value: Sell wants the Q that StartOrHalt took, Upgrade names
        // no key, and Pause asks for a key that cannot be bound. Support1 losing its default is
        // not reported.
        Assert.Equal(3, skipped.Count);
        Assert.Contains(skipped, line => line.Contains("Key.Sell", StringComparison.Ordinal) && line.Contains("Key.StartOrHalt", StringComparison.Ordinal));
        Assert.Contains(skipped, line => line.Contains("NotAKey", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_action_has_a_default_key_of_its_own_and_a_name()
    {
        var bindings = new KeyBindings();
        var keys = KeyBindings.Actions.Select(bindings.KeyFor).ToList();
        // Needed beside the next check, because a single action without a key would still count as
        // distinct.
        Assert.DoesNotContain(Key.None, keys);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(KeyBindings.Actions, a => Assert.NotEqual(a.ToString(), KeyBindings.ActionName(a)));
    }
}
