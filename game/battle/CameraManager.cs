using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The battle camera: two virtual cameras under one blending brain, a preset per player stage, the deployment,
/// barracks and fight views with their blends, and one-finger pan and two-finger zoom during the fight.
/// </summary>
public sealed class CameraManager : Behaviour
{
    /// <summary>View indexes into a preset's poses.</summary>
    public const int ViewBarracks = 0, ViewDeployment = 1, ViewFight = 2;
    /// <summary>Aspect (height over width) a preset's field of view is made for.</summary>
    public const float PresetAspect = 1.7777778f;
    /// <summary>How much narrower than the fitted view the zoom may go.</summary>
    public const float ZoomRange = 25f;
    /// <summary>Degrees of field of view one mouse-wheel notch zooms: the whole range in fifteen notches.</summary>
    public const float WheelNotchDegrees = ZoomRange / 15f;
    public const float BarracksBlend = 0.5f;
    public const float FightBlend = 1.5f;
    public const float FightStateDelay = 1.6f;
    /// <summary>Levels up to this one use the Start preset while the player owns no hero.</summary>
    public const int StartPresetLastLevel = 4;
    /// <summary>The level whose fight shows the set-the-flag hint.</summary>
    public const int FlagHintLevel = 3;

    public static CameraManager? instance;

    public StateGame stateGame;
    public EDataCamera eDataCamera;
    public CameraBrain? camBrain;
    public VirtualCamera? cam1;
    public VirtualCamera? cam2;
    public Vector2 restrictX;
    public Vector2 restrictZ;
    public float minView;
    public float defaultView;
    public float ratioView;
    public CameraData[] cameraDatas = [];
    public int layerGround;
    public Transform? curCamera;
    public bool isClick;
    public bool isMultiClick;
    public Vector3 startPosMouse1, startPosMouse2;
    public Vector3 startPosCam;
    public float ratioMoveCam = 0.1f;
    public Vector3 newPosCam;

    protected override void Awake() => Singleton.ClaimScene(ref instance, this, static () => instance = null);

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    private CameraData Preset => cameraDatas[(int)eDataCamera];

    /// <summary>Enters the deployment view over <paramref name="timeTransition"/> seconds.</summary>
    public void OnStartFight(float timeTransition)
    {
        Manager.instance?.SetColliderGroundUnit();
        SetDataCamera();
        SetFieldOfViewCam();
        stateGame = StateGame.DisposeTroop;
        Show(cam1, cam2, ViewDeployment);
        SetSpeedTransitionCamera(timeTransition);
        curCamera = cam1?.Transform;
    }

    /// <summary>Enters the fight view; the fight state follows once the blend is nearly over.</summary>
    public void OnFight()
    {
        Show(cam2, cam1, ViewFight);
        SetSpeedTransitionCamera(FightBlend);
        Invoke(nameof(SetStateCamFight), FightStateDelay);
        curCamera = cam2?.Transform;
    }

    /// <summary>Enters the barracks view.</summary>
    public void OnDispose()
    {
        Show(cam2, cam1, ViewBarracks);
        SetSpeedTransitionCamera(BarracksBlend);
        curCamera = cam2?.Transform;
    }

    public void SetStateCamFight()
    {
        stateGame = StateGame.Fight;
        isClick = false;
        if (GameController.instance?.LevelPlay == FlagHintLevel)
            MainMenuCTL._instance?.UnActivePnlTutorialSetflagInGame(true);
    }

    /// <summary>Default from level 5 or once the player owns a hero; Start before.</summary>
    public void SetDataCamera()
    {
        var gc = GameController.instance;
        var owns = gc != null && gc.dataUserDisposeTroop.disposeHeros.Count > 0;
        eDataCamera = gc != null && (gc.LevelPlay > StartPresetLastLevel || owns) ? EDataCamera.Default : EDataCamera.Start;
    }

    /// <summary>
    /// Fits both lenses to the screen's aspect and sets the zoom limits from the fitted view. A screen narrower than
    /// the presets' 9:16 widens the view by its aspect; a wider one (a landscape or square window) keeps the 9:16
    /// view, which shows the whole grid and the tower, and sees more of the field at the sides instead of zooming in.
    /// </summary>
    public void SetFieldOfViewCam()
    {
        if (cameraDatas.Length <= (int)eDataCamera) return;
        float k = Math.Max(1f, Screen.Height / (float)Screen.Width / PresetAspect);
        float view = k * Preset.fov;
        if (cam1 != null) cam1.FieldOfView = view;
        if (cam2 != null) cam2.FieldOfView = view;
        defaultView = view;
        minView = view - ZoomRange;
    }

    public void SetSpeedTransitionCamera(float speed)
    {
        if (camBrain != null) camBrain.DefaultBlendTime = speed;
    }

    public float GetSpeedTransitionCamera() => camBrain?.DefaultBlendTime ?? 0f;

    private void Show(VirtualCamera? on, VirtualCamera? off, int view)
    {
        if (off != null) off.GameObject.SetActive(false);
        if (on == null) return;
        on.GameObject.SetActive(true);
        if (cameraDatas.Length <= (int)eDataCamera) return;
        var preset = Preset;
        on.Transform.SetPositionAndRotation(preset.positions[view], MathX.Euler(preset.angleViewBattle[view]));
    }

    protected override void Update()
    {
        if (stateGame != StateGame.Fight || curCamera == null) return;
        var hovered = UiCamera.HoveredObject;
        if (hovered != null && hovered.Name != "UI Root") return;
        var touches = Input.TouchCount;
        var notches = Input.MouseScrollDelta;
        // The wheel zooms a fixed step per notch, however far apart the notches come (its emulated pinch would
        // restart on each one and measure nothing).
        if (notches != 0) WheelZoom(notches);
        else if (touches == 1 && Input.GetMouseButton(0)) Pan();
        else if (touches == 2) Zoom();
        // A pinch that ended is over: the next one measures from its own start.
        if (touches != 2) isMultiClick = false;
        if (Input.GetMouseButtonUp(0))
        {
            isClick = false;
            isMultiClick = false;
        }
    }

    private void Pan()
    {
        // Window pixels grow downwards; the view works in screen units that grow upwards.
        var pointer = new Vector3(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y, 0);
        if (!isClick)
        {
            isClick = true;
            startPosMouse1 = pointer;
            startPosCam = curCamera!.Position;
            return;
        }
        var f = cameraDatas.Length > (int)eDataCamera ? Preset.positions[ViewFight] : startPosCam;
        var moved = startPosCam - new Vector3((pointer.X - startPosMouse1.X) * ratioMoveCam, 0, (pointer.Y - startPosMouse1.Y) * ratioMoveCam);
        moved.X = Math.Clamp(moved.X, f.X - restrictX.X, f.X + restrictX.Y);
        moved.Z = Math.Clamp(moved.Z, f.Z - restrictZ.X, f.Z + restrictZ.Y);
        newPosCam = moved;
        curCamera!.Position = moved;
    }

    private void WheelZoom(float notches)
    {
        var cam = curCamera!.GameObject.GetComponent<VirtualCamera>();
        if (cam != null) cam.FieldOfView = Math.Clamp(cam.FieldOfView - notches * WheelNotchDegrees, minView, defaultView);
        isMultiClick = false;
    }

    private void Zoom()
    {
        var t0 = Input.GetTouch(0).Position;
        var t1 = Input.GetTouch(1).Position;
        var p0 = new Vector3(t0.X, t0.Y, 0);
        var p1 = new Vector3(t1.X, t1.Y, 0);
        if (isMultiClick)
        {
            var d0 = Vector3.Distance(startPosMouse1, startPosMouse2);
            var d1 = Vector3.Distance(p0, p1);
            var cam = curCamera!.GameObject.GetComponent<VirtualCamera>();
            if (cam != null) cam.FieldOfView = Math.Clamp(cam.FieldOfView + (d0 - d1) * ratioView, minView, defaultView);
        }
        isMultiClick = true;
        startPosMouse1 = p0;
        startPosMouse2 = p1;
    }
}
