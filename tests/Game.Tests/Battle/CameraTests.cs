/*
 * Checks the battle cameras: the lens fitted to the screen shape, the choice of preset, the views
 * and their blends, and the pan and zoom input. Each case builds a BattleRun and calls PreStart,
 * which leaves the cameras in the deployment view. The input cases go on through Fight, which
 * starts the battle and waits until cam2 is the current camera in the Fight state. Input is set on
 * the host and takes effect only when frames are stepped.
 */
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;

namespace QuietLantern.Game.Tests.Battle;

[Collection(ProfileCollection.Name)]
public class CameraTests
{
    /// <summary>
    /// The taller screen's view equals 40 scaled by its height-to-width ratio over that of 1080 by
    /// 1920: 40 × 2.0556 / 1.7778 = 46.25. The lower zoom limit lies 25 below the view in both
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 40f, 15f)]
    [InlineData(1440, 2960, 46.25f, 21.25f)]
    public void The_lens_fits_the_screen_and_bounds_the_zoom(int width, int height, float view, float min)
    {
        using var run = new BattleRun(5, 1, width: width, height: height);
        run.PreStart();
        var cams = run.World.Cameras;
        Assert.Equal(view, cams.cam1!.FieldOfView, 2);
        Assert.Equal(view, cams.cam2!.FieldOfView, 2);
        Assert.Equal(view, cams.defaultView, 2);
        Assert.Equal(min, cams.minView, 2);
    }

    /// <summary>
    /// Scaling by the ratio alone would give 960 by 540 a view of about 12.7 and 800 by 960 one of
    /// 27; both must stay at 40.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 40f)]
    [InlineData(960, 540, 40f)]
    [InlineData(800, 960, 40f)]
    [InlineData(1440, 2960, 46.25f)]
    public void Windows_wider_than_portrait_keep_the_portrait_view_and_see_more_at_the_sides(int width, int height, float view)
    {
        using var run = new BattleRun(5, 1, width: width, height: height);
        run.PreStart();
        Assert.Equal(view, run.World.Cameras.cam1!.FieldOfView, 2);
        Assert.Equal(view - CameraManager.ZoomRange, run.World.Cameras.minView, 2);
    }

    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(960, 540, 1)]
    [InlineData(800, 960, 1)]
    [InlineData(960, 540, 5)]
    [InlineData(800, 960, 5)]
    public void At_deployment_every_grid_cell_and_the_tower_are_inside_the_view(int width, int height, int level)
    {
        using var run = new BattleRun(level, 1, width: width, height: height);
        run.PreStart();
        var camera = Platform.Camera.Main!;
        // Collects the misses instead of stopping at the first, so a failure lists all the points
        // outside the view.
        var outside = new List<string>();
        void Check(string what, Vector3 world)
        {
            // Z is the depth in front of the camera. A point behind it can still give X and Y
            // within the screen, so that is tested first.
            var p = camera.WorldToScreenPoint(world);
            if (p.Z <= 0 || p.X < 0 || p.X > width || p.Y < 0 || p.Y > height) outside.Add($"{what} at ({p.X:0}, {p.Y:0})");
        }
        var grid = run.Manager.groundController1!;
        for (int i = 0; i < GroundController.CellCount; i++)
        {
            var cell = grid.groundUnits[i].Transform.Position;
            // The cell's four corners, not just its middle.
            foreach (var (dx, dz) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
                Check($"cell {i}", cell + new Vector3(dx, 0, dz) * (BattleWorld.CellPitch / 2));
        }
        // A level without a tower checks the grid cells only.
        if (run.Manager.tower is { } tower)
        {
            // The tower's walls and roofs: 10.2 wide, 5.9 high, 2 deep.
            var t = tower.Transform.Position;
            // Eight corners around the tower's position: ±5.1 gives the width of 10.2, ±1 the
            // depth of 2, and the height is measured up from the base.
            foreach (var x in new[] { -5.1f, 5.1f })
                foreach (var y in new[] { 0f, 5.9f })
                    foreach (var z in new[] { -1f, 1f })
                        Check("tower", t + new Vector3(x, y, z));
        }
        Assert.Empty(outside);
    }

    /// <summary>
    /// Only level 1 without a hero uses the Start preset; a hero in the roster or a later level
    /// gives Default. The hero's position is -1, which is no cell index, so being in the roster is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(1, false, EDataCamera.Start)]
    [InlineData(1, true, EDataCamera.Default)]
    [InlineData(5, false, EDataCamera.Default)]
    public void The_preset_follows_the_player_stage(int level, bool ownsHero, EDataCamera preset)
    {
        var roster = ownsHero ? Rosters.With([(0, 1, 3)], [(0, -1)]) : Rosters.Of((0, 1, 3));
        using var run = new BattleRun(level, 1, roster);
        run.PreStart();
        Assert.Equal(preset, run.World.Cameras.eDataCamera);
        Assert.Equal(StateGame.DisposeTroop, run.World.Cameras.stateGame);
    }

    /// <summary>
    /// Brings a run into the fight and returns its cameras. Two seconds cover the 0.2 seconds
    /// before the fight view and the 1.6 after it; the checks stop a pan or zoom test from starting
    /// on the wrong camera.
    /// </summary>
    private static CameraManager Fight(BattleRun run)
    {
        run.PreStart();
        run.Manager.OnStart();
        run.Host.RunFor(2);
        var cams = run.World.Cameras;
        Assert.Equal(StateGame.Fight, cams.stateGame);
        Assert.Same(cams.cam2!.Transform, cams.curCamera);
        return cams;
    }

    [Fact]
    public void The_fight_state_comes_one_point_six_seconds_after_the_fight_view()
    {
        using var run = new BattleRun(5, 1, Rosters.Army(0, 3));
        run.PreStart();
        run.Manager.OnStart();
        // The state is due at 0.2 + 1.6 = 1.8 seconds. The checks at 1.75 and 1.85 stand on either
        // side of it.
        run.Host.RunFor(0.2 + 1.55);
        Assert.Equal(StateGame.DisposeTroop, run.World.Cameras.stateGame);
        Assert.Equal(1.5f, run.World.Cameras.GetSpeedTransitionCamera());
        run.Host.RunFor(0.1);
        Assert.Equal(StateGame.Fight, run.World.Cameras.stateGame);
    }

    [Fact]
    public void Pan_moves_against_the_finger_and_stays_within_the_limits()
    {
        using var run = new BattleRun(5, 1, Rosters.Army(0, 3), 540, 960);
        var cams = Fight(run);
        // The pan limits are measured from this fight pose of the current preset.
        var f = cams.cameraDatas[(int)cams.eDataCamera].positions[CameraManager.ViewFight];
        run.Host.MoveMouse(new Vector2(270, 480));
        run.Host.SetButton(0, true);
        // One frame with the button down and the pointer still, so the next move counts as a drag
        // from (270, 480).
        run.Host.Step(1);
        run.Host.MoveMouse(new Vector2(280, 480));
        run.Host.Step(1);
        // Ten pixels to the right move the view one unit to the left.
        Assert.Equal(f.X - 1f, cams.curCamera!.Position.X, 3);
        run.Host.MoveMouse(new Vector2(-5000, -5000));
        run.Host.Step(1);
        // Left and up on the screen: the view moves right and back.
        Assert.Equal(f.X + cams.restrictX.Y, cams.curCamera.Position.X, 3);
        // restrictX.X and restrictX.Y are the distances allowed to the left and right of the pose,
        // restrictZ.X and restrictZ.Y those backward and forward.
        Assert.Equal(f.Z - cams.restrictZ.X, cams.curCamera.Position.Z, 3);
        run.Host.MoveMouse(new Vector2(5000, 5000));
        run.Host.Step(1);
        Assert.Equal(f.X - cams.restrictX.X, cams.curCamera.Position.X, 3);
        Assert.Equal(f.Z + cams.restrictZ.Y, cams.curCamera.Position.Z, 3);
        run.Host.SetButton(0, false);
        run.Host.Step(1);
        Assert.False(cams.isClick);
    }

    [Fact]
    public void A_pinch_zooms_within_the_fitted_view()
    {
        using var run = new BattleRun(5, 1, Rosters.Army(0, 3), 540, 960);
        var cams = Fight(run);
        var lens = cams.cam2!;
        run.Host.Scroll(2);
        run.Host.Step(1);
        run.Host.Scroll(2);
        run.Host.Step(1);
        Assert.True(lens.FieldOfView < cams.defaultView);
        // Scrolls far more than the zoom range needs, so the exact result shows the clamp and not
        // a lucky sum; the loop after it does the same for the other end.
        for (int i = 0; i < 40; i++) { run.Host.Scroll(5); run.Host.Step(1); }
        Assert.Equal(cams.minView, lens.FieldOfView, 3);
        for (int i = 0; i < 40; i++) { run.Host.Scroll(-5); run.Host.Step(1); }
        Assert.Equal(cams.defaultView, lens.FieldOfView, 3);
    }

    /// <summary>
    /// Six notches take 10 degrees off the view, whether sent singly or by threes and with any of
    /// these pauses. Forty would take about 67, so the last row stops at the lower limit of 15.
    /// </summary>
    [Theory]
    // notches per scroll, scrolls, idle frames between them → field of view (fitted 40)
    [InlineData(1, 6, 5, 30f)]
    [InlineData(1, 6, 0, 30f)]
    [InlineData(3, 2, 12, 30f)]
    [InlineData(1, 40, 5, 15f)]
    public void Each_wheel_notch_zooms_a_fixed_step_within_the_lens_limits(int notches, int scrolls, int idle, float view)
    {
        using var run = new BattleRun(5, 1, Rosters.Army(0, 3), 1080, 1920);
        var cams = Fight(run);
        var lens = cams.cam2!;
        Assert.Equal(40f, lens.FieldOfView, 3);
        for (int i = 0; i < scrolls; i++)
        {
            run.Host.Scroll(notches);
            // One frame takes in the scroll; the idle ones show that zooming does not go on by
            // itself.
            run.Host.Step(1 + idle);
        }
        Assert.Equal(view, lens.FieldOfView, 3);
        // Forty notches outward exceed the whole range, so the view returns to 40 from either
        // starting point.
        for (int i = 0; i < 40; i++) { run.Host.Scroll(-1); run.Host.Step(3); }
        Assert.Equal(40f, lens.FieldOfView, 3);
    }

    [Fact]
    public void Ctrl_and_a_vertical_drag_still_pinch()
    {
        using var run = new BattleRun(5, 1, Rosters.Army(0, 3), 1080, 1920);
        var cams = Fight(run);
        run.Host.SetKey(QuietLantern.Platform.Key.LeftControl, true);
        // The 200 pixel drag narrows the view by 10 degrees, as much as six wheel notches. Control
        // must stay down for the whole drag.
        run.Host.Drag(new System.Numerics.Vector2(300, 600), new System.Numerics.Vector2(300, 400), 10);
        run.Host.SetKey(QuietLantern.Platform.Key.LeftControl, false);
        Assert.Equal(30f, cams.cam2!.FieldOfView, 3);
    }

    [Fact]
    public void The_barracks_view_and_the_way_back_use_their_poses_and_blends()
    {
        using var run = new BattleRun(5, 1);
        run.PreStart();
        var cams = run.World.Cameras;
        var preset = cams.cameraDatas[(int)cams.eDataCamera];
        cams.OnDispose();
        // The views change by which camera object is active, so both flags are checked.
        Assert.True(cams.cam2!.GameObject.ActiveSelf);
        Assert.False(cams.cam1!.GameObject.ActiveSelf);
        Assert.Equal(preset.positions[CameraManager.ViewBarracks], cams.cam2.Transform.Position);
        Assert.Equal(0.5f, cams.GetSpeedTransitionCamera());
        // Despite its name, this call leads from the barracks back to the deployment view: cam1 is
        // current again and the state stays DisposeTroop.
        cams.OnStartFight(0.5f);
        Assert.True(cams.cam1.GameObject.ActiveSelf);
        Assert.Same(cams.cam1.Transform, cams.curCamera);
        Assert.Equal(preset.positions[CameraManager.ViewDeployment], cams.cam1.Transform.Position);
        Assert.Equal(StateGame.DisposeTroop, cams.stateGame);
    }
}
