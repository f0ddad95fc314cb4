namespace QuietLantern.Game.Tests.Data;

/// <summary>A random source that answers the scripted fractions in order.</summary>
internal sealed class ScriptedRandom(params double[] draws) : Random
{
    private int _next;

    public override double NextDouble() => draws[_next++ % draws.Length];
}
