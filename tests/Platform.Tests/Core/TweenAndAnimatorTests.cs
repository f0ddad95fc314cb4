/*
 * Runs tweens and an animator state machine inside a headless engine, counting whole frames in
 * place of real time. Each test opens its own host and an empty scene, builds game objects, and
 * then alternates host steps with checks on transforms or states. The expected values rest on 60
 * frames making one second, so a 0.5 s delay is 30 steps. Nothing advances between steps, which is
 * why the checks can name exact frames.
 */
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Platform.Tests.Core;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// the time scale and the tween calls are reached through static members.
/// </summary>
[Collection(EngineCollection.Name)]
public class TweenAndAnimatorTests
{
    [Fact]
    public void A_tween_waits_its_delay_reaches_its_end_and_completes_once()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var go = new GameObject("g");
        int done = 0;
        go.Transform.Move(new Vector3(6, 0, 0), 1f).SetDelay(0.5f).OnComplete(() => done++);
        host.Step(30);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        // 60 frames have now passed: 30 of delay and 30 of a 60-frame move, so an even pace gives
        // half of 6.
        host.Step(30);
        Assert.Equal(3f, go.Transform.Position.X, 3);
        // The move ends at frame 90. Running on to frame 100 shows that the completion does not
        // fire again.
        host.Step(40);
        Assert.Equal(new Vector3(6, 0, 0), go.Transform.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Killing_from_a_completion_and_ignoring_the_time_scale_are_safe()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.Scale(2f, 1f).SetUpdate(true);
        // The callback kills, with completion requested, the very tween that is completing, so the
        // kill must neither run the callback again without end nor upset the update in progress.
        a.Transform.MoveX(1, 0.1f).OnComplete(() => Tweens.Kill(a.Transform, complete: true));
        Time.TimeScale = 0;
        host.Step(60);
        Assert.Equal(new Vector3(2), b.Transform.LocalScale);
        Assert.Equal(0f, a.Transform.Position.X);
        // Restores the static scale and lets the stalled tween run: 0.1 s is 6 frames, so 10 are
        // enough.
        Time.TimeScale = 1;
        host.Step(10);
        Assert.Equal(1f, a.Transform.Position.X);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    [Fact]
    public void Tweens_restarted_from_a_completion_or_after_a_kill_can_still_be_killed()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var go = new GameObject("g");
        var child = new GameObject("c");
        child.Transform.SetParent(go.Transform, false);
        // The first move ends after 6 frames and its callback starts another recyclable tween on
        // the same transform, so the 7th step already finds the second one in place.
        go.Transform.MoveX(1, 0.1f).SetRecyclable().OnComplete(() => go.Transform.MoveX(5, 1f).SetRecyclable());
        host.Step(7);
        Assert.True(Tweens.IsTweening(go.Transform));
        Tweens.Kill(go.Transform);
        go.Transform.MoveY(2, 1f).SetRecyclable();
        child.Transform.MoveZ(3, 1f).SetRecyclable();
        host.Step();
        // The count of 1 covers the MoveY alone; the child's tween survives this call and is left
        // for KillTree to stop.
        Assert.Equal(1, Tweens.Kill(go.Transform));
        host.Engine.Tweens.KillTree(go);
        var stopped = child.Transform.Position;
        host.Step(60);
        Assert.Equal(stopped, child.Transform.Position);
        Assert.True(go.Transform.Position.X < 5 && go.Transform.Position.Y < 2);
        Assert.False(Tweens.IsTweening(go.Transform));
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    /// <summary>
    /// A null source state lets the transition leave from whichever state is current. Attack to Run
    /// has no condition, and its true flag makes it wait for the clip's end; the other transitions
    /// fire as soon as their condition holds.
    /// </summary>
    private static AnimatorProfile Soldier() => new AnimatorProfile("soldier")
        .State("Idle", 1f).State("Run", 0.8f).State("Attack", 0.5f, loop: false).State("Lose", 1f, loop: false)
        .Bool("Run").Bool("Idle").Bool("Lose").Trigger("Attack")
        .Transition(null, "Lose", false, new AnimatorCondition("Lose", ConditionKind.BoolTrue))
        .Transition(null, "Attack", false, new AnimatorCondition("Attack", ConditionKind.Trigger))
        .Transition("Attack", "Run", true)
        .Transition("Idle", "Run", false, new AnimatorCondition("Run", ConditionKind.BoolTrue))
        .Transition("Run", "Idle", false, new AnimatorCondition("Idle", ConditionKind.BoolTrue));

    [Fact]
    public void An_attack_returns_to_Run_when_its_clip_ends_and_Lose_holds()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var anim = new GameObject("u").AddComponent<Animator>();
        anim.Profile = Soldier();
        Assert.Equal("Idle", anim.CurrentStateName);
        anim.SetBool("Run", true);
        host.Step();
        Assert.True(anim.IsInState("Run"));
        anim.SetTrigger("Attack");
        host.Step();
        Assert.Equal("Attack", anim.CurrentStateName);
        Assert.False(anim.IsTriggerSet("Attack"));
        // Attack lasts 0.5 s, or 30 frames. It is still current 29 frames after the step that
        // entered it, and two more carry it past the end.
        host.Step(29);
        Assert.Equal("Attack", anim.CurrentStateName);
        host.Step(2);
        Assert.Equal("Run", anim.CurrentStateName);
        anim.SetBool("Run", false);
        anim.SetBool("Lose", true);
        // Lose lasts 60 frames and does not loop. A normalized time of exactly 1 after 200 frames
        // shows that the clip holds its end and is not re-entered while its bool stays true.
        host.Step(200);
        Assert.Equal("Lose", anim.CurrentStateName);
        Assert.Equal(1f, anim.NormalizedTime);
        anim.Play("Idle");
        Assert.Equal("Idle", anim.CurrentStateName);
    }
}
