using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using QuietLantern.Platform;

namespace QuietLantern.Game.Services;

/// <summary>
/// The persistent, ordered outbox of profile pushes, in the device's SQLite store. Pushes are merged per key while
/// they wait (a later value of a key replaces the earlier one), so one call carries everything pending; a batch
/// leaves the outbox only when the backend has answered it. A killed process keeps what was pushed.
/// Continuations of the pushes are kept in memory and run, in push order, with the reply that covered them.
/// Every row belongs to the player who was signed in when it was pushed: only the signed-in player's rows are sent,
/// and another player's rows wait, kept, until that player signs in again.
/// </summary>
public sealed class ProfileOutbox : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly List<Waiter> _waiters = [];
    private Batch? _inFlight;

    /// <summary>Rows pushed before any sign-in of this run (and rows kept from before owners were stored) belong to nobody yet.</summary>
    public const string NoOwner = "";

    /// <summary>The outbox table's columns and key, for a new table and for the upgrade of one from before owners were stored.</summary>
    private const string TableColumns = "(player TEXT NOT NULL, key TEXT NOT NULL, value_json TEXT NOT NULL, seq INTEGER NOT NULL, PRIMARY KEY (player, key))";

    public ProfileOutbox(string databasePath)
    {
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString());
        _connection.Open();
        Run("PRAGMA journal_mode=WAL; PRAGMA busy_timeout=5000;");
        CreateOrUpgrade();
    }

    /// <summary>The signed-in player whose rows are sent; null until a sign-in.</summary>
    public string? Owner { get; private set; }

    /// <summary>The outbox inside the preference store of the data folder.</summary>
    public static ProfileOutbox Open(AppPaths paths) => new(paths.DataFile(Preferences.FileName));

    /// <summary>
    /// A player signed in: from now on their rows are sent. Rows that belong to nobody yet become theirs; rows of
    /// other players stay, and are logged as held back.
    /// </summary>
    public void SignedIn(string playerId)
    {
        if (Owner == playerId) return;
        if (_inFlight != null) throw new InvalidOperationException("the outbox changed hands with a batch in flight");
        Owner = playerId;
        using (var command = _connection.CreateCommand())
        {
            command.CommandText = "UPDATE outbox SET player = $p WHERE player = $none";
            command.Parameters.AddWithValue("$p", playerId);
            command.Parameters.AddWithValue("$none", NoOwner);
            var adopted = command.ExecuteNonQuery();
            if (adopted > 0) Log.Info($"outbox: {adopted.ToString(CultureInfo.InvariantCulture)} key(s) pushed before sign-in belong to the signed-in player");
        }
        using var others = _connection.CreateCommand();
        others.CommandText = "SELECT player, COUNT(*) FROM outbox WHERE player <> $p GROUP BY player ORDER BY player";
        others.Parameters.AddWithValue("$p", playerId);
        using var reader = others.ExecuteReader();
        while (reader.Read())
            Log.Info($"outbox: {reader.GetInt64(1).ToString(CultureInfo.InvariantCulture)} key(s) of another player are held back until that player signs in");
    }

    /// <summary>Keys of the signed-in player (or of nobody yet, before a sign-in) waiting to be sent, in flight included.</summary>
    public int PendingKeys => Convert.ToInt32(ScalarForOwner("SELECT COUNT(*) FROM outbox WHERE player = $p"), CultureInfo.InvariantCulture);

    /// <summary>Every key waiting, whoever it belongs to.</summary>
    public int AllKeys => Convert.ToInt32(Scalar("SELECT COUNT(*) FROM outbox"), CultureInfo.InvariantCulture);

    /// <summary>Keys of other players, kept until they sign in.</summary>
    public int HeldKeys => Convert.ToInt32(ScalarForOwner("SELECT COUNT(*) FROM outbox WHERE player <> $p"), CultureInfo.InvariantCulture);

    /// <summary>Whether there is anything to send: waiting keys, or a push (even an empty one) waiting for a reply.</summary>
    public bool HasWork => _waiters.Count > 0 || PendingKeys > 0;

    public bool InFlight => _inFlight != null;

    /// <summary>Stores the keys of one push durably and remembers its continuations.</summary>
    public void Add(IReadOnlyDictionary<string, object?> data, Action<string>? onSuccess, Action<string>? onFail)
    {
        using (var tx = _connection.BeginTransaction())
        {
            var seq = Convert.ToInt64(Scalar("SELECT COALESCE(MAX(seq), 0) FROM outbox", tx), CultureInfo.InvariantCulture);
            foreach (var (key, value) in data)
            {
                using var command = _connection.CreateCommand();
                command.Transaction = tx;
                command.CommandText = "INSERT INTO outbox(player, key, value_json, seq) VALUES ($p, $k, $v, $s) ON CONFLICT(player, key) DO UPDATE SET value_json = excluded.value_json, seq = excluded.seq";
                command.Parameters.AddWithValue("$p", Owner ?? NoOwner);
                command.Parameters.AddWithValue("$k", key);
                command.Parameters.AddWithValue("$v", ToJson(value));
                command.Parameters.AddWithValue("$s", ++seq);
                command.ExecuteNonQuery();
            }
            tx.Commit();
        }
        _waiters.Add(new Waiter(onSuccess, onFail));
    }

    /// <summary>Takes everything pending as one call's argument; null while a batch is in flight or when there is nothing to send.</summary>
    public string? BeginBatch()
    {
        if (_inFlight != null || !HasWork) return null;
        var text = new StringBuilder("{");
        long maxSeq = 0;
        using (var command = _connection.CreateCommand())
        {
            command.CommandText = "SELECT key, value_json, seq FROM outbox WHERE player = $p ORDER BY seq";
            command.Parameters.AddWithValue("$p", Owner ?? NoOwner);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (text.Length > 1) text.Append(',');
                text.Append(JsonSerializer.Serialize(reader.GetString(0))).Append(':').Append(reader.GetString(1));
                maxSeq = reader.GetInt64(2);
            }
        }
        _inFlight = new Batch(maxSeq, _waiters.Count);
        return text.Append('}').ToString();
    }

    /// <summary>The backend stored the batch: its keys leave the outbox (unless pushed again since) and its pushes hear the reply.</summary>
    public void Complete(string reply)
    {
        if (_inFlight is not { } batch) return;
        using (var command = _connection.CreateCommand())
        {
            command.CommandText = "DELETE FROM outbox WHERE seq <= $s AND player = $p";
            command.Parameters.AddWithValue("$s", batch.MaxSeq);
            command.Parameters.AddWithValue("$p", Owner ?? NoOwner);
            command.ExecuteNonQuery();
        }
        var covered = _waiters.GetRange(0, batch.Waiters);
        _waiters.RemoveRange(0, batch.Waiters);
        _inFlight = null;
        foreach (var w in covered) w.OnSuccess?.Invoke(reply);
    }

    /// <summary>The call failed: everything stays, and the pushes of the batch hear the error report.</summary>
    public void Fail(string report)
    {
        if (_inFlight is not { } batch) return;
        _inFlight = null;
        foreach (var w in _waiters.GetRange(0, batch.Waiters)) w.OnFail?.Invoke(report);
    }

    public void Dispose() => _connection.Dispose();

    private static string ToJson(object? value) => value switch
    {
        null => "null",
        string s => JsonSerializer.Serialize(s),
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        JsonNode node => node.ToJsonString(),
        IFormattable f => JsonSerializer.Serialize(f.ToString(null, CultureInfo.InvariantCulture)),
        _ => JsonSerializer.Serialize(value.ToString()),
    };

    /// <summary>The table keyed by player and key; a table from before owners were kept is copied over, its rows owned by nobody yet.</summary>
    private void CreateOrUpgrade()
    {
        var columns = new List<string>();
        using (var info = _connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(outbox)";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(1));
        }
        if (columns.Count > 0 && !columns.Contains("player"))
        {
            using var tx = _connection.BeginTransaction();
            Run("ALTER TABLE outbox RENAME TO outbox_unowned;", tx);
            Run("CREATE TABLE outbox " + TableColumns + ";", tx);
            Run("INSERT INTO outbox(player, key, value_json, seq) SELECT '', key, value_json, seq FROM outbox_unowned;", tx);
            Run("DROP TABLE outbox_unowned;", tx);
            tx.Commit();
            Log.Info("outbox: rows kept from before owners were stored go to the next player who signs in");
            return;
        }
        Run("CREATE TABLE IF NOT EXISTS outbox " + TableColumns + ";");
    }

    private object? ScalarForOwner(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$p", Owner ?? NoOwner);
        return command.ExecuteScalar();
    }

    private void Run(string sql, SqliteTransaction? tx = null)
    {
        using var command = _connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private object? Scalar(string sql, SqliteTransaction? tx = null)
    {
        using var command = _connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private sealed record Waiter(Action<string>? OnSuccess, Action<string>? OnFail);

    private sealed record Batch(long MaxSeq, int Waiters);
}
