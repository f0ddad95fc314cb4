/*
 * Tests UiModelView, a widget that shows 3D models in a picture taken by its own camera. Build
 * places one figure inside a view and a second one in the world with a normal camera, so a test
 * can tell which camera collects which. The two are kept apart by Camera.PrivateLayer, which the
 * view's models are on and the world's are not. Results are read from ModelBatch and the UI draw
 * list, so no window is needed.
 */
using System.Numerics;
using QuietLantern.Platform.Tests.Rendering;
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

[Collection(Core.EngineCollection.Name)]
public class ModelViewTests
{
    /// <summary>
    /// Registered once for the class; both renderers then refer to the recipe by name.
    /// </summary>
    private static readonly ModelRecipe Figure = ModelRecipes.Register(TestRecipes.Soldier("ModelViewFigure"));

    private static (UiFixture Ui, UiModelView View, ModelRenderer Model, ModelRenderer Outside) Build()
    {
        var ui = new UiFixture(1080, 1920);
        // Placed away from the canvas centre on purpose of the space check: an offset that leaked
        // into the models would move the head.
        var view = UiFactory.Add<UiModelView>(ui.Root.Transform, "View", new Vector2(200, -300), new Vector2(400, 600), 3);
        // Being a child of ModelRoot is what puts the figure on the private layer; nothing here
        // sets a layer.
        var shown = new GameObject("Shown", view.ModelRoot);
        shown.AddComponent<Animator>().Profile = new AnimatorProfile("ModelViewProfile").State("Win", 1f).Default("Win");
        var model = shown.AddComponent<ModelRenderer>();
        model.RecipeName = Figure.Name;
        // A world figure and a world camera beside the view.
        var outside = new GameObject("Outside").AddComponent<ModelRenderer>();
        outside.RecipeName = Figure.Name;
        outside.Transform.Position = new Vector3(0, 0, 5);
        new GameObject("WorldCamera").AddComponent<Camera>();
        ui.Host.Step();
        return (ui, view, model, outside);
    }

    [Fact]
    public void A_view_draws_only_its_own_models_in_its_own_space_and_the_world_camera_never_draws_them()
    {
        var (ui, view, model, outside) = Build();
        using var _ = ui;
        var world = ui.Host.Engine.Rendering;

        Assert.Equal(Camera.PrivateLayer, model.GameObject.Layer);
        var worldCamera = Camera.Main!;
        Assert.NotSame(view.ViewCamera, worldCamera);
        var batch = new ModelBatch();
        batch.Collect(world, worldCamera, Camera.Aspect);
        // Two figures exist, so a count of 1 means that the view's own figure was left out.
        Assert.Equal(1, batch.ModelCount);

        // The view's camera sees the figure in the root's space: the canvas's 1/1080 scale and the widget's place cancel.
        batch.Collect(world, view.ViewCamera, view.Picture.Aspect);
        Assert.Equal(1, batch.ModelCount);
        // Collect starts afresh each time, so index 0 belongs to the view's figure. The first
        // sphere is its head, expected 1.5 above the root.
        var head = ModelBatch.MatrixOf(batch.Instances(ModelShape.Sphere, blended: false)[0]);
        // (The victory pose moves the head a little.)
        Assert.True(Vector3.Distance(new Vector3(0, 1.5f, 0), head.Translation) < 0.1f, $"{head.Translation}");
        var (eye, forward, _) = view.ViewCamera.ViewPose();
        Assert.True(Vector3.Distance(UiModelView.DefaultEye, eye) < 1e-3f, $"{eye}");
        Assert.True(forward.Z < -0.9f, $"{forward}");
        Assert.NotEqual(Camera.PrivateLayer, outside.GameObject.Layer);
    }

    [Fact]
    public void The_picture_fills_the_widget_at_its_size_and_the_model_animates_without_a_window()
    {
        var (ui, view, model, _) = Build();
        using var __ = ui;
        Assert.Equal((400, 600), (view.Picture.Width, view.Picture.Height));
        view.Size = new Vector2(300, 300);
        // The picture follows the new size at once, with no frame in between.
        Assert.Equal((300, 300), (view.Picture.Width, view.Picture.Height));

        var list = new UiDrawList();
        ui.Root.BuildDrawList(list);
        // Matching by texture reference picks out the commands that draw this picture; there must
        // be exactly one.
        var quads = list.Commands.ToArray().Where(c => ReferenceEquals(c.Texture, view.Picture)).ToArray();
        Assert.Single(quads);

        var animator = model.GameObject.GetComponent<Animator>()!;
        var before = animator.NormalizedTime;
        ui.Host.Step(10);
        Assert.True(animator.IsInState("Win"));
        Assert.NotEqual(before, animator.NormalizedTime);
    }
}
