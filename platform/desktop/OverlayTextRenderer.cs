using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>Draws the overlay text lines queued by the last engine frame, over everything else, in Raylib's built-in font.</summary>
internal static class OverlayTextRenderer
{
    public static void Draw(RenderWorld world)
    {
        var texts = world.OverlayTexts;
        if (texts.Count == 0) return;
        var font = Raylib.GetFontDefault();
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            var size = Math.Max(1f, t.Size);
            Raylib.DrawTextEx(font, t.Text, t.Position, size, size / 10f, WorldRenderer.ToRaylib(t.Color));
        }
    }
}
