using System.Collections.Concurrent;

namespace QuietLantern.Backend.Accounts;

/// <summary>
/// Session tokens already looked up, with the player and the expiry stored for them, so a signed-in call costs
/// no hashing and no database read. Tokens are never revoked before they expire, so an entry stays true until its
/// expiry, checked on every look-up. Only tokens found valid are kept; the cache empties when it grows past its
/// capacity. It lives in memory only: the database keeps nothing but the tokens' hashes.
/// </summary>
internal sealed class SessionCache(int capacity)
{
    private readonly ConcurrentDictionary<string, (string PlayerId, DateTime ExpiresAt)> _sessions = new(StringComparer.Ordinal);

    /// <summary>The player of a known, unexpired token; false when the token must be looked up.</summary>
    public bool TryFind(string token, DateTime now, out string? playerId)
    {
        playerId = null;
        if (!_sessions.TryGetValue(token, out var session)) return false;
        if (session.ExpiresAt < now)
        {
            _sessions.TryRemove(token, out _);
            return true;
        }
        playerId = session.PlayerId;
        return true;
    }

    public void Add(string token, string playerId, DateTime expiresAt)
    {
        if (_sessions.Count >= capacity) _sessions.Clear();
        _sessions[token] = (playerId, expiresAt);
    }
}
