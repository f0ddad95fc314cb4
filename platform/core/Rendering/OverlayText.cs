using System.Drawing;
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>One line of overlay text queued for this frame: window pixels from the top left, pixel size, colour.</summary>
public readonly record struct OverlayTextItem(string Text, Vector2 Position, float Size, Color Color);

/// <summary>
/// Immediate-mode text drawn over everything (after the UI), e.g. a frame-time read-out. Queue a line every frame it
/// should show; the queue empties when the next engine frame begins.
/// </summary>
public static class OverlayText
{
    public static void Draw(string text, float x, float y, float size, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        Engine.Current.Rendering.Texts.Add(new OverlayTextItem(text, new Vector2(x, y), size, color));
    }
}
