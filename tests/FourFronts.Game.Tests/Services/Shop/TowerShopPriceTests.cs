/*
 * Compares the price printed on a button with what a press really takes, in gems and in gold. The
 * gem tests set the level's gold to zero, so a build or an upgrade leads to the gem shop, where
 * Shown reads the label and BuyAndCheck presses the button. The fixture owns one game, which xUnit
 * creates afresh for each test case and disposes afterwards.
 */
using FourFronts.Game.Frontend;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Shop;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Platform.Input;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Services.Shop;

/// <summary>The gems the tower shop's button shows are the gems a press takes, on every way into the shop.</summary>
public sealed class TowerShopPriceTests : IDisposable
{
    /// <summary>
    /// The balance BuyAndCheck subtracts from. A test that buys more than once must restore it
    /// before each purchase.
    /// </summary>
    private const int Gems = 1000;

    /// <summary>
    /// Field initializers run before the constructor body, so the game and its player data exist
    /// when the constructor sets the gems.
    /// </summary>
    private readonly TestGame _game = TestGame.Custom(TestGame.StraightLevel());

    public TowerShopPriceTests() => TheDataManager.THE_PLAYER_DATA.iPlayerGem = Gems;

    public void Dispose() => _game.Dispose();

    private static Screen_Shop Shop => (Screen_Shop)TheUIManager.Instance!.GetPoup(TheUIManager.SCREEN.call_shop)!;

    /// <summary>
    /// Parses the label as a plain integer, so a unit or other text on it would throw. Read it
    /// before buying, because the purchase closes the shop.
    /// </summary>
    private static int Shown => int.Parse(Shop.buBuy.SceneObject.GetComponentInChildren<Text>()!.Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Presses the shop's button and checks that it took what it showed, and that it did buy.</summary>
    private void BuyAndCheck(int shown)
    {
        Assert.True(Shop.isShowing);
        // A price of zero would let the balance check pass without any gems being taken.
        Assert.True(shown > 0);
        Shop.buBuy.Click();
        _game.Step();
        Assert.Equal(Gems - shown, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.False(Shop.isShowing);
    }

    /// <summary>
    /// Built from the enum, so a new kind is tested on both paths without an edit here, and fails
    /// if the menu has no single button for it.
    /// </summary>
    public static TheoryData<KIND_OF_PLAYER, bool> BuildPaths()
    {
        var cases = new TheoryData<KIND_OF_PLAYER, bool>();
        foreach (var kind in Enum.GetValues<KIND_OF_PLAYER>())
        {
            cases.Add(kind, false); // the menu's buy button
            cases.Add(kind, true); // the number key
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(BuildPaths))]
    public void A_tower_bought_for_gems_costs_what_the_button_showed(KIND_OF_PLAYER kind, bool byKey)
    {
        TestGame.TheLevel.m_iCurrentCoin = 0;
        TheEventManager.PostEvent_InputPlayer(TestGame.Spots[0].GetPos());
        var entry = TestGame.Track.LIST_BUTTON_BUY_PLAYER.Single(e => e.m_SoldierData.eKindOfPlayer == kind);
        // The number keys follow the menu's order: index 0 is D1, index 2 is D3.
        if (byKey) _game.PressKey(Key.D1 + TestGame.Track.LIST_BUTTON_BUY_PLAYER.IndexOf(entry));
        else entry.buBuy.Click();
        _game.Step();

        var shown = Shown;
        Assert.Equal(entry.m_SoldierData.GetPriceGemToBuild(), shown);
        BuyAndCheck(shown);
        Assert.Equal(kind, Assert.Single(TestGame.Towers).eKindOfPlayer);
    }

    [Theory]
    [InlineData(false)] // the tower panel's upgrade button
    [InlineData(true)] // the U key
    public void Every_upgrade_bought_for_gems_costs_what_the_button_showed(bool byKey)
    {
        // Gold pays for the tower itself, then drops to zero so that the upgrades have to go
        // through the gem shop.
        TestGame.TheLevel.m_iCurrentCoin = 100000;
        var tower = _game.Build(KIND_OF_PLAYER.rocket);
        TestGame.TheLevel.m_iCurrentCoin = 0;
        var seen = new HashSet<int>();
        // The price belongs to the level the tower has before the upgrade. The first round asks
        // for the level_1 price and ends at level_2; the last starts just below level_7.
        for (var level = LEVEL.level_1; level < LEVEL.level_7; level++)
        {
            TheDataManager.THE_PLAYER_DATA.iPlayerGem = Gems;
            TheEventManager.PostEvent_InputPlayer(tower.POS);
            if (byKey) _game.PressKey(Key.U);
            else TestGame.Track.buUpgradePlayer.Click();
            _game.Step();

            var shown = Shown;
            Assert.Equal(tower.m_SoldierData.GetPriceGemToUpdate(level), shown);
            seen.Add(shown);
            BuyAndCheck(shown);
            Assert.Equal(level + 1, tower.eLevel);
        }

        // a label stuck on one value would show the same number at every level
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void The_tower_panels_upgrade_and_sale_prices_are_the_gold_taken_and_paid()
    {
        TestGame.TheLevel.m_iCurrentCoin = 100000;
        var tower = _game.Build(KIND_OF_PLAYER.cannon);
        static string Caption(Button button) => button.SceneObject.GetComponentInChildren<Text>()!.Value;
        for (var level = LEVEL.level_1; level < LEVEL.level_4; level++)
        {
            TheEventManager.PostEvent_InputPlayer(tower.POS);
            // Taken before the press, so the difference is the cost of this one upgrade.
            var gold = TestGame.TheLevel.m_iCurrentCoin;
            Assert.Equal(TowerInfoText.Price(tower.m_SoldierData.GetPriceToUpgrade(level)), Caption(TestGame.Track.buUpgradePlayer));
            TestGame.Track.buUpgradePlayer.Click();
            Assert.Equal(gold - tower.m_SoldierData.GetPriceToUpgrade(level), TestGame.TheLevel.m_iCurrentCoin);
        }

        // Read after the last upgrade without selecting the tower again, so the panel must have
        // refreshed its sale price itself. The gold received is formatted the same way and
        // compared as text.
        var shown = Caption(TestGame.Track.buSellPlayer);
        var before = TestGame.TheLevel.m_iCurrentCoin;
        TestGame.Track.buSellPlayer.Click();
        Assert.Equal(shown, TowerInfoText.Price(TestGame.TheLevel.m_iCurrentCoin - before));
    }
}
