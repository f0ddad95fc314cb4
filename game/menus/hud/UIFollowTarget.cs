using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// Keeps a UI widget over a 3D unit: each physics step the unit's position is projected through the game camera into
/// the UI layer, and while the unit is off screen (or behind the camera) the widget's children are switched off.
/// </summary>
public sealed class UIFollowTarget : Behaviour
{
    /// <summary>Told when the unit comes into view or leaves it.</summary>
    public Action<bool>? onChange;
    public Transform? target;
    public Camera? gameCamera;
    public UiCamera? uiCamera;
    public bool disableIfInvisible = true;
    /// <summary>Not used.</summary>
    public bool destroyWithTarget = true;
    public Transform mTrans = null!;
    /// <summary>-1 until known, then 0 (off screen) or 1.</summary>
    public int mIsVisible = -1;
    /// <summary>Offset in the parent's space (x and y).</summary>
    public Vector3 vectorBonus;

    public bool isVisible => mIsVisible == 1;

    protected override void Awake() => mTrans = Transform;

    protected override void Start()
    {
        if (target != null) gameCamera ??= Camera.Main;
        uiCamera ??= UiCamera.FindCameraForLayer(GameObject.Layer);
    }

    /// <summary>Follows <paramref name="Target"/> through these cameras (the main camera when none is given) and is placed over it at once.</summary>
    public void Innit(Camera? gameCam, UiCamera? UiCam, Transform Target, Vector3 vectorBonus)
    {
        gameCamera = gameCam ?? Camera.Main;
        target = Target;
        uiCamera = UiCam;
        this.vectorBonus = vectorBonus;
        UpdatePosiHeathBar(Target);
    }

    /// <summary>Places the widget over <paramref name="target"/> once, seen or not.</summary>
    public void UpdatePosiHeathBar(Transform target)
    {
        if (gameCamera == null || uiCamera == null) return;
        // A widget set up before it was first shown has not run its Awake yet.
        mTrans ??= Transform;
        Place(mTrans, target.Position, gameCamera, uiCamera, vectorBonus);
    }

    protected override void FixedUpdate()
    {
        if (target == null || uiCamera == null || gameCamera == null) return;
        var p = gameCamera.WorldToViewportPoint(target.Position);
        bool visible = (p.Z > 0 || gameCamera.Orthographic) && p.X > 0 && p.X < 1 && p.Y > 0 && p.Y < 1;
        if (visible) Place(mTrans, p, uiCamera, vectorBonus);
        int now = visible ? 1 : 0;
        if (now == mIsVisible) return;
        mIsVisible = now;
        if (disableIfInvisible)
            for (int i = 0; i < mTrans.ChildCount; i++) mTrans.GetChild(i).GameObject.SetActive(visible);
        onChange?.Invoke(visible);
    }

    /// <summary>Puts a widget's local position over a world point: game camera viewport, UI point, the parent's space, the offset added.</summary>
    public static void Place(Transform widget, Vector3 world, Camera gameCamera, UiCamera uiCamera, Vector3 offset) =>
        Place(widget, gameCamera.WorldToViewportPoint(world), uiCamera, offset);

    private static void Place(Transform widget, Vector3 viewport, UiCamera uiCamera, Vector3 offset)
    {
        var window = new Vector2(viewport.X * Screen.Width, (1 - viewport.Y) * Screen.Height);
        var ui = uiCamera.ScreenToWorldPoint(window);
        var local = widget.Parent != null ? widget.Parent.InverseTransformPoint(ui) : ui;
        widget.LocalPosition = new Vector3(local.X + offset.X, local.Y + offset.Y, 0);
    }
}
