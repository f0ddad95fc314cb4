using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// Gathers every visible model part of a frame into one instance list per shape (opaque and blended apart), so a
/// host draws a whole battle with a handful of instanced draws of shared unit meshes. An instance is the part's
/// world matrix (engine space, row-vector) carrying its RGBA colour in the otherwise constant fourth column
/// (M14, M24, M34, M44). Buffers grow to the largest frame and are reused: collecting allocates nothing.
/// </summary>
public sealed class ModelBatch
{
    private const int ShapeCount = 6;
    private readonly Matrix4x4[][] _instances = new Matrix4x4[ShapeCount * 2][];
    private readonly int[] _counts = new int[ShapeCount * 2];
    private readonly BonePose[] _pose = new BonePose[ModelBones.Count];
    private readonly Matrix4x4[] _bones = new Matrix4x4[ModelBones.Count];

    public ModelBatch()
    {
        for (int i = 0; i < _instances.Length; i++) _instances[i] = new Matrix4x4[256];
    }

    /// <summary>Models drawn by the last collect.</summary>
    public int ModelCount { get; private set; }
    /// <summary>Parts (instances) gathered by the last collect.</summary>
    public int PartCount { get; private set; }
    /// <summary>Models left out by the last collect because they were wholly out of view.</summary>
    public int CulledCount { get; private set; }

    public int Count(ModelShape shape, bool blended) => _counts[Group(shape, blended)];

    public ReadOnlySpan<Matrix4x4> Instances(ModelShape shape, bool blended)
    {
        int g = Group(shape, blended);
        return _instances[g].AsSpan(0, _counts[g]);
    }

    /// <summary>A packed instance's colour.</summary>
    public static Vector4 ColorOf(in Matrix4x4 instance) => new(instance.M14, instance.M24, instance.M34, instance.M44);

    /// <summary>A packed instance's world matrix without the colour.</summary>
    public static Matrix4x4 MatrixOf(in Matrix4x4 instance)
    {
        var m = instance;
        m.M14 = 0; m.M24 = 0; m.M34 = 0; m.M44 = 1;
        return m;
    }

    private static int Group(ModelShape shape, bool blended) => (int)shape * 2 + (blended ? 1 : 0);

    /// <summary>Gathers the parts of every visible model whose layer is in <paramref name="cullingMask"/>.</summary>
    public void Collect(RenderWorld world, int cullingMask = PhysicsWorld.AllLayers) => Collect(world, cullingMask, null);

    /// <summary>
    /// Gathers what a camera draws: its layers, and only models at least partly in its view; for a camera with a
    /// draw root, every model under that root (whatever its layer) in the root's local space.
    /// </summary>
    public void Collect(RenderWorld world, Camera camera, float aspect)
    {
        if (camera.DrawRoot is { } root) CollectUnder(world, root);
        else Collect(world, camera.CullingMask, new ViewFrustum(camera, aspect));
    }

    private void Collect(RenderWorld world, int cullingMask, ViewFrustum? view)
    {
        Begin();
        var models = world.Models;
        for (int i = 0; i < models.Count; i++)
        {
            var r = models[i];
            if (!r.Visible || r.Alpha <= 0f || (cullingMask & (1 << r.GameObject.Layer)) == 0) continue;
            var recipe = r.Recipe;
            if (recipe == null) continue;
            if (view is { } v && !InView(v, r.Transform.LocalToWorld, recipe.BoundingRadius)) { CulledCount++; continue; }
            r.ComputeBones(_pose, _bones);
            Add(r, recipe, r.Transform.LocalToWorld);
        }
    }

    /// <summary>Gathers the models under <paramref name="root"/>, placed in its local space.</summary>
    public void CollectUnder(RenderWorld world, Transform root)
    {
        Begin();
        var toRoot = root.WorldToLocal;
        var models = world.Models;
        for (int i = 0; i < models.Count; i++)
        {
            var r = models[i];
            if (!r.Visible || r.Alpha <= 0f || !r.Transform.IsChildOf(root)) continue;
            var recipe = r.Recipe;
            if (recipe == null) continue;
            r.ComputeBones(_pose, _bones);
            Add(r, recipe, r.Transform.LocalToWorld * toRoot);
        }
    }

    private void Begin()
    {
        Array.Clear(_counts);
        ModelCount = 0;
        PartCount = 0;
        CulledCount = 0;
    }

    private static bool InView(in ViewFrustum view, in Matrix4x4 world, float radius)
    {
        // The largest axis scale of the object's matrix bounds how far the scaled model reaches.
        var scale = MathF.Sqrt(MathF.Max(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        return view.Intersects(world.Translation, radius * scale);
    }

    private void Add(ModelRenderer r, ModelRecipe recipe, Matrix4x4 world)
    {
        // Bone × object once per bone, then one product per part.
        for (int b = 0; b < _bones.Length; b++) _bones[b] *= world;
        var parts = recipe.Parts;
        var local = recipe.PartMatrices;
        var fixedColors = recipe.FixedColors;
        var alpha = Math.Clamp(r.Alpha, 0f, 1f);
        for (int p = 0; p < local.Length; p++)
        {
            var part = parts[p];
            var c = ModelPalette.Resolve(part.Slot, fixedColors[p], r.SideVector) * r.TintVector;
            c.W *= alpha;
            var m = local[p] * _bones[(int)part.Bone];
            m.M14 = c.X; m.M24 = c.Y; m.M34 = c.Z; m.M44 = c.W;
            Append(Group(part.Shape, c.W < 0.999f), m);
        }
        ModelCount++;
        PartCount += local.Length;
    }

    private void Append(int group, in Matrix4x4 m)
    {
        var arr = _instances[group];
        int n = _counts[group];
        if (n == arr.Length)
        {
            Array.Resize(ref arr, arr.Length * 2);
            _instances[group] = arr;
        }
        arr[n] = m;
        _counts[group] = n + 1;
    }
}
