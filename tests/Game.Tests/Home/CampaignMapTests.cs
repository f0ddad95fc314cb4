/*
 * Drives the campaign map through the whole menu scene and checks what the player would see.
 * MenuFixture builds the scene from a profile adjusted in its callback; the tests then call menu
 * methods or drag on the window, and compare dots, camera and marker with the profile's level.
 * Where a camera change is involved, a Host.Step must come first so that the brain can pick up the
 * new virtual camera.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Home.HomeFixture;

namespace QuietLantern.Game.Tests.Home;

/// <summary>The campaign map: its dots and their looks, the camera preset and the marker, scrolling, the way into a battle and back.</summary>
[Collection(ProfileCollection.Name)]
public sealed class CampaignMapTests
{
    /// <summary>
    /// Compares by distance, so small rounding in the transforms does not fail a test.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} != {actual}");

    /// <summary>
    /// Reads the look from which object is active, current before unlocked. Lock is the fallback
    /// and is returned without looking at the lock object itself.
    /// </summary>
    private static DotLook Look(DotMap dot) =>
        dot._DotCurrent!.ActiveSelf ? DotLook.Current : dot._DotUnLock!.ActiveSelf ? DotLook.UnLock : DotLook.Lock;

    [Fact]
    public void Twenty_five_rows_make_five_special_dots_and_a_first_start_at_7_shows_six_passed_and_7_current()
    {
        using var f = new MenuFixture(gc =>
        {
            // Cuts the table to 25 rows before the scene is built, so that exactly five multiples
            // of 5 remain to become special dots.
            gc.allDataAsset._ListDataCampaingnMaps.RemoveRange(25, gc.allDataAsset._ListDataCampaingnMaps.Count - 25);
            gc.LevelPlay = 7;
        });
        var map = f.Menu._uiCampaign;
        Assert.Equal(25, map.ListAllDotMap.Count);
        Assert.Equal([5, 10, 15, 20, 25], map.ListAllDotMap.Where(d => d._isSpecial).Select(d => d.Level));
        foreach (var dot in map.ListAllDotMap)
        {
            // The label sits farther out on a special dot, 38.8 against 26.5.
            Assert.Equal(dot._isSpecial ? 38.8f : 26.5f, dot.Transform.Find(CampaignDots.Label)!.LocalPosition.Z, 3);
            // The look's sign: child 0 normal, child 1 special.
            var look = dot.Level < 7 ? dot._DotUnLock! : dot.Level == 7 ? dot._DotCurrent! : dot._DotLock!;
            Assert.Equal(!dot._isSpecial, look.Transform.GetChild(0).GameObject.ActiveSelf);
            Assert.Equal(dot._isSpecial, look.Transform.GetChild(1).GameObject.ActiveSelf);
            Assert.Equal(dot.Level < 7 ? DotLook.UnLock : dot.Level == 7 ? DotLook.Current : DotLook.Lock, Look(dot));
            Assert.Equal(dot.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), dot._TxtLevel!.Text);
        }
        var rows = f.Profile.ListDataCampaingnMaps;
        // The camera follows the distance between the rows of level 7 and level 1, scaled by -100,
        // from a base of -89690. At level 1 the difference is zero and the base alone would
        // remain.
        Assert.Equal((rows[6].Position.Z - rows[0].Position.Z) * -100f - 89690f, map._CamCampaing!.Position.Z, 1);
        Near(map.ListAllDotMap[6].Transform.Position, map._AnimTwoSoldierBattle!.Position);
    }

    [Fact]
    public void Home_after_winning_7_turns_dot_7_passed_dot_8_current_and_moves_the_marker_onto_8()
    {
        using var f = new MenuFixture(gc => gc.LevelPlay = 7, realBattlePanels: true);
        var map = f.Menu._uiCampaign;
        f.Menu.ActivePnlCampaign();
        f.Menu.CampaignStart();
        // Raises the level as a win on 7 would, without playing the battle. Going back to the main
        // menu must then repaint the dots, which were built for level 7.
        f.Profile.LevelPlay = 8;
        f.Menu.BackToMainMenu();
        Assert.Equal(DotLook.UnLock, Look(map.ListAllDotMap[6]));
        Assert.Equal(DotLook.Current, Look(map.ListAllDotMap[7]));
        Assert.Equal(DotLook.Lock, Look(map.ListAllDotMap[8]));
        Near(map.ListAllDotMap[7].Transform.Position, map._AnimTwoSoldierBattle!.Position);
        Assert.False(Shown(map._PnlCampaign));
        Assert.True(Shown(map._PnlHome));
    }

    [Fact]
    public void A_level_past_the_last_dot_keeps_the_camera_and_marker_on_the_last_dot()
    {
        using var f = new MenuFixture(gc => gc.LevelPlay = 1000);
        var map = f.Menu._uiCampaign;
        var last = map.ListAllDotMap[^1];
        Near(last.Transform.Position, map._AnimTwoSoldierBattle!.Position);
        // Level 1000 lies past the last dot, so that dot counts as passed and no longer as
        // current, though the marker stays on it.
        Assert.Equal(DotLook.UnLock, Look(last));
    }

    [Fact]
    public void Dragging_moves_the_camera_along_the_road_but_not_over_a_widget_nor_past_an_end()
    {
        using var f = new MenuFixture(gc => gc.LevelPlay = 12);
        var map = f.Menu._uiCampaign;
        f.Menu.ActivePnlCampaign();
        f.Host.Step();
        var camera = f.Menu._UiHome.TransCamCurrent!;
        float z = camera.LocalPosition.Z;
        // The drag starts on the start button, so the widget takes it and the camera must not move
        // at all, hence the exact comparison.
        var start = MenuFixture.At(map._PnlCampaign!.Transform.FindDeep("BtnStart")!.GetComponent<Platform.UI.Widget>()!);
        f.Drag(start, start - new Vector2(0, 300));
        Assert.Equal(z, camera.LocalPosition.Z);

        var middle = new Vector2(540, 900);
        // An upward drag runs back towards level 1 (lower z), a downward one ahead.
        f.Drag(middle, middle - new Vector2(0, 300));
        Assert.True(camera.LocalPosition.Z < z);
        Assert.Equal(camera.LocalPosition, map._CamCampaing!.Position);
        f.Drag(middle, middle + new Vector2(0, 300));
        // One downward drag would at best undo the upward one before it; the second carries the
        // camera beyond its starting z.
        f.Drag(middle, middle + new Vector2(0, 300));
        Assert.True(camera.LocalPosition.Z > z);

        // Puts the camera one unit outside the bound by hand. A drag farther out must be ignored,
        // and the camera is not pulled back to the bound either. The lower end is tried the same
        // way with the opposite drag.
        camera.LocalPosition = new Vector3(camera.LocalPosition.X, camera.LocalPosition.Y, CampaignCamera.UpperBound + 1);
        f.Drag(middle, middle + new Vector2(0, 300));
        Assert.Equal(CampaignCamera.UpperBound + 1, camera.LocalPosition.Z);
        camera.LocalPosition = new Vector3(camera.LocalPosition.X, camera.LocalPosition.Y, CampaignCamera.LowerBound - 1);
        f.Drag(middle, middle - new Vector2(0, 300));
        Assert.Equal(CampaignCamera.LowerBound - 1, camera.LocalPosition.Z);
    }

    [Fact]
    public void The_start_opens_the_deployment_over_the_map_on_the_battle_camera_and_its_back_button_returns_to_the_map()
    {
        using var f = new MenuFixture(realBattlePanels: true);
        var menu = f.Menu;
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        menu.ActivePnlCampaign();
        f.Host.Step();
        Assert.True(Shown(menu._uiCampaign._PnlModelCampaign));
        Assert.False(Shown(menu._UiMainMenu._UiHouseHome));
        Assert.Same(menu._UiHome.TransCamCurrent, brain.ActiveVirtualCamera!.Transform);

        menu.CampaignStart();
        f.Host.Step();
        Assert.True(Shown(menu._UiGamePlay._PnlFight));
        Assert.False(Shown(menu._UiMainMenu._PnlMainMenu));
        Assert.False(Shown(menu._UiMainMenu._PnlCoin));
        Assert.True(Shown(Manager.instance!.gameplayObj));
        // The map stays shown beneath; the battle's camera drives the view.
        Assert.True(Shown(menu._uiCampaign._PnlModelCampaign));
        // Either battle camera is accepted, as long as the view has left the map's camera.
        Assert.Contains(brain.ActiveVirtualCamera, new[] { CameraManager.instance!.cam1, CameraManager.instance.cam2 });

        // Set by hand so that the check below can show that going back clears it.
        Manager.instance.isReplayWatchAds = true;
        menu.BackPnlFight();
        f.Host.Step();
        Assert.False(Shown(menu._UiGamePlay._PnlFight_GamePlay));
        Assert.True(Shown(menu._uiCampaign._PnlCampaign));
        Assert.True(Shown(menu._UiMainMenu._PnlCoin));
        Assert.False(Shown(Manager.instance.gameplayObj));
        Assert.False(Manager.instance.isReplayWatchAds);
        Assert.Same(menu._UiHome.TransCamCurrent, brain.ActiveVirtualCamera!.Transform);
        // The shared menu camera must be back at the map's own spot, not merely active again.
        Assert.Equal(menu._uiCampaign._CamCampaing!.Position, menu._UiHome.TransCamCurrent!.LocalPosition);
    }
}
