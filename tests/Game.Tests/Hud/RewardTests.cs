/*
 * Checks how gifts reach the profile and how they are shown. GetGift takes a list of gifts,
 * credits the sound ones, logs and skips the unsound ones, and fills the grid of one of two
 * panels, chosen by its last argument. GetGiftSoldier and GetGiftHero instead add a single card
 * and open the card reveal in the battle UI. Soldiers and heroes become roster records with
 * running ids, while currencies and tickets change counters that the bag lists. Each test builds
 * its own scene, and Scene's callback sets the profile up before the menus are used.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Tests.Hud;

/// <summary>The one reward path: paying gifts into the profile, the two reward panels, the bag and the card reveal.</summary>
[Collection(ProfileCollection.Name)]
public class RewardTests
{
    private static MenuFixture Scene(Action<GameController>? prepare = null) => new(prepare, realBattlePanels: true);

    private static UiGiftPanel2 Rewards(MenuFixture f) => f.Menu._uiGiftPanel2;

    [Fact]
    public void A_soldier_gift_of_three_adds_three_cards_with_consecutive_ids_and_shows_three_cards()
    {
        using var f = Scene(gc => MenuFixture.Roster(gc, (0, 1, -1), (1, 1, -1)));
        // A Gift is made of kind, id, quality, level and amount, so this is one gift of three
        // soldiers with id 2 at level 3.
        f.Menu.GetGift([new Gift(TypeItem.Soldier, 2, 0, 3, 3)], true, true, true);
        var roster = f.Profile.dataUserDisposeTroop.disposeSoliders;
        // Ids continue from the two soldiers already held, giving 2, 3 and 4. The amount becomes
        // separate records, not a count on one record.
        Assert.Equal([(2, 2, 3), (3, 2, 3), (4, 2, 3)], roster.Skip(2).Select(s => (s.idDisposeSolider, s.idSolider, s.levelSolider)));
        Assert.Equal(3, Rewards(f)._GridParentGift2!.GameObject.GetComponentsInChildren<CardSoldier>().Count);
        Assert.True(Rewards(f)._PnlUiGift2!.ActiveSelf);
        Assert.False(Rewards(f)._PnlUiGift!.ActiveSelf);
    }

    [Fact]
    public void A_hero_gift_always_arrives_at_level_1_with_its_quality_and_a_random_one_is_any_hero()
    {
        using var f = Scene();
        // An id of -1 asks for a random hero. The first gift requests level 5 to show that the
        // level is ignored for heroes, and the amounts 1 + 4 give the five records below.
        f.Menu.GetGift([new Gift(TypeItem.Hero, 2, (int)QualityHero.Red, 5, 1), new Gift(TypeItem.Hero, -1, (int)QualityHero.Blue, 1, 4)], false, true, false);
        var heroes = f.Profile.dataUserDisposeTroop.disposeHeros;
        Assert.Equal(5, heroes.Count);
        Assert.Equal((2, (int)QualityHero.Red, 1), (heroes[0].idHero, heroes[0].qualityHero, heroes[0].levelHero));
        // The random picks cannot be predicted, so only their range is checked: a valid id is an
        // index below the number of heroes.
        Assert.All(heroes, h => Assert.InRange(h.idHero, 0, f.Profile.AllDataHero.Count - 1));
        // The numbering runs on across both gifts of the same call.
        Assert.Equal([0, 1, 2, 3, 4], heroes.Select(h => h.idDisposeHero));
    }

    /// <summary>
    /// The enlargement depends on the panel, 1.25 on the second and 1.5 on the first, and it
    /// applies to exactly one gift. With two gifts both grids stay at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1.25f)]
    [InlineData(false, 1, 1.5f)]
    [InlineData(true, 2, 1f)]
    [InlineData(false, 2, 1f)]
    public void A_single_gift_is_shown_larger_on_either_panel(bool second, int gifts, float scale)
    {
        using var f = Scene();
        int gold = f.Profile.Gold;
        var list = Enumerable.Range(0, gifts).Select(_ => new Gift(TypeItem.Gold, 0, 0, 0, 100)).ToList();
        f.Menu.GetGift(list, true, true, second);
        Assert.Equal(gold + 100 * gifts, f.Profile.Gold);
        // The two panels have separate grids, so the scale and the cells must be read from the one
        // that was asked for.
        var grid = second ? Rewards(f)._GridParentGift2! : Rewards(f)._GridParentGfit!;
        Assert.Equal(scale, grid.Transform.LocalScale.X);
        Assert.Equal(gifts, grid.GameObject.GetComponentsInChildren<ItemInBag>().Count);
        Assert.Equal(second, Rewards(f)._PnlUiGift2!.ActiveSelf);
        Assert.Equal(!second, Rewards(f)._PnlUiGift!.ActiveSelf);
    }

    [Fact]
    public void Rewards_while_the_first_panel_is_shown_close_the_panels_and_are_paid_all_the_same()
    {
        using var f = Scene();
        f.Menu.GetGift([new Gift(TypeItem.Diamond, 0, 0, 0, 5)], true, true, false);
        // Read after the first gift has been paid, so the 7 below belong to the second call alone.
        int diamonds = f.Profile.Diamond;
        // This asks for the second panel while the first is open. The call acts as a close, so
        // neither panel is left showing, but the payment does not depend on that.
        f.Menu.GetGift([new Gift(TypeItem.Diamond, 0, 0, 0, 7)], true, true, true);
        Assert.Equal(diamonds + 7, f.Profile.Diamond);
        Assert.False(Rewards(f)._PnlUiGift!.ActiveSelf);
        Assert.False(Rewards(f)._PnlUiGift2!.ActiveSelf);
    }

    [Fact]
    public void Each_kind_is_credited_where_it_belongs_and_stones_the_second_scroll_and_none_only_show()
    {
        using var f = Scene();
        var gc = f.Profile;
        var before = (gc.SpinTicket, gc.X2GoldTicket, gc.ScrollSummonHero, gc.ExpStone, gc.OtherSummonHero);
        f.Menu.GetGift(
        [
            new Gift(TypeItem.SpinTicket, 0, 0, 0, 2), new Gift(TypeItem.TicketGoldX2, 0, 0, 0, 3), new Gift(TypeItem.ScrollSummon1, 0, 0, 0, 4),
            new Gift(TypeItem.ExpStone, 0, 0, 0, 5), new Gift(TypeItem.ScrollSummon2, 0, 0, 0, 6), new Gift(TypeItem.None, 0, 0, 0, 1),
        ], true, true, true);
        // The first three counters grow by their amounts of 2, 3 and 4. The last two must keep
        // their old values although gifts of 5 and 6 were shown for them.
        Assert.Equal((before.SpinTicket + 2, before.X2GoldTicket + 3, before.ScrollSummonHero + 4, before.ExpStone, before.OtherSummonHero),
            (gc.SpinTicket, gc.X2GoldTicket, gc.ScrollSummonHero, gc.ExpStone, gc.OtherSummonHero));
        // One cell for each of the six gifts, including the kind None and those that credit
        // nothing.
        Assert.Equal(6, Rewards(f)._GridParentGift2!.GameObject.GetComponentsInChildren<ItemInBag>().Count);
    }

    /// <summary>
    /// Each row breaks a single rule, so a failing row names the missing check. For a soldier with
    /// id -1 the quality field is read as the colour to draw from, which is why 4 is refused there.
    /// </summary>
    [Theory]
    [InlineData(TypeItem.Soldier, 99, 0, 1, 1)]     // no such soldier
    [InlineData(TypeItem.Soldier, 1, 0, 1, 0)]      // no amount
    [InlineData(TypeItem.Soldier, 1, 0, 11, 1)]     // past the type's top level
    [InlineData(TypeItem.Soldier, 1, 0, 0, 1)]      // level 0
    [InlineData(TypeItem.Soldier, -1, 4, 1, 1)]     // no such colour
    [InlineData(TypeItem.Hero, 40, 0, 1, 1)]        // no such hero
    [InlineData(TypeItem.Hero, 1, 13, 1, 1)]        // no such quality
    [InlineData(TypeItem.Gold, 0, 0, 0, -500)]      // a negative payout
    [InlineData((TypeItem)42, 0, 0, 0, 1)]          // no such kind
    public void An_unsound_gift_is_logged_and_changes_nothing(TypeItem kind, int id, int quality, int level, int amount)
    {
        using var f = Scene(gc => MenuFixture.Roster(gc, (0, 1, -1)));
        using var log = Log.Capture();
        var gc = f.Profile;
        // Gold is compared along with both rosters because the row with -500 would lower it if the
        // payout were applied.
        var before = (gc.Gold, gc.dataUserDisposeTroop.disposeSoliders.Count, gc.dataUserDisposeTroop.disposeHeros.Count);
        f.Menu.GetGift([new Gift(kind, id, quality, level, amount), new Gift(TypeItem.Diamond, 0, 0, 0, 1)], false, true, false);
        Assert.Equal(before, (gc.Gold, gc.dataUserDisposeTroop.disposeSoliders.Count, gc.dataUserDisposeTroop.disposeHeros.Count));
        // The diamond gift in the same list is sound and must not be reported, so exactly one skip
        // message is expected.
        Assert.Single(log.Texts(LogChannel.Warning), t => t.StartsWith("reward skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_random_soldier_of_a_colour_may_be_one_whose_building_is_not_built()
    {
        using var f = Scene();
        var gc = f.Profile;
        // Takes a colour that has at least one locked soldier; with another colour the last
        // assertion could not hold.
        var colour = gc.AllDataSoldier.First(s => !gc.IsSoldierUnLock(s.ID)).ColorSoldier;
        // The draw is random, so forty soldiers give it many chances to land on a locked one.
        f.Menu.GetGift([new Gift(TypeItem.Soldier, -1, (int)colour, 1, 40)], false, true, false);
        var ids = gc.dataUserDisposeTroop.disposeSoliders.Select(s => s.idSolider).ToHashSet();
        // Soldier 0 is accepted whatever its colour, so the check allows it beside those of the
        // requested colour.
        Assert.All(ids, id => Assert.True(gc.GetDataCharacter(id)!.ColorSoldier == colour || id == 0));
        Assert.Contains(ids, id => !gc.IsSoldierUnLock(id));
    }

    [Fact]
    public void A_soldier_won_in_the_menus_is_placed_on_a_free_cell_in_its_record_only()
    {
        using var f = Scene(gc =>
        {
            // The last number of each entry is its cell, so cells 2 and 3 are taken and the next
            // soldier should get 4.
            MenuFixture.Roster(gc, (0, 1, 2), (0, 1, 3));
            gc.LevelPlay = 3;
        });
        f.Menu.GetGift([new Gift(TypeItem.Soldier, 1, 0, 1, 1)], false, true, false);
        Assert.Equal(4, f.Profile.dataUserDisposeTroop.disposeSoliders[2].position);
        // The record has its position, but no squad is created on the ground: placing a gift from
        // the menus changes data, not the world.
        Assert.Null(f.Scene.World!.Manager.groundController1!.groundUnits[4].squad);
    }

    [Fact]
    public void The_bag_lists_every_held_kind_in_order_and_an_empty_bag_no_cell()
    {
        using var f = Scene(gc =>
        {
            // Every counter is cleared, because whatever a fresh profile starts with would
            // otherwise add a cell to the bag.
            gc.Gold = 0;
            gc.Diamond = 0;
            gc.SpinTicket = 0;
            gc.X2GoldTicket = 0;
            gc.ScrollSummonHero = 0;
            gc.ExpStone = 0;
            gc.OtherSummonHero = 0;
        });
        var bag = f.Menu._UiBag;
        f.Menu.ActivePnlBag();
        Assert.True(bag._PnlBag!.ActiveSelf);
        Assert.Empty(bag._GridAllItemInBag!.GameObject.GetComponentsInChildren<ItemInBag>());
        // The second call closes the bag. It has to be opened again further down so that the cells
        // are built from the new amounts.
        f.Menu.ActivePnlBag();
        Assert.False(bag._PnlBag.ActiveSelf);

        f.Profile.SpinTicket = 3;
        f.Profile.Gold = 70;
        f.Profile.ExpStone = 2;
        f.Menu.ActivePnlBag();
        var cells = bag._GridAllItemInBag.GameObject.GetComponentsInChildren<ItemInBag>();
        // The amounts were set as ticket, gold, stone but are listed as gold, stone, ticket, so
        // the order is the bag's own and not that of the changes.
        Assert.Equal(["70", "2", "3"], cells.Select(c => c._TxtAmount!.Text));
        Assert.Equal(["_0000_Group 1 copy 2", "_0007_Group 1 copy", "_0005_TICKET"], cells.Select(c => c._SpriteIconItem!.SpriteName));
    }

    /// <summary>
    /// The four flags stand for the four pages in tab order, and the same flags give the expected
    /// sprite of each tab button.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false, false)]
    [InlineData(4, false, false, false, true)]
    public void A_bag_tab_shows_its_page_and_marks_its_button(int tab, params bool[] shown)
    {
        using var f = Scene();
        var bag = f.Menu._UiBag;
        if (tab == 1) f.Menu.ActivePnlGears(); else f.Menu.ActivePnlAll();
        Assert.Equal(shown, bag.AllPnlBag.Select(p => p.ActiveSelf));
        Assert.Equal(shown.Select(s => s ? "MissionOn" : "MissionOff"), bag.AllBtnPnlBag.Select(b => b.SpriteName));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void The_gear_and_spirit_tabs_draw_their_empty_page_over_the_item_list(int tab, bool covered)
    {
        // An unusual amount, so that its text can be picked out of everything the interface draws.
        using var f = Scene(gc => gc.Gold = 4321);
        f.Menu.ActivePnlBag();
        // In tab order, so tab 1 is entry 0.
        Action[] select = [f.Menu.ActivePnlGears, f.Menu.ActivePnlSpirit, f.Menu.ActivePnlItems, f.Menu.ActivePnlAll];
        select[tab - 1]();
        f.Host.Step();
        var list = new UiDrawList();
        f.Scene.UiRoot.GetComponent<UiRoot>()!.BuildDrawList(list);
        // The last drawing of a text (the top bar's gold counter shows the amount too, further down).
        int Drawn(string text)
        {
            // Commands are drawn in list order, so a higher index lies on top. Searching from the
            // end finds the topmost drawing of the text.
            var commands = list.Commands;
            for (int i = commands.Length - 1; i >= 0; i--)
                if (commands[i].Text is { } t && t.AsSpan(commands[i].TextStart, commands[i].TextLength).SequenceEqual(text)) return i;
            return -1;
        }
        int amount = Drawn("4321"), empty = Drawn(BagPanel.Empty);
        // Guards the comparison below: if the amount were not drawn it would be -1, and any drawn
        // empty text would then count as covering it.
        Assert.True(amount >= 0);
        // On the tabs that show items the empty text may not be drawn at all. Its index is then
        // -1, which is below the amount and gives false as expected.
        Assert.Equal(covered, empty > amount);
    }

    [Theory]
    [InlineData(TypeItem.Gold, ItemInBag.InWhere.Win, "_0008_Group 1")]
    [InlineData(TypeItem.Gold, ItemInBag.InWhere.Other, "_0000_Group 1 copy 2")]
    [InlineData(TypeItem.Diamond, ItemInBag.InWhere.Win, "_0009_Group 1 copy 13")]
    [InlineData(TypeItem.ExpPlayer, ItemInBag.InWhere.Win, "Exp")]
    public void An_item_cell_takes_the_icon_of_its_kind_and_place_and_shows_the_amount_received(TypeItem kind, ItemInBag.InWhere place, string icon)
    {
        using var f = Scene();
        var grid = Rewards(f)._GridParentGfit!;
        var cell = f.Menu._UiBag.CreateItemInBag(grid.Transform, new DataBag(1, 321, kind), place)!;
        Assert.Equal(icon, cell._SpriteIconItem!.SpriteName);
        // A cell has two amount labels. The win panel uses the second and the other places the
        // first, so the text is read from the label that belongs to the place.
        Assert.Equal(place == ItemInBag.InWhere.Win, cell._TxtAmount2!.GameObject.ActiveSelf);
        Assert.Equal("321", place == ItemInBag.InWhere.Win ? cell._TxtAmount2.Text : cell._TxtAmount!.Text);
        var info = cell._SpriteIconItem.Info!;
        // The sprite must take the size of the icon it was given, since icons differ in size and
        // would be stretched in a fixed frame.
        Assert.Equal((info.Width, info.Height), (cell._SpriteIconItem.Width, cell._SpriteIconItem.Height));
    }

    [Fact]
    public void Showing_rewards_sweeps_the_pooled_cards_only_so_the_wheels_own_cards_stay()
    {
        using var f = Scene(gc => MenuFixture.Roster(gc, (0, 1, -1)));
        // Both cards get the same parent, so whether they came from the pool is the one thing that
        // can decide which of them is swept.
        var wheel = f.Menu._UiCardCtl.CardSoldierUnPool(f.Scene.UiRoot)!;
        var lent = f.Menu._UiCardCtl.CardSoldierPool(f.Scene.UiRoot)!;
        f.Menu.GetGift([new Gift(TypeItem.Gold, 0, 0, 0, 1)], true, true, true);
        Assert.True(wheel.GameObject.ActiveSelf);
        Assert.False(lent.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gifted_soldier_joins_the_roster_is_placed_and_revealed_with_its_caption_and_pushed()
    {
        using var f = Scene(gc => gc.LevelPlay = 6);
        var battle = f.Menu._UiGamePlay;
        int pushes = f.Backend.Pushes.Count;
        f.Menu.GetGiftSoldier(3, 2, true);
        var record = f.Profile.dataUserDisposeTroop.disposeSoliders[^1];
        Assert.Equal((3, 2), (record.idSolider, record.levelSolider));
        // A position of -1 marks a card that is held but not placed.
        Assert.NotEqual(-1, record.position);
        Assert.True(battle._PnlShowCardOpen!.ActiveSelf);
        Assert.True(battle._TxtGift!.GameObject.ActiveSelf);
        // A gift is final, so the reveal opens without the control for rolling again.
        Assert.False(battle.AllTweenUiShowOpenCard[UiGamePlay.RevealRollElement].GameObject.ActiveSelf);
        Assert.Single(battle._GridParentCardOpen!.GameObject.GetComponentsInChildren<CardSoldier>());
        // Exactly one push for the whole gift: placing and revealing the soldier must not send
        // further ones.
        Assert.Equal(pushes + 1, f.Backend.Pushes.Count);
        f.Menu.UnActivePnlShowCardOpen();
        Assert.False(battle._PnlShowCardOpen.ActiveSelf);
    }

    [Fact]
    public void A_gifted_hero_joins_at_level_1_on_the_free_slot_without_a_push()
    {
        using var f = Scene();
        int pushes = f.Backend.Pushes.Count;
        f.Menu.GetGiftHero(f.Profile.GetDataHero(4)!, QualityHero.Violet1);
        var hero = Assert.Single(f.Profile.dataUserDisposeTroop.disposeHeros);
        // The hero lands at level 1 with the quality passed in, and on position 0 because no other
        // hero holds it.
        Assert.Equal((4, (int)QualityHero.Violet1, 1, 0), (hero.idHero, hero.qualityHero, hero.levelHero, hero.position));
        Assert.Single(f.Menu._UiGamePlay._GridParentCardOpen!.GameObject.GetComponentsInChildren<CardHero>());
        // Unlike the soldier gift, this path sends nothing to the backend, so the new hero is in
        // the local profile alone when the call returns.
        Assert.Equal(pushes, f.Backend.Pushes.Count);
    }
}
