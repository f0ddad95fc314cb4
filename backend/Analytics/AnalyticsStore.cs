using System.Text.Json.Nodes;
using QuietLantern.Backend.Store;

namespace QuietLantern.Backend.Analytics;

/// <summary>Keeps the analytics events the game logs: name, parameters and the player, when one is signed in.</summary>
public sealed class AnalyticsStore(BackendDatabase database, Func<DateTime>? utcNow = null)
{
    private const int MaxNameLength = 64, MaxParametersBytes = 4096;
    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);

    public void Record(string? playerId, string name, JsonObject parameters)
    {
        var json = parameters.ToJsonString();
        if (name.Length is 0 or > MaxNameLength || json.Length > MaxParametersBytes)
            throw new BackendException("InvalidEvent", "the event name or its parameters are too long");
        using var connection = database.Open();
        connection.Run(null, "INSERT INTO analytics_events(player_id, name, parameters_json, logged_at) VALUES ($p, $n, $j, $at)",
            ("$p", playerId), ("$n", name), ("$j", json), ("$at", Sql.Stamp(_utcNow())));
    }

    public IReadOnlyList<(string? PlayerId, string Name, string Parameters)> All()
    {
        using var connection = database.Open();
        using var command = connection.Command(null, "SELECT player_id, name, parameters_json FROM analytics_events ORDER BY id");
        using var reader = command.ExecuteReader();
        var list = new List<(string?, string, string)>();
        while (reader.Read()) list.Add((reader.IsDBNull(0) ? null : reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        return list;
    }
}
