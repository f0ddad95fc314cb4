using System.Globalization;

namespace QuietLantern.Platform;

/// <summary>
/// A random source for tests that answers a script of exact draws in order. Each draw is checked against the
/// call that takes it (an integer inside an integer range, a float inside a float range or [0, 1]); a draw that
/// does not fit, or a call after the script is used up, throws with the call and the draw's position.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<double> _draws = new();
    private int _taken;

    public ScriptedRandom(params double[] draws) => Push(draws);

    /// <summary>Appends draws to the script.</summary>
    public ScriptedRandom Push(params double[] draws)
    {
        foreach (var d in draws) _draws.Enqueue(d);
        return this;
    }

    /// <summary>Draws not yet taken.</summary>
    public int Remaining => _draws.Count;

    /// <summary>Draws taken so far.</summary>
    public int Taken => _taken;

    public int Range(int minInclusive, int maxExclusive)
    {
        var call = $"Range({Text(minInclusive)}, {Text(maxExclusive)})";
        var draw = Take(call);
        var expected = maxExclusive <= minInclusive
            ? draw == minInclusive
            : draw == Math.Floor(draw) && draw >= minInclusive && draw < maxExclusive;
        if (!expected) throw Misfit(call, draw, "an integer in the range");
        return (int)draw;
    }

    public float Range(float min, float max)
    {
        var call = $"Range({Text(min)}f, {Text(max)}f)";
        var draw = Take(call);
        if (draw < Math.Min(min, max) || draw > Math.Max(min, max)) throw Misfit(call, draw, "a float in the range");
        return (float)draw;
    }

    public float Value
    {
        get
        {
            var draw = Take("Value");
            if (draw is < 0 or > 1) throw Misfit("Value", draw, "a float in [0, 1]");
            return (float)draw;
        }
    }

    private double Take(string call)
    {
        if (_draws.Count == 0)
            throw new InvalidOperationException($"scripted random source exhausted: {call} asked for draw {Text(_taken + 1)} but the script held {Text(_taken)}");
        _taken++;
        return _draws.Dequeue();
    }

    private InvalidOperationException Misfit(string call, double draw, string needed) =>
        new($"scripted draw {Text(_taken)} is {Text(draw)} but {call} needs {needed}");

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
