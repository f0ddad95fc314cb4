namespace QuietLantern.Bench.Nav;

/// <summary>
/// A row of the circle benchmarks: the evenly spaced circles (radius growing with the count) and one crush, where the
/// radius grows with the square root of the count and neighbours start closer than a body's width: it cannot finish
/// and is kept as a stress row.
/// </summary>
public sealed record CircleCase(int Agents, bool KeepSpacing)
{
    public static IEnumerable<CircleCase> All => [new(250, true), new(1000, true), new(4000, true), new(4000, false)];

    /// <summary>Steps until an unhindered agent would reach the centre: the measured state, the crowd in the middle.</summary>
    public int StepsToTheCentre(float circleRadius, float dt) => (int)(circleRadius / CircleScenario.Speed / dt);

    public override string ToString() => $"{Agents.ToString(System.Globalization.CultureInfo.InvariantCulture)} {(KeepSpacing ? "spaced" : "crush")}";
}
