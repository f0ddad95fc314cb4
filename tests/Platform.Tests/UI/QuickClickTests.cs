/*
 * Tests input that begins and ends within one frame, from InputState up to the widgets. Feed takes
 * the pointer position, the held state of the buttons and, optionally, an ordered list of button
 * events; a frame then delivers them to the UI. An event carries its own position, so it can hit a
 * different widget from the one the pointer ends on. The down and up queries tell what happened in
 * the latest feed, while GetMouseButton tells only whether the button is still held.
 */
using System.Numerics;
using QuietLantern.Platform.Tests.Core;
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

/// <summary>A press and its release that arrive within one frame (a quick click, a touch-pad tap) still count.</summary>
[Collection(EngineCollection.Name)]
public class QuickClickTests
{
    [Fact]
    public void A_press_and_release_in_one_frame_click_a_button_and_a_toggle_once_each()
    {
        using var ui = new UiFixture();
        var button = UiFactory.Button(ui.Root.Transform, "Retry", "ButtonGreen", "Retry", new Vector2(0, 200), new Vector2(400, 130));
        int clicks = 0;
        button.Clicked += () => clicks++;
        var (box, _) = ui.Box("Switch", 0, -200, 160, 70);
        var toggle = box.GameObject.AddComponent<UiToggle>();
        var values = new List<bool>();
        toggle.Changed += values.Add;
        ui.Host.Step();

        for (int i = 0; i < 3; i++) ui.Host.ClickWithinFrame(ui.Window(0, 200));
        ui.Host.ClickWithinFrame(ui.Window(0, -200));
        ui.Host.Step(2);

        // Three quick clicks on one spot must neither merge nor get lost. The toggle was clicked
        // once, so it reports a single change to on.
        Assert.Equal(3, clicks);
        Assert.Equal([true], values);
    }

    [Fact]
    public void Events_within_a_frame_keep_their_order_and_their_own_positions()
    {
        using var ui = new UiFixture();
        var (_, a) = ui.Box("A", -200, 0, 200, 200);
        var (_, b) = ui.Box("B", 200, 0, 200, 200);
        ui.Host.Step();
        // The input is fed by hand, because the pointer position over A has to differ from the
        // positions of the events over B.
        var input = ui.Host.Engine.Input;

        // Pressed and released on B, then the pointer moved on to A, all before one frame: B is clicked, A is not.
        input.Feed(ui.Window(-200, 0), false, false, false, 0, null, "",
            [new ButtonEvent(0, true, ui.Window(200, 0)), new ButtonEvent(0, false, ui.Window(200, 0))]);
        ui.Host.Engine.Frame();

        // The journal is filtered to these three kinds, so other entries, if there are some, do
        // not disturb the order being checked.
        Assert.Equal(["press", "release", "click"], b.Journal.Where(e => e is "press" or "release" or "click"));
        Assert.DoesNotContain("press", a.Journal);
        // Both edges are reported for the same frame, although the button is up at its end.
        Assert.True(input.GetMouseButtonDown(0) && input.GetMouseButtonUp(0) && !input.GetMouseButton(0));
    }

    [Fact]
    public void Without_events_the_held_state_still_tells_presses_and_releases()
    {
        var input = new InputState();
        input.Feed(Vector2.Zero, true, false, false, 0);
        // With no events given, the change from up to held becomes one press at the pointer's
        // position.
        Assert.Equal([new ButtonEvent(0, true, Vector2.Zero)], input.ButtonEvents);
        Assert.True(input.GetMouseButtonDown(0));
        input.Feed(Vector2.One, true, false, false, 0);
        // The held state did not change, so moving the pointer makes no event.
        Assert.Empty(input.ButtonEvents);
        input.Feed(Vector2.One, false, false, false, 0);
        Assert.True(input.GetMouseButtonUp(0));
        // Events that disagree with the held state are completed from it.
        input.Feed(Vector2.One, true, false, false, 0, buttonEvents: [new ButtonEvent(0, true, Vector2.Zero), new ButtonEvent(0, false, Vector2.Zero)]);
        // The two events end with the button up, but the held state says down, so a press is
        // added: 2 + 1 = 3.
        Assert.Equal(3, input.ButtonEvents.Count);
        Assert.True(input.GetMouseButton(0));
    }

    [Fact]
    public void A_key_pressed_and_let_go_within_one_frame_is_seen_once()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        host.PressKeyWithinFrame(Key.F3);
        Assert.True(host.Engine.Input.GetKeyDown(Key.F3));
        Assert.True(host.Engine.Input.GetKeyUp(Key.F3));
        Assert.False(host.Engine.Input.GetKey(Key.F3));
        host.Step();
        // The key edges last for one frame only, so the next step clears them.
        Assert.False(host.Engine.Input.GetKeyDown(Key.F3));
    }
}
