/*
 * Drives the home screen's training buildings through a MenuFixture and then checks the profile,
 * the panels, the recorded pushes and the log. The usual path of an upgrade is to prepare the
 * profile in the fixture's callback, select a building, press the button through ClickUpgrade and
 * wait 1.2 seconds before asserting. Two numberings run side by side: levels, rows, plates and
 * models count the buildings from 0, while the selected index and the tap result count them from
 * 1. Baselines such as gold or the number of pushes are read just before the action they are
 * compared with.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;
using QuietLantern.Game.Scenes;
using static QuietLantern.Game.Tests.Home.HomeFixture;

namespace QuietLantern.Game.Tests.Home;

/// <summary>The training buildings on the home screen: selection, requirements, the upgrade and its push, browsing, cards.</summary>
[Collection(ProfileCollection.Name)]
public sealed class TrainerTests
{
    /// <summary>
    /// Zero-based ids, as SetLevelTrainer and the plates take them. The Stable is 3 here but 4 in
    /// indexTrainerSelect.
    /// </summary>
    private const int TownCenter = 0, ArcheryRange = 2, Stable = 3;

    /// <summary>
    /// Goes through the plate's "Body" child, which carries the widget that takes the click; the id
    /// is zero-based.
    /// </summary>
    private static void ClickPlate(MenuFixture f, int id) =>
        f.Click(f.Menu._UiHome.AllTrainerInformShow[id].Transform.Find("Body")!.GetComponent<Widget>()!);

    // The panel slides in first.
    private static void ClickUpgrade(MenuFixture f)
    {
        // The extra 0.1 seconds puts the click after the end of the slide, when the button is at
        // rest. The caller must have opened the panel already.
        f.Wait(TrainersPanel.SlideSeconds + 0.1f);
        f.Click(f.Menu._UiHome._BtnUpgradeTrainer!);
    }

    /// <summary>
    /// Counts the copies of the requirement icon that the pool has lent out at this moment, so 0
    /// means the open panel lists no requirement.
    /// </summary>
    private static int LentIcons(MenuFixture f) => Engine.Current.Pool.LentCopies(f.Menu._UiHome._iconUpgradeTrainerPrefabs!).Count;

    [Fact]
    public void A_met_locked_building_reads_UnLock_its_upgrade_pays_its_price_unlocks_it_at_level_1_and_reveals_its_soldier()
    {
        using var f = new MenuFixture(gc =>
        {
            gc.LevelPlayer = 2;
            gc.Gold = 5000;
        }, realBattlePanels: true);
        var home = f.Menu._UiHome;
        var tutorial = f.RecordTutorial();
        ClickPlate(f, ArcheryRange);
        Assert.True(Shown(home._PnlTrainer));
        Assert.False(Shown(home._PnlInformHouse));
        Assert.Equal("Archery Range", home._TxtNameTrainer!.Text);
        Assert.Equal("Lv.0", home._TxtLevelTrainer!.Text);
        Assert.Equal(TrainerTexts.UnLockButton, home._TxtUpgradeBtn!.Text);
        Assert.Equal(TrainerTexts.SpriteCanUpgrade, home._BtnUpgradeTrainer!.SpriteName);
        // The Town Center's level, the player's level and the gold, each met.
        var icons = Engine.Current.Pool.LentCopies(home._iconUpgradeTrainerPrefabs!).Select(c => c.GetComponent<IconUpgradeTrainer>()!).ToList();
        // The order is part of the check, and the price assertion below relies on it by reading
        // the icon at index 2 as the coin row.
        Assert.Equal([IconUpgradeTrainer.TypeUpgrade.Trainer, IconUpgradeTrainer.TypeUpgrade.LevelPlayer, IconUpgradeTrainer.TypeUpgrade.Coin], icons.Select(i => i._typeUpgrade));
        Assert.All(icons, i => Assert.True(i._IconSelect!.ActiveSelf));
        Assert.Equal("1000", icons[2]._TxtInform!.Text);

        // Read before the press, because the upgrade itself adds the gift to this list.
        int soldiers = f.Profile.dataUserDisposeTroop.disposeSoliders.Count;
        ClickUpgrade(f);
        f.Wait(1.2f);
        Assert.Equal(1, f.Profile.LevelArcheryRange);
        Assert.Contains(ArcheryRange, f.Profile.TrainerUnLock);
        // The icon's price of 1000 is taken once: 5000 - 1000 = 4000.
        Assert.Equal(4000, f.Profile.Gold);
        Assert.Equal(TrainerTexts.Upgrade, home._TxtUpgradeBtn.Text);
        Assert.Equal("Lv.1", home._TxtLevelTrainer.Text);
        Assert.Equal("ArcheryRange1", home._allMeshRenderTrainer[ArcheryRange].RecipeName);
        // The row's gift: the archer, revealed and in the roster at the gift's level.
        var gift = f.Profile.dataUserDisposeTroop.disposeSoliders.Last();
        Assert.Equal(soldiers + 1, f.Profile.dataUserDisposeTroop.disposeSoliders.Count);
        Assert.Equal((1, 1), (gift.idSolider, gift.levelSolider));
        Assert.True(Shown(f.Menu._UiGamePlay._PnlShowCardOpen));
        Assert.Contains((TypeDataMission.UpgradeTrainer, 1, ArcheryRange), f.Missions.Steps);
        // Other tutorial steps are filtered out but order and repeats are kept, so a second 12 or
        // a 13 before the 12 fails.
        Assert.Equal([12, 13], tutorial.Steps.Where(s => s is 12 or 13));
    }

    /// <summary>
    /// Names the ways the Stable's row for level 1, or the profile around it, is prepared. It is
    /// public because a public test method takes it as a parameter.
    /// </summary>
    public enum Case { NoRequirements, TopLevel, GoldSpentSinceIcons, GoldGift }

    [Theory]
    [InlineData(Case.NoRequirements)]
    [InlineData(Case.TopLevel)]
    [InlineData(Case.GoldSpentSinceIcons)]
    [InlineData(Case.GoldGift)]
    public void Requirement_rows_decide_the_upgrade(Case which)
    {
        // Capturing starts before the fixture exists and is disposed after it, since using
        // declarations are released in reverse order.
        using var log = Log.Capture();
        using var f = new MenuFixture(gc =>
        {
            gc.Gold = 100000;
            gc.LevelPlayer = 40;
            // The cases edit this row object in place, so the panel meets the changed requirements
            // when it opens.
            var row = Row(gc, Stable, 1);
            switch (which)
            {
                case Case.NoRequirements:
                    // The building ids and their required levels are parallel lists, so both are
                    // emptied together.
                    row.IdTrainerUpgrade.Clear();
                    row.LevelTrainerUpgrade.Clear();
                    row.LevelPlayer = 0;
                    row.CoinNeedUpgrade = 0;
                    row.Gift = new Gift(TypeItem.None, 0, 0, 0, 0);
                    break;
                case Case.TopLevel:
                    // The level is taken from the table's own maximum, so the case holds if rows
                    // are added. The unlock is recorded as well, to match a building above level
                    // 0.
                    gc.SetLevelTrainer(Stable, gc.GetMaxLevelTrainerUpgrade(Stable));
                    gc.AddTrainerUnLock(Stable);
                    break;
                case Case.GoldGift:
                    // Levels 2 for buildings 0 and 1 let the upgrade through, so this case differs
                    // from a plain purchase only by its gift.
                    gc.SetLevelTrainer(TownCenter, 2);
                    gc.SetLevelTrainer(1, 2);
                    row.Gift = new Gift(TypeItem.Gold, 0, 0, 0, 500);
                    break;
                // GoldSpentSinceIcons lands here: the same levels as in the gold gift case are
                // met, which leaves the gold as the only thing that can stop the upgrade.
                default:
                    gc.SetLevelTrainer(TownCenter, 2);
                    gc.SetLevelTrainer(1, 2);
                    break;
            }
        });
        var home = f.Menu._UiHome;
        int levelBefore = f.Profile.LevelStable;
        f.Menu.SeLectTrainerBL();
        // Drops whatever building the fixture and opening the panel logged, so the log assertions
        // below see only what follows.
        log.Clear();
        // The panel is already open, so its icons were made while 100000 gold was there. The press
        // has to check the gold again instead of relying on them.
        if (which == Case.GoldSpentSinceIcons) f.Profile.Gold = 10;
        // Read after the line above, so the baseline is 10 in that case and 100000 in the others.
        int gold = f.Profile.Gold;
        int icons = LentIcons(f);
        // Opens the requirement popup by hand, so that the check after the press can show that it
        // is closed whether or not the upgrade goes through.
        home.ShowTrainerInformUpgrade(System.Numerics.Vector2.Zero, IconUpgradeTrainer.TypeUpgrade.Coin, 0, 1);
        // At the top level the button is hidden: the forwarder is called as a stray press would.
        if (which == Case.TopLevel) f.Menu.UpgradeTrainer();
        else ClickUpgrade(f);
        f.Wait(1.2f);
        Assert.False(Shown(home._TrainerShowInformUpgrade!.GameObject));
        switch (which)
        {
            case Case.NoRequirements:
                Assert.Equal(0, icons);
                // With a price of 0 the level rises from 0 to 1 and the gold stays as it was.
                Assert.Equal((1, gold), (f.Profile.LevelStable, f.Profile.Gold));
                break;
            case Case.TopLevel:
                Assert.False(Shown(home._PnlUpgradeTrainerShow));
                Assert.Equal((levelBefore, gold), (f.Profile.LevelStable, f.Profile.Gold));
                // No row past the table is looked up, by the panel or by the plates.
                Assert.Empty(log.Texts(LogChannel.Error));
                break;
            case Case.GoldSpentSinceIcons:
                Assert.Equal((levelBefore, gold), (f.Profile.LevelStable, f.Profile.Gold));
                break;
            case Case.GoldGift:
                // The price of 4000 is taken and the gift of 500 is not added: 100000 - 4000 =
                // 96000, where a paid gift would give 96500.
                Assert.Equal((1, gold - 4000), (f.Profile.LevelStable, f.Profile.Gold));
                Assert.Contains(log.Texts(LogChannel.Error), t => t.Contains("nothing is paid", StringComparison.Ordinal));
                break;
        }
    }

    [Fact]
    public void Upgrades_gathered_while_the_panel_is_open_are_pushed_once_on_closing_or_on_a_tab_switch()
    {
        using var f = new MenuFixture(gc =>
        {
            // Gold, player level and building 1's level are set high enough for four upgrades in a
            // row, so a missing push cannot come from a refused upgrade.
            gc.Gold = 1_000_000;
            gc.LevelPlayer = 40;
            gc.SetLevelTrainer(1, 9);
        });
        // PushesOf counts from this index on, which leaves out the pushes made while the fixture
        // started.
        int before = f.Backend.Pushes.Count;
        f.Menu.SeLectTrainerBN();
        for (int i = 0; i < 3; i++)
        {
            ClickUpgrade(f);
            f.Wait(1.2f);
        }
        // Three upgrades from level 1 give 4, while no push has gone out yet.
        Assert.Equal(4, f.Profile.LevelTownCenter);
        Assert.Equal(0, f.PushesOf(TypePushData.Trainer, before));
        f.Menu.UnActivePnlTrainer();
        Assert.Equal(1, f.PushesOf(TypePushData.Trainer, before));
        // A second flush must find nothing pending, so the count stays at 1 instead of rising to
        // 2.
        f.Menu.FlushDeferredPushes();
        Assert.Equal(1, f.PushesOf(TypePushData.Trainer, before));

        // The baseline moves forward, so the push of the first round is not counted again in the
        // tab switch round.
        before = f.Backend.Pushes.Count;
        f.Menu.SeLectTrainerBN();
        ClickUpgrade(f);
        f.Wait(1.2f);
        Assert.Equal(5, f.Profile.LevelTownCenter);
        f.Menu.ActiveCastle();
        Assert.Equal(1, f.PushesOf(TypePushData.Trainer, before));
    }

    /// <summary>
    /// The rows cover both ends and one plain step: 6 goes on to 1, 1 goes back to 6, and 3 goes on
    /// to 4.
    /// </summary>
    [Theory]
    [InlineData(6, true, 1)]
    [InlineData(1, false, 6)]
    [InlineData(3, true, 4)]
    public void Browsing_wraps_over_the_six_buildings(int from, bool next, int expected)
    {
        using var f = new MenuFixture();
        var home = f.Menu._UiHome;
        home.SeLectTrainer(from);
        if (next) f.Menu.NextTrainer();
        else f.Menu.PreviousTrainer();
        Assert.Equal(expected, home.indexTrainerSelect);
        // The data is looked up from 0, so the selected building 1 reads entry 0.
        Assert.Equal(f.Profile.GetDataTrainer(expected - 1)!.name, home._TxtNameTrainer!.Text);
    }

    [Fact]
    public void The_town_center_shows_no_cards_and_an_unlocked_soldier_not_owned_shows_a_level_1_card_outside_the_roster()
    {
        // The roster holds a single soldier of type 1 at level 4, off the field, so type 0 is
        // unlocked by its building but not owned.
        using var f = new MenuFixture(gc => MenuFixture.Roster(gc, (1, 4, -1)));
        var home = f.Menu._UiHome;
        f.Menu.SeLectTrainerBN();
        Assert.All(home._AllCardSoldierUnLock, c => Assert.False(c.GameObject.ActiveSelf));
        // The Barracks train the swordsman (not owned now) and a soldier its level does not unlock yet.
        f.Menu.SeLectTrainerBB();
        var shown = home._AllCardSoldierUnLock.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Equal((0, 1, true), (shown[0].ID, shown[0].Level, shown[0]._isUnLock));
        // Showing the level 1 card must not add the soldier to the profile as a side effect.
        Assert.DoesNotContain(f.Profile.dataUserDisposeTroop.disposeSoliders, s => s.idSolider == 0);
        Assert.False(shown[1]._isUnLock);
    }

    [Fact]
    public void A_tap_on_a_building_selects_it_the_overview_comes_back_on_closing_and_a_drag_selects_nothing()
    {
        using var f = new MenuFixture();
        var home = f.Menu._UiHome;
        var tap = f.Menu._UiMainMenu._UiHouseHome!.GetComponent<HomeBuildingTap>()!;
        // The collider's centre is turned into a world point and then a screen point, so the test
        // follows the building if the scene's layout changes.
        var at = OnScreen(home._allMeshCollidersTrainer[Stable].Transform.TransformPoint(home._allMeshCollidersTrainer[Stable].Center));
        Assert.Equal(Stable + 1, tap.BuildingAt(at));
        // The drag starts on the very point that the later tap uses, so only the movement of 120
        // keeps it from selecting.
        f.Drag(at, at + new System.Numerics.Vector2(0, 120));
        Assert.False(Shown(home._PnlTrainer));
        f.ClickAt(at);
        Assert.True(Shown(home._PnlTrainer));
        Assert.Equal(Stable + 1, home.indexTrainerSelect);
        f.Wait(1f);
        // Entry 0 of this list is the overview and the buildings follow from 1, so the one-based
        // index is used directly. The wait before it lets the camera arrive, as the positions must
        // be equal.
        Assert.Equal(home.TrainerCinemaDetail[Stable + 1].Position, home.TransCamCurrent!.LocalPosition);
        f.Menu.UnActivePnlTrainer();
        f.Wait(1f);
        Assert.Equal(home.TrainerCinemaDetail[0].Position, home.TransCamCurrent!.LocalPosition);
        Assert.True(Shown(home._PnlInformHouse));
        Assert.True(Shown(home._PnlTop));
    }

    [Fact]
    public void A_building_without_model_sets_and_a_map_without_dots_are_logged_and_the_rest_is_shown()
    {
        using var log = Log.Capture();
        using var f = new MenuFixture(gc =>
        {
            // Both lists are emptied before the menus show them, so the home screen and the
            // campaign map each have to cope with missing data.
            gc.allDataAsset.listDataSetModelTrainers[Stable].dataSetModelTrainers.Clear();
            gc.allDataAsset._ListDataCampaingnMaps.Clear();
            gc.Gold = 100000;
            gc.LevelPlayer = 40;
            gc.SetLevelTrainer(TownCenter, 2);
            gc.SetLevelTrainer(1, 2);
        });
        var home = f.Menu._UiHome;
        Assert.Contains(log.Texts(LogChannel.Error), t => t.Contains("training building 3 has no model set", StringComparison.Ordinal));
        Assert.Contains(log.Texts(LogChannel.Error), t => t.Contains("campaign map has no dots", StringComparison.Ordinal));
        // A building with its models intact is still drawn at its level, so one empty entry does
        // not stop the others.
        Assert.Equal("TownCenter2", home._allMeshRenderTrainer[TownCenter].RecipeName);
        f.Menu.SeLectTrainerBL();
        ClickUpgrade(f);
        f.Wait(1.2f);
        // The upgrade does not depend on the model: the Stable still goes from level 0 to 1.
        Assert.Equal(1, f.Profile.LevelStable);
        f.Menu.ActivePnlCampaign();
        f.Host.Step();
        Assert.True(Shown(f.Menu._uiCampaign._PnlCampaign));
    }
}
