/*
 * Copies an event's parameters into a JSON object, integers as numbers and the rest as text with
 * null turned into an empty string, then passes it to the connection.
 */
using System.Text.Json.Nodes;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Client;

/// <summary>The analytics port over the game backend's event store.</summary>
public sealed class BackendAnalytics(IGameBackendConnection connection) : IAnalytics
{
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var json = new JsonObject();
        foreach (var p in parameters) json[p.Name] = p.Integer is { } i ? JsonValue.Create(i) : JsonValue.Create(p.Text ?? "");
        connection.RecordEvent(name, json);
    }
}
