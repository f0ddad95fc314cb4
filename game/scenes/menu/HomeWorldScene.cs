/*
 * Sets up a stand-alone viewer for the menu world, stepped by keys. Build makes the camera and its
 * brain, loads the design data, builds the world on that brain and hands world, data and first
 * view index to the runner through public fields, which the runner's Start reads. From there Show
 * does the work of a step: it switches the stage roots, sets levels and hands the rig a camera
 * preset. The map's dots are made once in Start and restyled for each map view. They are matched
 * to the campaign rows by index.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;
using CinemaDetail = QuietLantern.Game.UiHome.CinemaDetail;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The developer scene "home-world": the menu world on its own, stepping through the home overview, each training
/// building close at levels 0, 1, 5 and 10, the castle at campaign levels 19 and 40, the second map and the campaign
/// map at levels 1, 12 and 40. Right, Space or N shows the next view, Left or P the previous; the setting
/// <c>home.view</c> (a view's name or number, e.g. <c>--set home.view=stable-5</c>) picks the first, and <c>home.fps=true</c>
/// opens with the frame-time overlay shown (F3 shows and hides it).
/// </summary>
public static class HomeWorldScene
{
    public const string Name = "home-world";
    public const string ViewSetting = "home.view", FpsSetting = "home.fps";

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.NearClip = 0.3f;
        camera.FarClip = 1000f;
        var brain = cameraObject.AddComponent<CameraBrain>();
        var data = ShippedDesignData.LoadDefault();
        var world = MenuWorld.Build(data, TextResources.Default, brain);
        new GameObject("ShowFps").AddComponent<ShowFps>().Shown = GameServices.Settings.GetBool(FpsSetting, false);
        var runner = new GameObject("HomeWorldRunner").AddComponent<HomeWorldRunner>();
        runner.world = world;
        runner.data = data;
        // Gives a valid index whatever the setting holds, since an unknown name or number falls
        // back to 0. "stable-5" gives 16: two overviews, three buildings of four views, then the
        // third level of the fourth.
        runner.first = HomeWorldViews.IndexOf(GameServices.Settings.GetString(ViewSetting, "overview"));
    }
}

/// <summary>Shows one view at a time, steps on key presses, labels the map's dots and logs the frame figures.</summary>
public sealed class HomeWorldRunner : Behaviour
{
    public MenuWorld world = null!;
    public GameController data = null!;
    public int first;
    private int _index = -1;
    /// <summary>
    /// Entry i belongs to row i of ListDataCampaingnMaps; the loops below index the rows by dot, so
    /// the rows must keep their order and not shrink after Start.
    /// </summary>
    private readonly List<Transform> _dots = new();
    private int _mapLevel;
    private double _sampleStart;
    private long _sampleDrawn;

    /// <summary>
    /// The dots come before the first Show, which may be a map view that styles them and stands the
    /// marker on one. The sample clock starts last, leaving the building time out of the first
    /// figures.
    /// </summary>
    protected override void Start()
    {
        BuildDots();
        Show(first, blend: 0f);
        world.Rig.camBrain?.SnapToLive();
        _sampleStart = Time.RealTimeSinceStartup;
        _sampleDrawn = Engine.Current.Rendering.FramesDrawn;
    }

    protected override void Update()
    {
        int count = HomeWorldViews.All.Count;
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.N)) Show((_index + 1) % count, 0.5f);
        // Adding count keeps the remainder from going negative: with 32 views, 0 steps back to (0
        // + 32 - 1) % 32 = 31.
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.P)) Show((_index + count - 1) % count, 0.5f);
        if (world.Campaign.Root.ActiveInHierarchy) LabelDots();
        SampleFrames();
    }

    private void Show(int index, float blend)
    {
        _index = index;
        var view = HomeWorldViews.All[index];
        world.Home.Root.SetActive(view.Stage == HomeWorldStage.Home);
        world.Castle.Root.SetActive(view.Stage == HomeWorldStage.Castle);
        world.PhuBan.SetActive(view.Stage == HomeWorldStage.PhuBan);
        world.Campaign.Root.SetActive(view.Stage == HomeWorldStage.Map);
        var cameras = world.Cameras;
        switch (view.Stage)
        {
            case HomeWorldStage.Home:
                // Levels are set again for each home view, because the last one left its own on
                // the same buildings. TrainerLevels counts from 0, but Trainer from 1, with 0 the
                // overview: "stable-5" has Trainer 4 and its level 5 at TrainerLevels[3].
                for (int id = 0; id < HomeScene.TrainerCount; id++) TrainerModels.ChangeModelTrainer(world.Home, data, id, view.TrainerLevels[id], changePosi: true);
                world.Rig.ChangeCam(cameras.TrainerCinemaDetail[view.Trainer], blend);
                break;
            case HomeWorldStage.Castle:
                CastleScene.SetUnLockCastle(world.Castle, view.Level);
                world.Rig.ChangeCam(cameras.CamCastle, blend);
                break;
            case HomeWorldStage.PhuBan:
                world.Rig.ChangeCam(cameras.CamPhuBan, blend);
                break;
            case HomeWorldStage.Map:
                // The map ignores the blend and always cuts. ShowMapLevel runs first, as the
                // argument, so the dots and marker are set before the cameras swap.
                world.Rig.ChangeCam(ShowMapLevel(view.Level), 0f);
                break;
        }
        Log.Info($"home-world: view {index.ToString(CultureInfo.InvariantCulture)} {view.Name}");
    }

    private void BuildDots()
    {
        var rows = data.ListDataCampaingnMaps;
        for (int i = 0; i < rows.Count; i++)
        {
            var dot = world.Campaign.DotMapPrefabs.Instantiate(world.Campaign.ParentBornDotMap);
            dot.Transform.LocalPosition = rows[i].Position;
            _dots.Add(dot.Transform);
        }
    }

    /// <summary>Dots passed, current and locked for campaign level <paramref name="level"/>, the marker on the current one, and the map's preset.</summary>
    private CinemaDetail ShowMapLevel(int level)
    {
        _mapLevel = level;
        var rows = data.ListDataCampaingnMaps;
        for (int i = 0; i < _dots.Count; i++)
        {
            int dotLevel = rows[i].Level;
            var look = dotLevel > level ? DotLook.Lock : dotLevel == level ? DotLook.Current : DotLook.UnLock;
            // The last argument is true for every fifth dot by place in the list (i = 4, 9, 14),
            // whatever its Level.
            CampaignDots.SetLook(_dots[i], look, (i + 1) % 5 == 0);
        }
        // A copy, so that the Z set below does not alter the shared preset.
        var preset = world.Cameras.CamCampaing.Copy();
        // Goes by place in the list, not by Level: level 12 takes index 11, and level 40 with 30
        // dots takes 29. The inner Max keeps the upper bound at 0 for an empty list, where
        // Math.Clamp would throw on -1.
        int current = Math.Clamp(level - 1, 0, Math.Max(0, _dots.Count - 1));
        if (_dots.Count > 0)
        {
            world.Campaign.AnimTwoSoldierBattle.Position = _dots[current].Position;
            float dz = rows[current].Position.Z - rows[0].Position.Z;
            preset.Position = new Vector3(preset.Position.X, preset.Position.Y, CampaignCamera.PresetZ(dz));
        }
        return preset;
    }

    private void LabelDots()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        float size = Math.Max(12, Screen.Height / 34f);
        var rows = data.ListDataCampaingnMaps;
        for (int i = 0; i < _dots.Count; i++)
        {
            var anchor = _dots[i].Find(CampaignDots.Label);
            if (anchor == null) continue;
            var p = camera.WorldToScreenPoint(anchor.Position);
            // Skips labels behind the camera, or more than one text size above or below the
            // screen, so those half over the edge still show.
            if (p.Z <= 0 || p.Y < -size || p.Y > Screen.Height + size) continue;
            var text = rows[i].Level.ToString(CultureInfo.InvariantCulture);
            var colour = rows[i].Level <= _mapLevel ? Color.White : Color.FromArgb(255, 200, 204, 212);
            // Centres the text by estimate, 0.28 of the size to the left per character: "12" at
            // size 30 moves 16.8 left and 15 up.
            float x = p.X - text.Length * size * 0.28f, y = p.Y - size / 2;
            OverlayText.Draw(text, x + 2, y + 2, size, Color.FromArgb(200, 20, 20, 30));
            OverlayText.Draw(text, x, y, size, colour);
        }
    }

    // Every two real seconds: the frames drawn and how many models and parts are live.
    private void SampleFrames()
    {
        double elapsed = Time.RealTimeSinceStartup - _sampleStart;
        if (elapsed < 2) return;
        int models = 0, parts = 0;
        foreach (var m in Engine.Current.Rendering.Models)
        {
            if (!m.Visible || m.Recipe is not { } r) continue;
            models++;
            parts += r.Parts.Count;
        }
        long drawn = Engine.Current.Rendering.FramesDrawn - _sampleDrawn;
        // 120 frames in 2 seconds print as 16.7 ms and 60.0 fps. With no frame drawn, the time
        // prints as 0 instead of infinity. The name is the view shown now, even if the sample
        // began on another.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "home-world: {0} {1:0.0} ms a drawn frame ({2:0.0} fps), {3} models with {4} parts live",
            HomeWorldViews.All[_index].Name, drawn == 0 ? 0 : elapsed * 1000 / drawn, drawn / elapsed, models, parts));
        _sampleStart = Time.RealTimeSinceStartup;
        _sampleDrawn = Engine.Current.Rendering.FramesDrawn;
    }
}
