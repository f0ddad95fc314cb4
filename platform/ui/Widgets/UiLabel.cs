using System.Numerics;
using System.Text;

namespace QuietLantern.Platform.UI;

/// <summary>What a label does when its text does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>Wraps to the width and lowers the font size until the text fits.</summary>
    Shrink,
    /// <summary>Wraps to the width and drops the lines that do not fit the height.</summary>
    Clamp,
    /// <summary>One line per paragraph; the rectangle takes the text's size.</summary>
    ResizeFreely,
    /// <summary>Wraps to the width; the height takes the text's height.</summary>
    ResizeHeight,
}

/// <summary>Vertical placement of a label's lines inside its rectangle.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// Text in the UI font: size, alignment, wrapping, overflow handling, and the inline colour mark-up
/// <c>[rrggbb]…[-]</c>, which can be switched off for outside text such as a player's name. Text is normalised to
/// composed form so Vietnamese typed with combining marks prints with the font's precomposed letters.
/// </summary>
public sealed class UiLabel : Widget
{
    private string _text = "";
    private int _fontSize = 40;
    private bool _markup = true;
    private LabelOverflow _overflow = LabelOverflow.Shrink;
    private TextAlignment _alignment = TextAlignment.Center;
    private float _spacingY;
    private bool _dirty = true;
    private bool _resizing;
    private TrueTypeFont? _font;
    private readonly StringBuilder _visibleBuilder = new();
    private readonly List<TextSpan> _spans = new();
    private readonly TextLayout _layout = new();
    private string _visible = "";

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (!value.IsNormalized(NormalizationForm.FormC)) value = value.Normalize(NormalizationForm.FormC);
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            _dirty = true;
        }
    }

    /// <summary>Font size in UI pixels (ascent to descent).</summary>
    public int FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = Math.Max(1, value); _dirty = true; } } }

    /// <summary>Colour mark-up is read (on by default); off shows the text literally.</summary>
    public bool MarkupEnabled { get => _markup; set { if (_markup != value) { _markup = value; _dirty = true; } } }

    public LabelOverflow Overflow { get => _overflow; set { if (_overflow != value) { _overflow = value; _dirty = true; } } }

    public TextAlignment Alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; _dirty = true; } } }

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Extra pixels between lines.</summary>
    public float SpacingY { get => _spacingY; set { if (_spacingY != value) { _spacingY = value; _dirty = true; } } }

    public TrueTypeFont Font
    {
        get => _font ??= UiAssets.Shared.Font;
        set { _font = value; _dirty = true; }
    }

    /// <summary>The size the text is printed at after shrinking.</summary>
    public float FinalFontSize { get { EnsureLayout(); return _layout.FontSize; } }

    /// <summary>Size of the printed text block.</summary>
    public Vector2 PrintedSize { get { EnsureLayout(); return new Vector2(_layout.Width, _layout.Height); } }

    /// <summary>The characters shown, mark-up removed.</summary>
    public string VisibleText { get { EnsureLayout(); return _visible; } }

    /// <summary>The laid-out coloured runs (positions relative to the text block's top-left).</summary>
    public IReadOnlyList<GlyphRun> Runs { get { EnsureLayout(); return _layout.Runs; } }

    public int LineCount { get { EnsureLayout(); return _layout.LineCount; } }

    /// <summary>Position of the end of the printed text in the label's local space (for carets): right edge of the last run, middle of its line.</summary>
    public Vector2 EndOfText()
    {
        EnsureLayout();
        var origin = TextOrigin();
        if (_layout.Runs.Count == 0)
        {
            float x = Alignment switch { TextAlignment.Center => Width / 2f, TextAlignment.Right => Width, _ => 0 };
            return new Vector2(origin.X + x, origin.Y - _layout.LineHeight / 2f);
        }
        var last = _layout.Runs[^1];
        float ascent = Font.Ascent * Font.Scale(_layout.FontSize);
        return new Vector2(origin.X + last.X + last.Width, origin.Y - (last.Y - ascent) - _layout.LineHeight / 2f);
    }

    protected override void OnGeometryChanged()
    {
        if (!_resizing) _dirty = true;
    }

    private void EnsureLayout()
    {
        if (!_dirty) return;
        _dirty = false;
        Markup.Parse(_text, _markup, _visibleBuilder, _spans);
        _visible = _visibleBuilder.ToString();
        var font = Font;
        switch (_overflow)
        {
            case LabelOverflow.ResizeFreely:
                _layout.Layout(font, _visible, _spans, _fontSize, 0, false, _alignment, _spacingY);
                Resize(_layout.Width, _layout.Height);
                break;
            case LabelOverflow.ResizeHeight:
                _layout.Layout(font, _visible, _spans, _fontSize, Width, true, _alignment, _spacingY);
                Resize(Width, _layout.Height);
                break;
            case LabelOverflow.Clamp:
            {
                float glyph = (font.Ascent - font.Descent) * font.Scale(_fontSize);
                float line = font.LineHeight(_fontSize) + _spacingY;
                int lines = Math.Max(1, (int)MathF.Floor((Height - glyph) / line + 1e-3f) + 1);
                _layout.Layout(font, _visible, _spans, _fontSize, Width, true, _alignment, _spacingY, lines);
                break;
            }
            default:
                for (int size = _fontSize; ; size--)
                {
                    _layout.Layout(font, _visible, _spans, size, Width, true, _alignment, _spacingY);
                    if (size <= 1 || (_layout.Height <= Height + 0.01f && _layout.Width <= Width + 0.01f)) break;
                }
                break;
        }
    }

    private void Resize(float width, float height)
    {
        _resizing = true;
        Width = MathF.Ceiling(width);
        Height = MathF.Ceiling(height);
        _resizing = false;
    }

    // The text block's top-left in local space, after vertical alignment.
    private Vector2 TextOrigin()
    {
        var r = LocalRect;
        float spare = r.Height - _layout.Height;
        float down = VerticalAlignment switch
        {
            VerticalAlignment.Top => 0,
            VerticalAlignment.Bottom => spare,
            _ => spare / 2f,
        };
        return new Vector2(r.X, r.YMax - down);
    }

    internal override void Fill(UiDrawList list, in Matrix3x2 toRaster, float alpha, int clip)
    {
        EnsureLayout();
        if (_layout.Runs.Count == 0) return;
        var origin = TextOrigin();
        // Text space: x right, y down from the block's top-left.
        var textToRaster = new Matrix3x2(1, 0, 0, -1, origin.X, origin.Y) * toRaster;
        var font = Font;
        float ascent = font.Ascent * font.Scale(_layout.FontSize);
        foreach (var run in _layout.Runs)
        {
            var colour = run.HasColor ? run.Color.WithAlpha(alpha) : Color.WithAlpha(alpha);
            list.AddText(_visible, run.Start, run.Length, _layout.FontSize, new Vector2(run.X, run.Y - ascent), textToRaster, colour, clip);
        }
    }
}
