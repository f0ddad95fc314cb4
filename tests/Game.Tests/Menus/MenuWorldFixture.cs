using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Tests.Menu;

/// <summary>A headless engine with the shipped menu world built in it, and the log recorded from before the build.</summary>
internal sealed class MenuWorldFixture : IDisposable
{
    private static GameController? _data;

    public static GameController Data => _data ??= ShippedDesignData.LoadDefault();
    public HeadlessHost Host { get; }
    public LogRecorder Log { get; }
    public MenuWorld World { get; }
    public Camera Camera { get; }

    public MenuWorldFixture()
    {
        Log = Platform.Log.Capture();
        Host = new HeadlessHost();
        Host.EmptyScene("Menu");
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        Camera = cameraObject.AddComponent<Camera>();
        World = MenuWorld.Build(Data, TextResources.Default, cameraObject.AddComponent<CameraBrain>());
    }

    /// <summary>Poses the main camera where a rig camera at <paramref name="preset"/> stands.</summary>
    public void LookThrough(UiHome.CinemaDetail preset)
    {
        World.Rig.ChangeCam(preset, 0f);
        Host.Step();
        Camera.FieldOfView = preset.FieldOfView;
        Camera.Transform.SetPositionAndRotation(World.Rig.TransCamCurrent.Position, World.Rig.TransCamCurrent.Rotation);
    }

    public IEnumerable<string> Errors => Log.Texts(LogChannel.Error);

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
