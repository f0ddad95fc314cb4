namespace QuietLantern.Platform;

/// <summary>
/// A source of random draws for one concern (battle rolls, summons, shuffles...). Each concern gets its own
/// source so that tests can seed or script one without disturbing the others.
/// </summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); <paramref name="minInclusive"/> when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both included.</summary>
    float Value { get; }
}
