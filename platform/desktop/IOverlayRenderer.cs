namespace QuietLantern.Platform.Desktop;

/// <summary>Something the desktop host draws over the 3D world each frame, such as the UI canvas.</summary>
public interface IOverlayRenderer
{
    void Draw(int windowWidth, int windowHeight);
}
