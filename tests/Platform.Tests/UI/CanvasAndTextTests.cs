/*
 * Checks the parts of the UI that need no scene: the letterbox mapping between window and canvas
 * pixels, the parsing of colour markup, and font metrics with line layout. The tests call these
 * directly and compare numbers or text. The canvas is 1080 × 1920 with its origin at the centre
 * and y up, while window pixels count down from the top left. The font is loaded once into a
 * static field and shared by the font and layout tests.
 */
using System.Numerics;
using System.Text;
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

public class CanvasAndTextTests
{
    private static readonly TrueTypeFont Font = TrueTypeFont.Load(Path.Combine(UiAssets.FindContentFolder(), UiAssets.FontFile));

    [Theory]
    // window size, window pixel, expected UI pixel (centre origin, y up)
    [InlineData(540, 960, 270, 480, 0, 0)]
    [InlineData(1080, 1920, 540, 960, 0, 0)]
    [InlineData(540, 960, 0, 0, -540, 960)]
    [InlineData(1080, 1920, 0, 0, -540, 960)]
    [InlineData(540, 960, 135, 720, -270, -480)]
    [InlineData(1080, 1920, 270, 1440, -270, -480)]
    // wider than portrait: bars left and right (scale 0.5, 140 px each side)
    [InlineData(820, 960, 140, 0, -540, 960)]
    [InlineData(820, 960, 410, 480, 0, 0)]
    // taller: bars above and below
    [InlineData(540, 1160, 270, 100, 0, 960)]
    public void Letterboxing_maps_window_pixels_to_ui_pixels(int w, int h, float wx, float wy, float ux, float uy)
    {
        // The smaller of the two ratios sets the scale. For 540 × 1160 it is min(540/1080,
        // 1160/1920) = 0.5, so the picture is 960 high with bars of 100, and window y 100 is the
        // canvas top, 960.
        var box = Letterbox.Fit(w, h);
        var ui = box.WindowToUi(new Vector2(wx, wy));
        Assert.Equal(ux, ui.X, 3);
        Assert.Equal(uy, ui.Y, 3);
        var back = box.UiToWindow(ui);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    [Fact]
    public void The_same_ui_pixel_is_under_the_same_relative_window_point_at_both_sizes()
    {
        // Both come to (-294, 48): 123 / 0.5 - 540 and 960 - 456 / 0.5 in the small window, 246 -
        // 540 and 960 - 912 in the large one.
        var small = Letterbox.Fit(540, 960).WindowToUi(new Vector2(123, 456));
        var large = Letterbox.Fit(1080, 1920).WindowToUi(new Vector2(246, 912));
        Assert.Equal(small, large);
        // The picture starts at x = 140 in this window, so x = 100 lies in the left bar.
        Assert.False(Letterbox.Fit(820, 960).Contains(new Vector2(100, 480)));
    }

    [Theory]
    [InlineData("[F4E601]Lv.3[-]", true, "Lv.3", "Lv.3:F4E601")]
    [InlineData("[F4E601]Lv.3[-] Cung thủ", true, "Lv.3 Cung thủ", "Lv.3:F4E601| Cung thủ:-")]
    [InlineData("Cấp [ff0000]đỏ [00ff00]xanh[-] đỏ[-] thường", true, "Cấp đỏ xanh đỏ thường", "Cấp :-|đỏ :FF0000|xanh:00FF00| đỏ:FF0000| thường:-")]
    [InlineData("[F4E601]Lv.3[-]", false, "[F4E601]Lv.3[-]", "[F4E601]Lv.3[-]:-")]
    [InlineData("[zz]x[-][-]y", true, "[zz]xy", "[zz]x:-|y:-")]
    [InlineData("[F4E601", true, "[F4E601", "[F4E601:-")]
    [InlineData("", true, "", "")]
    public void Markup_splits_text_into_coloured_spans(string text, bool enabled, string visible, string spans)
    {
        var sb = new StringBuilder();
        var list = new List<TextSpan>();
        // Fills the builder with the visible text and the list with spans whose start and length
        // count in that text, not in the marked-up source.
        Markup.Parse(text, enabled, sb, list);
        Assert.Equal(visible, sb.ToString());
        // Writes each span as text:colour, with "-" for no colour. A closing tag returns to the
        // colour before it, so the text after the nested green is red again. A bad code such as
        // [zz] stays as text, and surplus closing tags vanish but still end the span.
        var shown = string.Join("|", list.Select(s => sb.ToString(s.Start, s.Length) + ":" + (s.HasColor ? Hex(s.Color) : "-")));
        Assert.Equal(spans, shown);
    }

    private static string Hex(UiColor c) => $"{UiColor.ToByte(c.R):X2}{UiColor.ToByte(c.G):X2}{UiColor.ToByte(c.B):X2}";

    [Fact]
    public void The_font_has_latin_and_vietnamese_glyphs_and_advances()
    {
        foreach (char c in "AzĐđƠơƯưẠạẮắẶặẾếỆệỌọỢợỨứỰựỹ₫…")
            Assert.True(Font.HasGlyph(c), $"missing {c}");
        Assert.True(Font.Advance('W', 40) > Font.Advance('i', 40));
        Assert.Equal(Font.Advance('M', 20) * 2, Font.Advance('M', 40), 3);
        Assert.True(Font.Ascent > 0 && Font.Descent < 0);
    }

    [Fact]
    public void Layout_wraps_at_spaces_breaks_long_words_and_aligns()
    {
        var layout = new TextLayout();
        string text = "Đội quân sẵn sàng chiến đấu";
        var spans = new List<TextSpan> { new(0, text.Length, false, UiColor.White) };
        float full = TextLayout.Measure(Font, text, 0, text.Length, 40);
        // At 60% of its full width the sentence cannot stay on one line.
        layout.Layout(Font, text, spans, 40, full * 0.6f, true, TextAlignment.Left);
        Assert.Equal(2, layout.LineCount);
        Assert.All(layout.Runs, r => Assert.True(r.Width <= full * 0.6f + 0.01f));
        // Spaces are left out of the comparison because one may be dropped at a line break; the
        // other characters must all appear, in order.
        Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal),
            string.Concat(layout.Runs.Select(r => text.Substring(r.Start, r.Length))).Replace(" ", "", StringComparison.Ordinal));

        string word = "Chiếnđấukhôngngừngnghỉ";
        // A word without spaces leaves no place to wrap, so it has to be broken inside. Right
        // alignment then puts each run's end at x = 100, whatever its width.
        layout.Layout(Font, word, [new TextSpan(0, word.Length, false, UiColor.White)], 40, 100, true, TextAlignment.Right);
        Assert.True(layout.LineCount > 1);
        Assert.All(layout.Runs, r => Assert.Equal(100, r.X + r.Width, 2));
    }
}
