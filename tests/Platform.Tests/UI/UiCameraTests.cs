/*
 * Moves and clicks a simulated mouse over a headless UI, then checks which widget is hit and which
 * notifications it receives. Boxes made by UiFixture carry an EventRecorder that lists most
 * notifications in order and sums drag movement. Press, Release and Click step the engine
 * themselves, but MoveTo only places the pointer, so a step must follow before hover or drag state
 * is read. Raycast answers directly, without a step. UiCamera exposes its state through static
 * members, so the class joins the engine collection to avoid running beside other engine tests.
 */
using System.Numerics;
using QuietLantern.Platform.Tests.Core;
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

[Collection(EngineCollection.Name)]
public class UiCameraTests
{
    [Fact]
    public void Hits_go_to_the_topmost_widget_by_panel_then_depth()
    {
        using var ui = new UiFixture();
        // Boxes are centred on their position: this one spans x from -200 to 200 and the next from
        // -100 to 300, so x = 50 hits both and x = -150 only this one.
        var (low, _) = ui.Box("Low", 0, 0, 400, 400, depth: 1);
        var (high, _) = ui.Box("High", 100, 0, 400, 400, depth: 5);
        var (under, _) = ui.Box("UnderLater", 0, 0, 100, 100, depth: 0);
        var panelObject = new GameObject("Top Panel", ui.Root.Transform);
        panelObject.AddComponent<UiPanel>().Depth = 3;
        var (onPanel, _) = ui.Box("OnPanel", -150, 150, 60, 60, depth: -100, parent: panelObject.Transform);
        // No step runs between the changes below and the queries, so Raycast must see new widgets
        // and changed flags at once.
        var camera = UiCamera.Current!;

        Assert.Equal(high.GameObject, camera.Raycast(ui.Window(50, 0)));     // both overlap: depth 5 wins
        Assert.Equal(low.GameObject, camera.Raycast(ui.Window(-150, 0)));    // only the low one
        Assert.Equal(high.GameObject, camera.Raycast(ui.Window(0, 0)));      // later in the tree but lower depth loses
        Assert.Equal(onPanel.GameObject, camera.Raycast(ui.Window(-150, 150))); // a higher panel beats any widget depth below it
        high.Visible = false;
        Assert.Equal(low.GameObject, camera.Raycast(ui.Window(50, 0)));
        // Made visible again so that the next check depends on Interactive alone.
        high.Visible = true;
        high.Interactive = false;
        Assert.Equal(low.GameObject, camera.Raycast(ui.Window(50, 0)));
        Assert.Null(camera.Raycast(ui.Window(400, 600)));
        _ = under;
    }

    [Fact]
    public void Over_ui_is_false_on_an_empty_canvas_and_true_over_a_widget()
    {
        using var ui = new UiFixture();
        // Covers the whole canvas but is never made interactive, so the pointer resting on it must
        // not count as being over the UI.
        UiFactory.Sprite(ui.Root.Transform, "Decoration", "ui", "Panel", Vector2.Zero, new Vector2(1080, 1920), -1);
        ui.MoveTo(0, 0);
        ui.Host.Step();
        Assert.False(UiCamera.IsOverUi);
        Assert.Null(UiCamera.HoveredObject);
        var (box, events) = ui.Box("Box", 0, 0, 200, 200);
        ui.Host.Step();
        Assert.True(UiCamera.IsOverUi);
        Assert.Equal(box.GameObject, UiCamera.HoveredObject);
        // The box reaches only 100 from the centre, so this point is outside it.
        ui.MoveTo(300, 300);
        ui.Host.Step();
        Assert.False(UiCamera.IsOverUi);
        Assert.Equal(["hover", "unhover"], events.Journal);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_widget()
    {
        using var ui = new UiFixture();
        var (_, a) = ui.Box("A", -200, 0, 200, 200);
        var (_, b) = ui.Box("B", 200, 0, 200, 200);
        ui.Click(-200, 0);
        Assert.Equal(1, a.Count("click"));

        // Pressed on A, released over B: A hears the release, nobody clicks.
        ui.Press(-200, 0);
        // A small stepped move comes first, so the pointer moves while held on A before it jumps
        // to B.
        ui.MoveTo(-195, 0);
        ui.Host.Step();
        ui.MoveTo(200, 0);
        ui.Release();
        // Counts carry on from the first click: one click means no new one, and two releases mean
        // one for each press on A.
        Assert.Equal(1, a.Count("click"));
        Assert.Equal(0, b.Count("click"));
        Assert.Equal(2, a.Count("release"));
        Assert.Equal(0, b.Count("press"));
    }

    [Fact]
    public void A_press_released_elsewhere_without_dragging_does_not_click()
    {
        using var ui = new UiFixture();
        var (_, a) = ui.Box("A", 0, 0, 400, 400);
        var camera = UiCamera.Current!;
        // Larger than the 600-pixel move below, so no drag can begin and the missing click is due
        // only to releasing off the widget.
        camera.DragThreshold = 1000;
        ui.Press(-100, 0);
        ui.MoveTo(500, 0);
        ui.Release();
        // Arriving with the button already down sends no hover.
        Assert.Equal(["press", "release"], a.Journal);
        Assert.Equal(0, a.Count("click"));
    }

    [Fact]
    public void A_drag_past_the_threshold_starts_a_drag_and_suppresses_the_click()
    {
        using var ui = new UiFixture();
        var (_, a) = ui.Box("A", 0, 0, 400, 400);
        var (_, target) = ui.Box("Target", 0, 600, 200, 200);
        // Read from the camera rather than written as a number, so the test follows the configured
        // threshold.
        float threshold = UiCamera.Current!.DragThreshold;

        // Within the threshold: still a click.
        ui.Drag(0, 0, threshold * 0.5f, 0, steps: 2);
        Assert.Equal(1, a.Count("click"));
        Assert.Equal(0, a.Count("dragstart"));

        // Ends at the centre of Target, so the release there must also deliver a drop.
        ui.Drag(0, 0, 0, 600, steps: 10);
        Assert.Equal(1, a.Count("click"));
        Assert.Equal(1, a.Count("dragstart"));
        Assert.Equal(1, a.Count("dragend"));
        // The drag deltas add up to the whole movement (the first one carries what happened before the threshold).
        Assert.Equal(600, a.DragTotal.Y, 1);
        // Filtered to drops, because the target's journal may hold other notifications. The entry
        // carries the name of the dragged object.
        Assert.Equal(["drop A"], target.Journal.Where(e => e.StartsWith("drop", StringComparison.Ordinal)));
    }

    [Fact]
    public void Pointer_records_track_press_drag_and_buttons()
    {
        using var ui = new UiFixture();
        var (box, _) = ui.Box("Box", 0, 0, 400, 400);
        ui.Press(0, 0);
        // The same record is read after later steps, so it must be updated in place rather than
        // replaced.
        var p = UiCamera.Primary;
        Assert.True(p.TouchBegan);
        Assert.Equal(box.GameObject, p.Pressed);
        Assert.Equal(UiPointer.LeftMouse, UiCamera.CurrentTouchId);
        ui.MoveTo(0, 100);
        ui.Host.Step();
        // True only for the step in which the press happened.
        Assert.False(p.TouchBegan);
        Assert.True(p.DragStarted);
        Assert.Equal(box.GameObject, p.Dragged);
        // Measured in UI pixels with y pointing up, not in window pixels.
        Assert.Equal(new Vector2(0, 100), p.TotalDelta);
        ui.Release();
        Assert.Null(p.Pressed);

        ui.MoveTo(0, 0);
        ui.Host.SetButton(1, true);
        ui.Host.Step();
        Assert.Equal(UiPointer.RightMouse, UiCamera.CurrentTouchId);
        // Each mouse button has its own pointer record, so the right button's press is looked up
        // by its id.
        Assert.Equal(box.GameObject, UiCamera.GetPointer(UiPointer.RightMouse).Pressed);
        ui.Host.SetButton(1, false);
        ui.Host.Step();
    }

    [Fact]
    public void Buttons_raise_events_tint_by_state_and_ignore_input_when_disabled()
    {
        using var ui = new UiFixture();
        var button = UiFactory.Button(ui.Root.Transform, "Play", "Button", "Play", Vector2.Zero, new Vector2(300, 120));
        var log = new List<string>();
        button.Pressed += () => log.Add("pressed");
        button.Released += () => log.Add("released");
        button.Clicked += () => log.Add("clicked");
        ui.Click(0, 0);
        // The release is reported before the click it completes.
        Assert.Equal(["pressed", "released", "clicked"], log);
        var sprite = button.GameObject.GetComponent<UiSprite>()!;
        button.IsEnabled = false;
        // The tint changes as soon as the property is set, with no step between.
        Assert.Equal(button.DisabledColor.R, sprite.Color.R, 3);
        ui.Click(0, 0);
        // Still the three entries from the first click, so a disabled button raises none of its
        // events.
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void The_press_scale_rests_at_the_scale_reset_last()
    {
        using var ui = new UiFixture();
        var (box, _) = ui.Box("Card", 0, 0, 200, 200);
        var effect = box.GameObject.AddComponent<UiButtonScale>();
        // Lets the effect run once at the original scale before the scale is changed.
        ui.Host.Step();
        box.Transform.LocalScale = new Vector3(1.5f);
        // Takes the transform's present scale as the new rest scale, to which the press factor is
        // then applied: 1.5 × 1.05 = 1.575.
        effect.ResetmScale();
        Assert.Equal(new Vector3(1.5f), effect.RestScale);
        Assert.Same(box.Transform, effect.TweenTarget);
        ui.Press(0, 0);
        ui.Host.RunFor(0.5);
        Assert.Equal(1.5f * 1.05f, box.Transform.LocalScale.X, 3);
        // Releasing away from the widget must still bring the scale back to rest.
        ui.MoveTo(400, 400);
        ui.Release();
        ui.Host.RunFor(0.5);
        Assert.Equal(1.5f, box.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void With_two_roots_the_deeper_one_is_hit_first_and_drawn_last()
    {
        using var ui = new UiFixture();
        var (below, _) = ui.Box("Below", 0, 0, 300, 300);
        var overlay = UiRoot.Create("Overlay Root");
        overlay.Depth = 10;
        var (above, events) = ui.Box("Above", 0, 0, 100, 100, parent: overlay.Transform);
        ui.Host.Step();
        // Roots are drawn in ascending depth, so the overlay at depth 10 comes last and lies on
        // top.
        Assert.Equal([ui.Root, overlay], UiRoot.RootsInDrawOrder);
        ui.Click(0, 0);
        Assert.Equal(1, events.Count("click"));
        // x = 120 is outside the overlay's box, which reaches 50, but inside the lower one, which
        // reaches 150. A root on top blocks only where it has a widget.
        Assert.Equal(below.GameObject, UiCamera.Current!.Raycast(ui.Window(120, 0)));
        _ = above;
    }
}
