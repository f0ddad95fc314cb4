/*
 * Checks the camera presets against the built menu world by geometry, not by pictures. LookThrough
 * puts the fixture's camera on a preset, then world points are projected to viewport coordinates,
 * 0 to 1 across the screen, and must fall within given ranges. The home and campaign presets are
 * tested this way; the remaining tests cover the distance to the battle world and the handover
 * between the rig's two cameras.
 */
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Menu;

[Collection(LogCollection.Name)]
public sealed class MenuCameraTests
{
    /// <summary>
    /// The depth test comes first because a point behind the camera can also project to coordinates
    /// between 0 and 1. The margin keeps points 5% away from the edges.
    /// </summary>
    private static bool OnScreen(Camera camera, Vector3 world, float margin = 0.05f)
    {
        var v = camera.WorldToViewportPoint(world);
        return v.Z > 0 && v.X > margin && v.X < 1 - margin && v.Y > margin && v.Y < 1 - margin;
    }

    [Fact]
    public void The_overview_sees_every_building_and_each_close_view_its_own_in_the_upper_half_of_the_screen()
    {
        using var f = new MenuWorldFixture();
        var presets = f.World.Cameras.TrainerCinemaDetail;
        Assert.Equal(MenuCameras.TrainerPresetCount, presets.Count);
        // The models are changed before any view is tested, so the framing is judged with level 10
        // buildings.
        for (int id = 0; id < HomeScene.TrainerCount; id++) TrainerModels.ChangeModelTrainer(f.World.Home, MenuWorldFixture.Data, id, 10, true);
        f.LookThrough(presets[0]);
        foreach (var t in f.World.Home.Trainers)
        {
            Assert.True(OnScreen(f.Camera, t.Object.Transform.Position), t.Object.Name + " in the overview");
            // A tap on the building's body finds its collider on the buildings' layer.
            var screen = f.Camera.WorldToScreenPoint(t.Object.Transform.TransformPoint(t.Collider.Center));
            // Projects the collider's centre to the screen and casts a ray back through that
            // pixel. If another building stood in front, the ray would hit it first and the
            // identity check below would fail.
            Assert.True(Physics.Raycast(f.Camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit, 500f, MenuLayers.HomeBuildingMask), t.Object.Name);
            Assert.Same(t.Object, hit.GameObject);
        }
        Assert.True(OnScreen(f.Camera, f.World.Home.SkirmishSquare.Position), "the skirmish square in the overview");
        // Preset 0 is the overview, so the close view of Trainers[n - 1] is preset n.
        for (int n = 1; n <= HomeScene.TrainerCount; n++)
        {
            f.LookThrough(presets[n]);
            var trainer = f.World.Home.Trainers[n - 1];
            var top = f.Camera.WorldToViewportPoint(trainer.PlateAnchor.Position);
            var foot = f.Camera.WorldToViewportPoint(trainer.Object.Transform.Position);
            // The building panel covers the lower half: the building stands above it, whole.
            Assert.InRange(foot.X, 0.3f, 0.7f);
            Assert.InRange(foot.Y, 0.35f, 0.75f);
            // The name plate's anchor must be above the foot and below the top edge, so the
            // building is not cut off.
            Assert.InRange(top.Y, foot.Y, 0.95f);
        }
    }

    [Fact]
    public void The_map_preset_of_every_level_stands_at_the_same_place_behind_its_dot_and_the_drag_bounds_frame_the_road()
    {
        using var f = new MenuWorldFixture();
        var dots = MenuWorldFixture.Data.ListDataCampaingnMaps;
        // PresetZ(z) is -100 * z - 89690: 0 gives -89690 and -9600 gives 870310. Z falls along the
        // road, so the preset's Z grows with the level.
        Assert.Equal(-89690f, CampaignCamera.PresetZ(0));
        Assert.Equal(-100f * -9600f - 89690f, CampaignCamera.PresetZ(-9600));
        var map = f.World.Campaign.Root.Transform;
        var preset = f.World.Cameras.CamCampaing;
        Vector3? offset = null;
        foreach (var d in dots)
        {
            // Only Z follows the dot, measured from the first dot; X and Y come from the shared
            // preset.
            var local = new Vector3(preset.Position.X, preset.Position.Y, CampaignCamera.PresetZ(d.Position.Z - dots[0].Position.Z));
            // 100 rig units to a map unit: the camera keeps one offset from the dot it is put on, along the whole road.
            var fromDot = f.World.Cameras.ToWorld(local) - map.TransformPoint(new Vector3(0, 0, d.Position.Z));
            // The first dot sets the offset and the others must match it within 0.01. A wrong
            // scale in PresetZ would show as a drift that grows with the level.
            offset ??= fromDot;
            Assert.True(Vector3.Distance(offset.Value, fromDot) < 0.01f, $"level {d.Level}: {fromDot} against {offset}");
            f.LookThrough(new UiHome.CinemaDetail(local, preset.Rotation, preset.FieldOfView));
            var v = f.Camera.WorldToViewportPoint(map.TransformPoint(d.Position));
            Assert.InRange(v.X, 0.2f, 0.8f);
            Assert.InRange(v.Y, 0.3f, 0.6f);
        }
        // Level 1 sits below the lower bound (no scrolling back past it); the last dot is reachable, with about a dot's spacing to spare.
        float lastZ = CampaignCamera.PresetZ(dots[^1].Position.Z - dots[0].Position.Z);
        Assert.True(CampaignCamera.PresetZ(0) < CampaignCamera.LowerBound);
        // The spare room is at most 1.5 spacings of 240 map units at 100 rig units each, which is
        // 36000.
        Assert.InRange(CampaignCamera.UpperBound - lastZ, 0f, 1.5f * 240f * 100f);
    }

    /// <summary>
    /// Compares the X of each root, not the edges of its models, so about 400 units beyond the
    /// battle's ground are left for a scene's own width.
    /// </summary>
    [Fact]
    public void The_map_and_the_menu_scenes_stand_clear_of_the_battle_world()
    {
        using var f = new MenuWorldFixture();
        // The battle's ground reaches 200 units from the origin; its cameras look along +Z from about x 0.
        foreach (var root in new[] { f.World.Home.Root, f.World.Castle.Root, f.World.PhuBan, f.World.Campaign.Root })
            Assert.True(root.Transform.Position.X > 600, root.Name);
    }

    [Fact]
    public void A_preset_change_hands_over_to_the_other_camera_with_the_pose_the_lens_and_the_blend()
    {
        using var f = new MenuWorldFixture();
        var rig = f.World.Rig;
        // Which camera is active at first is not assumed; the test only requires that the two swap
        // and that exactly one is on.
        bool firstWasActive = rig.cam1.GameObject.ActiveSelf;
        var castle = f.World.Cameras.CamCastle;
        rig.ChangeCam(castle, 0.5f, 1.25f);
        Assert.NotEqual(firstWasActive, rig.cam1.GameObject.ActiveSelf);
        Assert.NotEqual(rig.cam1.GameObject.ActiveSelf, rig.cam2.GameObject.ActiveSelf);
        Assert.Equal(castle.Position, rig.TransCamCurrent.LocalPosition);
        // The third argument multiplies the preset's field of view, and TransCamCurrent already
        // refers to the camera switched on.
        Assert.Equal(castle.FieldOfView * 1.25f, rig.TransCamCurrent.GetComponent<VirtualCamera>()!.FieldOfView, 3);
        Assert.Equal(0.5f, rig.camBrain!.DefaultBlendTime);
    }
}
