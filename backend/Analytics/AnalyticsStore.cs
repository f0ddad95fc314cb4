/*
 * Each event is checked and serialised on the caller's thread, then the insert is handed to the
 * database's writer; stored events are read back in id order. RecordAsync does the work, and
 * Record only blocks until its task ends.
 */
using System.Text.Json.Nodes;
using QuietLantern.Backend.Store;

namespace QuietLantern.Backend.Analytics;

/// <summary>Keeps the analytics events the game logs: name, parameters and the player, when one is signed in.</summary>
public sealed class AnalyticsStore(BackendDatabase database, Func<DateTime>? utcNow = null)
{
    private const int MaxNameLength = 64, MaxParametersBytes = 4096;
    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);

    public void Record(string? playerId, string name, JsonObject parameters) => RecordAsync(playerId, name, parameters).GetAwaiter().GetResult();

    /// <summary>Stores the event in the writer's next transaction; refuses names and parameters over their limits.</summary>
    public Task RecordAsync(string? playerId, string name, JsonObject parameters)
    {
        // Both limits are tested before anything is queued, and since the method is not async a
        // refusal is thrown straight at the caller, not through the task. A name of 64 characters
        // passes; 65 or none is refused.
        var json = parameters.ToJsonString();
        if (name.Length is 0 or > MaxNameLength || json.Length > MaxParametersBytes)
            throw new BackendException("InvalidEvent", "the event name or its parameters are too long");
        // Taken before the write is queued, so logged_at does not include the wait for the writer.
        var at = Sql.Stamp(_utcNow());
        return database.WriteAsync(store => store.Run("INSERT INTO analytics_events(player_id, name, parameters_json, logged_at) VALUES ($p, $n, $j, $at)",
            ("$p", playerId), ("$n", name), ("$j", json), ("$at", at)));
    }

    public IReadOnlyList<(string? PlayerId, string Name, string Parameters)> All() => database.Read(store =>
    {
        using var reader = store.Query("SELECT player_id, name, parameters_json FROM analytics_events ORDER BY id");
        var list = new List<(string?, string, string)>();
        while (reader.Read()) list.Add((reader.IsDBNull(0) ? null : reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        return list;
    });
}
