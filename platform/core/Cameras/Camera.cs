using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// A camera looking along its object's forward axis, perspective (vertical field of view in degrees) or orthographic
/// (half height in units). Screen points are window pixels, origin top-left, y down; z is the distance in front.
/// </summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Draw order among cameras: lower first.</summary>
    public float Depth { get; set; }
    /// <summary>
    /// Objects on this layer are drawn only by cameras with a <see cref="DrawRoot"/> (the model views of the UI): every
    /// camera's default mask leaves it out, so a model shown in a menu never appears in the world as well.
    /// </summary>
    public const int PrivateLayer = 31;

    /// <summary>Layers this camera draws (a camera with a <see cref="DrawRoot"/> draws its tree whatever the layers).</summary>
    public int CullingMask { get; set; } = PhysicsWorld.AllLayers & ~(1 << PrivateLayer);

    /// <summary>When set, the camera draws into this picture instead of the window, and is never the main camera.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// When set, the camera draws only the models under this transform, seen from the camera's place relative to it:
    /// the root's own position, rotation and scale (a UI canvas's) do not change the picture.
    /// </summary>
    public Transform? DrawRoot { get; set; }

    /// <summary>The light this camera draws with; null: the scene's.</summary>
    public SceneLighting? Lighting { get; set; }
    public System.Drawing.Color ClearColor { get; set; } = System.Drawing.Color.FromArgb(255, 40, 48, 64);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; cameras drawing into a texture are never it.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in All)
            {
                if (!c.IsActiveAndEnabled || c.TargetTexture != null) continue;
                if (c.GameObject.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    private static List<Camera> All => Engine.Current.Cameras;

    /// <summary>
    /// Fills <paramref name="into"/> with the enabled cameras that draw into the window, in <see cref="Depth"/> order
    /// (equal depths keep the order they were enabled in): the first clears the window, each later one draws over
    /// what is there with the depth cleared, so its layers lie on top. Allocates nothing once the list has grown.
    /// </summary>
    public static void WindowCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var c in All)
        {
            if (!c.IsActiveAndEnabled || c.TargetTexture != null) continue;
            // An insertion sort: a handful of cameras, stable for equal depths.
            int at = into.Count;
            while (at > 0 && into[at - 1].Depth > c.Depth) at--;
            into.Insert(at, c);
        }
    }

    public static IReadOnlyList<Camera> AllCameras => All;

    protected override void OnEnable() { if (!All.Contains(this)) All.Add(this); }
    protected override void OnDisable() => All.Remove(this);

    public static float Aspect => Screen.Width / (float)Screen.Height;

    /// <summary>The width over height of what this camera draws: its texture's, else the window's.</summary>
    public float TargetAspect => TargetTexture?.Aspect ?? Aspect;

    /// <summary>
    /// The camera's pose in the space it draws: world space, or its <see cref="DrawRoot"/>'s local space (scale
    /// removed), as position, forward and up.
    /// </summary>
    public (Vector3 Position, Vector3 Forward, Vector3 Up) ViewPose()
    {
        var t = Transform;
        if (DrawRoot == null) return (t.Position, t.Forward, t.Up);
        var relative = t.LocalToWorld * DrawRoot.WorldToLocal;
        return (relative.Translation,
            Vector3.Normalize(Vector3.TransformNormal(MathX.Forward, relative)),
            Vector3.Normalize(Vector3.TransformNormal(MathX.Up, relative)));
    }

    /// <summary>World to camera space (left-handed, camera looks along +Z).</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var t = Transform;
            var m = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }

    /// <summary>Camera space point to normalised device coordinates (x, y in [−1, 1], y up).</summary>
    private Vector3 CameraToNdc(Vector3 c)
    {
        if (Orthographic)
            return new Vector3(c.X / (OrthographicSize * Aspect), c.Y / OrthographicSize, c.Z);
        var f = 1f / MathF.Tan(FieldOfView * MathX.Deg2Rad / 2);
        var z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        return new Vector3(c.X * f / (Aspect * z), c.Y * f / z, c.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCamera);
        var n = CameraToNdc(c);
        return new Vector3((n.X + 1) / 2, (n.Y + 1) / 2, c.Z);
    }

    /// <summary>World point to window pixels (y down) and depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, (1 - v.Y) * Screen.Height, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndcX = viewport.X * 2 - 1;
        var ndcY = viewport.Y * 2 - 1;
        var z = viewport.Z;
        Vector3 c;
        if (Orthographic) c = new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, z);
        else
        {
            var tan = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2);
            c = new Vector3(ndcX * tan * Aspect * z, ndcY * tan * z, z);
        }
        var t = Transform;
        return t.Position + Vector3.Transform(c, t.Rotation);
    }

    /// <summary>Window pixels (y down) at a distance z in front of the camera to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, 1 - screen.Y / Screen.Height, screen.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.Width, 1 - screen.Y / Screen.Height, screen.Z);
    public Vector3 ViewportToScreenPoint(Vector3 v) => new(v.X * Screen.Width, (1 - v.Y) * Screen.Height, v.Z);

    /// <summary>The ray from the camera through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var far = ScreenToWorldPoint(new Vector3(screen, NearClip + 1));
        return Orthographic ? new Ray(near, Transform.Forward) : new Ray(Transform.Position, Vector3.Normalize(far - Transform.Position));
    }
}
