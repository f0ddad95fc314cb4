/*
 * Checks how AudioClip converts between 16-bit and float samples, and which sample rates it
 * refuses.
 */
namespace QuietLantern.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Pcm16_converts_both_ways_and_clamps()
    {
        var clip = AudioClip.FromPcm16("c", 8000, [short.MinValue, -16384, 0, 16384, short.MaxValue]);
        // Reading divides by 32768, so the lowest short becomes exactly -1 while the highest stays
        // just under 1.
        Assert.Equal([-1f, -0.5f, 0f, 0.5f, 32767f / 32768f], clip.Samples.ToArray());
        Assert.Equal(5f / 8000f, clip.Length);

        var loud = new AudioClip("loud", 8000, [2f, -2f, float.NaN, 0.5f]);
        var pcm = new short[4];
        loud.CopyToPcm16(pcm);
        // Writing clamps to ±1 and scales by 32767, so -2 gives -32767, and 0.5 gives 16383.5,
        // rounded to 16384. NaN becomes silence.
        Assert.Equal([short.MaxValue, (short)-32767, (short)0, (short)16384], pcm);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(AudioClip.MaxSampleRate + 1)]
    public void Sample_rates_outside_the_range_are_refused(int rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("c", rate, ReadOnlySpan<float>.Empty));
}
