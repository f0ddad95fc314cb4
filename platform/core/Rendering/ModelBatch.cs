using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// Gathers every visible model part of a frame into one instance list per shape, level of detail and pass (opaque,
/// blended, glowing), so a host draws a whole battle with a few instanced draws of shared unit meshes. An instance is
/// the part's world matrix (engine space, row-vector) carrying its RGBA colour in the otherwise constant fourth column
/// (M14, M24, M34, M44). For a camera on a screen of known height (<see cref="ViewportHeight"/>) parts smaller than
/// <see cref="DetailPixels"/> are left out and models shorter than <see cref="CoarsePixels"/> use the coarse meshes;
/// with <see cref="CollectShadows"/> each model also leaves a soft blob shadow stretched away from the sun. Particle
/// systems add their live particles. Buffers grow to the largest frame and are reused: collecting allocates nothing.
/// </summary>
public sealed partial class ModelBatch
{
    private const int ShapeCount = 6;
    /// <summary>Levels of detail: 0 the full meshes, 1 the coarse ones.</summary>
    public const int LodCount = 2;
    private const int PassCount = 3;

    private readonly Matrix4x4[][] _instances = new Matrix4x4[ShapeCount * LodCount * PassCount][];
    private readonly int[] _counts = new int[ShapeCount * LodCount * PassCount];
    private readonly BonePose[] _pose = new BonePose[ModelBones.Count];
    private readonly Matrix4x4[] _bones = new Matrix4x4[ModelBones.Count];

    // The view of the collect under way.
    private bool _sized;
    private float _pixelsPerUnitAtDepth1, _orthoPixelsPerUnit;
    private bool _orthographic;
    private Matrix4x4 _worldToCamera;
    private Matrix4x4 _faceCamera = Matrix4x4.Identity;
    private bool _canFaceCamera;
    private float _now;

    public ModelBatch()
    {
        for (int i = 0; i < _instances.Length; i++) _instances[i] = new Matrix4x4[64];
    }

    /// <summary>Height in pixels of the picture the camera draws into; 0 draws every part at full detail.</summary>
    public int ViewportHeight { get; set; }

    /// <summary>
    /// A host's batch: each camera collect takes the height of the camera's picture (its texture, else the window)
    /// for the detail choices, and the blob shadows and the sun from the world's shadow mode and the camera's light.
    /// </summary>
    public bool SizedToScreen { get; set; }
    /// <summary>Parts whose largest side covers fewer pixels than this are left out.</summary>
    public float DetailPixels { get; set; } = 0.9f;
    /// <summary>Models whose height covers fewer pixels than this draw their round parts with the coarse meshes.</summary>
    public float CoarsePixels { get; set; } = 64f;

    /// <summary>Models drawn by the last collect.</summary>
    public int ModelCount { get; private set; }
    /// <summary>Parts (instances) gathered by the last collect, particles and shadows not counted.</summary>
    public int PartCount { get; private set; }
    /// <summary>Models left out by the last collect because they were wholly out of view.</summary>
    public int CulledCount { get; private set; }
    /// <summary>Parts left out by the last collect for being too small on screen.</summary>
    public int DetailCulledCount { get; private set; }
    /// <summary>Particles gathered by the last collect.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Non-empty instance lists of the last collect: the draws a host makes for the parts (shadows apart).</summary>
    public int BatchCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _counts.Length; i++) if (_counts[i] > 0) n++;
            return n;
        }
    }

    public int Count(ModelShape shape, bool blended) => _counts[Group(shape, 0, blended ? RenderPass.Blended : RenderPass.Opaque)];

    public int Count(ModelShape shape, RenderPass pass, int lod) => _counts[Group(shape, lod, pass)];

    /// <summary>The full-detail opaque or blended instances of a shape.</summary>
    public ReadOnlySpan<Matrix4x4> Instances(ModelShape shape, bool blended)
        => Instances(shape, blended ? RenderPass.Blended : RenderPass.Opaque, 0);

    public ReadOnlySpan<Matrix4x4> Instances(ModelShape shape, RenderPass pass, int lod)
    {
        int g = Group(shape, lod, pass);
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

    private static int Group(ModelShape shape, int lod, RenderPass pass) => (((int)shape * LodCount) + lod) * PassCount + (int)pass;

    /// <summary>Gathers the parts of every visible model whose layer is in <paramref name="cullingMask"/>.</summary>
    public void Collect(RenderWorld world, int cullingMask = PhysicsWorld.AllLayers) => Collect(world, cullingMask, null, null);

    /// <summary>
    /// Gathers what a camera draws: its layers, and only models at least partly in its view; for a camera with a
    /// draw root, every model under that root (whatever its layer) in the root's local space.
    /// </summary>
    public void Collect(RenderWorld world, Camera camera, float aspect)
    {
        if (camera.DrawRoot is { } root) { CollectUnder(world, root); return; }
        if (SizedToScreen)
        {
            ViewportHeight = camera.TargetTexture?.Height ?? Screen.Height;
            var lighting = camera.Lighting ?? world.Lighting;
            CollectShadows = world.Shadows == ShadowMode.Blob;
            if (lighting != null)
            {
                SunDirection = lighting.SunDirection;
                ShadowAlpha = lighting.ShadowStrength;
            }
        }
        Collect(world, camera.CullingMask, new ViewFrustum(camera, aspect), camera);
    }

    private void Collect(RenderWorld world, int cullingMask, ViewFrustum? view, Camera? camera)
    {
        Begin();
        SetView(camera);
        var models = world.Models;
        for (int i = 0; i < models.Count; i++)
        {
            var r = models[i];
            if (!r.Visible || r.Alpha <= 0f || (cullingMask & (1 << r.GameObject.Layer)) == 0) continue;
            var recipe = r.Recipe;
            if (recipe == null) continue;
            var world4 = r.Transform.LocalToWorld;
            float scale = MaxScale(world4);
            if (view is { } v && !v.Intersects(world4.Translation, recipe.BoundingRadius * scale)) { CulledCount++; continue; }
            r.ComputeBones(_pose, _bones);
            float pixels = PixelsPerUnit(world4.Translation) * scale;
            if (r.FaceCamera && _canFaceCamera) Add(r, recipe, FacingCamera(world4, scale), pixels);
            else Add(r, recipe, world4, pixels);
            if (CollectShadows) AddShadow(r, recipe, world4, scale);
        }
        CollectParticles(world, cullingMask);
    }

    /// <summary>Gathers the models under <paramref name="root"/>, placed in its local space.</summary>
    public void CollectUnder(RenderWorld world, Transform root)
    {
        Begin();
        SetView(null);
        var toRoot = root.WorldToLocal;
        var models = world.Models;
        for (int i = 0; i < models.Count; i++)
        {
            var r = models[i];
            if (!r.Visible || r.Alpha <= 0f || !r.Transform.IsChildOf(root)) continue;
            var recipe = r.Recipe;
            if (recipe == null) continue;
            r.ComputeBones(_pose, _bones);
            Add(r, recipe, r.Transform.LocalToWorld * toRoot, float.PositiveInfinity);
        }
    }

    private void Begin()
    {
        Array.Clear(_counts);
        ModelCount = 0;
        PartCount = 0;
        CulledCount = 0;
        DetailCulledCount = 0;
        ParticleCount = 0;
        _shadowCount = 0;
        _now = Engine.CurrentOrNull == null ? 0f : Time.TimeSinceStart;
    }

    // What one world unit covers on screen at a camera-space depth, for the detail and coarse-mesh choices.
    private void SetView(Camera? camera)
    {
        _sized = camera != null && ViewportHeight > 0;
        _canFaceCamera = camera != null;
        if (camera == null) return;
        _worldToCamera = camera.WorldToCamera;
        _orthographic = camera.Orthographic;
        var tan = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathX.Deg2Rad / 2);
        _pixelsPerUnitAtDepth1 = ViewportHeight / (2 * tan);
        _orthoPixelsPerUnit = ViewportHeight / (2 * MathF.Max(camera.OrthographicSize, 1e-4f));
        // A model facing the camera: its +Z towards the eye, its +Y along the camera's up.
        var rotation = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation);
        _faceCamera = new Matrix4x4(
            -rotation.M11, -rotation.M12, -rotation.M13, 0,
            rotation.M21, rotation.M22, rotation.M23, 0,
            -rotation.M31, -rotation.M32, -rotation.M33, 0,
            0, 0, 0, 1);
    }

    private float PixelsPerUnit(Vector3 position)
    {
        if (!_sized) return float.PositiveInfinity;
        if (_orthographic) return _orthoPixelsPerUnit;
        var depth = Vector3.Transform(position, _worldToCamera).Z;
        return depth <= 1e-3f ? float.PositiveInfinity : _pixelsPerUnitAtDepth1 / depth;
    }

    // The largest axis scale of an object's matrix bounds how far the scaled model reaches.
    private static float MaxScale(in Matrix4x4 world) => MathF.Sqrt(MathF.Max(MathF.Max(
        new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
        new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
        new Vector3(world.M31, world.M32, world.M33).LengthSquared()));

    private Matrix4x4 FacingCamera(in Matrix4x4 world, float scale)
    {
        var m = Matrix4x4.CreateScale(scale) * _faceCamera;
        m.M41 = world.M41; m.M42 = world.M42; m.M43 = world.M43;
        return m;
    }

    private void Add(ModelRenderer r, ModelRecipe recipe, Matrix4x4 world, float pixelsPerUnit)
    {
        // Bone × object once per bone, then one product per part.
        for (int b = 0; b < _bones.Length; b++) _bones[b] *= world;
        var parts = recipe.Parts;
        var local = recipe.PartMatrices;
        var fixedColors = recipe.FixedColors;
        var extents = recipe.Extents;
        var passes = recipe.Passes;
        var alpha = Math.Clamp(r.Alpha, 0f, 1f);
        bool faded = alpha < 0.999f;
        float flash = r.FlashAmount(_now) * 0.75f;
        int lod = recipe.Height * pixelsPerUnit < CoarsePixels ? 1 : 0;
        int drawn = 0;
        for (int p = 0; p < local.Length; p++)
        {
            if (extents[p] * pixelsPerUnit < DetailPixels) { DetailCulledCount++; continue; }
            var part = parts[p];
            var c = ModelPalette.Resolve(part.Slot, fixedColors[p], r.SideVector, r.TrimVector) * r.TintVector;
            var pass = passes[p];
            c.W *= alpha;
            if (pass != RenderPass.Glow)
            {
                if (flash > 0f) c = new Vector4(c.X + (1 - c.X) * flash, c.Y + (1 - c.Y) * flash, c.Z + (1 - c.Z) * flash, c.W);
                if (faded || c.W < 0.999f) pass = RenderPass.Blended;
            }
            var m = local[p] * _bones[(int)part.Bone];
            m.M14 = c.X; m.M24 = c.Y; m.M34 = c.Z; m.M44 = c.W;
            Append(Group(part.Shape, CoarseOf(part.Shape, lod), pass), m);
            drawn++;
        }
        ModelCount++;
        PartCount += drawn;
    }

    // Only round shapes have coarse meshes; flat-sided ones are already as plain as they get.
    private static int CoarseOf(ModelShape shape, int lod) => shape is ModelShape.Sphere or ModelShape.Cylinder or ModelShape.Cone ? lod : 0;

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
