using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The menu camera: two virtual cameras that take turns, each preset change handing over to the other with a blend.</summary>
public partial class UiHome
{
    /// <summary>The blend of a building selection, a close and a tab switch, in seconds.</summary>
    public const float CameraBlend = 0.5f;

    /// <summary>Hands over to the other camera at <paramref name="preset"/> (its lens fitted to the screen), blended over <paramref name="blend"/> seconds.</summary>
    public void ChangeCam(CinemaDetail preset, float blend)
    {
        if (cam1 == null || cam2 == null) return;
        MenuCameraRig.ChangeCam(cam1, cam2, camBrain, preset, blend, Menu?.IntFitSizeScreen ?? 1f);
    }

    /// <summary>Back to the home overview.</summary>
    public void SetDefaultCamera(float blend, bool unused = true)
    {
        if (TrainerCinemaDetail.Count > 0) ChangeCam(TrainerCinemaDetail[0], blend);
    }

    /// <summary>Swaps which of the two cameras is active; gives the one now active.</summary>
    public VirtualCamera? ChangeActiveCamTrainer() => cam1 != null && cam2 != null ? MenuCameraRig.Flip(cam1, cam2) : null;

    /// <summary>The transform of the active camera (the map's scrolling moves it).</summary>
    public Transform? TransCamCurrent => cam1 != null && cam2 != null ? MenuCameraRig.Current(cam1, cam2) : null;
}
