using QuietLantern.Backend.Store;

namespace QuietLantern.Backend.PlayerData;

/// <summary>
/// The records the writer has committed, so a merge answers with the whole record without reading it back.
/// Touched only on the writer thread: merges stage their new record, and it becomes the committed one when the
/// writer's transaction commits. Cleared when another connection changes the database, and when it grows past
/// its capacity (the records are read again as players call).
/// </summary>
internal sealed class PlayerRecordCache(int capacity) : IWriteFollower
{
    private readonly Dictionary<string, PlayerRecord> _committed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlayerRecord> _staged = new(StringComparer.Ordinal);

    /// <summary>The player's latest record in the writer's transaction, or null when it must be read.</summary>
    public PlayerRecord? Find(string playerId) =>
        _staged.TryGetValue(playerId, out var staged) ? staged : _committed.GetValueOrDefault(playerId);

    /// <summary>Keeps the record a write has just stored, to take effect when the transaction commits.</summary>
    public void Stage(string playerId, PlayerRecord record) => _staged[playerId] = record;

    public void Committed()
    {
        foreach (var (player, record) in _staged)
        {
            if (_committed.Count >= capacity && !_committed.ContainsKey(player)) _committed.Clear();
            _committed[player] = record;
        }
        _staged.Clear();
    }

    public void RolledBack() => _staged.Clear();

    public void ForeignChange()
    {
        _committed.Clear();
        _staged.Clear();
    }
}
