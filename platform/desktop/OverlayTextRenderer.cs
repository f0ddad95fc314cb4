using System.Numerics;
using QuietLantern.Platform.UI;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Draws the overlay text lines queued by the last engine frame, over everything else, in the game's own font (the
/// one with the Vietnamese letters, rasterised at each line's pixel size), each with a dark outline so it reads over a
/// bright sky or a snowy field. Raylib's built-in font stands in only when the game's font cannot be loaded.
/// </summary>
internal static class OverlayTextRenderer
{
    private static readonly Dictionary<int, Font> Fonts = new();
    private static readonly int[] Codepoints = UiRenderer.BuildCodepoints();
    private static bool _noFont;
    // In outline widths: a soft drop shadow further down, then four offsets that make the outline.
    private static readonly Vector2[] OutlineSteps = [new(1, 2), new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    public static void Draw(RenderWorld world)
    {
        var texts = world.OverlayTexts;
        if (texts.Count == 0) return;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            int pixels = Math.Clamp((int)MathF.Round(t.Size), 6, 160);
            var font = FontAt(pixels);
            float spacing = _noFont ? pixels / 10f : 0f;
            var outline = new Color(0, 0, 0, (int)(t.Color.A * 0.75f));
            float o = MathF.Max(1f, pixels / 14f);
            foreach (var step in OutlineSteps) Raylib.DrawTextEx(font, t.Text, t.Position + step * o, pixels, spacing, outline);
            Raylib.DrawTextEx(font, t.Text, t.Position, pixels, spacing, WorldRenderer.ToRaylib(t.Color));
        }
    }

    private static Font FontAt(int pixels)
    {
        if (_noFont) return Raylib.GetFontDefault();
        if (Fonts.TryGetValue(pixels, out var font)) return font;
        string? path = null;
        try { path = UiAssets.Shared.Font.Path; }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException) { Log.Warning($"overlay text: the game's font is not there ({e.Message}); the built-in font is used"); }
        if (path == null) { _noFont = true; return Raylib.GetFontDefault(); }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        font = Raylib.LoadFontEx(path, pixels, Codepoints, Codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Fonts[pixels] = font;
        return font;
    }
}
