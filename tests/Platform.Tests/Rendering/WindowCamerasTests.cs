/*
 * Checks that Camera.WindowCameras lists the enabled cameras that draw to the window, lowest depth
 * first.
 */
namespace QuietLantern.Platform.Tests.Rendering;

public class WindowCamerasTests
{
    [Fact]
    public void WindowCamerasComeInDepthOrderEqualDepthsAsEnabledWithoutTextureOrDisabledOnes()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        Camera Make(string name, float depth, bool texture = false)
        {
            var c = new GameObject(name).AddComponent<Camera>();
            c.Depth = depth;
            if (texture) c.TargetTexture = new RenderTexture(64, 64);
            return c;
        }
        // Made out of depth order, so the list has to be sorted. "main" and "second" share depth 0
        // and must keep the order in which they were enabled.
        Make("overlay", 1);
        Make("main", 0);
        // Depth −5 would put this camera first if cameras with a target texture were not skipped.
        Make("view", -5, texture: true);
        Make("second", 0);
        Make("off", -1).Enabled = false;
        var cameras = new List<Camera>();
        Camera.WindowCameras(cameras);
        Assert.Equal(["main", "second", "overlay"], cameras.Select(c => c.GameObject.Name));
    }
}
