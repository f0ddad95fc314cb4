/*
 * Checks what ModelBatch gathers from a scene for drawing. Each test opens a View, places figures
 * or particles, calls Collect and reads the resulting instances, whose matrix and colour are
 * unpacked with MatrixOf and ColorOf. A batch holds what the last Collect saw, so a change in the
 * scene shows after another Collect. Figures share one recipe, registered once and found by name,
 * and the test that called View disposes its host.
 */
using System.Drawing;
using System.Numerics;
using QuietLantern.Platform.Tests.Core;

namespace QuietLantern.Platform.Tests.Rendering;

/// <summary>What a view batch adds for the looks: detail by screen size, shadows, glow, flashes, sprites, particles.</summary>
[Collection(EngineCollection.Name)]
public class LookBatchTests
{
    /// <summary>
    /// The five parts serve different checks: the body shows the side colour, the head has a coarse
    /// mesh, the tiny weapon can be dropped for its size, the glowing sphere goes to its own pass
    /// and the last box shows the trim colour.
    /// </summary>
    private static readonly ModelRecipe Figure = ModelRecipes.Register(new ModelRecipe("LookFigure")
        .Part(ModelShape.Box, ModelBone.Body, new Vector3(0, 0.5f, 0), new Vector3(0.4f, 1f, 0.3f), ColorSlot.Side)
        .Part(ModelShape.Sphere, ModelBone.Head, new Vector3(0, 1.2f, 0), new Vector3(0.3f), ColorSlot.Skin)
        .Part(ModelShape.Box, ModelBone.Weapon, new Vector3(0.3f, 0.5f, 0.2f), new Vector3(0.01f, 0.01f, 0.02f), ColorSlot.Metal)
        .Part(ModelShape.Sphere, ModelBone.Root, new Vector3(0, 1.6f, 0), new Vector3(0.1f), ColorSlot.Glow, Color.FromArgb(255, 255, 200, 0))
        .Part(ModelShape.Box, ModelBone.Head, new Vector3(0, 1.4f, 0), new Vector3(0.05f, 0.1f, 0.2f), ColorSlot.Trim));

    private static (HeadlessHost Host, Camera Camera) View()
    {
        var host = new HeadlessHost();
        host.EmptyScene();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        return (host, camera);
    }

    private static ModelRenderer Place(Vector3 at)
    {
        var r = new GameObject("Figure").AddComponent<ModelRenderer>();
        r.Transform.Position = at;
        r.RecipeName = Figure.Name;
        r.ShadowScale = 1f;
        return r;
    }

    [Theory]
    // Close: every part, full meshes. Far: the tiny weapon is left out and the round head uses the coarse mesh.
    [InlineData(0f, 960, 5, 0, 0)]
    [InlineData(60f, 960, 4, 1, 1)]
    // No screen height known: everything at full detail, however far.
    [InlineData(60f, 0, 5, 0, 0)]
    public void Detail_follows_the_size_on_screen(float distance, int viewport, int parts, int coarseHeads, int culled)
    {
        // The camera stands at z = -10, so distances 0 and 60 put the figure 10 and 70 units from
        // the eye.
        var (host, camera) = View();
        using var _ = host;
        Place(new Vector3(0, 0, distance));
        var batch = new ModelBatch { ViewportHeight = viewport };
        batch.Collect(host.Engine.Rendering, camera, 0.5625f);
        Assert.Equal(parts, batch.PartCount);
        Assert.Equal(culled, batch.DetailCulledCount);
        // The last argument selects the coarse mesh. The glowing sphere is counted under another
        // pass, so the head is the one opaque sphere that can appear here.
        Assert.Equal(coarseHeads, batch.Count(ModelShape.Sphere, RenderPass.Opaque, 1));
    }

    [Fact]
    public void Glowing_parts_trim_colours_and_a_hit_flash_resolve_as_their_slots_say()
    {
        var (host, camera) = View();
        using var _ = host;
        var r = Place(new Vector3(0, 0, 0));
        r.SideColor = Color.FromArgb(255, 0, 0, 255);
        r.TrimColor = Color.FromArgb(255, 255, 255, 0);
        var batch = new ModelBatch();
        batch.Collect(host.Engine.Rendering, camera, 0.5625f);
        Assert.Equal(1, batch.Count(ModelShape.Sphere, RenderPass.Glow, 0));
        // Colour channels come back as 0 to 1, so yellow trim reads (1, 1, 0, 1). The list also
        // holds the body and the weapon, which are opaque boxes too.
        var trim = batch.Instances(ModelShape.Box, RenderPass.Opaque, 0).ToArray().Select(m => ModelBatch.ColorOf(m)).ToList();
        Assert.Contains(new Vector4(1, 1, 0, 1), trim);
        Assert.Contains(new Vector4(0, 0, 1, 1), trim);

        r.Flash(0.2f);
        batch.Collect(host.Engine.Rendering, camera, 0.5625f);
        var flashed = batch.Instances(ModelShape.Box, RenderPass.Opaque, 0).ToArray().Select(m => ModelBatch.ColorOf(m)).ToList();
        // The blue body is the telling case: its red and green were 0 before the flash, while the
        // yellow trim already had both at 1.
        Assert.All(flashed, c => Assert.True(c.X > 0.7f && c.Y > 0.7f, $"{c} is lit up"));
        // 0.25 s outlasts the flash of 0.2 s, so the body must be plain blue again.
        host.RunFor(0.25);
        batch.Collect(host.Engine.Rendering, camera, 0.5625f);
        Assert.Contains(new Vector4(0, 0, 1, 1), batch.Instances(ModelShape.Box, RenderPass.Opaque, 0).ToArray().Select(m => ModelBatch.ColorOf(m)));
    }

    [Fact]
    public void A_blob_shadow_lies_under_each_casting_model_leaning_away_from_the_sun()
    {
        var (host, camera) = View();
        using var _ = host;
        Place(new Vector3(2, 0, 0));
        Place(new Vector3(-2, 0, 0)).ShadowScale = 0f;
        var faded = Place(new Vector3(0, 0, 3));
        faded.Alpha = 0.5f;
        var batch = new ModelBatch { CollectShadows = true, SunDirection = new Vector3(1, -1, 0), ShadowAlpha = 0.4f };
        batch.Collect(host.Engine.Rendering, camera, 0.5625f);
        // Three figures give two shadows, because a ShadowScale of 0 casts none.
        Assert.Equal(2, batch.Shadows.Length);
        var shadow = batch.Shadows[0];
        var centre = ModelBatch.MatrixOf(shadow).Translation;
        // SunDirection is the way the light travels, so +x pushes the shadow of the figure at x =
        // 2 further out. It is also stretched along x, which makes M11 exceed M33.
        Assert.True(centre.X > 2f, "shifted the way the light travels");
        Assert.Equal(0.012f, centre.Y, 3);
        Assert.True(shadow.M11 > shadow.M33, "longer along the light than across it");
        Assert.Equal(0.4f, ModelBatch.ColorOf(shadow).W, 3);
        // Shadow opacity is ShadowAlpha times the alpha of the model: 0.4 × 0.5 = 0.2.
        Assert.Equal(0.2f, ModelBatch.ColorOf(batch.Shadows[1]).W, 3);
    }

    [Fact]
    public void A_camera_facing_model_turns_its_front_to_the_eye()
    {
        var (host, camera) = View();
        using var _ = host;
        camera.Transform.Position = new Vector3(0, 10, 0);
        // Looking straight down, the view runs parallel to the Y axis, so Z has to serve as the up
        // direction.
        camera.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        var sprite = Place(Vector3.Zero);
        sprite.FaceCamera = true;
        // A turn of its own that facing the camera has to override.
        sprite.Transform.Rotation = MathX.Euler(0, 70, 0);
        var batch = new ModelBatch();
        batch.Collect(host.Engine.Rendering, camera, 1f);
        var body = ModelBatch.MatrixOf(batch.Instances(ModelShape.Box, RenderPass.Opaque, 0)[0]);
        // TransformNormal ignores the translation and Normalize removes the part's scale, leaving
        // the direction. A dot product above 0.99 allows about 8 degrees of error.
        var front = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, body));
        Assert.True(Vector3.Dot(front, Vector3.UnitY) > 0.99f, $"front {front} points up at the camera");
    }

    [Fact]
    public void Particles_move_fade_land_and_give_way_to_new_ones_without_allocating()
    {
        var (host, camera) = View();
        using var _ = host;
        var system = new GameObject("Sparks").AddComponent<ParticleSystem>();
        system.Capacity = 3;
        system.Gravity = 10f;
        system.Floor = 0f;
        system.Shape = ModelShape.Box;
        system.Pass = RenderPass.Glow;
        // Four particles go into room for three. The count stays at 3 and the newest, at x = 3,
        // must be among them.
        for (int i = 0; i < 4; i++)
            system.Emit(new Vector3(i, 1, 0), new Vector3(0, 1, 0), 2f, 0.2f, 0.1f, Color.White, Color.FromArgb(0, 255, 0, 0));
        Assert.Equal(3, system.LiveCount);
        host.RunFor(1);
        var batch = new ModelBatch();
        batch.Collect(host.Engine.Rendering, camera, 0.5625f);
        var instances = batch.Instances(ModelShape.Box, RenderPass.Glow, 0).ToArray();
        Assert.Equal(3, batch.ParticleCount);
        // Free flight would end at 1 + 1 - 10 / 2 = -3 after one second, so a height of 0 shows
        // that the floor stopped them.
        Assert.All(instances, m => Assert.Equal(0f, ModelBatch.MatrixOf(m).Translation.Y, 3));
        Assert.Contains(instances, m => ModelBatch.MatrixOf(m).Translation.X == 3f);
        // One of two seconds has passed, so alpha is about halfway from 1 to 0.
        Assert.All(instances, m => Assert.InRange(ModelBatch.ColorOf(m).W, 0.4f, 0.6f));
        // Measured after a first Collect, so buffers that grow on first use are already in place.
        // The system is full, so this Emit replaces a particle as well.
        long before = GC.GetAllocatedBytesForCurrentThread();
        system.Emit(Vector3.Zero, Vector3.Zero, 1f, 0.1f, 0.1f, Color.White, Color.White);
        batch.Collect(host.Engine.Rendering, camera, 0.5625f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // 1 + 1.1 s exceeds the life of 2 s, and the particle emitted last lives 1 s, so none is
        // left.
        host.RunFor(1.1);
        Assert.Equal(0, system.LiveCount);
        system.GameObject.SetActive(false);
        // Deactivating the object takes its system off the engine's list of particles to draw.
        Assert.DoesNotContain(system, host.Engine.Rendering.Particles);
    }
}
