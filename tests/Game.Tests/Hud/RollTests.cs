/*
 * Exercises the in-battle roll panel against a battle set up by Deploy, whose tuples read as
 * soldier type, level and grid cell. A test opens the panel through the menu, optionally picks an
 * option, buys with BuyCardRoll, and then reads the outcome from three places: the profile (gold,
 * roll count, roster), the HUD state that Panels returns, and the logged or notified text.
 * ActivePnlRollCardSoldier is a toggle, so the number of calls decides whether the panel ends open
 * or shut. The class belongs to a shared xUnit collection, so its tests run one after another with
 * the others in it.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Hud.HudFixture;

namespace QuietLantern.Game.Tests.Hud;

/// <summary>The in-battle roll: the options offered, prices and odds, buying a soldier into the roster and onto the grid.</summary>
[Collection(ProfileCollection.Name)]
public class RollTests
{
    /// <summary>
    /// The rows straddle the threshold: 14 rolls still offer one option, 15 offer four. The count
    /// is written to the profile through prepare, as part of the deployment, so the panel already
    /// finds it when it first opens.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(14, 1)]
    [InlineData(15, 4)]
    public void Only_the_first_option_is_offered_until_more_than_fourteen_rolls_were_made(int rolls, int offered)
    {
        using var f = Deploy(3, [(0, 1, 3)], prepare: gc => gc.IndexRollCardSoldier = rolls);
        f.Menu.ActivePnlRollCardSoldier();
        var hud = Panels(f);
        Assert.True(hud._PnlRollCardSoldier!.ActiveSelf);
        Assert.Equal(offered, hud.ListCardRoll.Count(o => o.ActiveSelf));
        Assert.True(f.Menu._UiMainMenu._PnlCoin!.ActiveSelf);
        // The second call closes the panel, and the coin panel of the main menu has to go with it.
        f.Menu.ActivePnlRollCardSoldier();
        Assert.False(hud._PnlRollCardSoldier.ActiveSelf);
        Assert.False(f.Menu._UiMainMenu._PnlCoin.ActiveSelf);
    }

    /// <summary>
    /// Twenty rolls put the player past the threshold, so the second option is on offer. Selecting
    /// it must switch price, odds and level together to those of level 2.
    /// </summary>
    [Fact]
    public void An_option_shows_its_price_and_its_odds_by_colour()
    {
        using var f = Deploy(3, [(0, 1, 3)], prepare: gc => gc.IndexRollCardSoldier = 20);
        f.Menu.ActivePnlRollCardSoldier();
        f.Menu.SelectCard2();
        var hud = Panels(f);
        var odds = f.Profile.GetDataPercentRandomInSummonSoldierInGamePlay(2)!.percentRandomInSummonCards;
        string P(int k) => odds[k].Percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        // The first three labels carry a colour name before the figure, while the fourth is the
        // bare percentage. Formatting with the invariant culture keeps the decimal sign the same
        // on every machine.
        Assert.Equal(["Common " + P(0), "Rare " + P(1), "Epic " + P(2), P(3)], hud._ListTxtPercent.Select(l => l.Text));
        Assert.Equal((2, f.Profile.GetCoinNeedToRollSoldier(2)), (hud.LevelSoldierCurrent, hud.CoinNeedRollSoldier));
        Assert.All(hud._TxtCoinNeedOpenCard, l => Assert.Equal(hud.CoinNeedRollSoldier.ToString(System.Globalization.CultureInfo.InvariantCulture), l.Text));
    }

    [Fact]
    public void A_roll_with_exactly_the_price_buys_a_soldier_onto_a_free_cell_reveals_it_and_raises_the_price()
    {
        using var f = Deploy(3, [(0, 1, 3)]);
        f.Menu.ActivePnlRollCardSoldier();
        var hud = Panels(f);
        int price = hud.CoinNeedRollSoldier;
        // Gold equal to the price is the boundary case: the purchase must go through and leave
        // exactly 0.
        f.Profile.Gold = price;
        // The push count is noted and the mission steps are cleared before buying, so that what
        // opening the panel caused is not credited to the purchase.
        int pushes = f.Backend.Pushes.Count;
        f.Missions.Steps.Clear();
        f.Menu.BuyCardRoll();
        Assert.Equal(0, f.Profile.Gold);
        Assert.Equal(1, f.Profile.IndexRollCardSoldier);
        var record = f.Profile.dataUserDisposeTroop.disposeSoliders[^1];
        // The deployed soldier holds cell 3, so the new one, with record id 1 and level 1, lands
        // on cell 2, the lowest open cell.
        Assert.Equal((1, 1, 2), (record.idDisposeSolider, record.levelSolider, record.position));
        Assert.True(f.Profile.IsSoldierUnLock(record.idSolider));
        // Assert.Same demands the very record of the roster on the grid, not an equal copy, so
        // later changes to it show in both.
        Assert.Same(record, ManagerOf(f).groundController1!.groundUnits[2].squad!.disposeSolider);
        Assert.True(hud._PnlShowCardOpen!.ActiveSelf);
        Assert.True(hud.AllTweenUiShowOpenCard[UiGamePlay.RevealRollElement].GameObject.ActiveSelf);
        Assert.Equal(UiGamePlay.RollCardAt, ((Platform.UI.UiTweenPosition)hud.AllTweenUiShowOpenCard[UiGamePlay.RevealCardMove]).To);
        // The table's price for level 1 at zero rolls is the yardstick: after one purchase the HUD
        // must ask for more than that.
        var row = f.Profile.allDataAsset.GetCoinNeedToRollSoldier(1, 0);
        Assert.Equal(f.Profile.GetCoinNeedToRollSoldier(1), hud.CoinNeedRollSoldier);
        Assert.True(hud.CoinNeedRollSoldier > row);
        Assert.Contains((TypeDataMission.OpenSoldier, 1, 0), f.Missions.Steps);
        var soldierSlice = f.Profile.BuildSlice(TypePushData.Soldier)!.Keys;
        // Skipping the earlier pushes leaves those of the purchase, and exactly one of them may
        // carry the soldier slice.
        Assert.Single(f.Backend.Pushes.Skip(pushes), p => p.Keys.SequenceEqual(soldierSlice));
    }

    [Fact]
    public void A_roll_short_of_gold_only_says_so()
    {
        using var f = Deploy(3, [(0, 1, 3)]);
        f.Menu.ActivePnlRollCardSoldier();
        // One coin below the price is the nearest failing amount. The roster must keep its single
        // deployed soldier and the reveal panel must stay shut.
        f.Profile.Gold = Panels(f).CoinNeedRollSoldier - 1;
        f.Menu.BuyCardRoll();
        Assert.Equal(NoticeTexts.NotEnoughGold, f.Menu._UiNotification._TxtNotifi!.Text);
        Assert.Single(f.Profile.dataUserDisposeTroop.disposeSoliders);
        Assert.False(Panels(f)._PnlShowCardOpen!.ActiveSelf);
    }

    [Fact]
    public void A_roll_with_every_open_cell_taken_adds_the_soldier_unplaced()
    {
        // These nine cells are the whole open area in this battle, three in each of three rows.
        // With a soldier on each, the tenth is still bought but gets position -1, the mark of an
        // unplaced record.
        int[] cells = [2, 3, 4, 9, 10, 11, 16, 17, 18];
        using var f = Deploy(3, cells.Select(c => (0, 1, c)).ToArray());
        f.Menu.ActivePnlRollCardSoldier();
        f.Menu.BuyCardRoll();
        Assert.Equal(-1, f.Profile.dataUserDisposeTroop.disposeSoliders[^1].position);
        Assert.Equal(10, f.Profile.dataUserDisposeTroop.disposeSoliders.Count);
    }

    [Fact]
    public void With_no_owned_colour_in_the_odds_the_roll_takes_nothing_counts_nothing_and_shows_nothing()
    {
        using var f = Deploy(3, [(0, 1, 3)]);
        var owned = f.Profile.ListColorSoldierHaveCurrent();
        var missing = Enum.GetValues<ColorSoldier>().First(c => !owned.Contains(c));
        // The odds of the first option are replaced by a single entry giving 100 percent to a
        // colour the player lacks, so the draw cannot find a candidate.
        f.Profile.allDataAsset.ListPercentRandomSummonSoldierInGamePlay[0].percentRandomInSummonCards =
            [new PercentRandomInSummonCard(TypeCard.Soldier, 100, (int)missing)];
        f.Menu.ActivePnlRollCardSoldier();
        int gold = f.Profile.Gold;
        using var log = Log.Capture();
        f.Menu.BuyCardRoll();
        // Gold, roll count and roster size are compared together: a failed draw must not charge
        // the player or move the price on.
        Assert.Equal((gold, 0, 1), (f.Profile.Gold, f.Profile.IndexRollCardSoldier, f.Profile.dataUserDisposeTroop.disposeSoliders.Count));
        Assert.False(Panels(f)._PnlShowCardOpen!.ActiveSelf);
        Assert.Contains(log.Texts(LogChannel.Warning), t => t.Contains("no soldier of a colour the player owns", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_the_roll_while_paused_lets_time_run_and_the_selection_is_kept_between_openings()
    {
        using var f = Deploy(3, [(0, 1, 3)], prepare: gc => gc.IndexRollCardSoldier = 15);
        Time.TimeScale = 0;
        f.Menu.ActivePnlRollCardSoldier();
        Assert.Equal(1f, Time.TimeScale);
        f.Menu.SelectCard3();
        // Two toggles close and reopen the panel. The selection must survive as index 2, which
        // stands for level 3 because the index counts from zero.
        f.Menu.ActivePnlRollCardSoldier();
        f.Menu.ActivePnlRollCardSoldier();
        Assert.Equal((2, 3), (Panels(f).indexSelectCurrent, Panels(f).LevelSoldierCurrent));
    }

    [Fact]
    public void The_option_centred_by_the_scroll_is_selected_and_one_named_by_no_number_is_logged()
    {
        using var f = Deploy(3, [(0, 1, 3)], prepare: gc => gc.IndexRollCardSoldier = 15);
        f.Menu.ActivePnlRollCardSoldier();
        var hud = Panels(f);
        f.Host.Step(2);
        hud._centerOnChild!.CenterOn(hud.ListCardRoll[3].Transform);
        Assert.True(f.Host.RunUntil(() => hud.indexSelectCurrent == 3, 3));
        Assert.True(hud._BtnRoll!.ActiveSelf);
        // An option's star level is read from its object's name, so a name that is not a number
        // cannot be selected: the index stays at 3 and a warning is logged.
        hud.ListCardRoll[1].Name = "two";
        using var log = Log.Capture();
        hud._centerOnChild.CenterOn(hud.ListCardRoll[1].Transform);
        f.Host.RunFor(2);
        Assert.Equal(3, hud.indexSelectCurrent);
        Assert.Contains(log.Texts(LogChannel.Warning), t => t.Contains("named by no star level", StringComparison.Ordinal));
    }
}
