namespace QuietLantern.Platform.Desktop;

/// <summary>Draws 2D content (the UI canvas, debug aids) over the 3D world, in window pixels.</summary>
public interface IOverlayRenderer
{
    void Draw(int windowWidth, int windowHeight);
}
