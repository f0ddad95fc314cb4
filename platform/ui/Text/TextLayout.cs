namespace QuietLantern.Platform.UI;

/// <summary>A run of glyphs on one line in one colour: characters [Start, Start+Length) of the laid-out text, its pen position relative to the block's top-left (y down, Y is the baseline).</summary>
public readonly record struct GlyphRun(int Start, int Length, float X, float Y, float Width, bool HasColor, UiColor Color);

/// <summary>Lays a text with coloured spans out into lines at one size: word wrapping, explicit line breaks, alignment inside a width. Reused between layouts so that relayouts do not allocate.</summary>
public sealed class TextLayout
{
    private readonly List<(int Start, int Length, float Width)> _lines = new();
    private readonly List<GlyphRun> _runs = new();

    public IReadOnlyList<GlyphRun> Runs => _runs;
    public int LineCount => _lines.Count;
    /// <summary>Widest line, in pixels.</summary>
    public float Width { get; private set; }
    /// <summary>Height of all lines: line count times the line height (the last line without its gap).</summary>
    public float Height { get; private set; }
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }

    /// <summary>
    /// Lays <paramref name="text"/> out. <paramref name="maxWidth"/> ≤ 0 means unlimited; with <paramref name="wrap"/>
    /// lines break at spaces (a word longer than the width breaks between characters). <paramref name="maxLines"/> ≤ 0 keeps all lines.
    /// </summary>
    public void Layout(TrueTypeFont font, string text, IReadOnlyList<TextSpan> spans, float fontSize, float maxWidth,
        bool wrap, TextAlignment alignment, float spacingY = 0, int maxLines = 0)
    {
        _lines.Clear();
        _runs.Clear();
        FontSize = fontSize;
        LineHeight = font.LineHeight(fontSize) + spacingY;
        BreakLines(font, text, fontSize, wrap && maxWidth > 0 ? maxWidth : float.PositiveInfinity);
        if (maxLines > 0 && _lines.Count > maxLines) _lines.RemoveRange(maxLines, _lines.Count - maxLines);

        Width = 0;
        foreach (var line in _lines) Width = Math.Max(Width, line.Width);
        Height = _lines.Count == 0 ? 0 : (_lines.Count - 1) * LineHeight + (font.Ascent - font.Descent) * font.Scale(fontSize);
        float blockWidth = maxWidth > 0 ? maxWidth : Width;
        float ascent = font.Ascent * font.Scale(fontSize);

        for (int l = 0; l < _lines.Count; l++)
        {
            var (start, length, width) = _lines[l];
            float x = alignment switch
            {
                TextAlignment.Center => (blockWidth - width) / 2f,
                TextAlignment.Right => blockWidth - width,
                _ => 0f,
            };
            float baseline = l * LineHeight + ascent;
            EmitRuns(font, text, spans, fontSize, start, length, x, baseline);
        }
    }

    private void EmitRuns(TrueTypeFont font, string text, IReadOnlyList<TextSpan> spans, float size, int start, int length, float x, float baseline)
    {
        int end = start + length;
        foreach (var span in spans)
        {
            int from = Math.Max(start, span.Start), to = Math.Min(end, span.Start + span.Length);
            if (from >= to) continue;
            // Measure from the line start so that the run begins where the previous one ended.
            float offset = Measure(font, text, start, from - start, size);
            float width = Measure(font, text, from, to - from, size);
            _runs.Add(new GlyphRun(from, to - from, x + offset, baseline, width, span.HasColor, span.Color));
        }
    }

    /// <summary>Width of characters [start, start+length) at a size.</summary>
    public static float Measure(TrueTypeFont font, string text, int start, int length, float size)
    {
        float width = 0;
        for (int i = start; i < start + length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < start + length) cp = char.ConvertToUtf32(text[i], text[++i]);
            width += font.Advance(cp, size);
        }
        return width;
    }

    private void BreakLines(TrueTypeFont font, string text, float size, float maxWidth)
    {
        int lineStart = 0;
        while (lineStart <= text.Length)
        {
            int hardEnd = text.IndexOf('\n', lineStart);
            if (hardEnd < 0) hardEnd = text.Length;
            BreakParagraph(font, text, size, maxWidth, lineStart, hardEnd);
            lineStart = hardEnd + 1;
        }
    }

    private void BreakParagraph(TrueTypeFont font, string text, float size, float maxWidth, int start, int end)
    {
        if (start == end)
        {
            _lines.Add((start, 0, 0));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            float width = 0;
            int lastSpace = -1;
            int i = lineStart;
            for (; i < end; i++)
            {
                float advance = font.Advance(text[i], size);
                if (text[i] == ' ') lastSpace = i;
                if (width + advance > maxWidth && i > lineStart && text[i] != ' ') break;
                width += advance;
            }
            if (i >= end)
            {
                _lines.Add((lineStart, end - lineStart, Measure(font, text, lineStart, end - lineStart, size)));
                return;
            }
            // Break at the last space of the line, or inside the word when the line is one long word.
            int breakAt = lastSpace > lineStart ? lastSpace : i;
            int lineEnd = breakAt;
            while (lineEnd > lineStart && text[lineEnd - 1] == ' ') lineEnd--;
            _lines.Add((lineStart, lineEnd - lineStart, Measure(font, text, lineStart, lineEnd - lineStart, size)));
            lineStart = breakAt;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }
}

/// <summary>Horizontal alignment of text lines inside a label.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
