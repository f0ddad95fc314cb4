using QuietLantern.Platform;
using CinemaDetail = QuietLantern.Game.UiHome.CinemaDetail;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The menu's two virtual cameras under one rig: exactly one is active; each preset change hands over to the other
/// with the preset's local pose and lens, and the brain blends from the old to the new over the blend time.
/// </summary>
public sealed class MenuCameraRig : Behaviour
{
    public VirtualCamera cam1 = null!;
    public VirtualCamera cam2 = null!;
    public CameraBrain? camBrain;

    /// <summary>Builds the rig as <paramref name="cameras"/> places it, <c>cam1</c> active at <paramref name="start"/>.</summary>
    public static MenuCameraRig Build(MenuCameras cameras, CinemaDetail start, CameraBrain? brain)
    {
        var go = new GameObject("MenuCameraRig");
        go.Transform.LocalPosition = cameras.RigPosition;
        go.Transform.LocalRotation = MathX.Euler(cameras.RigRotation);
        go.Transform.LocalScale = new System.Numerics.Vector3(cameras.RigScale);
        var rig = go.AddComponent<MenuCameraRig>();
        rig.cam1 = new GameObject("CM vcam Menu1", go.Transform).AddComponent<VirtualCamera>();
        rig.cam2 = new GameObject("CM vcam Menu2", go.Transform).AddComponent<VirtualCamera>();
        rig.camBrain = brain;
        Pose(rig.cam1, start, 1f);
        rig.cam2.GameObject.SetActive(false);
        return rig;
    }

    /// <summary>The transform of the active camera.</summary>
    public Transform TransCamCurrent => Current(cam1, cam2);

    /// <summary>Flips which camera is active and gives the one now active.</summary>
    public VirtualCamera ChangeActiveCamTrainer() => Flip(cam1, cam2);

    /// <summary>The transform of whichever of the pair is active (the first when it is).</summary>
    public static Transform Current(VirtualCamera cam1, VirtualCamera cam2) => cam1.GameObject.ActiveSelf ? cam1.Transform : cam2.Transform;

    /// <summary>Flips which of the pair is active and gives the one now active.</summary>
    public static VirtualCamera Flip(VirtualCamera cam1, VirtualCamera cam2)
    {
        bool firstNow = !cam1.GameObject.ActiveSelf;
        cam1.GameObject.SetActive(firstNow);
        cam2.GameObject.SetActive(!firstNow);
        return firstNow ? cam1 : cam2;
    }

    /// <summary>
    /// Hands over to the other camera posed at <paramref name="preset"/>, its field of view times <paramref name="fovScale"/>
    /// (the screen-fit factor), blended over <paramref name="blend"/> seconds (0: a cut).
    /// </summary>
    public void ChangeCam(CinemaDetail preset, float blend, float fovScale = 1f) => ChangeCam(cam1, cam2, camBrain, preset, blend, fovScale);

    /// <summary>The hand-over of <see cref="ChangeCam(CinemaDetail, float, float)"/> for any pair of cameras and their brain.</summary>
    public static void ChangeCam(VirtualCamera cam1, VirtualCamera cam2, CameraBrain? brain, CinemaDetail preset, float blend, float fovScale)
    {
        Pose(Flip(cam1, cam2), preset, fovScale);
        if (brain != null) brain.DefaultBlendTime = blend;
    }

    /// <summary>Puts a camera at a preset's local pose with the preset's lens times <paramref name="fovScale"/>.</summary>
    public static void Pose(VirtualCamera cam, CinemaDetail preset, float fovScale)
    {
        cam.Transform.LocalPosition = preset.Position;
        cam.Transform.LocalEulerAngles = preset.Rotation;
        cam.FieldOfView = preset.FieldOfView * fovScale;
    }
}
