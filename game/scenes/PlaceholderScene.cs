using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The scene shown until the game's own scenes exist: a lit ground, a camera driven by a brain from a virtual camera,
/// eight procedural figures of two sides running round a circle (one of them falls over), and a title line.
/// </summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";
    public const string Title = "Quiet Lantern";

    public static readonly Color BlueSide = Color.FromArgb(255, 52, 104, 214);
    public static readonly Color RedSide = Color.FromArgb(255, 206, 58, 48);

    public static void Build(Scene scene)
    {
        PlaceholderFigures.Register();

        var light = new GameObject("Lighting").AddComponent<SceneLighting>();
        light.GroundSize = 400f;
        light.SkyColor = Color.FromArgb(255, 158, 196, 228);
        light.GroundColor = Color.FromArgb(255, 112, 150, 78);

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().FieldOfView = 50f;
        cameraObject.AddComponent<CameraBrain>();

        var shot = new GameObject("Virtual Camera");
        // Low enough that the sky shows above the horizon at the top of a portrait window.
        shot.Transform.Position = new Vector3(0, 7f, -13.5f);
        shot.Transform.LookAt(new Vector3(0, 0.4f, 1.2f));
        shot.AddComponent<VirtualCamera>().FieldOfView = 50f;

        const int count = 8;
        for (int i = 0; i < count; i++)
        {
            bool rider = i == 3;
            var figure = new GameObject(rider ? "Rider" : "Soldier " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var animator = figure.AddComponent<Animator>();
            animator.Profile = PlaceholderFigures.Profile;
            animator.Speed = 0.9f + 0.05f * (i % 4);
            var model = figure.AddComponent<ModelRenderer>();
            model.RecipeName = rider ? PlaceholderFigures.Rider : PlaceholderFigures.Soldier;
            model.SideColor = i % 2 == 0 ? BlueSide : RedSide;
            var walk = figure.AddComponent<CircleWalk>();
            walk.Radius = 2.7f;
            walk.StartAngle = i * 360f / count;
            walk.FallAfterSeconds = i == 6 ? 1.0f : 0f;
        }

        var title = new GameObject("Title").AddComponent<OverlayLine>();
        title.Text = Title;
        title.Color = Color.FromArgb(255, 28, 40, 64);
    }
}
