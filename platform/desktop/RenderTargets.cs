using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The GPU pictures behind the core's <see cref="RenderTexture"/>s: made when a camera first draws into one, remade
/// when its size changes, and let go once no camera has drawn into it for a while (its widget is gone). The world
/// renderer fills them; the UI renderer shows them. Main thread only, like every draw.
/// </summary>
internal static class RenderTargets
{
    /// <summary>Draws after which a picture no camera drew into is let go.</summary>
    private const int StaleDraws = 120;

    private static readonly Dictionary<RenderTexture, (RenderTexture2D Target, long LastDrawn)> Targets = new();
    private static readonly List<RenderTexture> Stale = new();
    private static long _draw;

    /// <summary>The GPU picture for a camera to draw into this draw, at the texture's current size.</summary>
    public static RenderTexture2D Acquire(RenderTexture texture)
    {
        if (Targets.TryGetValue(texture, out var entry) && (entry.Target.Texture.Width != texture.Width || entry.Target.Texture.Height != texture.Height))
        {
            Raylib.UnloadRenderTexture(entry.Target);
            entry = default;
        }
        if (entry.Target.Id == 0)
        {
            entry.Target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(entry.Target.Texture, TextureFilter.Bilinear);
        }
        entry.LastDrawn = _draw;
        Targets[texture] = entry;
        return entry.Target;
    }

    /// <summary>The texture id of a picture drawn into at least once, else 0 (nothing to show yet).</summary>
    public static uint TextureOf(RenderTexture texture) => Targets.TryGetValue(texture, out var entry) ? entry.Target.Texture.Id : 0;

    /// <summary>Ends a draw: pictures unused for a while are let go.</summary>
    public static void EndDraw()
    {
        _draw++;
        foreach (var (texture, entry) in Targets)
            if (_draw - entry.LastDrawn > StaleDraws) Stale.Add(texture);
        foreach (var texture in Stale)
        {
            Raylib.UnloadRenderTexture(Targets[texture].Target);
            Targets.Remove(texture);
        }
        Stale.Clear();
    }

    public static void ReleaseAll()
    {
        foreach (var (_, entry) in Targets) Raylib.UnloadRenderTexture(entry.Target);
        Targets.Clear();
    }
}
