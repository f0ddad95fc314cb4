using System.Numerics;
using QuietLantern.Platform.Tests.Core;

namespace QuietLantern.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public class ViewFrustumTests
{
    // A camera at the origin looking along +Z; 90° vertical view in a square window, so the edges run at 45°.
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)] // behind
    [InlineData(0f, 0f, -0.5f, 1f, true)] // behind the eye but reaching into view
    [InlineData(12f, 0f, 10f, 1f, false)] // beyond the right edge by more than the radius
    [InlineData(10.5f, 0f, 10f, 1f, true)] // past the edge by less than the radius
    [InlineData(0f, -12f, 10f, 1f, false)] // below
    [InlineData(0f, 0f, 120f, 1f, false)] // beyond the far plane
    public void Perspective_view_keeps_spheres_that_reach_into_it(float x, float y, float z, float radius, bool expected)
    {
        using var host = new HeadlessHost(500, 500);
        host.EmptyScene();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90;
        camera.FarClip = 100;
        var view = new ViewFrustum(camera, 1f);
        Assert.Equal(expected, view.Intersects(new Vector3(x, y, z), radius));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.5f, 0f, true)] // inside the wide window's half width of 10
    [InlineData(11.5f, 0f, false)]
    [InlineData(0f, 5.5f, true)]
    [InlineData(0f, 6.5f, false)]
    public void Orthographic_view_is_a_box_of_the_camera_size(float x, float y, bool expected)
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 20, 0);
        cameraObject.Transform.Rotation = MathX.Euler(90, 0, 0); // looking straight down, +Z up the screen
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        var view = new ViewFrustum(camera, 2f);
        Assert.Equal(expected, view.Intersects(new Vector3(x, 0, y), 1f));
    }

    [Fact]
    public void A_camera_batch_leaves_out_models_wholly_out_of_view()
    {
        using var host = new HeadlessHost(540, 960);
        host.EmptyScene();
        var recipe = ModelRecipes.Register(TestRecipes.Soldier("CullSoldier"));
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -10);
        foreach (var x in new[] { 0f, 3f, 40f, -40f })
        {
            var go = new GameObject("Figure");
            go.Transform.Position = new Vector3(x, 0, 0);
            go.AddComponent<ModelRenderer>().RecipeName = recipe.Name;
        }
        var giant = new GameObject("Giant");
        giant.Transform.Position = new Vector3(12, 0, 0);
        giant.Transform.LocalScale = new Vector3(8);
        giant.AddComponent<ModelRenderer>().RecipeName = recipe.Name;

        var batch = new ModelBatch();
        batch.Collect(host.Engine.Rendering, camera, Camera.Aspect);

        Assert.Equal(3, batch.ModelCount); // the two near the middle, and the giant reaching into view
        Assert.Equal(2, batch.CulledCount);
    }
}
