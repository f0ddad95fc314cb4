using System.Threading.Channels;
using QuietLantern.Platform;

namespace QuietLantern.Backend.Store;

/// <summary>
/// Takes part in the writer's transactions: state kept beside the database (a cache of what was written) that
/// must follow what is committed, not what is merely written.
/// </summary>
internal interface IWriteFollower
{
    /// <summary>The writes staged since the last call are committed.</summary>
    void Committed();

    /// <summary>The writes staged since the last call are rolled back.</summary>
    void RolledBack();

    /// <summary>Another connection changed the database; anything cached from it may be stale.</summary>
    void ForeignChange();
}

/// <summary>
/// The one writer of the database. Callers queue their write on a channel and await it; a dedicated thread takes
/// every write waiting, runs them in order in one transaction (each inside its own savepoint) and commits once,
/// then answers each caller. A write that fails is rolled back alone and only its caller hears of it; when the
/// commit itself fails, the writes are run again one transaction each, so each caller gets its own true outcome.
/// No caller is answered before its write is committed. Closing refuses new writes and commits the waiting ones.
/// </summary>
internal sealed class SingleWriter : IDisposable
{
    private const int MaxBatch = 256;

    private readonly StoreConnection _store;
    private readonly Func<IWriteFollower[]> _followers;
    private readonly Channel<WriteItem> _queue = Channel.CreateUnbounded<WriteItem>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Thread _thread;
    private long _dataVersion = -1;

    public SingleWriter(StoreConnection store, Func<IWriteFollower[]> followers)
    {
        _store = store;
        _followers = followers;
        _thread = new Thread(Run) { IsBackground = true, Name = "backend writer" };
        _thread.Start();
    }

    /// <summary>Whether the calling code runs on the writer thread (where waiting for a write would never end).</summary>
    public bool IsWriterThread => Thread.CurrentThread == _thread;

    /// <summary>Queues <paramref name="work"/>; the task ends after its transaction is committed, or with the reason it was not.</summary>
    public Task<T> Enqueue<T>(Func<StoreConnection, T> work)
    {
        var item = new WriteItem<T>(work);
        if (!_queue.Writer.TryWrite(item))
            return Task.FromException<T>(new BackendException("Unavailable", "the backend is shutting down and takes no more writes"));
        return item.Task;
    }

    /// <summary>Refuses new writes, commits every write already queued and stops the writer thread.</summary>
    public void Dispose()
    {
        _queue.Writer.TryComplete();
        if (!IsWriterThread) _thread.Join();
    }

    private void Run()
    {
        var batch = new List<WriteItem>(MaxBatch);
        while (WaitForWrites())
        {
            while (batch.Count < MaxBatch && _queue.Reader.TryRead(out var item)) batch.Add(item);
            if (batch.Count == 1) RunAlone(batch[0]);
            else if (batch.Count > 1) RunTogether(batch);
            batch.Clear();
        }
    }

    private bool WaitForWrites()
    {
        var ready = _queue.Reader.WaitToReadAsync();
        return ready.IsCompletedSuccessfully ? ready.Result : ready.AsTask().GetAwaiter().GetResult();
    }

    private void RunAlone(WriteItem item)
    {
        try
        {
            Begin();
            item.Run(_store);
            _store.Run("COMMIT");
        }
        catch (Exception e)
        {
            Abandon();
            item.Fail(e);
            return;
        }
        Follow(f => f.Committed());
        item.Complete();
    }

    private void RunTogether(List<WriteItem> batch)
    {
        try
        {
            Begin();
            foreach (var item in batch)
            {
                _store.Run("SAVEPOINT write");
                try
                {
                    item.Run(_store);
                }
                catch (Exception e)
                {
                    _store.Run("ROLLBACK TO write");
                    item.Failure = e;
                }
                _store.Run("RELEASE write");
            }
            _store.Run("COMMIT");
        }
        catch (Exception e)
        {
            // Nothing of the batch is stored: give every write its own transaction and its own outcome.
            Log.Warning("backend writer: a batch of " + batch.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " writes failed (" + e.Message + "); writing them one by one");
            Abandon();
            foreach (var item in batch)
            {
                item.Failure = null;
                RunAlone(item);
            }
            return;
        }
        Follow(f => f.Committed());
        foreach (var item in batch)
        {
            if (item.Failure is { } failure) item.Fail(failure);
            else item.Complete();
        }
    }

    private void Begin()
    {
        _store.Run("BEGIN IMMEDIATE");
        // Read under the write lock: no other connection can commit between this look and our own writes.
        var version = (long)_store.Scalar("PRAGMA data_version")!;
        if (version != _dataVersion && _dataVersion != -1) Follow(f => f.ForeignChange());
        _dataVersion = version;
    }

    private void Abandon()
    {
        try
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(_store.Connection.Handle) == 0) _store.Run("ROLLBACK");
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.Warning("backend writer: rollback failed: " + e.Message);
        }
        Follow(f => f.RolledBack());
    }

    private void Follow(Action<IWriteFollower> step)
    {
        foreach (var follower in _followers()) step(follower);
    }
}
