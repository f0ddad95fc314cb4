/*
 * Tests labels, the text input field, filled sprites, progress bars and toggles on a live UI tree.
 * Label tests read the text commands of the draw list or the label's own measurements. Input tests
 * click a field to select it, since typed text counts only then, and feed characters and keys
 * through the host. Typed text takes effect with the next Step, while the checks after PressKey
 * follow it directly. Components work together through the tree: the input writes into the label
 * below its field, and the bar sets the fill of its sprite.
 */
using System.Numerics;
using QuietLantern.Platform.Tests.Core;
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

[Collection(EngineCollection.Name)]
public class LabelAndInputTests
{
    /// <summary>
    /// Builds a new draw list on each call, so changes made to a label since the last one show up.
    /// Only text commands are kept, in drawing order, one for each coloured run.
    /// </summary>
    private static List<UiDrawCommand> TextCommands(UiRoot root)
    {
        var list = new UiDrawList();
        root.BuildDrawList(list);
        return list.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Text).ToList();
    }

    [Fact]
    public void Markup_renders_coloured_runs_and_is_literal_when_off()
    {
        using var ui = new UiFixture();
        var label = UiFactory.Label(ui.Root.Transform, "Level", "[F4E601]Lv.3[-] Cung thủ", Vector2.Zero, new Vector2(600, 60), 40, 0, UiColor.White);
        var runs = TextCommands(ui.Root);
        Assert.Equal(2, runs.Count);
        // A command refers to its run by start and length within Text, so the substring has to be
        // cut out before comparing.
        Assert.Equal("Lv.3", runs[0].Text!.Substring(runs[0].TextStart, runs[0].TextLength));
        Assert.Equal(UiColor.FromHex("F4E601"), runs[0].Color);
        Assert.Equal(" Cung thủ", runs[1].Text!.Substring(runs[1].TextStart, runs[1].TextLength));
        Assert.Equal(UiColor.White, runs[1].Color);
        // The second run starts where the first one ends.
        Assert.True(runs[1].TextOrigin.X > runs[0].TextOrigin.X);

        label.MarkupEnabled = false;
        var literal = Assert.Single(TextCommands(ui.Root));
        Assert.Equal("[F4E601]Lv.3[-] Cung thủ", literal.Text!.Substring(literal.TextStart, literal.TextLength));
    }

    [Fact]
    public void Labels_shrink_clamp_resize_and_inherit_alpha()
    {
        using var ui = new UiFixture();
        var panel = UiFactory.Container(ui.Root.Transform, "Panel", Vector2.Zero, new Vector2(10, 10));
        // Set on the parent only. The last assertion of the test expects this 0.5 in the colour of
        // every label below it.
        panel.Alpha = 0.5f;
        string text = "Đội quân đã sẵn sàng chiến đấu cho vinh quang";
        var shrink = UiFactory.Label(panel.Transform, "Shrink", text, Vector2.Zero, new Vector2(300, 50), 40);
        // No overflow mode is set here, so this is the default: the font shrinks from 40 until the
        // wrapped text fits 300 × 50. The 0.01 below allows for float rounding.
        Assert.True(shrink.FinalFontSize < 40);
        Assert.True(shrink.PrintedSize.X <= 300.01f && shrink.PrintedSize.Y <= 50.01f, $"{shrink.PrintedSize} at {shrink.FinalFontSize}");

        var clamp = UiFactory.Label(panel.Transform, "Clamp", text, Vector2.Zero, new Vector2(300, 100), 40);
        clamp.Overflow = LabelOverflow.Clamp;
        // Clamp keeps the font size and stops at the lines that fit into a height of 100.
        Assert.Equal(2, clamp.LineCount);

        var free = UiFactory.Label(panel.Transform, "Free", "Vàng", Vector2.Zero, new Vector2(1, 1), 40);
        free.Overflow = LabelOverflow.ResizeFreely;
        var printed = free.PrintedSize;
        // The 1 × 1 size given above is replaced by the printed size, rounded up to whole pixels.
        // A width over 40 shows that the old width of 1 did not wrap the word.
        Assert.Equal(MathF.Ceiling(printed.X), free.Width);
        Assert.Equal(MathF.Ceiling(printed.Y), free.Height);
        Assert.True(free.Width > 40, $"width {free.Width}");

        // The letter is written as e followed by two combining marks. The label has to compose
        // them into the single character ệ, or the comparison, which goes by characters, would
        // fail.
        var decomposed = UiFactory.Label(panel.Transform, "Nfd", "Vie\u0302\u0323t", Vector2.Zero, new Vector2(300, 50), 40);
        Assert.Equal("Việt", decomposed.VisibleText);

        Assert.All(TextCommands(ui.Root), c => Assert.Equal(0.5f, c.Color.A, 3));
    }

    [Fact]
    public void The_input_field_takes_typed_text_up_to_its_length_and_submits()
    {
        using var ui = new UiFixture();
        var field = UiFactory.Sprite(ui.Root.Transform, "Code", "ui", "InputField", Vector2.Zero, new Vector2(500, 80));
        var label = UiFactory.Label(field.Transform, "Text", "", Vector2.Zero, new Vector2(480, 60), 36);
        // No label is assigned to the input. It uses the one below the field, as the default text
        // appearing there shows.
        var input = field.GameObject.AddComponent<UiInput>();
        input.DefaultText = "Nhập mã…";
        input.MaxLength = 6;
        string? submitted = null;
        input.Submitted += v => submitted = v;
        Assert.Equal("Nhập mã…", label.Text);

        // Typed before the field is selected, so it must be lost. The default text on display does
        // not count as a value either.
        ui.Host.Type("ignored");
        ui.Host.Step();
        Assert.Equal("", input.Value);

        ui.Click(0, 0);
        Assert.True(input.IsSelected);
        ui.Host.Type("[ff0000]Ưu đãi");
        ui.Host.Step();
        // Only the first six characters are kept, which cuts the text inside the tag.
        Assert.Equal("[ff000", input.Value);
        // Markup is off for typed text, so a complete tag would also be shown as the characters
        // the user entered.
        Assert.False(label.MarkupEnabled);
        ui.Host.PressKey(Key.Backspace);
        Assert.Equal("[ff00", input.Value);
        ui.Host.PressKey(Key.Enter);
        // Enter hands over the current value and also deselects the field.
        Assert.Equal("[ff00", submitted);
        Assert.False(input.IsSelected);
    }

    [Fact]
    public void A_press_elsewhere_deselects_the_field()
    {
        using var ui = new UiFixture();
        var field = UiFactory.Sprite(ui.Root.Transform, "Code", "ui", "InputField", Vector2.Zero, new Vector2(500, 80));
        UiFactory.Label(field.Transform, "Text", "", Vector2.Zero, new Vector2(480, 60), 36);
        var input = field.GameObject.AddComponent<UiInput>();
        ui.Click(0, 0);
        Assert.True(input.IsSelected);
        // The field reaches only 40 above and below the origin, so this press lands well outside
        // it.
        ui.Click(0, 500);
        Assert.False(input.IsSelected);
    }

    [Fact]
    public void Sprites_fill_toggles_flip_and_bars_show_values()
    {
        using var ui = new UiFixture();
        var fill = UiFactory.Sprite(ui.Root.Transform, "Fill", "ui", "BarFill", Vector2.Zero, new Vector2(400, 40));
        fill.Type = SpriteType.Filled;
        var bar = fill.GameObject.AddComponent<UiProgressBar>();
        bar.Foreground = fill;
        bar.Value = 0.37f;
        Span<LocalQuad> quads = stackalloc LocalQuad[9];
        int n = fill.BuildGeometry(quads);
        Assert.Equal(1, n);
        // A filled sprite is cut down to the bar's share of its width: 0.37 × 400 × 40 = 5920.
        Assert.Equal(0.37f * 400 * 40, quads[0].Area, 1);
        // Values above 1 end up as a full bar, not as a fill beyond the sprite.
        bar.Value = 2f;
        Assert.Equal(1f, fill.FillAmount);

        var (box, _) = ui.Box("Switch", 0, 300, 160, 70);
        var check = UiFactory.Sprite(box.Transform, "On", "ui", "SwitchKnob", Vector2.Zero, new Vector2(60, 60));
        var toggle = box.GameObject.AddComponent<UiToggle>();
        toggle.Checkmark = check;
        var values = new List<bool>();
        toggle.Changed += values.Add;
        ui.Click(0, 300);
        ui.Click(0, 300);
        // The toggle starts off, so two clicks report on and then off, and the checkmark ends up
        // hidden.
        Assert.Equal([true, false], values);
        Assert.False(check.Visible);
    }
}
