/*
 * Fills a scene with two blocks of running figures and reports how fast the machine draws them.
 * Build registers the battle content first, then lays the ground, the camera and the figures, and
 * finally adds the objects that show the timing. Type, position and animation speed are all
 * computed from side, row and column, with no random numbers, so runs over the same content show
 * the same crowd. FrameRateLine works out its figure count from the same grid constants that Build
 * loops over.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using QuietLantern.Game;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.App;

/// <summary>
/// A drawing load test: a full field of two armies (441 figures a side, every soldier type in both sides' looks)
/// running in place on the grass set's ground and light, under a battle-like camera, with a frames-per-second line,
/// to measure the renderer on the machine at hand.
/// </summary>
internal static class CrowdScene
{
    private const int Columns = 21;
    private const int Rows = 21;
    private const float Spacing = 0.9f;

    public static void Build(Scene scene)
    {
        BattleRecipes.Register();
        var content = CombatContent.Load(TextResources.Default);
        CombatModels.Register(content);
        // Sorted by Id so that the layout below does not depend on dictionary order. The list must
        // not be empty, because its length is the divisor when a recipe is picked.
        var recipes = content.Soldiers.Values.OrderBy(s => s.Id).Select(s => s.Recipe).ToArray();
        var world = BattleWorldContent.Load(TextResources.Default);
        BattleScenery.Build(new GameObject("Field").Transform, world.Maps[0], Vector3.Zero, new Vector2(11, 22), new Vector2(12, 10), props: true);

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        var shot = new GameObject("Virtual Camera");
        // Equal height and distance make the camera look down at 45 degrees on the middle of the
        // field, from behind side 0.
        shot.Transform.Position = new Vector3(0, 30f, -30f);
        shot.Transform.LookAt(Vector3.Zero);
        shot.AddComponent<VirtualCamera>().FieldOfView = 55f;

        for (int side = 0; side < 2; side++)
        {
            var team = side == 0 ? "Player1" : "Player2";
            var colour = CombatModels.ToColor(content.SideColours[side]);
            var trim = CombatModels.ToColor(content.TrimColours[side]);
            // The z of a side's first row. Side 0 starts at -2 - 21 * 0.9 = -20.9 and its last row
            // stands at -2.9; side 1 runs from 2 to 20, which leaves a gap around z = 0.
            float z0 = side == 0 ? -2f - Rows * Spacing : 2f;
            for (int r = 0; r < Rows; r++)
            {
                for (int c = 0; c < Columns; c++)
                {
                    var figure = new GameObject("Figure");
                    // Columns / 2 is 10 in whole numbers, so x runs from -9 to 9, centred on the
                    // camera's line.
                    figure.Transform.Position = new Vector3((c - Columns / 2) * Spacing, 0, z0 + r * Spacing);
                    figure.Transform.Rotation = MathX.Euler(0, side == 0 ? 0 : 180, 0);
                    var animator = figure.AddComponent<Animator>();
                    animator.Profile = PlaceholderFigures.Profile;
                    animator.Play("Run");
                    // Spreads the speeds over 0.85 to 1.14 so that neighbours do not run in step:
                    // row 1, column 0 gives 7 and 0.92, and row 2, column 5 gives 29 and 1.14.
                    animator.Speed = 0.85f + 0.01f * ((r * 7 + c * 3) % 30);
                    var model = figure.AddComponent<ModelRenderer>();
                    // Steps one type per column and three per row. The index before the remainder
                    // covers 0 to 80, so up to 81 types all appear on each side.
                    model.RecipeName = TeamLooks.Name(recipes[(r * 3 + c) % recipes.Length], team);
                    model.SideColor = colour;
                    model.TrimColor = trim;
                    model.ShadowScale = 1f;
                }
            }
        }
        new GameObject("Frame rate").AddComponent<FrameRateLine>();
        new GameObject("Frame time").AddComponent<ShowFps>().Shown = true;
    }

    /// <summary>Shows the drawn frames per second, measured over the last second of real time.</summary>
    private sealed class FrameRateLine : Behaviour
    {
        private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
        private long _lastDrawn;
        private double _lastTime;
        private string _text = "";

        protected override void Update()
        {
            var now = _clock.Elapsed.TotalSeconds;
            // The text stays empty for the first second. Dividing by the time really elapsed keeps
            // a late update honest: 90 frames in 1.5 s shows 60, not 90.
            if (now - _lastTime >= 1)
            {
                var models = Columns * Rows * 2;
                var drawn = Engine.Current.Rendering.FramesDrawn;
                _text = string.Create(CultureInfo.InvariantCulture, $"{models} figures, {(drawn - _lastDrawn) / (now - _lastTime):0} frames/s");
                _lastDrawn = drawn;
                _lastTime = now;
            }
            OverlayText.Draw(_text, 16, Screen.Height - 44, 28, Color.White);
        }
    }
}
