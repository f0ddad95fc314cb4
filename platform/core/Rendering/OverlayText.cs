using System.Drawing;

namespace QuietLantern.Platform;

/// <summary>Temporary stand-in until the renderer lands.</summary>
public static class OverlayText
{
    public static void Draw(string text, float x, float y, float size, Color color) { }
}
