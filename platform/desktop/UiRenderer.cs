/*
 * Turns the UI roots' draw commands, given in canvas units, into textured quads in window pixels.
 * Draw fits the canvas into the window, refills one shared command list per root and hands it to
 * DrawList, which switches clips and sends each command to DrawQuad or DrawText; both end in Quad,
 * which feeds rlgl's batch. Textures and fonts are made on first use, kept in dictionaries and
 * freed by Dispose, so drawing and disposing both need a live graphics context.
 */
using System.Numerics;
using QuietLantern.Platform.UI;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Draws the UI roots' draw lists through rlgl's batched quads: atlases and run-time images as textures, text glyph
/// by glyph from fonts rasterised at the exact window pixel size (so text stays crisp at any window size), clip
/// rectangles as scissors, and black bars around the letterboxed canvas. Needs a window; call it inside BeginDrawing.
/// </summary>
public sealed unsafe class UiRenderer : IOverlayRenderer, IDisposable
{
    private const int MinFontPixels = 4;
    private const int MaxFontPixels = 256;

    private readonly UiDrawList _list = new();
    private readonly Dictionary<UiAtlas, Texture2D> _atlases = new();
    /// <summary>
    /// The version is the image's at upload time; TextureOf uploads again when the two differ.
    /// </summary>
    private readonly Dictionary<UiImage, (Texture2D Texture, int Version)> _images = new();
    /// <summary>
    /// Keyed by pixel size; the inner map leads from code point to the index shared by the font's
    /// Recs and Glyphs.
    /// </summary>
    private readonly Dictionary<int, (Font Font, Dictionary<int, int> Glyphs)> _fonts = new();
    private readonly int[] _codepoints = BuildCodepoints();
    private readonly Func<UiAssets> _assets;

    /// <summary>Draw black bars outside the canvas (while no 3D world shows; see <see cref="WorldShown"/>).</summary>
    public bool DrawBars { get; set; } = true;

    /// <summary>
    /// Whether this frame drew anything of the 3D world (set by the host). Then the world fills the whole window,
    /// so a wide window shows more of the field, and the canvas floats over it without bars.
    /// </summary>
    public bool WorldShown { get; set; }

    /// <summary>
    /// The delegate is called at each use, so constructing the renderer does not yet touch the
    /// shared assets.
    /// </summary>
    public UiRenderer(Func<UiAssets>? assets = null) => _assets = assets ?? (() => UiAssets.Shared);

    public void Draw(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        // Culling takes effect when a batch is flushed, not when a quad is queued, so earlier work
        // must go out before the state changes. The flush before culling is enabled again is
        // needed for the same reason.
        Rlgl.DrawRenderBatchActive();
        // A mirroring transform reverses a quad's winding, and culling would then drop it.
        Rlgl.DisableBackfaceCulling();
        var roots = UiRoot.RootsInDrawOrder;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            _list.Clear();
            root.BuildDrawList(_list);
            DrawList(box);
        }
        Rlgl.SetTexture(0);
        // The bars come after all roots so that they cover whatever reaches past the canvas edge.
        if (DrawBars && !WorldShown) DrawLetterboxBars(box);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawList(Letterbox box)
    {
        // A negative clip index means unclipped. The scissor changes only when a visible command's
        // clip differs from the last one, because each change flushes the batch.
        int scissor = -1;
        var clips = _list.Clips;
        // Scales, then shifts: with scale 1.5 and offset 240, canvas x 100 lands on window x 390.
        var rasterToWindow = new Matrix3x2(box.Scale, 0, 0, box.Scale, box.OffsetX, box.OffsetY);
        foreach (ref readonly var c in _list.Commands)
        {
            // A fully transparent quad or text leaves every pixel as it was: the rasteriser need not blend it.
            if (UiColor.ToByte(c.Color.A) == 0) continue;
            if (c.Clip != scissor)
            {
                if (scissor >= 0) Raylib.EndScissorMode();
                scissor = c.Clip;
                if (scissor >= 0)
                {
                    var r = clips[scissor];
                    var min = Vector2.Transform(r.Min, rasterToWindow);
                    var max = Vector2.Transform(r.Max, rasterToWindow);
                    Raylib.BeginScissorMode((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y),
                        (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y));
                }
            }
            if (c.Kind == UiDrawKind.Quad) DrawQuad(c, rasterToWindow);
            else DrawText(c, rasterToWindow);
        }
        if (scissor >= 0) Raylib.EndScissorMode();
    }

    private void DrawQuad(in UiDrawCommand c, in Matrix3x2 toWindow)
    {
        uint texture = TextureOf(c.Texture);
        // Zero means there is nothing to sample, so the command is dropped; even a plain coloured
        // quad needs a texture source.
        if (texture == 0) return;
        // A camera's picture has its rows bottom-up.
        bool flip = c.Texture is RenderTexture;
        Quad(texture, Vector2.Transform(c.P0, toWindow), Vector2.Transform(c.P1, toWindow), Vector2.Transform(c.P2, toWindow),
            Vector2.Transform(c.P3, toWindow), Uv(c.Uv0, flip), Uv(c.Uv1, flip), Uv(c.Uv2, flip), Uv(c.Uv3, flip), c.Color);
    }

    /// <summary>
    /// Mirrors v within the whole texture: 0.25 becomes 0.75.
    /// </summary>
    private static Vector2 Uv(Vector2 uv, bool flipV) => flipV ? new(uv.X, 1 - uv.Y) : uv;

    private static void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, UiColor colour)
    {
        // Room for all four vertices is secured before Begin, so a full batch is flushed between
        // quads and not inside one.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(UiColor.ToByte(colour.R), UiColor.ToByte(colour.G), UiColor.ToByte(colour.B), UiColor.ToByte(colour.A));
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(uv2.X, uv2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(uv3.X, uv3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }

    private void DrawText(in UiDrawCommand c, in Matrix3x2 rasterToWindow)
    {
        // Row-vector order: the text's own transform applies first, then the canvas-to-window one.
        var m = c.TextTransform * rasterToWindow;
        // The length of the transformed x axis is the scale without any rotation. Font size 20 at
        // scale 1.5 asks for a 30-pixel font, and k below is then 20/30, so 12 font pixels span 8
        // text units.
        float unitsToPixels = new Vector2(m.M11, m.M12).Length();
        int pixels = Math.Clamp((int)MathF.Round(c.FontSize * unitsToPixels), MinFontPixels, MaxFontPixels);
        var (font, glyphs) = FontAt(pixels);
        var ttf = _assets().Font;
        float k = c.FontSize / font.BaseSize; // text units per font pixel
        // Only unrotated, unskewed text can snap to whole pixels; a quarter turn also takes the
        // general path.
        bool axisAligned = m.M12 == 0 && m.M21 == 0;
        uint texture = font.Texture.Id;
        float pad = font.GlyphPadding;
        // The pen stays in text units and moves by unsnapped advances, so rounding one glyph's
        // position never shifts the next.
        float pen = c.TextOrigin.X;
        string text = c.Text!;
        int end = c.TextStart + c.TextLength;
        for (int i = c.TextStart; i < end; i++)
        {
            int cp = text[i];
            // A surrogate pair uses up two chars, hence the extra step of i. A high surrogate that
            // ends the range stays alone, has no glyph and is drawn as '?'.
            if (char.IsHighSurrogate(text[i]) && i + 1 < end) cp = char.ConvertToUtf32(text[i], text[++i]);
            float advance = ttf.Advance(cp, c.FontSize);
            if (cp != ' ')
            {
                // Raylib's own lookup scans every glyph; the map keeps long texts cheap.
                if (!glyphs.TryGetValue(cp, out int g)) g = glyphs.GetValueOrDefault('?');
                var rec = font.Recs[g];
                var info = font.Glyphs[g];
                if (rec.Width > 0 && rec.Height > 0)
                {
                    // The quad grows by the atlas padding on each side, and the texture
                    // coordinates below grow equally, so the glyph keeps its size while its soft
                    // edge is not cut. A 10-pixel glyph with padding 4 gives an 18-pixel quad.
                    float x = pen + (info.OffsetX - pad) * k, y = c.TextOrigin.Y + (info.OffsetY - pad) * k;
                    float w = (rec.Width + 2 * pad) * k, h = (rec.Height + 2 * pad) * k;
                    var tl = Vector2.Transform(new Vector2(x, y), m);
                    Vector2 tr, br, bl;
                    if (axisAligned)
                    {
                        // Whole window pixels keep the glyphs as sharp as they were rasterised.
                        tl = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
                        // Taken in font pixels without k, so one texel covers one window pixel.
                        float ww = rec.Width + 2 * pad, hh = rec.Height + 2 * pad;
                        // The sign keeps mirrored text mirrored: a negative M11 puts the right
                        // edge to the left of tl.
                        tr = tl + new Vector2(ww * MathF.Sign(m.M11), 0);
                        bl = tl + new Vector2(0, hh * MathF.Sign(m.M22));
                        br = new Vector2(tr.X, bl.Y);
                    }
                    else
                    {
                        tr = Vector2.Transform(new Vector2(x + w, y), m);
                        br = Vector2.Transform(new Vector2(x + w, y + h), m);
                        bl = Vector2.Transform(new Vector2(x, y + h), m);
                    }
                    float tw = font.Texture.Width, th = font.Texture.Height;
                    float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
                    float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                    // Corners and texture coordinates must run in the same order: top left, bottom
                    // left, bottom right, top right.
                    Quad(texture, tl, bl, br, tr, new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0), c.Color);
                }
            }
            pen += advance;
        }
    }

    private (Font Font, Dictionary<int, int> Glyphs) FontAt(int pixels)
    {
        // Each distinct size costs a rasterisation and a texture that stay until Dispose, so text
        // whose scale is animated adds an entry per whole pixel size it passes through.
        if (_fonts.TryGetValue(pixels, out var entry)) return entry;
        string path = _assets().Font.Path ?? throw new InvalidOperationException("the UI font has no file path");
        // Raylib warns about every glyph taller than the requested size (accents over capitals); that is expected.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, pixels, _codepoints, _codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Matters for rotated or skewed text, whose texels fall between window pixels.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var glyphs = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) glyphs[font.Glyphs[i].Value] = i;
        entry = (font, glyphs);
        _fonts[pixels] = entry;
        return entry;
    }

    private uint TextureOf(object? source)
    {
        switch (source)
        {
            case UiAtlas atlas:
                if (!_atlases.TryGetValue(atlas, out var t))
                {
                    t = Raylib.LoadTexture(atlas.ImagePath);
                    if (t.Id == 0) Log.Error($"UI atlas image {atlas.ImagePath} could not be loaded");
                    else
                    {
                        // Trilinear filtering blends between mipmap levels, so they must exist
                        // first.
                        Raylib.GenTextureMipmaps(ref t);
                        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
                    }
                    // A failed load is stored too, with id 0, so it is tried and logged once and
                    // not every frame.
                    _atlases[atlas] = t;
                }
                return t.Id;
            case RenderTexture picture:
                return RenderTargets.TextureOf(picture);
            case UiImage image:
                if (_images.TryGetValue(image, out var entry) && entry.Version == image.Version) return entry.Texture.Id;
                // On a first upload entry is the default value with id 0, so only an outdated
                // texture is unloaded.
                if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
                Texture2D texture;
                // The array is pinned just for the upload, which copies it to the graphics card.
                // The Image only borrows the pointer and must not be unloaded.
                fixed (byte* pixels = image.Pixels)
                {
                    var img = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    texture = Raylib.LoadTextureFromImage(img);
                }
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                _images[image] = (texture, image.Version);
                return texture.Id;
            default:
                return 0;
        }
    }

    private static void DrawLetterboxBars(Letterbox box)
    {
        int w = box.WindowWidth, h = box.WindowHeight;
        // Edges round away from the canvas, so no bar covers a pixel the canvas partly fills: an
        // offset of 160.5 gives a left bar 160 wide, and a right edge at 1119.5 starts its bar at
        // 1120.
        int left = (int)MathF.Floor(box.OffsetX), top = (int)MathF.Floor(box.OffsetY);
        int right = (int)MathF.Ceiling(box.OffsetX + UiCanvas.Width * box.Scale);
        int bottom = (int)MathF.Ceiling(box.OffsetY + UiCanvas.Height * box.Scale);
        if (left > 0) Raylib.DrawRectangle(0, 0, left, h, Color.Black);
        if (right < w) Raylib.DrawRectangle(right, 0, w - right, h, Color.Black);
        if (top > 0) Raylib.DrawRectangle(0, 0, w, top, Color.Black);
        if (bottom < h) Raylib.DrawRectangle(0, bottom, w, h - bottom, Color.Black);
    }

    // Latin, Latin-1, Latin Extended-A, the Vietnamese horn letters and Latin Extended Additional, and common punctuation.
    internal static int[] BuildCodepoints()
    {
        var list = new List<int>();
        // Both ranges leave out the control codes 127 to 159. This one holds '?', which DrawText
        // falls back on.
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x1A0, 0x1A1, 0x1AF, 0x1B0]);
        for (int c = 0x1EA0; c <= 0x1EF9; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AB, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606]);
        return list.ToArray();
    }

    public void Dispose()
    {
        // Camera pictures are not freed here: RenderTargets supplies them and they are never
        // stored in these dictionaries.
        foreach (var t in _atlases.Values) if (t.Id != 0) Raylib.UnloadTexture(t);
        foreach (var (t, _) in _images.Values) if (t.Id != 0) Raylib.UnloadTexture(t);
        foreach (var (f, _) in _fonts.Values) Raylib.UnloadFont(f);
        // Emptying the dictionaries makes a second Dispose harmless.
        _atlases.Clear();
        _images.Clear();
        _fonts.Clear();
    }
}
