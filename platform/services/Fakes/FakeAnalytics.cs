/*
 * Keeps logged events in call order, with one lock guarding both adding and reading.
 */
namespace QuietLantern.Platform.Services.Fakes;

/// <summary>Records every analytics event.</summary>
public sealed class FakeAnalytics : IAnalytics
{
    private readonly List<(string Name, AnalyticsParameter[] Parameters)> _events = [];

    /// <summary>
    /// Returns a copy, so a list already taken doesn't grow with later events.
    /// </summary>
    public IReadOnlyList<(string Name, AnalyticsParameter[] Parameters)> Events { get { lock (_events) return _events.ToArray(); } }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        lock (_events) _events.Add((name, parameters));
    }
}
