using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace QuietLantern.Backend.Store;

/// <summary>
/// The backend's SQLite file in WAL mode, schema brought up to date by <c>user_version</c>. All writes go through
/// one writer (<see cref="SingleWriter"/>) on one connection; reads use a small pool of connections, each opened
/// once with its settings and kept with its prepared statements. Every statement is parameterised.
/// Durability: a write is answered once committed; with <c>synchronous=NORMAL</c> a committed write survives the
/// process being killed, while a power cut or system crash can lose the last writes before the next checkpoint
/// (the database itself stays whole).
/// </summary>
public sealed class BackendDatabase : IDisposable
{
    /// <summary>File name of the backend database inside the data folder.</summary>
    public const string FileName = "backend.db";

    private const int BusyTimeoutMs = 10_000;
    private static readonly int MaxIdleReaders = Math.Max(4, Environment.ProcessorCount);

    private readonly string _connectionString;
    private readonly ConcurrentBag<StoreConnection> _readers = [];
    private readonly SingleWriter _writer;
    private readonly StoreConnection _writeConnection;
    private IWriteFollower[] _followers = [];
    private volatile bool _disposed;
    private int _closing;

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
            // Connections are opened once and kept; a pool behind them would only hold the file open after closing.
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString();
        var connection = Open();
        try
        {
            Execute(connection, "PRAGMA journal_mode=WAL;");
            Migrations.Apply(connection);
        }
        catch
        {
            // Leave the file closed, so a damaged one can be moved aside.
            connection.Dispose();
            throw;
        }
        _writeConnection = new StoreConnection(connection);
        _writer = new SingleWriter(_writeConnection, () => _followers);
    }

    /// <summary>Opens the database in the given data folder.</summary>
    public static BackendDatabase InDataFolder(string dataDir) => new(System.IO.Path.Combine(dataDir, FileName));

    /// <summary>A new connection with the backend's settings, for tools and checks; the backend itself keeps its own.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        Execute(connection, "PRAGMA busy_timeout=" + BusyTimeoutMs.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; PRAGMA foreign_keys=ON; PRAGMA synchronous=NORMAL;");
        return connection;
    }

    /// <summary>Keeps <paramref name="follower"/> in step with the writer's commits and rollbacks.</summary>
    internal void Follow(IWriteFollower follower)
    {
        lock (_readers) _followers = [.. _followers, follower];
    }

    /// <summary>Runs <paramref name="work"/> in the writer's next transaction; the task ends once it is committed.</summary>
    internal Task<T> WriteAsync<T>(Func<StoreConnection, T> work) => _writer.Enqueue(work);

    /// <summary>Runs <paramref name="work"/> in the writer's next transaction and waits until it is committed.</summary>
    internal T Write<T>(Func<StoreConnection, T> work)
    {
        if (_writer.IsWriterThread) throw new InvalidOperationException("a write cannot wait for the writer from inside another write");
        return WriteAsync(work).GetAwaiter().GetResult();
    }

    /// <summary>Runs <paramref name="work"/> on a reading connection (it sees committed data only).</summary>
    internal T Read<T>(Func<StoreConnection, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_readers.TryTake(out var reader)) reader = new StoreConnection(Open());
        try
        {
            return work(reader);
        }
        finally
        {
            if (_disposed || _readers.Count >= MaxIdleReaders) reader.Dispose();
            else _readers.Add(reader);
        }
    }

    /// <summary>Refuses new writes, commits those waiting, then closes every connection.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _closing, 1) == 1) return;
        _writer.Dispose();
        _writeConnection.Dispose();
        _disposed = true;
        while (_readers.TryTake(out var reader)) reader.Dispose();
    }

    internal static void Execute(SqliteConnection connection, string sql, SqliteTransaction? tx = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
