using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace QuietLantern.Platform;

/// <summary>
/// The persistent key-value preference store: integers, floats, texts and text arrays under text keys,
/// kept in an SQLite database in the data folder. Every set is one committed upsert, so a killed process
/// loses nothing already set. Used from the main thread; a second process on the same file waits for
/// the lock (busy timeout) instead of failing or corrupting it. Reads of a missing, mistyped or damaged value
/// answer the caller's default, and a database that fails is logged: the game keeps running either way.
/// </summary>
public sealed class Preferences : IDisposable
{
    /// <summary>The file name of the store inside the data folder.</summary>
    public const string FileName = "prefs.db";

    // How long a statement waits for another process's lock before failing.
    private const int BusyTimeoutMilliseconds = 5000;

    // SQLite result codes of a file that is not a usable database.
    private const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey, _upsertKind, _upsertValue;
    private readonly SqliteCommand _select;
    private readonly SqliteParameter _selectKey;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;

    /// <summary>The database file this store reads and writes.</summary>
    public string Path { get; }

    /// <summary>Opens (creating when absent) the store file at <paramref name="path"/>.</summary>
    public Preferences(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        _connection = OpenOrSetAside(Path);

        _upsert = Prepare("INSERT INTO prefs(key, kind, value) VALUES ($key, $kind, $value) " +
                          "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Text);

        _select = Prepare("SELECT kind, value FROM prefs WHERE key = $key");
        _selectKey = _select.Parameters.Add("$key", SqliteType.Text);

        _delete = Prepare("DELETE FROM prefs WHERE key = $key");
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);

        _deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>Opens the store in the data folder of <paramref name="paths"/>.</summary>
    public static Preferences Open(AppPaths paths) => new(paths.DataFile(FileName));

    public void SetInt(string key, int value) => Upsert(key, PreferenceKind.Int, value);

    // SQLite has no NaN real; NaN is kept as NULL and read back as NaN.
    public void SetFloat(string key, float value) =>
        Upsert(key, PreferenceKind.Float, float.IsNaN(value) ? DBNull.Value : (double)value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Upsert(key, PreferenceKind.String, value);
    }

    /// <summary>Stores the texts in order; any text round-trips, empty ones and ones holding separators included.</summary>
    public void SetStringArray(string key, IReadOnlyList<string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Upsert(key, PreferenceKind.StringArray, EncodeArray(values));
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        using var reader = Find(key, PreferenceKind.Int);
        if (reader == null) return defaultValue;
        var stored = reader.GetInt64(1);
        if (stored is >= int.MinValue and <= int.MaxValue) return (int)stored;
        Log.Error($"preference {key} holds {stored.ToString(CultureInfo.InvariantCulture)}, outside the integer range; using the default");
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        using var reader = Find(key, PreferenceKind.Float);
        if (reader == null) return defaultValue;
        return reader.IsDBNull(1) ? float.NaN : (float)reader.GetDouble(1);
    }

    public string GetString(string key, string defaultValue = "")
    {
        using var reader = Find(key, PreferenceKind.String);
        return reader == null ? defaultValue : reader.GetString(1);
    }

    /// <summary>The stored texts, or <paramref name="defaultValue"/> (an empty array when null) when absent or unreadable.</summary>
    public string[] GetStringArray(string key, string[]? defaultValue = null)
    {
        string text;
        using (var reader = Find(key, PreferenceKind.StringArray))
        {
            if (reader == null) return defaultValue ?? [];
            text = reader.GetString(1);
        }
        var values = DecodeArray(text);
        if (values != null) return values;
        Log.Error($"preference {key} holds an unreadable text array; using the default");
        return defaultValue ?? [];
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _selectKey.Value = key;
        try
        {
            using var reader = _select.ExecuteReader();
            return reader.Read();
        }
        catch (SqliteException e)
        {
            Log.Error($"preference {key} could not be read ({e.Message})");
            return false;
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _deleteKey.Value = key;
        Write(_delete, key);
    }

    public void DeleteAll() => Write(_deleteAll, "*");

    public void Dispose()
    {
        _upsert.Dispose();
        _select.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private void Upsert(string key, PreferenceKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _upsertKey.Value = key;
        _upsertKind.Value = (int)kind;
        _upsertValue.Value = value;
        _upsertValue.SqliteType = kind switch
        {
            PreferenceKind.Int => SqliteType.Integer,
            PreferenceKind.Float => SqliteType.Real,
            _ => SqliteType.Text,
        };
        Write(_upsert, key);
    }

    // A failed write (disk full, file taken away, lock held past the timeout) is logged and the game goes on; the
    // profile still holds the value in memory and writes it again on its next change.
    private static void Write(SqliteCommand command, string key)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Log.Error($"preference {key} could not be written ({e.Message})");
        }
    }

    // A reader positioned on the row of key when it holds the expected kind, else null (a kind mismatch is logged).
    private SqliteDataReader? Find(string key, PreferenceKind expected)
    {
        ArgumentNullException.ThrowIfNull(key);
        _selectKey.Value = key;
        SqliteDataReader reader;
        try
        {
            reader = _select.ExecuteReader();
        }
        catch (SqliteException e)
        {
            Log.Error($"preference {key} could not be read ({e.Message}); using the default");
            return null;
        }
        if (!reader.Read())
        {
            reader.Dispose();
            return null;
        }
        var stored = (PreferenceKind)reader.GetInt32(0);
        if (stored != expected)
            Log.Error($"preference {key} holds {Describe(stored)} but was read as {Describe(expected)}; using the default");
        else if (expected != PreferenceKind.Float && reader.IsDBNull(1))
            Log.Error($"preference {key} holds no value; using the default");
        else
            return reader;
        reader.Dispose();
        return null;
    }

    private static string Describe(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "an integer",
        PreferenceKind.Float => "a float",
        PreferenceKind.String => "a text",
        PreferenceKind.StringArray => "a text array",
        _ => "an unknown kind " + ((int)kind).ToString(CultureInfo.InvariantCulture),
    };

    // Text arrays are stored as a JSON array of strings: exact for every text, readable with the sqlite3 tool.
    internal static string EncodeArray(IReadOnlyList<string> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            for (var i = 0; i < values.Count; i++)
            {
                var text = values[i] ?? throw new ArgumentException($"text {i.ToString(CultureInfo.InvariantCulture)} of the array is null", nameof(values));
                writer.WriteStringValue(text);
            }
            writer.WriteEndArray();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    internal static string[]? DecodeArray(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) return null;
            var result = new string[doc.RootElement.GetArrayLength()];
            var i = 0;
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.String) return null;
                result[i++] = element.GetString()!;
            }
            return result;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.CommandTimeout = BusyTimeoutMilliseconds / 1000;
        return command;
    }

    // A file that is not a readable database (torn copy, foreign file) is moved aside, kept for inspection, and a
    // fresh store is started: the old bytes are not lost. (The game checks the file first and stops with a notice.)
    private static SqliteConnection OpenOrSetAside(string path)
    {
        try
        {
            return OpenConnection(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteNotADatabase or SqliteCorrupt)
        {
            var aside = DatabaseFile.SetAside(path);
            Log.Error($"preference store {path} is unreadable ({e.Message}); moved to {aside} and started afresh");
            return OpenConnection(path);
        }
    }

    private static SqliteConnection OpenConnection(string path)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = BusyTimeoutMilliseconds / 1000,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // WAL: a commit is one append to the log, readers in another process are not blocked, and a killed
            // process leaves every committed set in the log. NORMAL sync keeps commits safe from a killed process
            // without an fsync per set on the main thread. Each statement runs on its own so that a file that is
            // not a database fails here.
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds.ToString(CultureInfo.InvariantCulture)}");
            Execute(connection, "SELECT count(*) FROM sqlite_master");
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteScalar();
    }

    private enum PreferenceKind { Int = 1, Float = 2, String = 3, StringArray = 4 }
}
