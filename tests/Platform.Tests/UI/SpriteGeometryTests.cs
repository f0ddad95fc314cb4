/*
 * Checks the quads that SpriteGeometry writes into a span supplied by the caller, with no engine
 * or scene running. The tests cover partial fills, nine-slice borders and flipped texture
 * coordinates. Areas are summed over the returned quad count, because the span may be larger than
 * the result.
 */
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

public class SpriteGeometryTests
{
    /// <summary>
    /// Centred on the origin, so x runs from -150 to 150 and y from -40 to 40, with an area of
    /// 24000. The radial check relies on this: a positive x means right of the centre.
    /// </summary>
    private static readonly UiRect Rect = new(-150, -40, 300, 80);

    [Theory]
    [InlineData(FillDirection.Horizontal, false, 0.37f)]
    [InlineData(FillDirection.Horizontal, true, 0.37f)]
    [InlineData(FillDirection.Vertical, false, 0.37f)]
    [InlineData(FillDirection.Vertical, true, 0.37f)]
    [InlineData(FillDirection.Radial360, false, 0.37f)]
    [InlineData(FillDirection.Radial360, true, 0.37f)]
    [InlineData(FillDirection.Radial360, false, 0.1f)]
    [InlineData(FillDirection.Radial360, false, 0.9f)]
    [InlineData(FillDirection.Radial360, false, 1f)]
    [InlineData(FillDirection.Horizontal, false, 0f)]
    [InlineData(FillDirection.Horizontal, false, 1.5f)]
    public void A_fill_covers_its_amount_of_the_rect(FillDirection direction, bool invert, float amount)
    {
        Span<LocalQuad> quads = stackalloc LocalQuad[9];
        int n = SpriteGeometry.Filled(Rect, SpriteGeometry.UvRect.Full, direction, amount, invert, quads);
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            area += quads[i].Area;
            // The area sum alone would accept quads lying outside the rect, so each corner is
            // checked too, with a small tolerance for rounding.
            foreach (var p in new[] { quads[i].P0, quads[i].P1, quads[i].P2, quads[i].P3 })
                Assert.True(p.X >= Rect.X - 1e-3 && p.X <= Rect.XMax + 1e-3 && p.Y >= Rect.Y - 1e-3 && p.Y <= Rect.YMax + 1e-3);
        }
        // Out-of-range amounts are clamped: 1.5 must give the full 24000, 0 must give nothing, and
        // 0.37 gives 8880.
        Assert.Equal(Math.Clamp(amount, 0, 1) * Rect.Area, area, 1);
    }

    [Fact]
    public void Fills_start_where_they_should_and_keep_the_picture_in_place()
    {
        Span<LocalQuad> q = stackalloc LocalQuad[4];
        SpriteGeometry.Filled(Rect, SpriteGeometry.UvRect.Full, FillDirection.Horizontal, 0.5f, false, q);
        Assert.Equal(Rect.X, MathF.Min(q[0].P0.X, q[0].P2.X), 3);
        // The left half of the picture, not the whole picture squeezed.
        Assert.Equal(0.5f, MathF.Max(q[0].Uv2.X, q[0].Uv3.X), 3);
        // An inverted vertical fill grows down from the top edge, so a quarter of the height 80
        // must still touch y = 40.
        SpriteGeometry.Filled(Rect, SpriteGeometry.UvRect.Full, FillDirection.Vertical, 0.25f, true, q);
        Assert.Equal(Rect.YMax, MathF.Max(q[0].P1.Y, q[0].P2.Y), 3);
        // Radial: a small amount lies just right of twelve o'clock.
        SpriteGeometry.Filled(Rect, SpriteGeometry.UvRect.Full, FillDirection.Radial360, 0.05f, false, q);
        // 0.05 of a turn is 18 degrees. At half height 40 that ray meets the top edge at x of
        // about 13, well before the corner at 150, so P2 lies exactly on the top edge.
        Assert.True(q[0].P2.X > 0 && q[0].P2.Y == Rect.YMax);
    }

    [Fact]
    public void Nine_slice_keeps_corners_and_shrinks_borders_in_small_rects()
    {
        var sprite = new UiSpriteInfo("Panel", 0, 0, 96, 96, 30, 30, 30, 30);
        var uv = SpriteGeometry.UvRect.Of(sprite, 96, 96);
        Span<LocalQuad> q = stackalloc LocalQuad[9];
        int n = SpriteGeometry.Sliced(new UiRect(0, 0, 400, 200), uv, sprite, q);
        Assert.Equal(9, n);
        Assert.Equal(30 * 30, q[0].Area, 2);
        float total = 0;
        for (int i = 0; i < n; i++) total += q[i].Area;
        Assert.Equal(400 * 200, total, 1);

        n = SpriteGeometry.Sliced(new UiRect(0, 0, 40, 200), uv, sprite, q);
        // The two 30-wide borders need 60 but have 40, so each shrinks to 20 and the centre column
        // vanishes, leaving 2 columns by 3 rows. The height of 200 is ample, so the corner stays
        // 30 high.
        Assert.Equal(6, n); // no centre column left
        Assert.Equal(20 * 30, q[0].Area, 2);
    }

    [Fact]
    public void Flips_swap_texture_coordinates_only()
    {
        var sprite = new UiSpriteInfo("Icon", 10, 20, 30, 40, 0, 0, 0, 0);
        var uv = SpriteGeometry.UvRect.Of(sprite, 100, 100, flipX: true, flipY: true);
        // Unflipped, the sprite spans 0.1 to 0.4 across and 0.2 to 0.6 down the 100-pixel texture.
        // Flipping exchanges the ends of each range.
        Assert.Equal(0.4f, uv.Left, 4);
        Assert.Equal(0.1f, uv.Right, 4);
        Assert.Equal(0.6f, uv.Top, 4);
        Assert.Equal(0.2f, uv.Bottom, 4);
    }
}
