/*
 * Checks a random source that replays given numbers: draws come back in script order, whichever
 * method asks, and a draw that is missing or does not fit the call throws with a message naming
 * that call. The messages are compared in full, so rewording one breaks these tests.
 */
namespace QuietLantern.Platform.Tests.Randomness;

public class ScriptedRandomTests
{
    [Fact]
    public void Answers_the_script_in_order()
    {
        var rng = new ScriptedRandom(2, 0.25).Push(7.5, 1);
        Assert.Equal(2, rng.Range(0, 3));
        Assert.Equal(0.25f, rng.Value);
        Assert.Equal(7.5f, rng.Range(5f, 10f));
        // An empty integer range still uses up a draw, which is why Taken ends at 4.
        Assert.Equal(1, rng.Range(1, 1));
        Assert.Equal(0, rng.Remaining);
        Assert.Equal(4, rng.Taken);
    }

    [Fact]
    public void Exhaustion_names_the_call()
    {
        var rng = new ScriptedRandom(1);
        rng.Range(0, 2);
        // Draws are numbered from 1 and the failed one counts, hence draw 2 from a script of 1.
        var e = Assert.Throws<InvalidOperationException>(() => rng.Range(0, 6));
        Assert.Equal("scripted random source exhausted: Range(0, 6) asked for draw 2 but the script held 1", e.Message);
    }

    [Theory]
    [InlineData(3.0, "scripted draw 1 is 3 but Range(0, 3) needs an integer in the range")]
    [InlineData(0.5, "scripted draw 1 is 0.5 but Range(0, 3) needs an integer in the range")]
    [InlineData(-1.0, "scripted draw 1 is -1 but Range(0, 3) needs an integer in the range")]
    public void A_draw_that_does_not_fit_an_integer_range_is_refused(double draw, string message)
    {
        // The upper end of an integer range is excluded, so 3 is refused as well as -1 and the
        // fraction 0.5.
        var e = Assert.Throws<InvalidOperationException>(() => new ScriptedRandom(draw).Range(0, 3));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_draw_outside_a_float_range_or_the_unit_interval_is_refused()
    {
        Assert.Equal("scripted draw 1 is 1.5 but Value needs a float in [0, 1]",
            Assert.Throws<InvalidOperationException>(() => new ScriptedRandom(1.5).Value).Message);
        Assert.Equal("scripted draw 1 is 11 but Range(5f, 10f) needs a float in the range",
            Assert.Throws<InvalidOperationException>(() => new ScriptedRandom(11).Range(5f, 10f)).Message);
    }
}
