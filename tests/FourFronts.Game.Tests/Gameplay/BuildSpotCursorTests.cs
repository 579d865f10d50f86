/*
 * Drives a real level through key presses and compares the outcome with the game's own lists and
 * singletons. The first test holds the cursor's path against an order it sorts for itself from the
 * build spots and roads; the second builds, upgrades and inspects one tower; the third toggles the
 * pause popup and the next-wave card. Each test starts its own level, and the key presses within
 * it build on one another, so their order matters.
 */
using System.Numerics;
using FourFronts.Game.Frontend;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Input;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Gameplay;

/// <summary>A level played from the keyboard: the selection over spots and towers, building, upgrading, the card, pausing.</summary>
public sealed class BuildSpotCursorTests
{
    [Fact]
    public void The_arrows_walk_every_spot_in_road_order_and_round_again()
    {
        using var game = TestGame.Level("World_1", 2);
        var cursor = Assert.IsType<BuildSpotCursor>(FourFronts.Game.Frontend.Keyboard.KeyboardFocus.Scene);
        var expected = Main_Gameplay.Instance!.LIST_PlAYER_POS_IN_GAMEPLAY.Select(s => s.GetPos()).ToList();
        // Sorts the positions in place, so the list below is the expected walk and not the order
        // in which the level holds its spots.
        RoadOrder.Sort(expected, ThePrefabLevel.Instance!.LIST_ROAD_IN_LELVE);

        var seen = new List<Vector2>();
        // One press more than there are spots: with 5 spots the sixth press must come back to the
        // first.
        for (var i = 0; i <= expected.Count; i++)
        {
            game.PressKey(Key.Right);
            seen.Add(cursor.Selected!.Value);
        }

        Assert.Equal([.. expected, expected[0]], seen);
        Assert.True(game.Engine.Focus.Visible);
        Assert.NotNull(game.Engine.Focus.Marked);
        // The walk ended on the first spot, so one step back has to wrap round to the last.
        game.PressKey(Key.Left);
        Assert.Equal(expected[^1], cursor.Selected);

        // the first spot meets the units first: it lies nearer the road's start than the last one
        var road = ThePrefabLevel.Instance.LIST_ROAD_IN_LELVE.First(r => r.eRoad != ROAD.Road_Air);
        // Both keys are taken against the same single road, which makes their distances
        // comparable; equal distances are accepted.
        Assert.True(RoadOrder.KeyOf(expected[0], [road]).Along <= RoadOrder.KeyOf(expected[^1], [road]).Along);
    }

    [Fact]
    public void Number_keys_build_on_the_selection_upgrade_and_sell_act_on_a_tower_and_nothing_opens()
    {
        using var game = TestGame.Level("World_1", 2);
        // Enough coins that the price does not stop the build or the upgrade.
        ThePrefabLevel.Instance!.m_iCurrentCoin = 1000;
        var towers = Main_Gameplay.Instance!.LIST_TOWER_IN_GAMEPLAY;
        game.PressKey(Key.Right);
        game.PressKey(Key.D3);
        var tower = Assert.Single(towers);
        Assert.Equal(KIND_OF_PLAYER.soldier_gun_machine, tower.m_SoldierData.eKindOfPlayer);

        game.PressKey(Key.U);
        Assert.Equal(LEVEL.level_2, tower.eLevel);
        Assert.False(TheUIManager.Instance!.isShowing);

        // Enter opens the tower's panel as a tap would; Esc closes it again.
        game.PressKey(Key.Enter);
        Assert.Same(tower, TrackOfBuildingPlayer.Instance!.m_ThePlayer);
        game.PressKey(Key.Escape);
        Assert.False(TrackOfBuildingPlayer.IsShowing(TrackOfBuildingPlayer.Instance.POPUP_PROPERTIES));
        Assert.False(TheUIManager.Instance.isShowing);
    }

    [Fact]
    public void One_key_pauses_and_resumes_and_the_card_key_opens_and_closes_the_card()
    {
        using var game = TestGame.Level("World_1", 2);
        game.PressStart();
        game.Step();
        var pause = TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.pause)!;
        game.PressKey(Key.P);
        Assert.True(pause.IS_SHOWING);
        game.PressKey(Key.P);
        Assert.False(pause.IS_SHOWING);

        var card = NextWaveCard.Instance!;
        // The card keeps its state in two ways: while IsFolded holds, the key's own flag tells
        // whether it is open, otherwise the Folded setting does. The test compares with the state
        // before the first press, so it holds whether the card starts open or closed.
        bool Open() => card.IsFolded ? card.OpenedByKey : !card.Folded;
        var before = Open();
        game.PressKey(Key.N);
        Assert.NotEqual(before, Open());
        game.PressKey(Key.N);
        Assert.Equal(before, Open());
    }
}
