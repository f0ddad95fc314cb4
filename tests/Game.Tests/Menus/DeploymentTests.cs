/*
 * Plays deployment through simulated mouse input and checks each outcome in several places: the
 * profile records, the squads on the ground cells, and the cards with their placed marks. Tests on
 * the field start from Battle, or repeat its steps by hand, because screen positions are projected
 * through the main camera and mean little until its blend has run. A record's position is the id
 * of its cell, or -1 while it is only in the list. DisposeTroop.instance and DragCard.draggedItems
 * are static state, and classes in one xUnit collection do not run in parallel with each other.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>Deployment by hand: presses and drags through the UI event path and the field's rays, on the game scene's battle world.</summary>
[Collection(ProfileCollection.Name)]
public class DeploymentTests
{
    /// <summary>
    /// Builds a fixture with the given roster and level, prepares the battle world and, unless
    /// barracks is false, opens the barracks and presses the dispose button so that squads and
    /// cards can be dragged. The order of the roster matters: tests reach its rows again as
    /// Record(0), Record(1) and so on. The caller owns the fixture and disposes it.
    /// </summary>
    private static MenuFixture Battle(int level, (int Id, int Level, int Position)[] roster, bool barracks = true)
    {
        var f = new MenuFixture(gc =>
        {
            // Roster and level are written in the constructor's callback, so they are in place
            // before OnPreStart below reads the world into being.
            MenuFixture.Roster(gc, roster);
            gc.LevelPlay = level;
        });
        f.Scene.World!.Manager.OnPreStart();
        if (barracks)
        {
            BarracksPanel.Open(f.Menu);
            DisposeTroop.instance!.PressedDisposeBtn();
        }
        // The camera blends into its view.
        f.Host.Step(60);
        return f;
    }

    private static Game.Manager ManagerOf(MenuFixture f) => f.Scene.World!.Manager;

    /// <summary>
    /// The id is an index into groundUnits and the same number that a record holds in position, so
    /// a squad whose record says 3 is expected on Cell(f, 3).
    /// </summary>
    private static GroundUnit Cell(MenuFixture f, int id) => ManagerOf(f).groundController1!.groundUnits[id];

    /// <summary>
    /// Projects a world point with the camera as it stands at the moment of the call and drops the
    /// depth. A result kept across a camera move no longer points at the same spot.
    /// </summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 AtCell(MenuFixture f, int id) => OnScreen(Cell(f, id).Transform.Position);

    // A squad is picked up by its box, which stands on its cell.
    private static Vector2 AtSquad(MenuFixture f, int id) => OnScreen(Cell(f, id).Transform.Position + new Vector3(0, 0.3f, 0));

    /// <summary>
    /// Looked up on each use rather than kept, so it follows whichever instance is current.
    /// </summary>
    private static DisposeTroop Troop => DisposeTroop.instance!;

    /// <summary>
    /// Squad 1 of level 2 is dragged from cell 10 onto its equal on cell 3. One record must be
    /// left, with level 3 and position 3, and cell, troops, mission and card must agree with it.
    /// </summary>
    [Fact]
    public void Two_equal_squads_merge_on_the_target_into_one_of_the_next_level()
    {
        using var f = Battle(5, [(1, 2, 3), (1, 2, 10)]);
        // Cleared after the set-up, so that the single LevelUpSoldier step asserted below can only
        // come from the drag.
        f.Missions.Steps.Clear();
        f.Drag(AtSquad(f, 10), AtCell(f, 3));
        f.Host.Step(2);
        var record = Assert.Single(f.Profile.dataUserDisposeTroop.disposeSoliders);
        Assert.Equal((1, 3, 3), (record.idDisposeSolider, record.levelSolider, record.position));
        Assert.Same(record, Cell(f, 3).squad!.disposeSolider);
        Assert.Null(Cell(f, 10).squad);
        // The number of soldiers is compared with the size for level 3, which shows that the squad
        // itself was brought up to the new level and not just its record.
        Assert.Equal(Manager.SquadSize(1, 3), Cell(f, 3).squad!.soliderParent.ChildCount);
        Assert.Single(f.Missions.Steps, s => s.Kind == TypeDataMission.LevelUpSoldier);
        var card = Assert.Single(f.Menu._UiCardCtl.AllCardSoldierCurrent);
        Assert.Equal(3, card.Level);
        Assert.Empty(Troop.listEffectUpgrade);
    }

    [Fact]
    public void A_squad_at_its_last_level_is_swapped_not_merged()
    {
        // The last level is read from the shipped design data instead of being written here, so
        // the test still sits on the limit when that data changes.
        int last = ShippedDesignData.LoadDefault().MaxLevelSoldierUpgrade(1);
        using var f = Battle(5, [(1, last, 3), (1, last, 10)]);
        f.Drag(AtSquad(f, 10), AtCell(f, 3));
        // Comparing the whole sequence also proves that both records survive: [10, 3] means that
        // the first went from 3 to 10 and the second from 10 to 3.
        Assert.Equal([10, 3], f.Profile.dataUserDisposeTroop.disposeSoliders.Select(s => s.position));
        Assert.All(f.Profile.dataUserDisposeTroop.disposeSoliders, s => Assert.Equal(last, s.levelSolider));
    }

    [Fact]
    public void A_squad_from_a_cell_swaps_with_another_and_one_from_the_list_replaces_it()
    {
        using var f = Battle(5, [(0, 1, 3), (1, 1, 10), (2, 1, -1)]);
        f.Drag(AtSquad(f, 10), AtCell(f, 3));
        Assert.Equal((10, 3), (f.Record(0).position, f.Record(1).position));
        Assert.Same(f.Record(1), Cell(f, 3).squad!.disposeSolider);
        Assert.Same(f.Record(0), Cell(f, 10).squad!.disposeSolider);
        // The squad's link back to its cell has to follow the swap too, otherwise cell and squad
        // would disagree about where it stands.
        Assert.Same(Cell(f, 10), Cell(f, 10).squad!.groundUnit);

        // The knight's card from the list onto the archers: the archers leave the field and their card its mark.
        var knight = f.Card(2);
        f.Drag(MenuFixture.At(knight), AtCell(f, 3), frames: 20);
        // The knight came from the list and has no cell to give in exchange, so the archers get -1
        // instead of a swapped position.
        Assert.Equal((3, -1), (f.Record(2).position, f.Record(1).position));
        Assert.True(knight._ObjSelectIsGamePlay!.ActiveSelf);
        Assert.False(f.Card(1)._ObjSelectIsGamePlay!.ActiveSelf);
        Assert.Same(f.Record(2), Cell(f, 3).squad!.disposeSolider);
        // Three records but two squads under troop1: the archers on cell 10 and the replaced
        // squad's newcomer would be wrong; here it is record 0 on cell 10 and the knight on cell
        // 3.
        Assert.Equal(2, ManagerOf(f).troop1!.ChildCount);
        Assert.Null(f.Menu._CardDragCurrent);
    }

    [Fact]
    public void Off_the_grid_a_squad_goes_back_to_its_cell_and_one_from_the_list_is_gone()
    {
        using var log = Log.Capture();
        using var f = Battle(5, [(0, 1, 10), (1, 1, -1)]);
        var off = OnScreen(new Vector3(0, 0, 6));
        f.Drag(AtSquad(f, 10), off);
        Assert.Equal(10, f.Record(0).position);
        // The record never changed, so the transform is checked as well: the squad must stand on
        // its cell again and not where it was let go.
        Assert.Equal(Cell(f, 10).Transform.Position, Cell(f, 10).squad!.Transform.Position);

        var archer = f.Card(1);
        f.Drag(MenuFixture.At(archer), off, frames: 20);
        Assert.Equal(-1, f.Record(1).position);
        Assert.False(archer._ObjSelectIsGamePlay!.ActiveSelf);
        // Only the squad on cell 10 remains, so the one made from the dragged card was removed and
        // not left lying in the scene.
        Assert.Equal(1, ManagerOf(f).troop1!.ChildCount);
        Assert.Contains("Đặt không đúng ô rồi", log.Texts(LogChannel.Information));
    }

    [Fact]
    public void Over_an_equal_squad_the_bar_shows_the_next_level_and_falls_back_away_from_it()
    {
        // The mouse is moved by hand because the bar has to be read twice within one press, before
        // the button is released.
        using var f = Battle(5, [(1, 2, 3), (1, 2, 10)]);
        f.Host.MoveMouse(AtSquad(f, 10));
        f.Host.SetButton(0, true);
        f.Host.Step();
        Assert.Equal(2, Troop.curLevelInformBar);
        Assert.Single(Troop.listEffectUpgrade);
        foreach (var (to, level) in new[] { (AtCell(f, 3), 3), (AtCell(f, 20), 2) })
        {
            for (int i = 1; i <= 6; i++)
            {
                // Each leg starts again from cell 10, and i = 6 gives a factor of 1, so its last
                // frame lies exactly on the target: cell 3 with an equal squad shows level 3, the
                // empty cell 20 shows level 2.
                f.Host.MoveMouse(Vector2.Lerp(AtSquad(f, 10), to, i / 6f));
                f.Host.Step();
            }
            Assert.Equal(level, Troop.curLevelInformBar);
        }
        f.Host.SetButton(0, false);
        f.Host.Step();
        // Having passed over the equal squad must leave nothing behind: released on cell 20, the
        // second record simply moves there, unmerged.
        Assert.Equal(20, f.Record(1).position);
        Assert.Empty(Troop.listEffectUpgrade);
    }

    [Fact]
    public void Pressing_an_empty_cell_toggles_the_barracks_and_turns_to_its_view()
    {
        // The barracks is left closed here, so the two clicks on the empty cell 20 are the first
        // toggles and the counter must read 2.
        using var f = Battle(5, [(0, 1, 3)], barracks: false);
        var cameras = f.Scene.World!.Cameras;
        f.Host.Click(AtCell(f, 20));
        f.Host.Click(AtCell(f, 20));
        Assert.Equal(2, f.GamePlay.BarracksToggles);
        Assert.True(cameras.cam2!.GameObject.ActiveSelf);
        var preset = cameras.cameraDatas[(int)cameras.eDataCamera];
        Assert.Equal(preset.positions[CameraManager.ViewBarracks], cameras.cam2.Transform.Position);
    }

    [Fact]
    public void A_card_onto_the_field_is_a_squad_under_the_pointer_at_once_and_placed_where_released()
    {
        using var f = Battle(5, [(0, 1, 3), (5, 3, -1)]);
        var card = f.Card(1);
        var from = MenuFixture.At(card);
        var to = AtCell(f, 24);
        f.Host.MoveMouse(from);
        f.Host.SetButton(0, true);
        f.Host.Step();
        SquadController? made = null;
        // Stops at the first frame in which a squad exists, so the checks below see the moment of
        // the change and not the end of the drag. If it never comes in 20 steps, made stays null
        // and the next assertion fails.
        for (int i = 1; i <= 20 && made == null; i++)
        {
            f.Host.MoveMouse(Vector2.Lerp(from, to, i / 20f));
            f.Host.Step();
            made = Troop.curSquad;
        }
        // The copy became the squad: of the card's level, under the pointer, carried.
        Assert.NotNull(made);
        Assert.Equal(Manager.SquadSize(5, 3), made.soliderParent.ChildCount);
        Assert.Same(f.Record(1), made.disposeSolider);
        Assert.Empty(DragCard.draggedItems);
        Assert.Null(f.Menu._CardDragCurrent);
        // The loop usually ends short of the cell, so the pointer still has to be taken to it
        // before the release.
        f.Host.MoveMouse(to);
        f.Host.Step();
        f.Host.SetButton(0, false);
        f.Host.Step();
        Assert.Equal(24, f.Record(1).position);
        Assert.True(card._ObjSelectIsGamePlay!.ActiveSelf);
        // The same object that was made in mid-drag must stand on the cell; dropping places it and
        // does not build another.
        Assert.Same(made, Cell(f, 24).squad);
        Assert.Equal(Manager.SquadSize(0, 1) + Manager.SquadSize(5, 3), ManagerOf(f).AmountUserSolider);
    }

    /// <summary>
    /// The row (0, false) is the control: the left button on an unplaced card must give a copy,
    /// which shows that the gesture works. The other rows change one condition each, the card's
    /// placing or the button.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void A_placed_card_or_a_right_or_middle_button_drags_nothing(int button, bool placed)
    {
        using var f = Battle(5, [(0, 1, placed ? 3 : -1), (1, 1, -1)]);
        var card = f.Card(0);
        bool copied = false;
        // Looked at while the button is still down, because releasing clears the signs of a drag.
        // Either sign counts, since over the field the copy may already have become a squad.
        f.Drag(MenuFixture.At(card), AtCell(f, 24), frames: 20, button: button,
            beforeRelease: () => copied = DragCard.draggedItems.Count > 0 || Troop.curSquad != null);
        Assert.Equal(!placed && button == 0, copied);
    }

    [Fact]
    public void A_placed_squad_over_the_soldier_page_is_a_card_that_goes_into_the_list_or_back_onto_the_field()
    {
        using var f = Battle(5, [(0, 2, 3), (1, 1, 10)]);
        var soldiers = f.Menu._UiGamePlay.AllPnlBarrack[UiGamePlay.SoldierPage].GetComponent<Platform.UI.Widget>()!;
        var page = MenuFixture.At(soldiers);
        // Taken with both squads placed, as the base for the count after one of them has gone into
        // the list.
        int before = ManagerOf(f).AmountUserSolider;

        // Over the page the squad leaves the field and its card is carried; back over the field it is a squad again.
        f.Drag(AtSquad(f, 3), page, frames: 20, beforeRelease: () =>
        {
            Assert.NotNull(f.Menu._DragCardCurrent);
            Assert.Null(Cell(f, 3).squad);
            // Still the same press: the button is held while the pointer goes from the page back
            // to cell 24, so the release that follows happens there.
            for (int i = 1; i <= 20; i++)
            {
                f.Host.MoveMouse(Vector2.Lerp(page, AtCell(f, 24), i / 20f));
                f.Host.Step();
            }
            Assert.NotNull(Troop.curSquad);
            Assert.Same(f.Record(0), Troop.curSquad!.disposeSolider);
        });
        Assert.Equal(24, f.Record(0).position);
        Assert.True(f.Card(0)._ObjSelectIsGamePlay!.ActiveSelf);
        Assert.Null(Cell(f, 3).squad);

        // Into the list: the card is unplaced and the counter lowered.
        f.Drag(AtSquad(f, 24), page, frames: 20);
        Assert.Equal(-1, f.Record(0).position);
        Assert.False(f.Card(0)._ObjSelectIsGamePlay!.ActiveSelf);
        Assert.Equal(before - Manager.SquadSize(0, 2), ManagerOf(f).AmountUserSolider);
        Assert.Null(f.Menu._CardDragCurrent);
        Assert.Null(f.Menu._DragCardCurrent);
        Assert.Null(Cell(f, 24).squad);
    }

    [Fact]
    public void With_the_hero_page_shown_instead_a_squad_does_not_turn_into_a_card()
    {
        using var f = Battle(5, [(0, 2, 3)]);
        // With the hero page showing, the same kind of drag must keep the squad a squad; the
        // soldier page is what turns it into a card in the test above.
        f.Menu._UiGamePlay.ShowBarrackTab(1);
        var heroes = MenuFixture.At(f.Menu._UiGamePlay.AllPnlBarrack[UiGamePlay.HeroPage].GetComponent<Platform.UI.Widget>()!);
        f.Drag(AtSquad(f, 3), heroes, frames: 20, beforeRelease: () => Assert.Null(f.Menu._DragCardCurrent));
        // Let go over the list, the squad goes back to its cell.
        Assert.Equal(3, f.Record(0).position);
        Assert.NotNull(Cell(f, 3).squad);
    }

    [Fact]
    public void In_a_training_list_a_card_dropped_on_an_equal_one_merges_into_it()
    {
        // No battle is prepared: the cards lie in a training list and the merge runs between cards
        // alone, with all three records unplaced.
        using var f = new MenuFixture(gc => MenuFixture.Roster(gc, (1, 2, -1), (1, 2, -1), (0, 1, -1)));
        f.Menu._UiGamePlay._PnlBarrack!.SetActive(true);
        f.Menu._UiCardCtl.CreateAllSoldierCard(f.Menu._UiGamePlay._GridSoldierBarrack!, Card.InWhere.Trainer, false, 0, true);
        f.Host.Step(2);
        f.Missions.Steps.Clear();
        f.Drag(MenuFixture.At(f.Card(1)), MenuFixture.At(f.Card(0)), frames: 16);
        var cards = f.Menu._UiCardCtl.AllCardSoldierCurrent;
        // The card dropped on is the one that stays, raised from level 2 to 3; the dragged one
        // goes, and the unrelated level 1 card is untouched.
        Assert.Equal([3, 1], cards.Select(c => c.Level));
        Assert.Equal(2, f.Profile.dataUserDisposeTroop.disposeSoliders.Count);
        Assert.Equal(3, f.Record(0).levelSolider);
        Assert.Single(f.Missions.Steps, s => s.Kind == TypeDataMission.LevelUpSoldier);
    }

    [Fact]
    public void Every_copy_let_go_frees_the_next_drag()
    {
        using var f = Battle(5, [(1, 1, -1), (1, 1, -1), (0, 1, -1)]);
        // Beside the pages at the bottom edge, where the lifted copy touches neither a page nor the field.
        var nowhere = new Vector2(1070, 1860);
        // The spots are functions so that each is worked out just before its drag, from the cards
        // as they then are. The merge comes last because it takes a card away.
        var spots = new Func<Vector2>[]
        {
            () => MenuFixture.At(f.Card(2)) + new Vector2(0, 200), // into the list
            () => nowhere,
            () => MenuFixture.At(f.Card(1)),                         // onto an equal card: a merge
        };
        foreach (var spot in spots)
        {
            var card = f.Menu._UiCardCtl.AllCardSoldierCurrent[0];
            f.Drag(MenuFixture.At(card), spot(), frames: 16, beforeRelease: () => Assert.NotNull(f.Menu._CardDragCurrent));
            Assert.Null(f.Menu._CardDragCurrent);
            Assert.Empty(DragCard.draggedItems);
        }
        // Three cards less one merge makes two, so the first two drops changed nothing in the
        // list.
        Assert.Equal(2, f.Menu._UiCardCtl.AllCardSoldierCurrent.Count);
    }

    [Fact]
    public void A_hero_card_onto_the_occupied_slot_replaces_the_hero_standing_there()
    {
        var f = new MenuFixture(gc =>
        {
            MenuFixture.Roster(gc, (0, 1, 3));
            gc.dataUserDisposeTroop.disposeHeros.Add(new DisposeHero(0, 3, 1, 1));
            gc.dataUserDisposeTroop.disposeHeros.Add(new DisposeHero(1, 0, 1, 1, 0, 0, -1, -1, -1, -1, -1, -1));
            gc.LevelPlay = 5;
        });
        using (f)
        {
            ManagerOf(f).OnPreStart();
            BarracksPanel.Open(f.Menu, 1);
            Troop.PressedDisposeBtn();
            f.Host.Step(60);
            var slot = ManagerOf(f).parentHero1[0];
            // Kept so that the end of the test can tell a new figure in the slot from the old one
            // given another record.
            var standing = slot.heroPosition!;
            var heroes = f.Profile.dataUserDisposeTroop.disposeHeros;
            var card = f.Menu._UiCardCtl.GetCardHero(0)!;
            f.Drag(MenuFixture.At(card), OnScreen(slot.Transform.Position), frames: 20);
            Assert.Equal((0, -1), (heroes[0].position, heroes[1].position));
            Assert.NotSame(standing, slot.heroPosition);
            Assert.Same(heroes[0], slot.heroPosition!.disposeHero);
            Assert.True(card._ObjSelectIsGamePlay!.ActiveSelf);
            Assert.False(f.Menu._UiCardCtl.GetCardHero(1)!._ObjSelectIsGamePlay!.ActiveSelf);
            // The replaced figure must also be gone from the scene, not merely unlinked from its
            // slot.
            Assert.Single(ManagerOf(f).hero1!.GameObject.GetComponentsInChildren<HeroPosition>());
        }
    }

    /// <summary>
    /// Only the first row fulfils all conditions: level 3, six frames, open ground. Each other row
    /// breaks one of them, by holding for 12 frames, by being at level 2 or by pointing at the
    /// rock.
    /// </summary>
    [Theory]
    [InlineData(3, 6, false, true)]
    [InlineData(3, 12, false, false)]
    [InlineData(2, 6, false, false)]
    [InlineData(3, 6, true, false)]
    public void A_short_tap_in_the_fight_moves_the_flag_and_spends_a_charge(int level, int frames, bool onObstacle, bool moves)
    {
        using var f = Battle(level, [(0, 1, 3)], barracks: false);
        var manager = ManagerOf(f);
        manager.isFighting = true;
        var flag = manager.flag!;
        var before = flag.Transform.Position;
        var ground = new Vector3(1, 0, 5);
        var rock = new Vector3(5.4f, 0.5f, 6.5f);
        f.Host.MoveMouse(OnScreen(onObstacle ? rock : ground));
        f.Host.SetButton(0, true);
        f.Host.Step(frames);
        f.Host.SetButton(0, false);
        f.Host.Step();
        Assert.Equal(moves ? 1 : 0, f.GamePlay.SpawnCharges);
        // The tap goes from world to screen and back to the ground, hence a tolerance of 0.2
        // instead of equality. For the rows that must not move it, the flag has to start farther
        // than that from the target.
        Assert.Equal(moves, Vector3.Distance(flag.Transform.Position, ground) < 0.2f);
        if (!moves) Assert.Equal(before, flag.Transform.Position);
        // Showing and moving are separate: the tap on the rock at level 3 for 6 frames still
        // leaves the flag active, though it stays in place and no charge is spent.
        Assert.Equal(level > 2 && frames <= 6, flag.ActiveSelf);
    }
}
