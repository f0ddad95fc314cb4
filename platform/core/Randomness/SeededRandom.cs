namespace QuietLantern.Platform;

/// <summary>
/// A seeded random source with the same draws on every run and platform: the PCG32 generator (64-bit state,
/// XSH-RR output), unbiased integer ranges, and floats built from 24 random bits.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const float FloatScale = 1f / 16777215f; // 2^24 - 1: Value reaches both 0 and 1 exactly.

    private ulong _state;
    private readonly ulong _increment;

    /// <summary>A generator for <paramref name="seed"/> on the sequence <paramref name="stream"/>; different streams give unrelated draws.</summary>
    public SeededRandom(ulong seed, ulong stream = 0)
    {
        _increment = (stream << 1) | 1UL;
        _state = 0;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    /// <summary>The source of a named concern under one game seed: the name picks the stream, so concerns never share draws.</summary>
    public static SeededRandom ForConcern(ulong seed, string concern)
    {
        ArgumentNullException.ThrowIfNull(concern);
        // FNV-1a over the UTF-16 code units: fixed across runs, unlike string.GetHashCode.
        var hash = 14695981039346656037UL;
        foreach (var c in concern)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return new SeededRandom(seed, hash);
    }

    /// <summary>A generator seeded from the system's entropy, for play outside tests.</summary>
    public static SeededRandom FromEntropy() =>
        new((ulong)System.Random.Shared.NextInt64(long.MinValue, long.MaxValue), (ulong)System.Random.Shared.NextInt64(long.MinValue, long.MaxValue));

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var old = _state;
        _state = unchecked(old * Multiplier + _increment);
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << ((-rotation) & 31));
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)Below(span));
    }

    public float Range(float min, float max)
    {
        var value = min + (max - min) * Value;
        // Rounding of the product may step just past an end.
        var low = Math.Min(min, max);
        var high = Math.Max(min, max);
        return Math.Clamp(value, low, high);
    }

    public float Value => (NextUInt() >> 8) * FloatScale;

    // Uniform in [0, bound) without modulo bias (Lemire's multiply-and-reject).
    private uint Below(uint bound)
    {
        var product = (ulong)NextUInt() * bound;
        var low = (uint)product;
        if (low < bound)
        {
            var threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }
}
