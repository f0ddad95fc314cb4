namespace QuietLantern.Platform.Tests.Hosting;

public class FramePacerTests
{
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
        Assert.Equal(56, pacer.FramesDropped);
        Assert.Equal(1 / 60.0, pacer.SecondsUntilNext(1.0), 6);
        Assert.Equal(0, pacer.SecondsUntilNext(1.5));
    }
}
