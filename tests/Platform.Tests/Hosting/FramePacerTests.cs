/*
 * Checks how many engine frames a pacer hands out for each draw, given elapsed seconds supplied by
 * the test and no real clock. Engine frames fall due at 60 per second, with the first due at time
 * zero, so floor(elapsed × 60) + 1 are due by a given moment. Take returns those not yet accounted
 * for, up to the limit.
 */
namespace QuietLantern.Platform.Tests.Hosting;

public class FramePacerTests
{
    /// <summary>
    /// At 3/60 + 0.002 s four frames are due and one has run, which gives 3. Time running backwards
    /// yields 0, and returning to zero does not repeat the first frame.
    /// </summary>
    [Theory]
    // elapsed seconds at each draw → engine frames run before it
    [InlineData(new[] { 0.0, 0.005, 1 / 60.0, 2 / 60.0 + 0.001 }, new[] { 1, 0, 1, 1 })]
    [InlineData(new[] { 0.0, 3 / 60.0 + 0.002 }, new[] { 1, 3 })]
    [InlineData(new[] { 0.0, 1.0, 1.0 + 1 / 60.0 }, new[] { 1, 4, 1 })] // a long stall: at most 4, the rest dropped
    [InlineData(new[] { 0.0, -1.0, 0.0 }, new[] { 1, 0, 0 })]
    public void Runs_frames_to_keep_up_with_real_time(double[] elapsed, int[] expected)
    {
        var pacer = new FramePacer(maxFramesPerRender: 4);
        Assert.Equal(expected, elapsed.Select(pacer.Take).ToArray());
    }

    [Fact]
    public void Dropped_frames_are_counted_and_the_next_frame_is_timed_from_the_present()
    {
        var pacer = new FramePacer(4);
        pacer.Take(0);
        Assert.Equal(4, pacer.Take(1.0));
        // At 1.0 s 61 frames are due and one has run; of the 60 owed, 4 run and 56 are dropped.
        Assert.Equal(56, pacer.FramesDropped);
        Assert.Equal(1 / 60.0, pacer.SecondsUntilNext(1.0), 6);
        // The next frame was due at 61/60 s, so the wait is held at zero and does not go negative.
        Assert.Equal(0, pacer.SecondsUntilNext(1.5));
    }

    [Theory]
    // draws per second aimed at → draws over one second of elapsed time, sampled every millisecond
    [InlineData(60, 60)]
    [InlineData(30, 30)]
    [InlineData(20, 20)]
    [InlineData(144, 60)]
    [InlineData(0, 60)]
    public void Draws_keep_to_the_target_rate_and_every_draw_shows_the_game_at_real_time(int target, int draws)
    {
        var pacer = new FramePacer(4) { TargetFrameRate = target };
        var drawn = 0;
        for (var ms = 0; ms < 1000; ms++)
        {
            // A target above 60 still gives 60 draws, because no draw happens without a new engine
            // frame; a target of 0 sets no lower rate.
            if (pacer.Take(ms / 1000.0) == 0) continue;
            drawn++;
            // Integer division gives the frames due: at 34 ms, 34 * 60 / 1000 is 2, plus the first
            // makes 3.
            Assert.Equal(ms * 60 / 1000 + 1, pacer.FramesAccounted);
        }
        Assert.Equal(draws, drawn);
    }

    [Fact]
    public void The_wait_until_the_next_draw_follows_the_target()
    {
        var pacer = new FramePacer(4) { TargetFrameRate = 30 };
        Assert.Equal(1, pacer.Take(0));
        // An engine frame is due by now, but it is held back until the 30-per-second draw, which
        // then takes two at once.
        Assert.Equal(0, pacer.Take(1 / 60.0 + 0.001));
        Assert.Equal(1 / 30.0 - (1 / 60.0 + 0.001), pacer.SecondsUntilNext(1 / 60.0 + 0.001), 6);
        Assert.Equal(2, pacer.Take(1 / 30.0));
    }
}
