/*
 * Checks what the soldier panels show, how level and amount are limited, and what a purchase
 * changes in the profile and sends to the backend. Shop builds a fixture with a given roster and
 * purse, and Open brings up the information and buy panels for one soldier, so the tests start
 * from an open shop. Most then call the menu's or the panel's methods directly; the holding test
 * moves a simulated mouse over the real button.
 */
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>The soldier information and buy panels on the game scene, pressed through the UI where holding matters.</summary>
[Collection(ProfileCollection.Name)]
public class SoldierPurchaseTests
{
    private const int Swordsman = 0, Spearman = 5;

    // Swordsman costs 100 a squad at level 1 and 150 at level 2 in the shipped tables.
    private static MenuFixture Shop(int gold, params (int Id, int Level, int Position)[] roster)
    {
        // The roster goes in while the fixture is being prepared; the gold is set afterwards, and
        // the log is cleared last so that only the test's own pushes are counted.
        var f = new MenuFixture(gc => MenuFixture.Roster(gc, roster));
        f.Profile.Gold = gold;
        f.Backend.Sent.Clear();
        return f;
    }

    private static UiHome Open(MenuFixture f, int soldier, int level = 1)
    {
        var home = f.Menu._UiHome;
        // An owned soldier opens with its highest-level record and the level argument is ignored.
        // With none owned, a makeshift record with id 0 at that level lets the panel open.
        var record = f.Profile.GetDisposeSoliderWithLevelMax(soldier) ?? new DisposeSolider(0, soldier, level);
        var card = f.Menu._UiCardCtl.CardSoldierUnPool(f.Scene.UiRoot)!;
        card.InnitCard(Card.InWhere.MainMenu, f.Profile.GetDataCharacter(soldier)!, record);
        // The card serves only to open the panel, so it is hidden and does not lie over the UI.
        card.GameObject.SetActive(false);
        f.Menu.ActivePnlSoldierInform(card, record, card.FrameName, "");
        f.Menu.ActivePnlBuySoldier();
        f.Host.Step(2);
        return home;
    }

    /// <summary>
    /// Searches the whole panel by object name, so renaming a button in the layout breaks the tests
    /// that press it.
    /// </summary>
    private static Widget Button(MenuFixture f, string name) => f.Menu._UiHome._PnlSoldierInform!.Transform.FindDeep(name)!.GameObject.GetComponent<Widget>()!;

    [Fact]
    public void The_information_shows_the_soldier_its_building_and_its_stats_in_invariant_text()
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so "141.6" would come out as "141,6" if the panel
        // formatted with the current culture. The finally block restores the setting for whatever
        // runs next on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var f = Shop(1000, (Swordsman, 2, -1), (Swordsman, 1, -1), (1, 1, -1));
            var home = Open(f, Swordsman);
            Assert.Equal(["Swordsman", "(*)Mua ở nhà Barracks lv1", "HP: 141.6", "Atk: 16.52", "Def: 1.25", "Atk speed: 1", "Amount: 3", "Buy 150"],
                new[] { home._TxtNameSoldier, home._TxtSuggestSoldier, home._TxtHeathSoldier, home._TxtAttackSoldier, home._TxtArmorSoldier,
                    home._TxtSpeedAttackSoldier, home._TxtAmountSoldier, home._TxtCostSoldier }.Select(l => l!.Text));
            // The list holds the player's two Swordsmen; the one opened is selected.
            Assert.Equal([2, 1], f.Menu._UiCardCtl.AllCardSoldierCurrent.Select(c => c.Level));
            Assert.Same(f.Menu._UiCardCtl.GetCardSolider(0), home._CardCurrentMainMenu);
            // The highest level owned is preselected, 2 of 2. At 150 a squad, 1000 gold pays for
            // six (900), and the amount starts at zero.
            Assert.Equal(("2/2", "0/6"), (home._TxtBuyLevelMax!.Text, home._TxtBuyAmountMax!.Text));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Level_and_amount_stay_within_what_is_owned_and_what_the_gold_pays_for()
    {
        // The one soldier owned is of another kind, so it does not raise the level open to
        // Swordsmen.
        using var f = Shop(250, (1, 1, -1));
        var home = Open(f, Swordsman);
        // None owned: level 1 only.
        f.Menu.NextLevelBuySoldier();
        Assert.Equal((1, 1), (home.LevelCurrentSoldierBuy, home.MaxLevelSoldierInformBuy));
        for (int i = 0; i < 4; i++) home.NextAmountBuySoldier();
        // 250 gold at 100 each pays for two. Four presses therefore stop at 2 with a cost of 200,
        // and four presses back stop at 0 without going negative.
        Assert.Equal((2, 2, 200), (home.CurrentBuyAmountSoldier, home.MaxCanBuySoldier, home.CostMustPaySoldierCurrent));
        for (int i = 0; i < 4; i++) home.PreviousAmountBuySoldier();
        Assert.Equal((0, "0/2", 0f), (home.CurrentBuyAmountSoldier, home._TxtBuyAmountMax!.Text, home._SpriteBuyfillAmount!.FillAmount));
    }

    [Fact]
    public void A_dearer_level_lowers_the_amount_to_what_the_gold_pays_for()
    {
        using var f = Shop(300, (Swordsman, 2, -1));
        var home = Open(f, Swordsman);
        // At level 1, 300 gold buys three at 100. Stepping up to 150 lowers the limit to two, so
        // the chosen three become two and the total is again 300.
        f.Menu.PreviousLevelBuySoldier();
        for (int i = 0; i < 3; i++) home.NextAmountBuySoldier();
        Assert.Equal((1, 3, "300"), (home.LevelCurrentSoldierBuy, home.CurrentBuyAmountSoldier, home._TxtAllCostMustPay!.Text));
        f.Menu.NextLevelBuySoldier();
        Assert.Equal((2, 2, 2, "300"), (home.LevelCurrentSoldierBuy, home.CurrentBuyAmountSoldier, home.MaxCanBuySoldier, home._TxtAllCostMustPay.Text));
    }

    /// <summary>
    /// At 60 frames a second, 45 frames are 0.75 s: one step on the press, then steps at about 0.5,
    /// 0.6 and 0.7 s, four in all. With 450 gold the limit of three cuts in first, and 20 frames
    /// end before the repeat begins.
    /// </summary>
    [Theory]
    // gold (price 150 at level 2), frames held → amount
    [InlineData(100000, 45, 4)]
    [InlineData(450, 45, 3)]
    [InlineData(100000, 20, 1)]
    public void Holding_more_steps_once_then_every_tenth_of_a_second_after_half_a_second(int gold, int frames, int amount)
    {
        using var f = Shop(gold, (Swordsman, 2, -1));
        var home = Open(f, Swordsman);
        f.Host.MoveMouse(MenuFixture.At(Button(f, "BtnAmountMore")));
        f.Host.SetButton(0, true);
        f.Host.Step(frames);
        // Let go somewhere else: the release still reaches the button and the steps stop.
        f.Host.MoveMouse(new System.Numerics.Vector2(20, 20));
        f.Host.Step();
        f.Host.SetButton(0, false);
        // Another second would add about ten steps if the repeat were still running; the amount
        // and the emptied coroutine field show that it ended.
        f.Host.Step(60);
        Assert.Equal(amount, home.CurrentBuyAmountSoldier);
        Assert.Null(home.CoroPressBuyAmountSoldier);
    }

    [Fact]
    public void Accepting_buys_the_chosen_amount_at_the_chosen_level_and_sends_the_cards_once()
    {
        using var f = Shop(1000, (Swordsman, 2, -1), (1, 1, -1));
        var home = Open(f, Swordsman);
        for (int i = 0; i < 3; i++) home.NextAmountBuySoldier();
        f.Menu.BuySoldierAccept();

        Assert.Equal(1000 - 3 * 150, f.Profile.Gold);
        var swordsmen = f.Profile.dataUserDisposeTroop.disposeSoliders.Where(s => s.idSolider == Swordsman).ToList();
        // The roster took ids 0 and 1, the second for the other soldier, so the three bought cards
        // carry on from 2.
        Assert.Equal([0, 2, 3, 4], swordsmen.Select(s => s.idDisposeSolider));
        Assert.All(swordsmen, s => Assert.Equal(2, s.levelSolider));
        Assert.Equal(4, f.Menu._UiCardCtl.AllCardSoldierCurrent.Count);
        // After the purchase the amount returns to zero and the limit is worked out again: 550
        // gold at 150 each pays for three.
        Assert.Equal((0, 3), (home.CurrentBuyAmountSoldier, home.MaxCanBuySoldier));
        var push = Assert.Single(f.Backend.Pushes);
        // Three cards travel in one push, made up of the same keys as the profile's soldier slice.
        Assert.Equal(f.Profile.BuildSlice(TypePushData.Soldier)!.Keys, push.Keys);
        // Bought cards take the free cells of the grid (the first open ones, 2, 3 and 4 on the early levels), in the record only.
        Assert.Contains("\"2_0_2_2_0\"", (string)push[GameController.Keys.DisposeSolider]);
    }

    [Fact]
    public void A_soldier_its_building_has_not_unlocked_is_not_sold_and_says_where_it_is()
    {
        // Gold is plentiful here, so the building is what refuses the sale; the notice names the
        // Barracks level needed.
        using var f = Shop(1000, (Swordsman, 1, -1));
        var home = Open(f, Spearman);
        home.NextAmountBuySoldier();
        f.Menu.BuySoldierAccept();
        Assert.Equal("(*)Mua ở nhà Barracks lv3", f.Menu._UiNotification._TxtNotifi!.Text);
        Assert.Equal(1000, f.Profile.Gold);
        Assert.Single(f.Profile.dataUserDisposeTroop.disposeSoliders);
        Assert.Empty(f.Backend.Pushes);
    }

    [Fact]
    public void A_price_of_nothing_never_divides()
    {
        using var log = Log.Capture();
        // A price of 0 yields a limit of 0 and an error in the log. The capture has to be open
        // before the call to catch that entry.
        Assert.Equal(0, UiHome.MaxFor(500, 0, 3, 1));
        Assert.Contains(log.Texts(LogChannel.Error), t => t.Contains("price 0", StringComparison.Ordinal));
    }
}
