using System.Text;

namespace QuietLantern.Platform.UI;

/// <summary>A stretch of a label's visible text in one colour; without a colour it takes the label's own.</summary>
public readonly record struct TextSpan(int Start, int Length, bool HasColor, UiColor Color);

/// <summary>The inline colour mark-up of labels: [rrggbb] starts a colour, [-] returns to the previous one; anything else in brackets is text.</summary>
public static class Markup
{
    /// <summary>
    /// Splits <paramref name="text"/> into its visible characters and coloured spans. With mark-up off (outside text
    /// such as a player's name) the whole text is one literal span.
    /// </summary>
    public static void Parse(string text, bool enabled, StringBuilder visible, List<TextSpan> spans)
    {
        visible.Clear();
        spans.Clear();
        if (!enabled)
        {
            visible.Append(text);
            if (text.Length > 0) spans.Add(new TextSpan(0, text.Length, false, UiColor.White));
            return;
        }

        var stack = new Stack<UiColor>();
        int spanStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '[')
            {
                int close = text.IndexOf(']', i + 1);
                if (close > i)
                {
                    var inner = text.AsSpan(i + 1, close - i - 1);
                    bool pop = inner is "-";
                    bool push = !pop && inner.Length == 6 && UiColor.TryParseHex(inner, out _);
                    if (pop || push)
                    {
                        Close(visible, spans, spanStart, stack);
                        if (pop) { if (stack.Count > 0) stack.Pop(); }
                        else
                        {
                            UiColor.TryParseHex(inner, out var colour);
                            stack.Push(colour);
                        }
                        spanStart = visible.Length;
                        i = close;
                        continue;
                    }
                }
            }
            visible.Append(text[i]);
        }
        Close(visible, spans, spanStart, stack);
    }

    /// <summary>Removes the colour mark-up, leaving the text a reader sees.</summary>
    public static string Strip(string text)
    {
        var visible = new StringBuilder(text.Length);
        Parse(text, true, visible, new List<TextSpan>());
        return visible.ToString();
    }

    private static void Close(StringBuilder visible, List<TextSpan> spans, int start, Stack<UiColor> stack)
    {
        int length = visible.Length - start;
        if (length <= 0) return;
        bool coloured = stack.Count > 0;
        spans.Add(new TextSpan(start, length, coloured, coloured ? stack.Peek() : UiColor.White));
    }
}
