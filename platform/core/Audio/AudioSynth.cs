/*
 * Turns a list of tone segments into one mono sample buffer. Render checks every segment and adds
 * up the sample counts first, so a bad recipe throws before the sample buffer is allocated;
 * RenderSegment then fills consecutive slices of that one array. A single generator, seeded from
 * the recipe, runs through all segments, so the levels of a noise segment depend on the noise
 * segments before it. Phase starts again at zero in each segment.
 */
namespace QuietLantern.Platform;

/// <summary>Renders an <see cref="AudioRecipe"/> into an <see cref="AudioClip"/>; the same recipe always gives the same samples.</summary>
public static class AudioSynth
{
    /// <summary>The longest segment accepted, in seconds.</summary>
    public const float MaxSegmentSeconds = 60f;

    public static AudioClip Render(AudioRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentNullException.ThrowIfNull(recipe.Segments);
        if (recipe.SampleRate is <= 0 or > AudioClip.MaxSampleRate)
            throw new ArgumentException($"recipe {recipe.Name}: sample rate {recipe.SampleRate} is outside 1 to {AudioClip.MaxSampleRate}");
        var counts = new int[recipe.Segments.Count];
        var total = 0L;
        for (var i = 0; i < counts.Length; i++)
        {
            Validate(recipe, i);
            // Validate must run first: its duration cap keeps this within int, at most 60 s ×
            // 192000 = 11,520,000 samples. The sum is a long because 187 such segments would
            // already pass int.MaxValue.
            counts[i] = (int)Math.Round((double)recipe.Segments[i].Duration * recipe.SampleRate);
            total += counts[i];
        }
        if (total > int.MaxValue) throw new ArgumentException($"recipe {recipe.Name} is too long");

        var samples = new float[total];
        var noise = new SeededRandom(recipe.NoiseSeed);
        var offset = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            RenderSegment(recipe.Segments[i], recipe.SampleRate, samples.AsSpan(offset, counts[i]), noise);
            offset += counts[i];
        }
        return new AudioClip(recipe.Name, recipe.SampleRate, samples);
    }

    /// <summary>
    /// The range tests are negated comparisons so that NaN, which fails every comparison, is
    /// rejected too.
    /// </summary>
    private static void Validate(AudioRecipe recipe, int index)
    {
        var s = recipe.Segments[index];
        string? fault = null;
        if (!Enum.IsDefined(s.Waveform)) fault = "an unknown waveform";
        else if (!(s.Duration >= 0 && s.Duration <= MaxSegmentSeconds)) fault = $"a duration outside 0 to {MaxSegmentSeconds} s";
        else if (!(s.StartFrequency >= 0 && s.EndFrequency >= 0) || float.IsInfinity(s.StartFrequency) || float.IsInfinity(s.EndFrequency))
            fault = "a negative or non-finite frequency";
        else if (!(s.Volume >= 0 && s.Volume <= 1)) fault = "a volume outside 0 to 1";
        else if (!(s.Attack >= 0 && s.Decay >= 0) || float.IsInfinity(s.Attack) || float.IsInfinity(s.Decay))
            fault = "a negative or non-finite attack or decay";
        if (fault != null) throw new ArgumentException($"recipe {recipe.Name}: segment {index} has {fault}");
    }

    private static void RenderSegment(in ToneSegment segment, int sampleRate, Span<float> output, SeededRandom noise)
    {
        var n = output.Length;
        if (n == 0) return;
        // Attack and decay longer than the tone share it in proportion.
        double attack = segment.Attack, decay = segment.Decay, duration = (double)n / sampleRate;
        // For example, attack 0.3 and decay 0.1 in a 0.2 s tone give fit 0.5, so 0.15 and 0.05.
        if (attack + decay > duration)
        {
            var fit = duration / (attack + decay);
            attack *= fit;
            decay *= fit;
        }
        var phase = 0.0;
        var isNoise = segment.Waveform == Waveform.Noise;
        var level = isNoise ? noise.Range(-1f, 1f) : 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / sampleRate;
            // i / n stays below 1, so the end frequency is approached but not reached: 100 to 200
            // Hz over 4 samples gives 100, 125, 150, 175.
            var frequency = segment.StartFrequency + (segment.EndFrequency - segment.StartFrequency) * ((double)i / n);
            double wave = segment.Waveform switch
            {
                Waveform.Sine => Math.Sin(2 * Math.PI * phase),
                Waveform.Square => phase < 0.5 ? 1 : -1,
                Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
                Waveform.Saw => 2 * phase - 1,
                _ => level,
            };
            var envelope = 1.0;
            if (attack > 0 && t < attack) envelope = t / attack;
            var remaining = duration - t;
            if (decay > 0 && remaining < decay) envelope = Math.Min(envelope, remaining / decay);
            output[i] = (float)Math.Clamp(wave * envelope * segment.Volume, -1, 1);

            phase += frequency / sampleRate;
            // Noise at zero frequency never advances its phase, so the second test is what draws a
            // new level for each sample.
            if (phase >= 1 || (isNoise && frequency <= 0))
            {
                // Floor drops several whole cycles at once, since a frequency above the sample
                // rate can step past more than one: 2.3 becomes 0.3. The waveforms above rely on a
                // phase in [0, 1).
                phase -= Math.Floor(phase);
                if (isNoise) level = noise.Range(-1f, 1f);
            }
        }
    }
}
