/*
 * Keeps one string per field and pushes it to a label, with a static reference marking the single
 * field that receives typing. A press selects the field, and from then on its per-frame update
 * reads the mouse and keyboard, while unselected fields return at once. Edits go through the Value
 * setter, which normalises, limits, stores, redraws and then notifies. Selection changes redraw
 * too, because the placeholder text and the caret both depend on them.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace QuietLantern.Platform.UI;

/// <summary>
/// A text field: a press selects it, typed text is appended up to <see cref="MaxLength"/>, Backspace deletes, Enter
/// submits (and deselects), Escape or a press elsewhere deselects. Its label shows the value literally (mark-up off)
/// with a blinking caret, or the default text when empty and not selected.
/// </summary>
public sealed class UiInput : Behaviour, IUiPressHandler
{
    private string _value = "";
    private UiSprite? _caret;
    private float _selectedAt;

    private UiLabel? _label;
    private string _defaultText = "";

    public UiLabel? Label
    {
        get => _label;
        set { _label = value; Refresh(); }
    }

    /// <summary>Shown while the value is empty and the field is not selected.</summary>
    public string DefaultText
    {
        get => _defaultText;
        set { _defaultText = value ?? ""; Refresh(); }
    }
    public UiColor DefaultTextColor { get; set; } = new(0.55f, 0.55f, 0.55f);
    public UiColor TextColor { get; set; } = UiColor.Black;
    /// <summary>Longest value in characters; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>The field being typed into, if any.</summary>
    public static UiInput? Selected { get; private set; }

    public bool IsSelected => Selected == this;

    public event Action<string>? Submitted;
    public event Action<string>? Changed;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            value = value.Normalize(NormalizationForm.FormC);
            // The limit counts text elements, not chars, so a letter with its combining marks
            // counts as one. Cutting comes before the comparison below: with a limit of 3, "abc"
            // plus "d" is cut back to "abc", equals the stored value and raises no event.
            if (MaxLength > 0 && new StringInfo(value).LengthInTextElements > MaxLength) value = Truncate(value, MaxLength);
            if (string.Equals(_value, value, StringComparison.Ordinal)) return;
            _value = value;
            Refresh();
            Changed?.Invoke(value);
        }
    }

    internal static void ResetStatics() => Selected = null;

    protected override void Awake()
    {
        if (GameObject.GetComponent<Widget>() is { } own) own.Interactive = true;
        // Keeps a label assigned before this ran; otherwise takes the first one found on this
        // object or below it.
        _label ??= GameObject.GetComponentInChildren<UiLabel>();
        Refresh();
    }

    protected override void OnDisable()
    {
        if (IsSelected) Select(false);
    }

    public void OnPress(bool pressed)
    {
        if (pressed) Select(true);
    }

    public void Select(bool select)
    {
        if (select)
        {
            // The other field must redraw here, since its own update no longer touches the caret
            // once it is unselected.
            if (Selected is { } other && other != this) other.Select(false);
            Selected = this;
            _selectedAt = Time.UnscaledTime;
        }
        else if (IsSelected) Selected = null;
        Refresh();
    }

    protected override void Update()
    {
        if (!IsSelected) return;
        if (Input.GetMouseButtonDown(0) && UiCamera.HoveredObject != GameObject)
        {
            Select(false);
            return;
        }
        if (Input.GetKeyDown(Key.Escape))
        {
            Select(false);
            return;
        }
        if (Input.GetKeyDown(Key.Backspace) && _value.Length > 0)
        {
            var info = new StringInfo(_value);
            // Removes a whole text element, so a surrogate pair or a letter with combining marks
            // is never split.
            Value = info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
        }
        string typed = Input.InputString;
        if (typed.Length > 0)
        {
            var clean = new StringBuilder(typed.Length);
            // Backspace and Enter are handled as keys, so their control characters must not enter
            // the value.
            foreach (char c in typed) if (!char.IsControl(c)) clean.Append(c);
            if (clean.Length > 0) Value = _value + clean;
        }
        // Read after the typed text, so characters arriving in the same frame are submitted too.
        // Deselecting first lets a handler select a field again without that being undone.
        if (Input.GetKeyDown(Key.Enter))
        {
            Select(false);
            Submitted?.Invoke(_value);
        }
        UpdateCaret();
    }

    private void Refresh()
    {
        if (Label is null || IsDestroyed) return;
        // With mark-up on, typed text such as "[ff0000]" would be read as a colour and vanish from
        // view.
        Label.MarkupEnabled = false;
        bool placeholder = _value.Length == 0 && !IsSelected;
        Label.Text = placeholder ? DefaultText : _value;
        Label.Color = (placeholder ? DefaultTextColor : TextColor).WithAlpha(Label.Alpha);
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (Label is null) return;
        // A new caret is made when the label has been replaced, because its position is in the
        // label's local space.
        if (_caret is null || _caret.IsDestroyed || _caret.Transform.Parent != Label.Transform)
        {
            _caret = new GameObject("Caret", Label.Transform).AddComponent<UiSprite>();
            _caret.SpriteName = "White";
            _caret.Pivot = new Vector2(0, 0.5f);
            _caret.Visible = false;
        }
        _caret.Depth = Label.Depth + 1;
        _caret.Color = TextColor;
        // Blink at 2 Hz in real time, solid right after selection.
        bool on = IsSelected && ((int)((Time.UnscaledTime - _selectedAt) * 2f) % 2 == 0);
        // The state flips every half second: 0.3 s after selection gives 0 (shown), 0.7 s gives 1
        // (hidden), 1.0 s gives 2 (shown).
        _caret.Visible = on;
        if (!on) return;
        var end = Label.EndOfText();
        // Uses the size after shrinking, so the caret matches the printed text.
        _caret.Size = new Vector2(4, Label.FinalFontSize);
        _caret.Transform.LocalPosition = new Vector3(end.X + 3, end.Y, 0);
    }

    private static string Truncate(string value, int elements) => new StringInfo(value).SubstringByTextElements(0, elements);
}
