/*
 * Signs players in by device secret or social identity and later resolves their session tokens
 * back to player ids. Both sign-in paths prepare a session, find or create the player and store
 * the session in one database write, then put the token in the in-memory cache. PlayerForSession
 * asks that cache first and falls back to the sessions table, which knows a token only by its
 * hash. Refusals are thrown as BackendException with a code, whereas an unknown or expired session
 * is simply null. The synchronous methods block on their async twins, so the rules live in one
 * place.
 */
using System.Security.Cryptography;
using System.Text;
using QuietLantern.Backend.Identity;
using QuietLantern.Backend.Store;

namespace QuietLantern.Backend.Accounts;

/// <summary>A signed-in player: the backend's player id and the session token that stands for it.</summary>
public sealed record SignIn(string PlayerId, string SessionToken, bool NewlyCreated);

/// <summary>
/// Accounts: players, device credentials (secrets stored as SHA-256 hashes), social identities and session tokens
/// (random, stored hashed, expiring).
/// </summary>
public sealed class AccountService(BackendDatabase database, LocalIdentityProvider identities, Func<DateTime>? utcNow = null)
{
    /// <summary>
    /// Counted from sign-in. Looking a session up does not extend it.
    /// </summary>
    private static readonly TimeSpan SessionLifetime = TimeSpan.FromDays(30);
    private const int CachedSessions = 100_000;
    /// <summary>
    /// The one clock for issuing and checking sessions; passing another in lets a caller control
    /// expiry.
    /// </summary>
    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);
    private readonly SessionCache _sessions = new(CachedSessions);

    /// <summary>Signs in with a device credential, creating the account when asked and it does not exist.</summary>
    public SignIn SignInWithDevice(string deviceId, string secret, bool create) => SignInWithDeviceAsync(deviceId, secret, create).GetAwaiter().GetResult();

    /// <inheritdoc cref="SignInWithDevice"/>
    public async Task<SignIn> SignInWithDeviceAsync(string deviceId, string secret, bool create)
    {
        // Refused before any hashing or database work. The limit of 256 counts characters, not
        // UTF-8 bytes.
        if (!IsDeviceId(deviceId) || string.IsNullOrEmpty(secret) || secret.Length > 256)
            throw new BackendException("InvalidCredential", "the device credential is malformed");
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(secret));
        // Made outside the write because the token is needed again afterwards for the cache, and
        // so that the callback has only store work to do.
        var session = NewSession();
        var signIn = await database.WriteAsync(store =>
        {
            string? playerId = null;
            // The braces close the reader before the inserts below run on the same store.
            using (var reader = store.Query("SELECT secret_hash, player_id FROM devices WHERE device_id = $d", ("$d", deviceId)))
            {
                if (reader.Read())
                {
                    var stored = (byte[])reader[0];
                    // Compares in a time that does not depend on where the hashes differ. A known
                    // device with the wrong secret is refused even when create is true.
                    if (!CryptographicOperations.FixedTimeEquals(stored, hash))
                        throw new BackendException("InvalidCredential", "the device credential does not match");
                    playerId = reader.GetString(1);
                }
                else if (!create) throw new BackendException("AccountNotFound", "no account for this device");
            }
            var created = false;
            // Still null only when the device is unknown and create is true, since the other cases
            // have thrown or set the id.
            if (playerId is null)
            {
                playerId = CreatePlayer(store);
                store.Run("INSERT INTO devices(device_id, secret_hash, player_id) VALUES ($d, $h, $p)", ("$d", deviceId), ("$h", hash), ("$p", playerId));
                created = true;
            }
            IssueSession(store, playerId, session);
            return new SignIn(playerId, session.Token, created);
        });
        // Cached only once the write has completed, so a failed sign-in leaves no usable token in
        // memory.
        _sessions.Add(session.Token, signIn.PlayerId, session.ExpiresAt);
        return signIn;
    }

    /// <summary>Signs in with a social access token; the identity must already be linked unless <paramref name="create"/>.</summary>
    public SignIn SignInWithSocial(string accessToken, bool create) => SignInWithSocialAsync(accessToken, create).GetAwaiter().GetResult();

    /// <inheritdoc cref="SignInWithSocial"/>
    public async Task<SignIn> SignInWithSocialAsync(string accessToken, bool create)
    {
        var identity = identities.Verify(accessToken) ?? throw new BackendException("InvalidSocialToken", "the social access token is not valid");
        var session = NewSession();
        var signIn = await database.WriteAsync(store =>
        {
            // Scalar's result becomes null through "as" when there is no linked player, and that
            // alone selects the create path.
            var playerId = store.Scalar("SELECT player_id FROM social_identities WHERE subject = $s", ("$s", identity.Subject)) as string;
            var created = false;
            if (playerId is null)
            {
                if (!create) throw new BackendException("AccountNotFound", "no account is linked to this social account");
                playerId = CreatePlayer(store);
                store.Run("INSERT INTO social_identities(subject, player_id) VALUES ($s, $p)", ("$s", identity.Subject), ("$p", playerId));
                created = true;
            }
            IssueSession(store, playerId, session);
            return new SignIn(playerId, session.Token, created);
        });
        _sessions.Add(session.Token, signIn.PlayerId, session.ExpiresAt);
        return signIn;
    }

    /// <summary>Links a social identity to the player; refuses one owned by another player unless forced.</summary>
    public void LinkSocial(string playerId, string accessToken, bool force) => LinkSocialAsync(playerId, accessToken, force).GetAwaiter().GetResult();

    /// <inheritdoc cref="LinkSocial"/>
    public Task LinkSocialAsync(string playerId, string accessToken, bool force)
    {
        // The method is not async, so an invalid token throws from the call itself and not through
        // the returned task.
        var identity = identities.Verify(accessToken) ?? throw new BackendException("InvalidSocialToken", "the social access token is not valid");
        return database.WriteAsync(store =>
        {
            var owner = store.Scalar("SELECT player_id FROM social_identities WHERE subject = $s", ("$s", identity.Subject)) as string;
            // Linking the same identity again succeeds without a change, with or without force.
            if (owner == playerId) return true;
            if (owner != null && !force)
                throw new BackendException("LinkedAccountAlreadyClaimed", "this social account is linked to another player");
            // Force lifts only the other player's claim, not this rule: a player linked to s1
            // cannot take s2 until s1 is unlinked. It is checked before the delete so that a
            // refusal does not first strip the identity from its owner.
            if (store.Scalar("SELECT subject FROM social_identities WHERE player_id = $p", ("$p", playerId)) is string)
                throw new BackendException("AccountAlreadyLinked", "this player already has a linked social account");
            // Frees the subject for the insert. It removes nothing when the identity was unowned;
            // after a forced link the former owner keeps the player record and loses only the
            // link.
            store.Run("DELETE FROM social_identities WHERE subject = $s", ("$s", identity.Subject));
            store.Run("INSERT INTO social_identities(subject, player_id) VALUES ($s, $p)", ("$s", identity.Subject), ("$p", playerId));
            return true;
        });
    }

    /// <summary>Removes the player's social link; a player without one is refused.</summary>
    public void UnlinkSocial(string playerId) => UnlinkSocialAsync(playerId).GetAwaiter().GetResult();

    /// <inheritdoc cref="UnlinkSocial"/>
    public Task UnlinkSocialAsync(string playerId) => database.WriteAsync(store =>
    {
        // Run returns the number of rows removed, so 0 means there was no link.
        if (store.Run("DELETE FROM social_identities WHERE player_id = $p", ("$p", playerId)) == 0)
            throw new BackendException("AccountNotLinked", "this player has no linked social account");
        return true;
    });

    /// <summary>Whether any device has an account here (a device that lost its key still left its account behind).</summary>
    public bool HasDeviceAccounts() => database.Read(store => store.Scalar("SELECT 1 FROM devices LIMIT 1") != null);

    /// <summary>The player a session token stands for, or null when unknown or expired.</summary>
    public string? PlayerForSession(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 256) return null;
        // Read once, so the cache and the stored row are judged against the same moment.
        var now = _utcNow();
        if (_sessions.TryFind(token, now, out var cached)) return cached;
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(token));
        var found = database.Read(store =>
        {
            using var reader = store.Query("SELECT player_id, expires_at FROM sessions WHERE token_hash = $h", ("$h", hash));
            // With no row the default tuple has a null PlayerId, which the check below relies on.
            return reader.Read() ? (PlayerId: reader.GetString(0), ExpiresAt: Sql.ParseStamp(reader.GetString(1))) : default;
        });
        // A session is still valid at the exact moment of its expiry.
        if (found.PlayerId is null || found.ExpiresAt < now) return null;
        // Refills the cache with the stored expiry, for example after a restart, so later calls
        // can skip the database.
        _sessions.Add(token, found.PlayerId, found.ExpiresAt);
        return found.PlayerId;
    }

    private static bool IsDeviceId(string id) => id.Length is >= 8 and <= 64 && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>
    /// Must run inside a write. An id that is already taken makes INSERT OR IGNORE report 0 rows,
    /// and the loop draws another. Eight random bytes give 16 hex digits.
    /// </summary>
    private string CreatePlayer(StoreConnection store)
    {
        while (true)
        {
            var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
            if (store.Run("INSERT OR IGNORE INTO players(id, created_at) VALUES ($id, $at)", ("$id", id), ("$at", Sql.Stamp(_utcNow()))) == 1) return id;
        }
    }

    private NewSessionToken NewSession()
    {
        // 32 bytes make 44 Base64 characters ending in one '='. Trimming it and swapping '+' and
        // '/' leaves 43 that need no escaping in a URL, well under the 256 that PlayerForSession
        // accepts.
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var now = _utcNow();
        // The hash covers the token's text, not the random bytes, and must be computed just as
        // PlayerForSession does it or no lookup would match.
        return new NewSessionToken(token, SHA256.HashData(Encoding.UTF8.GetBytes(token)), now, now.Add(SessionLifetime));
    }

    private static void IssueSession(StoreConnection store, string playerId, NewSessionToken session)
    {
        // Clears only this player's expired sessions. Live ones stay, so signing in on one device
        // does not end the session on another.
        store.Run("DELETE FROM sessions WHERE player_id = $p AND expires_at < $now", ("$p", playerId), ("$now", Sql.Stamp(session.IssuedAt)));
        store.Run("INSERT INTO sessions(token_hash, player_id, expires_at) VALUES ($h, $p, $e)",
            ("$h", session.Hash), ("$p", playerId), ("$e", Sql.Stamp(session.ExpiresAt)));
    }

    /// <summary>
    /// Token goes to the caller and the cache, Hash to the table.
    /// </summary>
    private sealed record NewSessionToken(string Token, byte[] Hash, DateTime IssuedAt, DateTime ExpiresAt);
}
