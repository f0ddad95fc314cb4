/*
 * Runs tween components on objects in a headless engine and compares the resulting alpha,
 * position, scale or rotation with values worked out from the elapsed time. UiFixture supplies the
 * engine and the UI root, and time moves only when a test calls Step or RunFor on its host.
 * Tweeners are configured after being added and before time runs, since an enabled one starts
 * without a play call.
 */
using System.Numerics;
using QuietLantern.Platform.Tests.Core;
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because they share
/// static state such as Time.TimeScale.
/// </summary>
[Collection(EngineCollection.Name)]
public class TweenerTests
{
    /// <summary>
    /// The fade lasts exactly the half second that is run. At scale 0 it stays at 0 unless it
    /// ignores the scale, and at scale 2 it ends early and must hold at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 2f, 1f)]
    public void Tweeners_follow_the_time_scale_unless_told_to_ignore_it(bool ignore, float timeScale, float expectedAfterHalfSecond)
    {
        using var ui = new UiFixture();
        var (box, _) = ui.Box("Box", 0, 0, 100, 100);
        var fade = box.GameObject.AddComponent<UiTweenAlpha>();
        fade.From = 0;
        fade.To = 1;
        fade.Duration = 0.5f;
        fade.IgnoreTimeScale = ignore;
        Time.TimeScale = timeScale;
        // The time scale is static and outlives the fixture, so it is restored even when the
        // assertion fails.
        try
        {
            fade.ResetToBeginning();
            fade.PlayForward();
            ui.Host.RunFor(0.5);
            Assert.Equal(expectedAfterHalfSecond, box.Alpha, 3);
        }
        finally { Time.TimeScale = 1; }
    }

    [Fact]
    public void A_tweener_waits_its_delay_plays_both_ways_and_finishes_once_per_play()
    {
        using var ui = new UiFixture();
        var knob = new GameObject("Knob", ui.Root.Transform);
        var slide = knob.AddComponent<UiTweenPosition>();
        slide.From = new Vector3(40, 0, 0);
        slide.To = new Vector3(-40, 0, 0);
        slide.Duration = 0.2f;
        slide.Delay = 0.1f;
        // Keeps the tweener from starting by itself, so that PlayForward is what sets it going.
        slide.Enabled = false;
        int finished = 0;
        slide.Finished += _ => finished++;

        slide.PlayForward();
        ui.Host.Step(5);
        Assert.Equal(0, knob.Transform.LocalPosition.X, 3); // still waiting
        ui.Host.Step(7);
        // Both zeros have different causes. During the delay the knob is still where it was
        // created, not at From; after twelve steps, 0.1 seconds of movement have brought it midway
        // between 40 and -40.
        Assert.Equal(0, knob.Transform.LocalPosition.X, 1); // half way
        ui.Host.RunFor(0.5);
        Assert.Equal(-40, knob.Transform.LocalPosition.X, 3);
        Assert.Equal(1, finished);
        Assert.False(slide.Enabled);

        slide.PlayReverse();
        ui.Host.Step(5);
        Assert.Equal(-40, knob.Transform.LocalPosition.X, 3); // its delay again, then it starts from the far end
        ui.Host.RunFor(1);
        Assert.Equal(40, knob.Transform.LocalPosition.X, 3);
        // The handler stays subscribed across plays, so the second play adds exactly one call.
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Replaying_puts_every_tweener_of_active_objects_back_to_its_start()
    {
        using var ui = new UiFixture();
        var shown = new GameObject("Shown", ui.Root.Transform);
        var move = shown.AddComponent<UiTweenPosition>();
        move.From = new Vector3(0, -500, 0);
        move.To = Vector3.Zero;
        move.Duration = 0.3f;
        var grow = shown.AddComponent<UiTweenScale>();
        grow.From = new Vector3(0.5f);
        grow.To = Vector3.One;
        grow.Duration = 0.3f;
        var hidden = new GameObject("Hidden", ui.Root.Transform);
        var hiddenMove = hidden.AddComponent<UiTweenPosition>();
        hiddenMove.To = new Vector3(100, 0, 0);
        hidden.SetActive(false);
        ui.Host.RunFor(1);
        Assert.Equal(Vector3.Zero, shown.Transform.LocalPosition);

        UiTweenReplay.Replay([move, hiddenMove]);
        Assert.Equal(new Vector3(0, -500, 0), shown.Transform.LocalPosition);
        // Only move was passed in, yet grow on the same object is rewound as well, and both take
        // their start values before another step runs.
        Assert.Equal(new Vector3(0.5f), shown.Transform.LocalScale);
        Assert.True(grow.Enabled);
        ui.Host.RunFor(1);
        Assert.Equal(Vector3.Zero, shown.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, hidden.Transform.LocalPosition); // inactive objects are skipped

        // The list may hold game objects as well as tweeners.
        UiTweenReplay.Replay([hidden]);
        Assert.True(hiddenMove.Enabled);
    }

    [Fact]
    public void Rotation_and_ping_pong_tweeners_sample_between_their_ends()
    {
        using var ui = new UiFixture();
        var go = new GameObject("Spinner", ui.Root.Transform);
        var spin = go.AddComponent<UiTweenRotation>();
        spin.To = new Vector3(0, 0, 90);
        spin.Duration = 1;
        spin.Style = TweenStyle.PingPong;
        ui.Host.RunFor(1.5);
        // After 1 second the angle reaches 90, and the remaining half second brings it back to 45.
        // Precision 0 compares whole degrees. A ping-pong tweener does not finish, so it stays
        // enabled.
        Assert.Equal(45, MathX.ToEuler(go.Transform.LocalRotation).Z, 0);
        Assert.True(spin.Enabled);
    }
}
