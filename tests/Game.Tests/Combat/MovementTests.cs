/*
 * Checks how a unit's movement agent asks for a path, takes it in and follows it. Requests are
 * answered while the host steps, so a test sets a target, runs a few frames and only then reads
 * vectorPath. Setting nextRepath by hand makes a request due or holds new ones back, which keeps
 * each test to a single path.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Combat;

[Collection(CombatCollection.Name)]
public sealed class MovementTests
{
    private static RVOAgentMovement Walker(FightFixture f, Vector3 at)
    {
        var unit = f.Unit(0, TypePlayer.Player1, at.X, at.Z);
        var agent = unit.GetComponent<RVOAgentMovement>()!;
        agent.maxSpeed = 2;
        agent.canMove = true;
        return agent;
    }

    [Fact]
    public void With_moving_off_the_step_does_nothing_not_even_a_scheduled_path_request()
    {
        using var f = new FightFixture();
        var agent = Walker(f, Vector3.Zero);
        agent.canMove = false;
        // This makes a request due at once. Move must return before reaching it, so nothing is
        // pending and canSearchAgain stays true.
        agent.nextRepath = 0;
        agent.Move();
        Assert.True(agent.canSearchAgain);
        Assert.Null(agent.seeker!.Seeker!.Pending);
    }

    [Fact]
    public void A_path_request_is_scheduled_half_to_one_and_a_half_repath_rates_ahead()
    {
        using var f = new FightFixture();
        var agent = Walker(f, Vector3.Zero);
        // A random value of 1 gives the longest wait: 0.5 + 1 = 1.5 repath rates. The expected
        // 0.75 seconds thus comes from a rate of 0.5.
        RVOAgentMovement.random = new ScriptedRandom(1.0);
        var now = Time.TimeSinceStart;
        agent.SetTarget(new Vector3(0, 0, 5), true);
        Assert.False(agent.canSearchAgain);
        Assert.Equal(now + 0.75f, agent.nextRepath, 4);
        Assert.NotNull(agent.seeker!.Seeker!.Pending);
    }

    [Fact]
    public void A_failed_or_one_point_path_leaves_the_agent_standing()
    {
        using var f = new FightFixture();
        var agent = Walker(f, Vector3.Zero);
        agent.SetTarget(new Vector3(0, 0, 100), true); // off the graph: an error
        f.Host.Step(2);
        Assert.True(agent.canSearchAgain);
        Assert.Null(agent.vectorPath);
        Assert.Equal(0, agent.wp);
        // No new request can fall due now, so the ten moves that follow run without any path.
        agent.nextRepath = float.MaxValue;
        var before = agent.Transform.Position;
        for (int i = 0; i < 10; i++) { agent.Move(); f.Host.Step(); }
        Assert.Equal(before, agent.Transform.Position);
        // Standing still also means that the avoidance controller is told to aim at the agent's
        // own position, not at an old target.
        Assert.Equal(before, agent.controller!.Controller!.Target);
    }

    [Fact]
    public void A_path_leads_the_agent_to_its_destination_and_slows_it_at_the_end()
    {
        using var f = new FightFixture();
        var agent = Walker(f, Vector3.Zero);
        agent.SetTarget(new Vector3(0, 0, 4), true);
        f.Host.Step(2);
        Assert.NotNull(agent.vectorPath);
        // Four seconds at speed 2 are twice what the 4 units need, which leaves time for starting
        // and slowing down.
        for (int i = 0; i < 60 * 4; i++) { agent.Move(); f.Host.Step(); }
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 4)), 0, 0.1f);
        // Within the slowdown distance the desired speed falls with the remaining length.
        agent.Transform.Position = new Vector3(0, 0, 3.5f);
        agent.nextRepath = float.MaxValue;
        agent.Move();
        // Half a unit is left to z 4, so the desired speed is half of the maximum: 0.5 × 2 = 1,
        // give or take 0.05.
        Assert.InRange(agent.controller!.Controller!.DesiredSpeed, 0.5f * 2 - 0.05f, 0.5f * 2 + 0.05f);
    }

    [Fact]
    public void Corners_passed_while_the_request_was_under_way_are_skipped()
    {
        using var f = new FightFixture();
        var agent = Walker(f, Vector3.Zero);
        // Asked for at the origin; meanwhile the unit walked 2.5 along the first leg.
        var seeker = agent.seeker!.Seeker!;
        // The request has no callback, so the agent hears of the path only through the call to
        // OnPathComplete below. Its result is first replaced with known corners, which makes the
        // expected index independent of the graph.
        var path = seeker.StartPath(Vector3.Zero, new Vector3(4, 0, 3), null);
        f.Host.Step(2);
        path.VectorPath.Clear();
        path.VectorPath.AddRange([Vector3.Zero, new Vector3(0, 0, 1), new Vector3(0, 0, 2), new Vector3(0, 0, 3), new Vector3(4, 0, 3)]);
        agent.Transform.Position = new Vector3(0, 0, 2.5f);
        agent.OnPathComplete(path);
        // The probe walks to 2.4: the corner at 3 is then within reach too, so the last corner is next.
        Assert.Equal(4, agent.wp);
    }

    [Fact]
    public void The_look_ahead_point_is_where_the_circle_leaves_the_segment()
    {
        // The circle of radius 1 around z 1 meets the segment at z 0 and z 2. The exit counts, not
        // the entry, and 2 of 4 units along is 0.5.
        var t = RVOAgentMovement.LineCircleFactor(null, new Vector3(0, 0, 0), new Vector3(0, 0, 4), new Vector3(0, 0, 1), 1f);
        Assert.Equal(0.5f, t, 4);
        // A segment without length gives 1, its end, since there is no length to divide by.
        Assert.Equal(1f, RVOAgentMovement.LineCircleFactor(null, Vector3.One, Vector3.One, Vector3.Zero, 1f));
    }
}
