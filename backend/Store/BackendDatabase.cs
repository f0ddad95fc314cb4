using Microsoft.Data.Sqlite;

namespace QuietLantern.Backend.Store;

/// <summary>
/// The backend's SQLite file: opens pooled connections in WAL mode with a busy timeout and brings the schema
/// up to date by <c>user_version</c>. Every statement that touches it is parameterised.
/// </summary>
public sealed class BackendDatabase
{
    /// <summary>File name of the backend database inside the data folder.</summary>
    public const string FileName = "backend.db";

    private const int BusyTimeoutMs = 10_000;
    private readonly string _connectionString;
    private readonly object _writeGate = new();

    public string Path { get; }

    public BackendDatabase(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString();
        using var connection = Open();
        Execute(connection, "PRAGMA journal_mode=WAL;");
        Migrations.Apply(connection);
    }

    /// <summary>Opens the database in the given data folder.</summary>
    public static BackendDatabase InDataFolder(string dataDir) => new(System.IO.Path.Combine(dataDir, FileName));

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        Execute(connection, "PRAGMA busy_timeout=" + BusyTimeoutMs.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; PRAGMA foreign_keys=ON; PRAGMA synchronous=NORMAL;");
        return connection;
    }

    /// <summary>
    /// Runs <paramref name="work"/> in one write transaction. Writers of this process queue on a lock instead of
    /// spinning on SQLite's busy handler; other processes (the admin tool) are still held off by the busy timeout.
    /// </summary>
    public T Write<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        using var connection = Open();
        lock (_writeGate)
        {
            using var tx = connection.BeginTransaction();
            var result = work(connection, tx);
            tx.Commit();
            return result;
        }
    }

    internal static void Execute(SqliteConnection connection, string sql, SqliteTransaction? tx = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
