namespace QuietLantern.Platform;

/// <summary>A sound held in memory: a name, a sample rate and mono samples in [-1, 1].</summary>
public sealed class AudioClip
{
    /// <summary>The highest sample rate accepted.</summary>
    public const int MaxSampleRate = 192_000;

    private readonly float[] _samples;

    /// <summary>A clip holding a copy of <paramref name="samples"/>.</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples) : this(name, sampleRate, samples.ToArray()) { }

    // Takes ownership of the array (the synthesizer builds it for us).
    internal AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (sampleRate is <= 0 or > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"sample rate must be 1 to {MaxSampleRate}");
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
    }

    /// <summary>A clip from signed 16-bit PCM samples.</summary>
    public static AudioClip FromPcm16(string name, int sampleRate, ReadOnlySpan<short> pcm)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / 32768f;
        return new AudioClip(name, sampleRate, samples);
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    public int SampleCount => _samples.Length;

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)LengthSeconds;

    internal double LengthSeconds => (double)_samples.Length / SampleRate;

    /// <summary>Writes the samples as signed 16-bit PCM (clamped to [-1, 1]) into <paramref name="destination"/>, which must hold <see cref="SampleCount"/> values.</summary>
    public void CopyToPcm16(Span<short> destination)
    {
        if (destination.Length < _samples.Length)
            throw new ArgumentException($"destination holds {destination.Length} samples, the clip {_samples.Length}", nameof(destination));
        for (var i = 0; i < _samples.Length; i++)
        {
            var s = _samples[i];
            destination[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f);
        }
    }

    public override string ToString() => Name;
}
