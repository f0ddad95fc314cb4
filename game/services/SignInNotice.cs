using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace Tavrin.Bridge;

/// <summary>
/// A full-screen notice of the first scene for when the way into the game is blocked: a message, an optional detail
/// line (for example which account a choice leads to) and a column of named choices. Choices are added once when
/// the scene is built; each <see cref="Show"/> names the choices that apply, the others stay hidden.
/// </summary>
public sealed class SignInNotice : Behaviour
{
    private const float PanelWidth = 860;
    private const float ChoiceHeight = 130;
    private const float ChoiceGap = 30;
    private const float TextBlockHeight = 330;

    private readonly List<(string Name, UiButton Button)> _choices = [];
    private UiSprite? _panel;
    private UiLabel? _message;
    private UiLabel? _detail;

    /// <summary>The message shown.</summary>
    public string Message => _message?.Text ?? "";

    /// <summary>The detail line shown under the message ("" when none).</summary>
    public string Detail => _detail?.Text ?? "";

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The names of the choices shown, top to bottom.</summary>
    public IEnumerable<string> ShownChoices => _choices.Where(c => c.Button.GameObject.ActiveSelf).Select(c => c.Name);

    /// <summary>Builds a hidden notice under a UI root: a shade that catches the pointer, the panel and its two texts.</summary>
    public static SignInNotice Build(Transform ui, string name)
    {
        var root = UiFactory.Container(ui, name, Vector2.Zero, new Vector2(1080, 1920)).GameObject;
        var t = root.Transform;
        // The shade catches the pointer, so nothing behind the notice can be pressed.
        UiFactory.Sprite(t, "Shade", "ui", "Shade", Vector2.Zero, new Vector2(1080, 1920), 0).Interactive = true;
        var notice = root.AddComponent<SignInNotice>();
        notice._panel = UiFactory.Sprite(t, "Panel", "ui", "Panel", Vector2.Zero, new Vector2(PanelWidth, TextBlockHeight), 1);
        notice._message = UiFactory.Label(t, "Message", "", Vector2.Zero, new Vector2(780, 170), 48, 3);
        notice._detail = UiFactory.Label(t, "Detail", "", Vector2.Zero, new Vector2(780, 110), 36, 3, UiColor.FromHex("b8c0d6"));
        notice.Layout();
        root.SetActive(false);
        return notice;
    }

    /// <summary>Adds a choice button under the ones already there; it is shown only when a <see cref="Show"/> names it.</summary>
    public UiButton AddChoice(string name, string caption, Action onClick, string sprite = "ButtonGreen")
    {
        var button = UiFactory.Button(Transform, name, sprite, caption, Vector2.Zero, new Vector2(560, ChoiceHeight), 4);
        button.Clicked += onClick;
        _choices.Add((name, button));
        Layout();
        return button;
    }

    /// <summary>Shows the notice with a message, a detail line ("" for none) and the named choices, in the order they were added.</summary>
    public void Show(string message, string detail, params string[] choices)
    {
        foreach (var c in choices)
            if (!_choices.Exists(x => x.Name == c)) Log.Error($"notice {Name}: no choice named {c}");
        _message!.Text = message;
        _detail!.Text = detail;
        foreach (var (name, button) in _choices) button.GameObject.SetActive(Array.IndexOf(choices, name) >= 0);
        Layout();
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The panel grows with the shown choices; texts on top, choices stacked below, all centred on the screen.</summary>
    private void Layout()
    {
        if (_panel == null) return;
        var shown = _choices.Where(c => c.Button.GameObject.ActiveSelf).Select(c => c.Button).ToList();
        var detail = _detail!.Text.Length > 0;
        var textHeight = detail ? TextBlockHeight : TextBlockHeight - 110;
        var choicesHeight = shown.Count == 0 ? 0 : shown.Count * ChoiceHeight + (shown.Count - 1) * ChoiceGap + 50;
        var height = textHeight + choicesHeight;
        _panel.Size = new Vector2(PanelWidth, height);
        var top = height / 2;
        _message!.Transform.LocalPosition = new Vector3(0, top - 40 - 85, 0);
        _detail.Transform.LocalPosition = new Vector3(0, top - 40 - 170 - 55, 0);
        _detail.Visible = detail;
        var y = top - textHeight - ChoiceHeight / 2;
        foreach (var b in shown)
        {
            b.Transform.LocalPosition = new Vector3(0, y, 0);
            y -= ChoiceHeight + ChoiceGap;
        }
    }
}
