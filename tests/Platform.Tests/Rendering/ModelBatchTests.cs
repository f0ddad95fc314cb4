/*
 * Collects model renderers from a headless engine into a ModelBatch and checks which parts come
 * out, in which shape and blend group, with what matrix and colour. Each test starts a
 * HeadlessHost, empties its scene, builds figures and then calls Collect on the engine's rendering
 * world. Results are read through Instances and Count, and single instances are unpacked with
 * MatrixOf and ColorOf. Instances are indexed in the order their figures were made. The last test
 * leaves batches aside and checks the overlay text queue across frames.
 */
using System.Drawing;
using System.Numerics;
using QuietLantern.Platform.Tests.Core;

namespace QuietLantern.Platform.Tests.Rendering;

/// <summary>
/// xUnit never runs two classes of one collection at the same time, so these tests don't overlap
/// with others that use the engine.
/// </summary>
[Collection(EngineCollection.Name)]
public class ModelBatchTests
{
    /// <summary>
    /// One box in the renderer's side colour and one sphere in fixed red, so a figure adds exactly
    /// one instance to each shape and shows both ways a part gets its colour.
    /// </summary>
    private static readonly ModelRecipe Pair = ModelRecipes.Register(new ModelRecipe("BatchPair")
        .Part(ModelShape.Box, ModelBone.Body, new Vector3(0, 1, 0), new Vector3(1, 2, 1), ColorSlot.Side)
        .Part(ModelShape.Sphere, ModelBone.Head, new Vector3(0, 2.5f, 0), new Vector3(1), Color.FromArgb(255, 255, 0, 0)));

    /// <summary>
    /// Call it only after the host exists and its scene is emptied, so that the figure lands in the
    /// world that is collected.
    /// </summary>
    private static ModelRenderer Figure(string recipe, Vector3 position, Color side)
    {
        var go = new GameObject("Figure");
        go.Transform.Position = position;
        var r = go.AddComponent<ModelRenderer>();
        r.RecipeName = recipe;
        r.SideColor = side;
        return r;
    }

    [Fact]
    public void Parts_of_all_models_are_grouped_by_shape_with_world_matrices_and_resolved_colours()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        Figure(Pair.Name, new Vector3(5, 0, 0), Color.FromArgb(255, 0, 0, 255));
        var turned = Figure(Pair.Name, new Vector3(0, 0, 3), Color.FromArgb(255, 0, 255, 0));
        turned.Transform.Rotation = MathX.Euler(0, 90, 0);
        // The tint multiplies the part colour: full green times 128/255 gives a Y of about 0.502,
        // checked below on the second box.
        turned.Tint = Color.FromArgb(255, 128, 128, 128);

        var batch = new ModelBatch();
        batch.Collect(host.Engine.Rendering);

        Assert.Equal(2, batch.ModelCount);
        Assert.Equal(4, batch.PartCount);
        var boxes = batch.Instances(ModelShape.Box, blended: false).ToArray();
        var spheres = batch.Instances(ModelShape.Sphere, blended: false).ToArray();
        Assert.Equal(2, boxes.Length);
        Assert.Equal(2, spheres.Length);
        // Index 0 belongs to the blue figure made first. Its sphere stays red, because that part
        // names a colour and not a slot.
        Assert.Equal(new Vector4(0, 0, 1, 1), ModelBatch.ColorOf(boxes[0]));
        Assert.Equal(new Vector4(1, 0, 0, 1), ModelBatch.ColorOf(spheres[0]));
        var dim = ModelBatch.ColorOf(boxes[1]);
        Assert.Equal(128 / 255f, dim.Y, 4);
        // The figure's position plus the part's centre: (5, 0, 0) + (0, 2.5, 0).
        Assert.Equal(new Vector3(5, 2.5f, 0), ModelBatch.MatrixOf(spheres[0]).Translation);
        // The box is 1 wide along its own X, which the quarter turn points along world −Z.
        var sideways = Vector3.Transform(new Vector3(0.5f, 0, 0), ModelBatch.MatrixOf(boxes[1])) - ModelBatch.MatrixOf(boxes[1]).Translation;
        // Taking the translation away leaves only turn and scale, so half the box's width must
        // point along −Z. The tolerance allows for rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -0.5f), sideways) < 1e-4f, $"{sideways}");
    }

    [Fact]
    public void Hidden_faded_culled_inactive_and_unknown_models_are_left_out_and_faded_ones_blend()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        // Opened before any figure is made, so the error about the unknown recipe is captured
        // whenever the lookup happens.
        using var log = Log.Capture();
        var shown = Figure(Pair.Name, Vector3.Zero, Color.White);
        Figure(Pair.Name, Vector3.Zero, Color.White).Visible = false;
        Figure(Pair.Name, Vector3.Zero, Color.White).Alpha = 0;
        Figure(Pair.Name, Vector3.Zero, Color.White).GameObject.Layer = 5;
        Figure(Pair.Name, Vector3.Zero, Color.White).GameObject.SetActive(false);
        GameObject.Destroy(Figure(Pair.Name, Vector3.Zero, Color.White).GameObject);
        Figure("NotARecipe", Vector3.Zero, Color.White);
        var faded = Figure(Pair.Name, Vector3.Zero, Color.White);
        faded.Alpha = 0.5f;

        var batch = new ModelBatch();
        // The mask has every bit set but bit 5, which drops just the figure on layer 5.
        batch.Collect(host.Engine.Rendering, cullingMask: ~(1 << 5));

        // Only the plain and the half-faded figure count. Alpha 0 leaves a model out entirely
        // instead of putting it in the blended group.
        Assert.Equal(2, batch.ModelCount);
        Assert.Equal(1, batch.Count(ModelShape.Box, blended: false));
        Assert.Equal(1, batch.Count(ModelShape.Box, blended: true));
        Assert.Equal(0.5f, ModelBatch.ColorOf(batch.Instances(ModelShape.Box, true)[0]).W);
        Assert.Equal(["model recipe NotARecipe is not registered"], log.Texts(LogChannel.Error));
        Assert.Equal(6, host.Engine.Rendering.Models.Count); // the inactive and the destroyed one left the world
        // No frame runs between Destroy and the count, so a destroyed model must leave the list at
        // once.
        GameObject.Destroy(shown.GameObject);
        Assert.Equal(5, host.Engine.Rendering.Models.Count);
    }

    [Fact]
    public void Models_are_posed_from_the_animator_on_a_parent()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var soldier = ModelRecipes.Register(TestRecipes.Soldier("BatchSoldier"));
        var unit = new GameObject("Unit");
        var animator = unit.AddComponent<Animator>();
        animator.Profile = new AnimatorProfile("Unit").State("Idle", 1f).State("Lose", 1f, loop: false);
        var model = new GameObject("Model", unit.Transform).AddComponent<ModelRenderer>();
        model.RecipeName = soldier.Name;

        Assert.Equal(PoseKind.Idle, model.PoseKind);
        animator.Play("Lose");
        // Runs past the one-second length of Lose, which doesn't loop, so the model holds its
        // final lying pose when collected.
        host.RunFor(1.2);
        Assert.Equal(PoseKind.Lose, model.PoseKind);
        var batch = new ModelBatch();
        batch.Collect(host.Engine.Rendering);
        // The head is the soldier's only sphere. It stands at a height of 1.5, so a value below
        // 0.5 shows that the animator's pose reached the matrices.
        var top = batch.Instances(ModelShape.Sphere, false)[0];
        Assert.True(ModelBatch.MatrixOf(top).Translation.Y < 0.5f, "the head lies near the ground");
    }

    [Fact]
    public void Collecting_a_frame_again_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        for (int i = 0; i < 50; i++) Figure(Pair.Name, new Vector3(i, 0, 0), Color.White);
        var batch = new ModelBatch();
        // A warm-up pass: whatever the batch has to allocate for 100 parts is allocated here,
        // before measuring starts.
        batch.Collect(host.Engine.Rendering);
        var before = GC.GetAllocatedBytesForCurrentThread();
        batch.Collect(host.Engine.Rendering);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Overlay_text_shows_what_the_last_frame_queued()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var line = new GameObject("Line").AddComponent<TextProbe>();
        host.Step(3);
        var texts = host.Engine.Rendering.OverlayTexts;
        // Three frames ran but one text is left, so each frame's queue replaces the one before.
        Assert.Equal([new OverlayTextItem("frame 3", new Vector2(10, 20), 24, Color.White)], texts);
        // A disabled behaviour gets no Update and queues nothing, so the next frame must end with
        // an empty list and not the old text.
        line.Enabled = false;
        host.Step();
        Assert.Empty(host.Engine.Rendering.OverlayTexts);
    }

    private sealed class TextProbe : Behaviour
    {
        protected override void Update() =>
            OverlayText.Draw("frame " + Time.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture), 10, 20, 24, Color.White);
    }
}
