using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>How a filled sprite reveals itself as its fill amount grows.</summary>
public enum FillDirection
{
    /// <summary>From the left edge (the right one when inverted).</summary>
    Horizontal,
    /// <summary>From the bottom edge (the top one when inverted).</summary>
    Vertical,
    /// <summary>Clockwise from twelve o'clock (anticlockwise when inverted).</summary>
    Radial360,
}

/// <summary>
/// Builds the quads of a sprite in a widget's rectangle: simple, nine-sliced and filled. Geometry is computed in
/// normalised sprite space (s to the right, t up, both 0–1) and mapped to the rectangle and the sprite's texture
/// rectangle together, so flips and fills keep the picture in place. Fills cover exactly the fill amount of the
/// rectangle's area, also the radial one.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>Texture coordinates of a sprite: left, right, top and bottom in 0–1 of the atlas, after flips.</summary>
    public readonly record struct UvRect(float Left, float Right, float Top, float Bottom)
    {
        public static UvRect Of(UiSpriteInfo s, int atlasWidth, int atlasHeight, bool flipX = false, bool flipY = false)
        {
            float l = s.X / (float)atlasWidth, r = (s.X + s.Width) / (float)atlasWidth;
            float t = s.Y / (float)atlasHeight, b = (s.Y + s.Height) / (float)atlasHeight;
            return new UvRect(flipX ? r : l, flipX ? l : r, flipY ? b : t, flipY ? t : b);
        }

        public static readonly UvRect Full = new(0, 1, 0, 1);

        public UvRect Flipped(bool x, bool y) => new(x ? Right : Left, x ? Left : Right, y ? Bottom : Top, y ? Top : Bottom);

        /// <summary>Texture coordinate of a point of normalised sprite space.</summary>
        public Vector2 At(float s, float t) => new(Left + (Right - Left) * s, Bottom + (Top - Bottom) * t);
    }

    public static int Simple(UiRect rect, UvRect uv, Span<LocalQuad> output)
    {
        output[0] = Map(rect, uv, new(0, 0), new(0, 1), new(1, 1), new(1, 0));
        return 1;
    }

    /// <summary>Nine quads: fixed corners, edges stretched one way, centre both ways; borders shrink when the rectangle is smaller than they are.</summary>
    public static int Sliced(UiRect rect, UvRect uv, UiSpriteInfo sprite, Span<LocalQuad> output)
    {
        float left = sprite.BorderLeft, right = sprite.BorderRight, top = sprite.BorderTop, bottom = sprite.BorderBottom;
        float fitX = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        float fitY = top + bottom > rect.Height && top + bottom > 0 ? rect.Height / (top + bottom) : 1f;
        Span<float> px = [rect.X, rect.X + left * fitX, rect.XMax - right * fitX, rect.XMax];
        Span<float> py = [rect.Y, rect.Y + bottom * fitY, rect.YMax - top * fitY, rect.YMax];
        Span<float> ps = [0, left / sprite.Width, 1 - right / sprite.Width, 1];
        Span<float> pt = [0, bottom / sprite.Height, 1 - top / sprite.Height, 1];
        int count = 0;
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                if (px[x + 1] - px[x] <= 0 || py[y + 1] - py[y] <= 0) continue;
                var q = new LocalQuad
                {
                    P0 = new(px[x], py[y]), P1 = new(px[x], py[y + 1]), P2 = new(px[x + 1], py[y + 1]), P3 = new(px[x + 1], py[y]),
                    Uv0 = uv.At(ps[x], pt[y]), Uv1 = uv.At(ps[x], pt[y + 1]), Uv2 = uv.At(ps[x + 1], pt[y + 1]), Uv3 = uv.At(ps[x + 1], pt[y]),
                };
                output[count++] = q;
            }
        }
        return count;
    }

    /// <summary>Up to four quads covering <paramref name="amount"/> (clamped to 0–1) of the rectangle.</summary>
    public static int Filled(UiRect rect, UvRect uv, FillDirection direction, float amount, bool invert, Span<LocalQuad> output)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        switch (direction)
        {
            case FillDirection.Horizontal:
            {
                float s0 = invert ? 1 - amount : 0, s1 = invert ? 1 : amount;
                output[0] = Map(rect, uv, new(s0, 0), new(s0, 1), new(s1, 1), new(s1, 0));
                return 1;
            }
            case FillDirection.Vertical:
            {
                float t0 = invert ? 1 - amount : 0, t1 = invert ? 1 : amount;
                output[0] = Map(rect, uv, new(0, t0), new(0, t1), new(1, t1), new(1, t0));
                return 1;
            }
            default:
                return Radial(rect, uv, amount, invert, output);
        }
    }

    // Quadrants clockwise from twelve o'clock: sweep start, corner, sweep end (normalised sprite space).
    private static readonly Vector2[] QuadrantStart = [new(0.5f, 1), new(1, 0.5f), new(0.5f, 0), new(0, 0.5f)];
    private static readonly Vector2[] QuadrantCorner = [new(1, 1), new(1, 0), new(0, 0), new(0, 1)];
    private static readonly Vector2[] QuadrantEnd = [new(1, 0.5f), new(0.5f, 0), new(0, 0.5f), new(0.5f, 1)];

    private static int Radial(UiRect rect, UvRect uv, float amount, bool anticlockwise, Span<LocalQuad> output)
    {
        var centre = new Vector2(0.5f, 0.5f);
        int count = 0;
        for (int q = 0; q < 4; q++)
        {
            float a = Math.Clamp(amount * 4f - q, 0f, 1f);
            if (a <= 0f) break;
            Vector2 s = QuadrantStart[q], k = QuadrantCorner[q], e = QuadrantEnd[q];
            // The swept area grows linearly with a: along the far edge to the corner, then along the next edge.
            Vector2 p1, p2;
            if (a <= 0.5f)
            {
                p1 = Vector2.Lerp(s, k, a * 2f);
                p2 = p1;
            }
            else
            {
                p1 = k;
                p2 = Vector2.Lerp(k, e, (a - 0.5f) * 2f);
            }
            if (anticlockwise)
            {
                s = Mirror(s); p1 = Mirror(p1); p2 = Mirror(p2);
            }
            output[count++] = Map(rect, uv, centre, s, p1, p2);
        }
        return count;
    }

    private static Vector2 Mirror(Vector2 p) => new(1 - p.X, p.Y);

    private static LocalQuad Map(UiRect rect, UvRect uv, Vector2 a, Vector2 b, Vector2 c, Vector2 d) => new()
    {
        P0 = Place(rect, a), P1 = Place(rect, b), P2 = Place(rect, c), P3 = Place(rect, d),
        Uv0 = uv.At(a.X, a.Y), Uv1 = uv.At(b.X, b.Y), Uv2 = uv.At(c.X, c.Y), Uv3 = uv.At(d.X, d.Y),
    };

    private static Vector2 Place(UiRect rect, Vector2 st) => new(rect.X + rect.Width * st.X, rect.Y + rect.Height * st.Y);
}
