namespace QuietLantern.Platform;

/// <summary>The shape of one synthesized tone.</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// One tone of a recipe: a waveform whose frequency glides linearly from <see cref="StartFrequency"/> to
/// <see cref="EndFrequency"/> (Hz) over <see cref="Duration"/> seconds, at <see cref="Volume"/>, rising from silence
/// over <see cref="Attack"/> seconds and fading to silence over the last <see cref="Decay"/> seconds. For noise the
/// frequency is how often a new random level is drawn (0: every sample). A zero volume makes a pause.
/// </summary>
public readonly record struct ToneSegment(
    Waveform Waveform,
    float StartFrequency,
    float EndFrequency,
    float Duration,
    float Volume = 1f,
    float Attack = 0f,
    float Decay = 0f);

/// <summary>A named sound made of tone segments played one after another.</summary>
public sealed record AudioRecipe(string Name, IReadOnlyList<ToneSegment> Segments, int SampleRate = 22050, ulong NoiseSeed = 1);
