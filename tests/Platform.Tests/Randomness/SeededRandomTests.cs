/*
 * Checks the seeded generator behind IRandomSource: its raw output against a known sequence, the
 * independence of seeds and concerns, and the bounds of its integer, float and unit draws. Seeds
 * are fixed, so the statistical checks give the same result on each run.
 */
namespace QuietLantern.Platform.Tests.Randomness;

public class SeededRandomTests
{
    [Fact]
    public void Draws_match_the_published_PCG32_sequence()
    {
        // Reference output of pcg32 seeded with state 42 on sequence 54.
        var rng = new SeededRandom(42, 54);
        uint[] expected = [0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e];
        Assert.Equal(expected, expected.Select(_ => rng.NextUInt()).ToArray());
    }

    [Fact]
    public void One_seed_gives_one_sequence_and_concerns_get_their_own()
    {
        // A draw advances its source, so each call gets a newly made one; sharing an instance
        // would compare different stretches of a sequence.
        static int[] Draw(IRandomSource r) => Enumerable.Range(0, 32).Select(_ => r.Range(0, 1000)).ToArray();
        Assert.Equal(Draw(SeededRandom.ForConcern(7, "summon")), Draw(SeededRandom.ForConcern(7, "summon")));
        Assert.NotEqual(Draw(SeededRandom.ForConcern(7, "summon")), Draw(SeededRandom.ForConcern(7, "battle")));
        Assert.NotEqual(Draw(new SeededRandom(7)), Draw(new SeededRandom(8)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Integer_ranges_stay_inside_and_reach_every_value(int min, int max)
    {
        // At most ten values share 2000 draws, so a missing value points to a faulty mapping
        // rather than bad luck. The last two cases sit at the ends of int, where careless
        // arithmetic would overflow.
        var rng = new SeededRandom(99);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = rng.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void The_widest_integer_range_and_empty_ranges()
    {
        var rng = new SeededRandom(3);
        var negatives = 0;
        for (var i = 0; i < 1000; i++)
        {
            // The span is 2^32 - 1, more than an int can hold. About half of the 1000 draws should
            // be negative, hence 400 to 600.
            var v = rng.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            if (v < 0) negatives++;
        }
        Assert.InRange(negatives, 400, 600);
        Assert.Equal(4, rng.Range(4, 4));
        // Equal or reversed integer ends return min.
        Assert.Equal(4, rng.Range(4, 2));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-3f, -2.9f)]
    [InlineData(5f, 2f)]
    [InlineData(1f, 1f)]
    public void Float_ranges_stay_between_the_ends_both_included(float min, float max)
    {
        var rng = new SeededRandom(11);
        for (var i = 0; i < 5000; i++)
            Assert.InRange(rng.Range(min, max), Math.Min(min, max), Math.Max(min, max));
    }

    [Fact]
    public void Value_covers_zero_to_one()
    {
        var rng = new SeededRandom(5);
        // Started at the opposite ends, so the first draw already moves both.
        float low = 1, high = 0;
        for (var i = 0; i < 20000; i++)
        {
            var v = rng.Value;
            Assert.InRange(v, 0f, 1f);
            low = Math.Min(low, v);
            high = Math.Max(high, v);
        }
        Assert.True(low < 0.01f && high > 0.99f);
    }

    [Fact]
    public void Integer_draws_are_pinned_for_a_seed()
    {
        // Saved games and replays rely on these staying the same.
        var rng = new SeededRandom(2024);
        Assert.Equal(Pinned, Enumerable.Range(0, 10).Select(_ => rng.Range(0, 100)).ToArray());
    }

    /// <summary>
    /// Changing the generator, its seeding or the way a draw is mapped onto a range would alter
    /// these numbers.
    /// </summary>
    private static readonly int[] Pinned = [64, 25, 18, 75, 71, 96, 65, 78, 3, 12];
}
