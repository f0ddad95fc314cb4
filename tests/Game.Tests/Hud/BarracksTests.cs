/*
 * Checks the barracks panel against the field behind it: cards, roster records, squads, heroes and
 * the unit count have to agree after each action. Tests that need the field start from
 * HudFixture.Deploy, which sets the roster and level, opens the battle and runs two frames, and
 * then open the panel with ActivePnlBarrack. That call is a toggle, so calling it again closes the
 * panel. A position of -1 in a record means that the soldier or hero is not placed.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Hud.HudFixture;

namespace QuietLantern.Game.Tests.Hud;

/// <summary>The barracks: opening with its lists and camera, tabs, the count, recall, and placing a tapped card.</summary>
[Collection(ProfileCollection.Name)]
public class BarracksTests
{
    /// <summary>
    /// Free cells are tried from the lowest index: with 2, 3 and 9 taken at level 3 the card goes
    /// to 4, not 10. The second row fills the nine cells that level 3 opens, so nothing is left and
    /// the result is -1. At level 4 the lowest open cell is 2, which is why cells 0 and 1 are
    /// passed over though free.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 2, 3, 9 }, 4)]
    [InlineData(3, new[] { 2, 3, 4, 9, 10, 11, 16, 17, 18 }, -1)]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 11)]
    [InlineData(4, new[] { 3 }, 2)]
    public void A_tapped_soldier_card_takes_the_first_free_cell_the_level_opens(int level, int[] taken, int expected)
    {
        // The card under test is appended last, so its index in the roster and in the card list
        // equals taken.Length.
        var roster = taken.Select(c => (0, 1, c)).Append((1, 2, -1)).ToArray();
        using var f = Deploy(level, roster);
        var m = ManagerOf(f);
        int units = m.AmountUserSolider;
        f.Menu.ActivePnlBarrack();
        var card = f.Card(taken.Length);
        card.Click();
        Assert.Equal(expected, f.Record(taken.Length).position);
        Assert.Equal(expected != -1, card._ObjSelectIsGamePlay!.ActiveSelf);
        // No squad was made, and -1 cannot index the ground cells.
        if (expected == -1) return;
        var squad = m.groundController1!.groundUnits[expected].squad!;
        // The squad has to hold the very record of the roster, so that a later change of position
        // reaches both.
        Assert.Same(f.Record(taken.Length), squad.disposeSolider);
        // The count rises by the size of a squad of type 1 at level 2, and not by one for the
        // card.
        Assert.Equal(units + Manager.SquadSize(1, 2), m.AmountUserSolider);
    }

    [Fact]
    public void Opening_builds_both_lists_and_turns_the_camera_and_closing_brings_the_top_bar_back()
    {
        using var f = Deploy(5, [(0, 1, 3), (1, 1, -1), (2, 1, -1)], heroes: [(0, -1)]);
        var hud = Panels(f);
        f.Menu.ActivePnlBarrack();
        Assert.True(hud._PnlBarrack!.ActiveSelf);
        Assert.False(hud._PnlTop!.ActiveSelf);
        Assert.False(hud._BtnHome!.ActiveSelf);
        Assert.Equal(3, f.Menu._UiCardCtl.AllCardSoldierCurrent.Count);
        Assert.Single(f.Menu._UiCardCtl.AllCardHeroCurrent);
        // The count is of owned soldiers: only one of the three is placed, yet it reads 3.
        Assert.Equal("3/" + f.Profile.MaxSlotSoldierCurrent, hud._TxtAmountSoldier!.Text);
        f.Menu.ActivePnlHeroBarrack();
        // The hero tab lights button 0 and dims button 1, and the count changes to heroes.
        Assert.Equal(("1/" + f.Profile.MaxSlotHeroCurrent, "BtnBarrackOn", "BtnBarrackOff"),
            (hud._TxtAmountSoldier.Text, hud.AllBtnPnlBarrack[0].SpriteName, hud.AllBtnPnlBarrack[1].SpriteName));
        Assert.False(hud.PnlSoldierIsActive());
        // The second call closes the panel even though the hero tab is the one showing.
        f.Menu.ActivePnlBarrack();
        Assert.False(hud._PnlBarrack.ActiveSelf);
        Assert.True(hud._PnlTop.ActiveSelf);
        Assert.True(hud._BtnHome.ActiveSelf);
    }

    [Fact]
    public void A_merge_on_the_field_with_the_barracks_open_lowers_its_count_with_the_roster()
    {
        // Two squads of the same type and level, which is what lets them merge.
        using var f = Deploy(5, [(1, 2, 3), (1, 2, 10)]);
        var hud = Panels(f);
        f.Menu.ActivePnlBarrack();
        // The camera turns when the panel opens, and the drag's screen points are computed from
        // it, so it must be at rest first.
        f.Host.Step(60);
        Assert.Equal("2/" + f.Profile.MaxSlotSoldierCurrent, hud._TxtAmountSoldier!.Text);
        var cells = ManagerOf(f).groundController1!.groundUnits;
        Vector2 OnScreen(Vector3 world) { var p = Camera.Main!.WorldToScreenPoint(world); return new Vector2(p.X, p.Y); }
        // A squad is picked up by its box, which stands on its cell.
        f.Drag(OnScreen(cells[10].Transform.Position + new Vector3(0, 0.3f, 0)), OnScreen(cells[3].Transform.Position));
        f.Host.Step(2);
        // The merge turns two records into one, and the text must follow while the panel stays
        // open.
        Assert.Single(f.Profile.dataUserDisposeTroop.disposeSoliders);
        Assert.Equal("1/" + f.Profile.MaxSlotSoldierCurrent, hud._TxtAmountSoldier.Text);
    }

    [Fact]
    public void Recall_takes_every_placed_squad_off_but_the_first_placed_card_and_rebuilds_the_list()
    {
        // The first placed card is meant in roster order, not by cell: the squad on cell 10 stays
        // though cell 3 is lower, and the unplaced first record is passed over.
        using var f = Deploy(5, [(0, 1, -1), (0, 1, 10), (1, 1, 3), (2, 1, 12)]);
        var m = ManagerOf(f);
        f.Menu.ActivePnlBarrack();
        f.Menu.RecallAllBarrack();
        Assert.Equal([-1, 10, -1, -1], f.Profile.dataUserDisposeTroop.disposeSoliders.Select(s => s.position));
        Assert.NotNull(m.groundController1!.groundUnits[10].squad);
        Assert.Null(m.groundController1.groundUnits[3].squad);
        Assert.Null(m.groundController1.groundUnits[12].squad);
        Assert.Single(m.troop1!.GameObject.GetComponentsInChildren<SquadController>());
        // Only the remaining squad counts, so the recalled ones were subtracted as well as
        // removed.
        Assert.Equal(Manager.SquadSize(0, 1), m.AmountUserSolider);
        Assert.Equal(4, f.Menu._UiCardCtl.AllCardSoldierCurrent.Count);
    }

    [Fact]
    public void Recall_on_the_hero_tab_takes_the_hero_off()
    {
        // Unlike the soldiers, of which one stays, the only hero is taken off as well.
        using var f = Deploy(5, [(0, 1, 3)], heroes: [(2, 0)]);
        var m = ManagerOf(f);
        f.Menu.ActivePnlBarrack();
        f.Menu.ActivePnlHeroBarrack();
        f.Menu.RecallAllBarrack();
        Assert.Equal(-1, f.Profile.dataUserDisposeTroop.disposeHeros[0].position);
        Assert.Null(m.parentHero1[0].heroPosition);
        Assert.Empty(m.heroSession1);
    }

    [Fact]
    public void A_hero_card_tapped_while_another_stands_replaces_it_and_the_marks_swap()
    {
        // Hero 0 stands on slot 0 and hero 4 waits, so the tap meets an occupied slot.
        using var f = Deploy(5, [(0, 1, 3)], heroes: [(0, 0), (4, -1)]);
        var m = ManagerOf(f);
        f.Menu.ActivePnlBarrack();
        f.Menu.ActivePnlHeroBarrack();
        // Read before the swap, which must leave the count as it was; a hero added without
        // removing the old one would show here.
        int units = m.AmountUserSolider;
        var cards = f.Menu._UiCardCtl;
        var standing = cards.GetCardHero(0)!;
        var other = cards.GetCardHero(1)!;
        Assert.True(standing._ObjSelectIsGamePlay!.ActiveSelf);
        other.Click();
        var heroes = f.Profile.dataUserDisposeTroop.disposeHeros;
        Assert.Equal((-1, 0), (heroes[0].position, heroes[1].position));
        Assert.Same(heroes[1], m.parentHero1[0].heroPosition!.disposeHero);
        // The session holds just the new hero, so the old one was taken out rather than left
        // beside it.
        Assert.Equal(4, Assert.Single(m.heroSession1).CharacterInfo.ID);
        Assert.False(standing._ObjSelectIsGamePlay.ActiveSelf);
        Assert.True(other._ObjSelectIsGamePlay!.ActiveSelf);
        Assert.Equal(units, m.AmountUserSolider);

        // The card of the hero on the slot: nothing happens.
        var holder = m.parentHero1[0].heroPosition;
        other.Click();
        Assert.Same(holder, m.parentHero1[0].heroPosition);
        Assert.Equal(0, heroes[1].position);
        Assert.True(other._ObjSelectIsGamePlay.ActiveSelf);
    }

    [Fact]
    public void With_the_battle_world_hidden_a_hero_takes_the_slot_in_its_record_only()
    {
        // OpenBattle is not called here, unlike in Deploy, so there is no visible field to put the
        // hero on.
        using var f = new MenuFixture(gc =>
        {
            gc.dataUserDisposeTroop.disposeHeros.Add(new DisposeHero(0, 1, 0, 1, 0, 0, -1, -1, -1, -1, -1, -1));
        }, realBattlePanels: true);
        var record = new DisposeHero(1, 2, 0, 1);
        // Added to the roster first, as the slot is passed on between its records.
        f.Profile.AddUserDisposeHero(record);
        // False says that no hero was put on the field, yet the records have still swapped: the
        // old one goes to -1 and the new one to slot 0.
        Assert.False(UIManager.instance!.AutoDisposeHero(record));
        Assert.Equal([-1, 0], f.Profile.dataUserDisposeTroop.disposeHeros.Select(h => h.position));
    }

    [Fact]
    public void Fight_with_the_barracks_open_closes_it_for_the_fight_view()
    {
        using var f = Deploy(3, [(0, 3, 3)]);
        f.Menu.ActivePnlBarrack();
        f.Menu.Fight();
        var hud = Panels(f);
        Assert.False(hud._PnlBarrack!.ActiveSelf);
        Assert.True(hud._PnlGamePlay!.ActiveSelf);
        // The fight does not start in the same call, so frames are run until it does, with a limit
        // of 2.
        Assert.True(f.Host.RunUntil(() => ManagerOf(f).isFighting, 2));
    }
}
