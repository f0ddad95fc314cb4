using DrawingColor = System.Drawing.Color;
using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>
/// A 3D view inside the UI: the models under its <see cref="ModelRoot"/>, seen by its own camera with its own light,
/// drawn into a picture that fills the widget's rectangle at its depth (the desktop host renders the picture; without
/// a window nothing is drawn, while the models and their animators under the root run all the same). Everything
/// under the root is kept on <see cref="Camera.PrivateLayer"/>, so no other camera draws it.
/// </summary>
public sealed class UiModelView : Widget
{
    /// <summary>Default view: a figure about two units tall standing at the root's origin, facing the viewer.</summary>
    public static readonly Vector3 DefaultEye = new(0, 1.4f, 3.7f);
    public static readonly Vector3 DefaultTarget = new(0, 0.78f, 0);
    public const float DefaultFieldOfView = 32f;

    private Transform? _root;
    private Camera? _camera;
    private SceneLighting? _light;
    private float _resolution = 1f;

    /// <summary>Parent of the models shown; created with the widget, a child of its object.</summary>
    public Transform ModelRoot => Ensure()._root!;

    /// <summary>The view's own camera (a child of the root), drawing into <see cref="Picture"/>.</summary>
    public Camera ViewCamera => Ensure()._camera!;

    /// <summary>The view's own light; it lights nothing else.</summary>
    public SceneLighting Light => Ensure()._light!;

    /// <summary>The picture the camera draws into: the widget's size times <see cref="Resolution"/>.</summary>
    public RenderTexture Picture => ViewCamera.TargetTexture!;

    /// <summary>Picture pixels per UI pixel (1 by default).</summary>
    public float Resolution
    {
        get => _resolution;
        set
        {
            _resolution = Math.Clamp(value, 0.1f, 4f);
            OnGeometryChanged();
        }
    }

    /// <summary>Places the camera at <paramref name="eye"/> looking at <paramref name="target"/>, both in the root's space.</summary>
    public void LookAt(Vector3 eye, Vector3 target)
    {
        var t = ViewCamera.Transform;
        t.LocalPosition = eye;
        var direction = target - eye;
        if (direction.LengthSquared() > 1e-8f) t.LocalRotation = MathX.LookRotation(Vector3.Normalize(direction));
    }

    protected override void Awake() => Ensure();

    private UiModelView Ensure()
    {
        if (_root != null) return this;
        var root = new GameObject("ModelRoot", Transform) { Layer = Camera.PrivateLayer };
        _root = root.Transform;
        var eye = new GameObject("ViewCamera", _root) { Layer = Camera.PrivateLayer };
        _camera = eye.AddComponent<Camera>();
        _camera.FieldOfView = DefaultFieldOfView;
        _camera.NearClip = 0.05f;
        _camera.FarClip = 60f;
        _camera.ClearColor = DrawingColor.FromArgb(0, 0, 0, 0);
        _camera.CullingMask = 1 << Camera.PrivateLayer;
        _camera.DrawRoot = _root;
        _camera.TargetTexture = new RenderTexture(PictureSide(Width), PictureSide(Height));
        _light = root.AddComponent<SceneLighting>();
        _light.SceneWide = false;
        _light.AmbientColor = DrawingColor.FromArgb(255, 150, 154, 170);
        _light.SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, -0.6f));
        _light.SunColor = DrawingColor.FromArgb(255, 255, 246, 230);
        _light.GroundColor = DrawingColor.FromArgb(255, 120, 110, 100);
        _camera.Lighting = _light;
        LookAt(DefaultEye, DefaultTarget);
        return this;
    }

    private int PictureSide(float uiPixels) => (int)MathF.Ceiling(uiPixels * _resolution);

    protected override void OnGeometryChanged()
    {
        if (_camera?.TargetTexture is not { } picture) return;
        picture.Width = PictureSide(Width);
        picture.Height = PictureSide(Height);
    }

    /// <summary>Models put under the root since the last frame join the private layer before anything draws.</summary>
    protected override void LateUpdate()
    {
        if (_root != null) KeepPrivate(_root);
    }

    private static void KeepPrivate(Transform t)
    {
        if (t.GameObject.Layer != Camera.PrivateLayer) t.GameObject.Layer = Camera.PrivateLayer;
        for (int i = 0; i < t.ChildCount; i++) KeepPrivate(t.GetChild(i));
    }

    internal override void Fill(UiDrawList list, in Matrix3x2 toRaster, float alpha, int clip)
    {
        if (_camera?.TargetTexture is not { } picture) return;
        Span<LocalQuad> quad = stackalloc LocalQuad[1];
        SpriteGeometry.Simple(LocalRect, SpriteGeometry.UvRect.Full, quad);
        list.AddQuad(picture, quad[0], toRaster, Color.WithAlpha(alpha), clip);
    }
}
