/*
 * Runs a small web service on a loopback port that writes posted JSON into a SQLite file, and lets
 * the benchmark read the rows back directly. The constructor prepares the table and the upsert
 * before it starts listening, so the first request finds both ready. Requests and Read share one
 * connection and take turns on the same lock.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace QuietLantern.Bench.Backend;

/// <summary>
/// The reference a player-data service is measured against: a bare HTTP endpoint that stores each key of the
/// posted object with one parameterised upsert, on one WAL connection under a lock, one transaction per call,
/// with no sign-in, no checks and "{}" as the answer.
/// </summary>
internal sealed class CeilingHost : IAsyncDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly Lock _gate = new();
    private readonly WebApplication _app;

    /// <summary>
    /// Port 0 asks the system for a free port; the real one appears here only once the app has
    /// started.
    /// </summary>
    public string Url => _app.Urls.Single();

    public CeilingHost(string databasePath)
    {
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath }.ToString());
        _connection.Open();
        using (var setup = _connection.CreateCommand())
        {
            // The upsert's ON CONFLICT clause needs this primary key on player and key.
            setup.CommandText = """
                PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;
                CREATE TABLE IF NOT EXISTS player_data(player_id TEXT NOT NULL, key TEXT NOT NULL, value_json TEXT NOT NULL, PRIMARY KEY(player_id, key));
                """;
            setup.ExecuteNonQuery();
        }
        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO player_data(player_id, key, value_json) VALUES ($p, $k, $v) ON CONFLICT(player_id, key) DO UPDATE SET value_json = excluded.value_json";
        // The handler captures these three parameters and every request reuses them, so their
        // values may be set only while the lock is held.
        var p = _upsert.Parameters.Add("$p", SqliteType.Text);
        var k = _upsert.Parameters.Add("$k", SqliteType.Text);
        var v = _upsert.Parameters.Add("$v", SqliteType.Text);

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.MapPost("/ceiling/{player}", async (HttpContext http, string player) =>
        {
            // The body is read before the lock is taken: await is not allowed inside a lock, and a
            // slow sender would hold up the others.
            using var body = await JsonDocument.ParseAsync(http.Request.Body);
            lock (_gate)
            {
                // An exception before Commit disposes the transaction, which rolls back every key
                // of that call.
                using var tx = _connection.BeginTransaction();
                // The provider refuses to run a command whose transaction is not the connection's
                // open one, so the shared command is given each new one.
                _upsert.Transaction = tx;
                p.Value = player;
                foreach (var property in body.RootElement.EnumerateObject())
                {
                    k.Value = property.Name;
                    // Raw JSON text is stored, so a string keeps its quotes and Read's callers
                    // must parse each value.
                    v.Value = property.Value.GetRawText();
                    _upsert.ExecuteNonQuery();
                }
                tx.Commit();
            }
            return Results.Text("{}", "application/json");
        });
        // Blocks until the server listens, so Url is usable as soon as the constructor returns.
        _app.StartAsync().GetAwaiter().GetResult();
    }

    /// <summary>The stored record of <paramref name="player"/>, key by key.</summary>
    public Dictionary<string, string> Read(string player)
    {
        // Without the lock, this read on the shared connection could see a call's uncommitted
        // keys.
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT key, value_json FROM player_data WHERE player_id = $p";
            command.Parameters.AddWithValue("$p", player);
            using var reader = command.ExecuteReader();
            var record = new Dictionary<string, string>(StringComparer.Ordinal);
            while (reader.Read()) record[reader.GetString(0)] = reader.GetString(1);
            return record;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The app stops first, so that no handler is left using the command or connection disposed
        // next.
        await _app.DisposeAsync();
        _upsert.Dispose();
        _connection.Dispose();
    }
}
