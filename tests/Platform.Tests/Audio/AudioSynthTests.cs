/*
 * Renders short recipes and judges the samples by measurement instead of against stored audio.
 * Pitch is checked by counting rising zero crossings, the envelope by looking at chosen sample
 * positions, and noise by counting distinct levels. At the 8000 Hz used for these measurements, a
 * time in seconds times 8000 gives the sample index. The refusal test pairs each faulty segment
 * with the exact message it must produce.
 */
namespace QuietLantern.Platform.Tests.Audio;

public class AudioSynthTests
{
    private static AudioClip Render(params ToneSegment[] segments) => AudioSynth.Render(new AudioRecipe("test", segments, 8000));

    /// <summary>
    /// A tone crosses zero upwards once per cycle, so the count is close to frequency times
    /// seconds: 440 Hz for half a second gives about 220. Using &lt;= on one side and &gt; on the
    /// other counts a sample that is exactly zero only once.
    /// </summary>
    private static int RisingZeroCrossings(ReadOnlySpan<float> s)
    {
        var count = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] <= 0 && s[i] > 0) count++;
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Tones_have_the_asked_pitch_and_length(Waveform waveform)
    {
        var clip = Render(new ToneSegment(waveform, 440, 440, 0.5f));
        Assert.Equal(4000, clip.SampleCount);
        Assert.Equal(0.5f, clip.Length);
        Assert.InRange(RisingZeroCrossings(clip.Samples), 219, 221);
        Assert.InRange(clip.Samples.ToArray().Max(), 0.95f, 1f);
    }

    [Fact]
    public void A_glide_rises_from_its_start_to_its_end_frequency()
    {
        var s = Render(new ToneSegment(Waveform.Sine, 200, 600, 1f)).Samples;
        // 200→400 Hz (mean 300) over the first half second, 400→600 Hz (mean 500) over the second.
        Assert.InRange(RisingZeroCrossings(s[..4000]), 149, 151);
        Assert.InRange(RisingZeroCrossings(s[4000..]), 249, 251);
    }

    [Fact]
    public void Segments_follow_each_other_and_the_envelope_rises_and_fades()
    {
        var clip = Render(
            new ToneSegment(Waveform.Square, 100, 100, 0.1f, Volume: 0.5f, Attack: 0.05f, Decay: 0.05f),
            new ToneSegment(Waveform.Sine, 0, 0, 0.05f, Volume: 0f),
            new ToneSegment(Waveform.Square, 100, 100, 0.1f));
        var s = clip.Samples;
        // The lengths 0.1, 0.05 and 0.1 s become 800, 400 and 800 samples, so the segments begin
        // at 0, 800 and 1200.
        Assert.Equal(2000, s.Length);
        Assert.Equal(0f, s[0]);
        // The attack takes samples 0 to 400 and the decay 400 to 800, so index 400 is the single
        // point where they meet at full volume.
        Assert.Equal(0.5f, MathF.Abs(s[400]), 2);        // full volume between attack and decay
        Assert.True(MathF.Abs(s[50]) < 0.1f);              // early in the attack
        Assert.True(MathF.Abs(s[799]) < 0.01f);            // end of the decay
        Assert.All(s[800..1200].ToArray(), v => Assert.Equal(0f, v)); // the pause
        Assert.Equal(1f, MathF.Abs(s[1200]));               // no envelope: full at once
    }

    [Fact]
    public void An_envelope_longer_than_its_tone_is_shrunk_to_fit()
    {
        // Attack and decay add up to 0.4 s on a 0.1 s tone, so both are scaled by a quarter and
        // keep their 3 to 1 ratio. A square wave has constant strength, so the loudest sample
        // marks the envelope's peak.
        var s = Render(new ToneSegment(Waveform.Square, 50, 50, 0.1f, Attack: 0.3f, Decay: 0.1f)).Samples;
        // Attack 0.075 s and decay 0.025 s after fitting: the peak falls at 600 samples.
        var peak = 0;
        for (var i = 0; i < s.Length; i++)
            if (MathF.Abs(s[i]) > MathF.Abs(s[peak])) peak = i;
        Assert.InRange(peak, 590, 610);
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_bounded()
    {
        var segment = new ToneSegment(Waveform.Noise, 0, 0, 0.2f);
        var a = AudioSynth.Render(new AudioRecipe("n", [segment], 8000, NoiseSeed: 5)).Samples.ToArray();
        var b = AudioSynth.Render(new AudioRecipe("n", [segment], 8000, NoiseSeed: 5)).Samples.ToArray();
        var c = AudioSynth.Render(new AudioRecipe("n", [segment], 8000, NoiseSeed: 6)).Samples.ToArray();
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.All(a, v => Assert.InRange(v, -1f, 1f));
        // With frequency 0 the noise is not held, so nearly every one of the 1600 samples may
        // differ; a thousand distinct values rules out long repeats.
        Assert.True(a.Distinct().Count() > 1000);

        // A noise frequency holds each level for a period.
        var held = AudioSynth.Render(new AudioRecipe("n", [segment with { StartFrequency = 100, EndFrequency = 100 }], 8000)).Samples;
        // 100 Hz over 0.2 s makes 20 held levels, and the range leaves room for one more or less
        // at the edges.
        Assert.InRange(held.ToArray().Distinct().Count(), 19, 22);
    }

    /// <summary>
    /// Each row breaks a single field of an otherwise valid segment, so the message can only come
    /// from that field's check.
    /// </summary>
    public static TheoryData<ToneSegment, string> Faulty => new()
    {
        { new ToneSegment(Waveform.Sine, 440, 440, -1f), "recipe bad: segment 0 has a duration outside 0 to 60 s" },
        { new ToneSegment(Waveform.Sine, float.NaN, 440, 1f), "recipe bad: segment 0 has a negative or non-finite frequency" },
        { new ToneSegment(Waveform.Sine, 440, -1, 1f), "recipe bad: segment 0 has a negative or non-finite frequency" },
        { new ToneSegment(Waveform.Sine, 440, 440, 1f, Volume: 1.5f), "recipe bad: segment 0 has a volume outside 0 to 1" },
        { new ToneSegment(Waveform.Sine, 440, 440, 1f, Attack: -1), "recipe bad: segment 0 has a negative or non-finite attack or decay" },
        { new ToneSegment((Waveform)9, 440, 440, 1f), "recipe bad: segment 0 has an unknown waveform" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Faulty_recipes_are_refused_with_the_segment_and_fault(ToneSegment segment, string message)
    {
        // Assert.Throws accepts only ArgumentException itself, not a derived type. The message is
        // compared whole, so passing a parameter name to the exception would break the test, since
        // .NET appends it to Message.
        var e = Assert.Throws<ArgumentException>(() => AudioSynth.Render(new AudioRecipe("bad", [segment])));
        Assert.Equal(message, e.Message);
    }
}
