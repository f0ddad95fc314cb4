/*
 * Checks levelling up, the switching of tabs and their 3D scenes, the castle's locks and the
 * avatar. The tests call the menu's methods, or click a tab button, and then wait for set times,
 * because a scene swap between different tabs happens after a delay while a return to the same tab
 * needs only one step. The main menu's current tab index decides which of the two applies.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;
using static QuietLantern.Game.Tests.Home.HomeFixture;

namespace QuietLantern.Game.Tests.Home;

/// <summary>The player's level with its panel, the five tabs with the scene swap, the castle's parts.</summary>
[Collection(ProfileCollection.Name)]
public sealed class TopBarTests
{
    [Fact]
    public void Experience_worth_three_levels_gives_one_level_per_call_and_each_close_of_the_panel_the_next()
    {
        using var f = new MenuFixture();
        var main = f.Menu._UiMainMenu;
        var gc = f.Profile;
        // Read before any experience is given, because the call without an argument depends on the
        // player's current level.
        int need1 = gc.GetExpLevelUp(), need2 = gc.allDataAsset.GetExpLevelUp(2), need3 = gc.allDataAsset.GetExpLevelUp(3);
        int diamonds = gc.Diamond, before = f.Backend.Pushes.Count;
        f.Missions.Steps.Clear();

        // Enough for three levels with 5 to spare. One call grants only the first and keeps the
        // rest as current experience.
        f.Menu.SetExpLevel(need1 + need2 + need3 + 5);
        Assert.Equal(2, gc.LevelPlayer);
        Assert.Equal(need2 + need3 + 5, gc.ExpPlayerCurrent);
        Assert.True(Shown(main._PnlLevelUp));
        Assert.Equal(("Lv.1", "Lv.2"), (main._TxtLevelUp1!.Text, main._TxtLevelUp2!.Text));
        Assert.Equal(diamonds + 100, gc.Diamond);
        Assert.Equal(1, f.PushesOf(TypePushData.LevelUp, before));
        Assert.Equal([(TypeDataMission.LevelPlayer, 1, 0)], f.Missions.Steps);
        // The bars stay empty while the remaining experience still covers another level, instead
        // of showing an overfull value.
        Assert.All(main._SpriteExpFillRun, bar => Assert.Equal(0f, bar.FillAmount));
        Assert.All(main._TxtLevel, label => Assert.Equal("Level 2", label.Text));

        // Closing the panel spends the next need from the surplus, so the panel remains open with
        // a new level: 2 to 3, then 3 to 4.
        f.Menu.ActivePnlLevelUp();
        Assert.Equal(3, gc.LevelPlayer);
        Assert.True(Shown(main._PnlLevelUp));
        f.Menu.ActivePnlLevelUp();
        Assert.Equal(4, gc.LevelPlayer);
        Assert.Equal(5, gc.ExpPlayerCurrent);
        f.Menu.ActivePnlLevelUp();
        // The surplus is below the next need: the panel closes and the bar shows it.
        Assert.False(Shown(main._PnlLevelUp));
        Assert.Equal(4, gc.LevelPlayer);
        Assert.Equal(5f / gc.GetExpLevelUp(), main._SpriteExpFillRun[0].FillAmount, 4);
        Assert.Equal(3, f.PushesOf(TypePushData.LevelUp, before));
        // The mission amount is the number of levels gained so far, one less than the new level,
        // and not 1 each time.
        Assert.Equal([1, 2, 3], f.Missions.Steps.Where(s => s.Kind == TypeDataMission.LevelPlayer).Select(s => s.Amount));
        // Each of the three levels paid 100 diamonds.
        Assert.Equal(diamonds + 300, gc.Diamond);
    }

    [Fact]
    public void Tab_3_on_tab_3_swaps_at_once_and_blends_to_the_overview_again()
    {
        using var f = new MenuFixture();
        var main = f.Menu._UiMainMenu;
        var home = f.Menu._UiHome;
        // Moves the camera to a building and closes its panel without changing the tab, so the
        // next call is tab 3 on tab 3 with the camera away from the overview.
        f.Menu.SeLectTrainerBB();
        f.Menu.UnActivePnlTrainer();
        f.Menu.ActiveHome();
        // The scene is hidden at once and shown the next step: no wait.
        Assert.False(main._UiHouseHome!.ActiveSelf);
        f.Host.Step();
        Assert.True(main._UiHouseHome.ActiveSelf);
        Assert.Equal(home.TrainerCinemaDetail[0].Position, home.TransCamCurrent!.LocalPosition);
        Assert.Equal(UiMainMenu.TabHome, main.indexButtonCurrent);
    }

    [Fact]
    public void Tab_4_hides_both_top_halves_and_keeps_the_3D_tab_and_coming_back_to_3_shows_them_without_a_wait()
    {
        using var f = new MenuFixture();
        var main = f.Menu._UiMainMenu;
        f.Menu.ActiveHeroes();
        Assert.False(Shown(main._PnlTopLeft));
        Assert.False(Shown(main._PnlTopRight));
        // The index stays on home because it tracks the tabs with a 3D scene. That is why the
        // return to tab 3 below counts as the same tab and needs one step only.
        Assert.Equal(UiMainMenu.TabHome, main.indexButtonCurrent);
        Assert.True(Shown(main._AllPnlBottom[UiMainMenu.TabHeroes - 1]));
        // Long enough for a delayed swap to have shown a scene, if one had been started.
        f.Wait(1f);
        // Tabs 4 and 5 show none of the three scenes.
        Assert.False(main._UiHouseHome!.ActiveSelf || main._UiHouseCastle!.ActiveSelf || main._UiHousePhuBan!.ActiveSelf);
        f.Menu.ActiveHome();
        Assert.True(Shown(main._PnlTopLeft));
        Assert.True(Shown(main._PnlTopRight));
        f.Host.Step();
        Assert.True(main._UiHouseHome.ActiveSelf);
        Assert.False(Shown(main._AllPnlBottom[UiMainMenu.TabHeroes - 1]));
    }

    [Fact]
    public void Of_two_quick_switches_only_the_last_shows_its_scene_and_the_marker_follows_the_tab()
    {
        using var f = new MenuFixture();
        var main = f.Menu._UiMainMenu;
        f.Menu.ActiveCastle();
        f.Wait(0.2f);
        f.Menu.ActivePhuBan();
        f.Wait(0.4f);
        // The castle was chosen 0.6 s ago and the other tab 0.4 s ago, and neither scene is up. At
        // 0.7 s after the second switch its scene appears, while the castle's cancelled one never
        // does.
        Assert.False(main._UiHouseCastle!.ActiveSelf);
        Assert.False(main._UiHousePhuBan!.ActiveSelf);
        f.Wait(0.3f);
        Assert.True(main._UiHousePhuBan.ActiveSelf);
        Assert.False(main._UiHouseCastle.ActiveSelf || main._UiHouseHome!.ActiveSelf);
        Assert.Equal(UiMainMenu.TabPhuBan, main.indexButtonCurrent);
        var button = main._AllSpriteButtonBottom[UiMainMenu.TabPhuBan - 1].Position;
        Assert.Equal(button.X, main._SpriteSelect!.Transform.Position.X, 3);
        Assert.Equal(f.Menu._UiMainMenu.CamPhuBan!.Position, f.Menu._UiHome.TransCamCurrent!.LocalPosition);
    }

    [Theory]
    [InlineData(19, false, false)]
    [InlineData(20, true, false)]
    [InlineData(39, true, false)]
    [InlineData(40, true, true)]
    public void The_castle_opens_the_summon_house_from_campaign_20_and_the_altar_from_40(int levelPlay, bool summon, bool altar)
    {
        using var f = new MenuFixture(gc => gc.LevelPlay = levelPlay);
        var main = f.Menu._UiMainMenu;
        // One flag for each castle part, in mesh order: the first is open in all four cases, the
        // second depends on level 20, the fifth on level 40, and the two between stay locked.
        bool[] open = [true, summon, false, false, altar];
        for (int i = 0; i < open.Length; i++)
        {
            var material = (open[i] ? main._MaterialCastUnLock : main._MaterialCastLock)[i]!;
            // Compares the side colour with that of the material for the expected state, taken
            // from the same index.
            Assert.Equal(material.Side, main._ListMeshCastle[i].SideColor);
        }
    }

    [Theory]
    [InlineData("summon", UiMainMenu.TabHome)]
    [InlineData("evolve", UiMainMenu.TabHeroes)]
    [InlineData("combine", UiMainMenu.TabHeroes)]
    [InlineData("combine", UiMainMenu.TabChat)]
    public void Leaving_the_castle_by_a_tab_closes_its_open_page_and_the_heroes_screen_keeps_its_cards(string page, int tab)
    {
        using var f = new MenuFixture(gc =>
        {
            gc.LevelPlay = 40;
            // Emptied first, so that the three heroes added are the only ones and the card count
            // at the end is exact.
            gc.dataUserDisposeTroop.disposeHeros.Clear();
            for (int i = 0; i < 3; i++) gc.dataUserDisposeTroop.disposeHeros.Add(new DisposeHero(i, i, (int)QualityHero.Violet, 1));
        });
        var menu = f.Menu;
        menu.ActiveCastle();
        f.Wait(1);
        (Action open, Func<GameObject?> root) = page switch
        {
            "summon" => ((Action)menu.ActivePnlSummon, (Func<GameObject?>)(() => menu._UiSummonHero._PnlSummon)),
            "evolve" => (menu.ActivePnlUpgradeHero, () => menu._UiUpgradeHero._PnlUpgradeHero),
            _ => (menu.ActivePnlConstrue, () => menu._UiConstrue._PnlConstrue),
        };
        open();
        f.Host.Step();
        Assert.True(Shown(root()));
        var button = menu._UiMainMenu._AllSpriteButtonBottom[tab - 1].GameObject.GetComponent<Widget>()!;
        // Clicks the real tab button, so the test also fails if the open page covers it and takes
        // the input.
        f.Host.Click(MenuFixture.At(button));
        f.Wait(1);
        Assert.False(Shown(root()));
        // The cards belong to the heroes screen, so the other tabs end here.
        if (tab != UiMainMenu.TabHeroes) return;
        var cards = menu._UiHero._AllCardHeroUpgradeUnLockMainMenu;
        Assert.Equal(3, cards.Count);
        Assert.All(cards, c => Assert.True(Shown(c.GameObject)));
    }

    [Fact]
    public void A_player_without_a_picture_shows_the_default_avatar()
    {
        using var f = new MenuFixture();
        var main = f.Menu._UiMainMenu;
        // A picture of 2 by 2 pixels with four bytes each makes 16 bytes. It is set first so that
        // the later null has a shown texture to hide.
        f.Menu.SetAvatar(new Tavrin.Bridge.SocialPicture(2, 2, new byte[16]));
        Assert.All(main._ListSpriteAvatar, a => Assert.True(a.GameObject.GetComponentInChildren<Platform.UI.UiTexture>(true)!.GameObject.ActiveSelf));
        f.Menu.SetAvatar(null);
        Assert.All(main._ListSpriteAvatar, a =>
        {
            Assert.Equal(TrainerTexts.SpriteDefaultAvatar, a.SpriteName);
            // The search includes inactive objects, since the texture's object has just been
            // switched off and would otherwise not be found.
            Assert.False(a.GameObject.GetComponentInChildren<Platform.UI.UiTexture>(true)!.GameObject.ActiveSelf);
        });
    }
}
