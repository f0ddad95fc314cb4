using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>Draws the overlay text lines queued by the last engine frame, over everything else, in Raylib's built-in font, each with a drop shadow.</summary>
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
            // A dark drop shadow keeps the line readable over a bright sky or a snowy field.
            var shadow = new Color(0, 0, 0, (int)(t.Color.A * 0.7f));
            var offset = new System.Numerics.Vector2(MathF.Max(1f, size / 12f));
            Raylib.DrawTextEx(font, t.Text, t.Position + offset, size, size / 10f, shadow);
            Raylib.DrawTextEx(font, t.Text, t.Position, size, size / 10f, WorldRenderer.ToRaylib(t.Color));
        }
    }
}
