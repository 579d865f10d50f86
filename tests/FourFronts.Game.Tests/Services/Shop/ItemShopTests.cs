/*
 * Opens the item shop popup over a started level, presses its buttons and compares gems, stock,
 * labels and the saved record with what the pack's own data promises. Prices and amounts are read
 * from the pack, so most checks survive a change of the catalogue. The later tests look at the
 * game status instead: opening the shop pauses a level in play, closing it resumes, and a defeat
 * must pass through unchanged. Open and Entry are the way in, and both need a running game.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Shop;
using FourFronts.Game.Tests.Gameplay;
using FourFronts.Game.Towers.Skills;
using static FourFronts.Game.Gameplay.TheGameStatus;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Services.Shop;

/// <summary>The item shop: it sells packs for gems, refuses when gems are short, and holds the level meanwhile.</summary>
public sealed class ItemShopTests
{
    private static Screen_ItemShop Open()
    {
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.shop_items);
        return (Screen_ItemShop)TheUIManager.Instance.GetPoup(TheUIManager.SCREEN.shop_items)!;
    }

    /// <summary>
    /// Finds the row that sells the given item. Single throws if the shop has no such row or sells
    /// the item twice.
    /// </summary>
    private static TrackItemInShop Entry(Screen_ItemShop shop, SUPPORT item)
    {
        var entries = new List<TrackItemInShop>();
        shop.SceneObject.GetComponentsInChildren(entries);
        return entries.Single(e => e.m_ItemInShop.eSupport == item);
    }

    /// <summary>
    /// Starts from 5 items and 60 gems, so the pack must cost at most 60 for the purchase to go
    /// through. The expected values are then 60 minus the price and 5 plus the pack's amount, in
    /// memory, on the labels and on disk.
    /// </summary>
    [Fact]
    public void A_pack_says_what_it_does_costs_its_gems_adds_its_items_is_saved_at_once_and_is_confirmed()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var player = TheDataManager.THE_PLAYER_DATA;
        player.SetSupporter(SUPPORT.freeze, 5);
        player.iPlayerGem = 60;
        var shop = Open();
        game.Step();
        var freeze = Entry(shop, SUPPORT.freeze);
        var pack = freeze.m_ItemInShop;
        Assert.Equal("Cryo Shells", freeze.txtName!.Value);
        Assert.Equal("BUY " + pack.iValueToAdd, freeze.txtValueToAdd!.Value);
        Assert.Equal("YOU HAVE 5", freeze.txtOwned!.Value);
        Assert.Equal("Slows every enemy to 35 % speed for 6 s.", freeze.txtEffect!.Value);
        Assert.Equal("", shop.txtBought!.Value);

        freeze.buBuy.Click();

        Assert.Equal(60 - pack.iGemPrice, player.iPlayerGem);
        Assert.Equal(5 + pack.iValueToAdd, player.GetSupporter(SUPPORT.freeze));
        Assert.Equal("YOU HAVE " + (5 + pack.iValueToAdd), freeze.txtOwned.Value);
        Assert.Equal($"BOUGHT {pack.iValueToAdd} CRYO SHELLS FOR {pack.iGemPrice} GEMS. YOU HAVE {5 + pack.iValueToAdd}.", shop.txtBought.Value);
        // Read straight after the click with no step, so the purchase has to save by itself.
        var saved = TestGame.SavedRecord(game);
        Assert.Equal((60 - pack.iGemPrice, 5 + pack.iValueToAdd), (saved.iPlayerGem, saved.iNumberOfSupport_Freeze));
        Assert.Equal(pack.iGemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), freeze.txtGemPrice!.Value);
        Assert.Single(game.Analytics.Events, e => e is { Name: "BUY_ITEMS", Parameter: "item", Text: "freeze" });
        // The skill bar of the level behind the shop must show the new stock too, not just the
        // shop's own row.
        var slot = TheSkillManager.Instance!.LIST_UI_SUPPORT.Single(s => s.eSupporter == SUPPORT.freeze);
        Assert.Equal((5 + pack.iValueToAdd).ToString(System.Globalization.CultureInfo.InvariantCulture), slot.txtValue.Value);
    }

    [Fact]
    public void With_too_few_gems_the_shop_refuses_with_the_notice_and_changes_nothing()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var player = TheDataManager.THE_PLAYER_DATA;
        var shop = Open();
        game.Step();
        var airStrike = Entry(shop, SUPPORT.home_defense);
        // One gem short is the tightest refusal. The random test below covers the other side,
        // where a balance equal to the price is enough.
        player.iPlayerGem = airStrike.m_ItemInShop.iGemPrice - 1;
        var stock = player.GetSupporter(SUPPORT.home_defense);

        airStrike.buBuy.Click();

        Assert.Equal(airStrike.m_ItemInShop.iGemPrice - 1, player.iPlayerGem);
        Assert.Equal(stock, player.GetSupporter(SUPPORT.home_defense));
        Assert.True(NoteBox.Find()!.isShowing);
        Assert.Equal("NOT ENOUGHT GEM! DO YOU WANT MORE?", NoteBox.Find()!.txtContent.Value);
        Assert.DoesNotContain(game.Analytics.Events, e => e.Name == "BUY_ITEMS");
    }

    /// <summary>
    /// Plays 60 random presses against a small model: gems and stock hold what the player should
    /// own, and the real data must agree after each press. The fixed seed makes a failure
    /// repeatable.
    /// </summary>
    [Fact]
    public void No_sequence_of_presses_spends_gems_without_delivering_and_gems_never_go_negative()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        var player = TheDataManager.THE_PLAYER_DATA;
        var shop = Open();
        game.Step();
        var entries = new List<TrackItemInShop>();
        shop.SceneObject.GetComponentsInChildren(entries);
        var draw = new Random(5);
        player.iPlayerGem = 130;
        var gems = player.iPlayerGem;
        // Starting stock for each item on sale. ToDictionary throws if two rows sell the same
        // item, which would make the model ambiguous.
        var stock = entries.ToDictionary(e => e.m_ItemInShop.eSupport, e => player.GetSupporter(e.m_ItemInShop.eSupport));

        for (var press = 0; press < 60; press++)
        {
            // A refused purchase leaves the notice up and an earlier round may have closed the
            // shop, so both are put right before the next press.
            if (NoteBox.Find() is { isShowing: true } note) note.buClose!.Click();
            if (!shop.isShowing) Open();
            var entry = entries[draw.Next(entries.Count)];
            // About one round in four adds 15 gems, so the run keeps mixing purchases with
            // refusals. The model takes over the balance after this gift and before the press.
            if (draw.Next(4) == 0) player.iPlayerGem += 15;
            gems = player.iPlayerGem;
            entry.buBuy.Click();
            var item = entry.m_ItemInShop;
            if (gems >= item.iGemPrice)
            {
                gems -= item.iGemPrice;
                stock[item.eSupport] += item.iValueToAdd;
            }

            Assert.Equal(gems, player.iPlayerGem);
            Assert.True(player.iPlayerGem >= 0);
            // Checks every item, not just the one pressed, so a pack delivered to the wrong item
            // is caught.
            foreach (var (kind, count) in stock) Assert.Equal(count, player.GetSupporter(kind));
            if (draw.Next(5) == 0) shop.buClose!.Click();
            game.Step();
        }

        var saved = TestGame.SavedRecord(game);
        Assert.Equal(stock[SUPPORT.coinX2], saved.iNumberOfSupport_CoinX2);
        Assert.Equal(stock[SUPPORT.level_up], saved.iNumberOfSupport_LevelUp);
    }

    /// <summary>
    /// Two passes over the same shop. From Playing, it must switch to WaittingUser and return to
    /// Playing inside the close click. From Losing, neither opening nor closing may touch the
    /// status, or a lost level would start running again.
    /// </summary>
    [Fact]
    public void The_shop_holds_a_playing_level_and_gives_it_back_and_leaves_a_defeat_as_it_is()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        game.PressStart();
        game.Step();
        Assert.Equal(GAME_STATUS.Playing, Status.m_eGamestatus);
        var shop = Open();
        game.Step();
        Assert.Equal(GAME_STATUS.WaittingUser, Status.m_eGamestatus);
        shop.buClose!.Click();
        Assert.Equal(GAME_STATUS.Playing, Status.m_eGamestatus);
        Assert.False(shop.isShowing);

        GameStatusTests.AddPopup(TheUIManager.SCREEN.gameover);
        Status.m_eGamestatus = GAME_STATUS.Losing;
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.gameover);
        Open();
        Assert.Equal(GAME_STATUS.Losing, Status.m_eGamestatus);
        shop.buClose.Click();
        Assert.Equal(GAME_STATUS.Losing, Status.m_eGamestatus);
    }

    /// <summary>
    /// Stages a defeat after three seconds of play, then opens the shop on top of it, buys and
    /// closes. Revive must still bring back both halves of a running level: the status Playing and
    /// a time scale of 1.
    /// </summary>
    [Fact]
    public void A_purchase_made_from_the_defeat_screen_does_not_stall_the_revive_that_follows()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        game.PressStart();
        game.StepSeconds(3f);
        Status.m_eGamestatus = GAME_STATUS.Losing;
        TheUIManager.Instance!.ShowPopup(TheUIManager.SCREEN.gameover);
        game.Step();
        var shop = Open();
        game.Step();
        // Set after the shop has opened, so the purchase is judged by the balance at the press.
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 100;
        Entry(shop, SUPPORT.coinX2).buBuy.Click();
        shop.buClose!.Click();
        game.Step();

        Main_Gameplay.Instance!.Revive();
        game.StepSeconds(2f);

        Assert.Equal(GAME_STATUS.Playing, Status.m_eGamestatus);
        Assert.Equal(1f, TheDataManager.TIME_SCALE);
    }

    /// <summary>
    /// Reads the status of the game now running at each use, so it is valid only while a test holds
    /// one open.
    /// </summary>
    private static TheGameStatus Status => TestGame.Status;
}
