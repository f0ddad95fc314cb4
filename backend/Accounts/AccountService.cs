using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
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
    private static readonly TimeSpan SessionLifetime = TimeSpan.FromDays(30);
    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);

    /// <summary>Signs in with a device credential, creating the account when asked and it does not exist.</summary>
    public SignIn SignInWithDevice(string deviceId, string secret, bool create)
    {
        if (!IsDeviceId(deviceId) || string.IsNullOrEmpty(secret) || secret.Length > 256)
            throw new BackendException("InvalidCredential", "the device credential is malformed");
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(secret));
        using var connection = database.Open();
        using var tx = connection.BeginTransaction();
        string playerId;
        var created = false;
        using (var command = connection.Command(tx, "SELECT secret_hash, player_id FROM devices WHERE device_id = $d", ("$d", deviceId)))
        using (var reader = command.ExecuteReader())
        {
            if (reader.Read())
            {
                var stored = (byte[])reader[0];
                if (!CryptographicOperations.FixedTimeEquals(stored, hash))
                    throw new BackendException("InvalidCredential", "the device credential does not match");
                playerId = reader.GetString(1);
            }
            else
            {
                if (!create) throw new BackendException("AccountNotFound", "no account for this device");
                playerId = "";
            }
        }
        if (playerId.Length == 0)
        {
            playerId = CreatePlayer(connection, tx);
            connection.Run(tx, "INSERT INTO devices(device_id, secret_hash, player_id) VALUES ($d, $h, $p)", ("$d", deviceId), ("$h", hash), ("$p", playerId));
            created = true;
        }
        var token = IssueSession(connection, tx, playerId);
        tx.Commit();
        return new SignIn(playerId, token, created);
    }

    /// <summary>Signs in with a social access token; the identity must already be linked unless <paramref name="create"/>.</summary>
    public SignIn SignInWithSocial(string accessToken, bool create)
    {
        var identity = identities.Verify(accessToken) ?? throw new BackendException("InvalidSocialToken", "the social access token is not valid");
        using var connection = database.Open();
        using var tx = connection.BeginTransaction();
        var playerId = connection.Scalar(tx, "SELECT player_id FROM social_identities WHERE subject = $s", ("$s", identity.Subject)) as string;
        var created = false;
        if (playerId is null)
        {
            if (!create) throw new BackendException("AccountNotFound", "no account is linked to this social account");
            playerId = CreatePlayer(connection, tx);
            connection.Run(tx, "INSERT INTO social_identities(subject, player_id) VALUES ($s, $p)", ("$s", identity.Subject), ("$p", playerId));
            created = true;
        }
        var token = IssueSession(connection, tx, playerId);
        tx.Commit();
        return new SignIn(playerId, token, created);
    }

    /// <summary>Links a social identity to the player; refuses one owned by another player unless forced.</summary>
    public void LinkSocial(string playerId, string accessToken, bool force)
    {
        var identity = identities.Verify(accessToken) ?? throw new BackendException("InvalidSocialToken", "the social access token is not valid");
        using var connection = database.Open();
        using var tx = connection.BeginTransaction();
        var owner = connection.Scalar(tx, "SELECT player_id FROM social_identities WHERE subject = $s", ("$s", identity.Subject)) as string;
        if (owner == playerId) { tx.Commit(); return; }
        if (owner != null && !force)
            throw new BackendException("LinkedAccountAlreadyClaimed", "this social account is linked to another player");
        if (connection.Scalar(tx, "SELECT subject FROM social_identities WHERE player_id = $p", ("$p", playerId)) is string)
            throw new BackendException("AccountAlreadyLinked", "this player already has a linked social account");
        connection.Run(tx, "DELETE FROM social_identities WHERE subject = $s", ("$s", identity.Subject));
        connection.Run(tx, "INSERT INTO social_identities(subject, player_id) VALUES ($s, $p)", ("$s", identity.Subject), ("$p", playerId));
        tx.Commit();
    }

    /// <summary>Removes the player's social link; a player without one is refused.</summary>
    public void UnlinkSocial(string playerId)
    {
        using var connection = database.Open();
        if (connection.Run(null, "DELETE FROM social_identities WHERE player_id = $p", ("$p", playerId)) == 0)
            throw new BackendException("AccountNotLinked", "this player has no linked social account");
    }

    /// <summary>The player a session token stands for, or null when unknown or expired.</summary>
    public string? PlayerForSession(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 256) return null;
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(token));
        using var connection = database.Open();
        using var command = connection.Command(null, "SELECT player_id, expires_at FROM sessions WHERE token_hash = $h", ("$h", hash));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        return Sql.ParseStamp(reader.GetString(1)) < _utcNow() ? null : reader.GetString(0);
    }

    private static bool IsDeviceId(string id) => id.Length is >= 8 and <= 64 && id.All(char.IsAsciiLetterOrDigit);

    private string CreatePlayer(SqliteConnection connection, SqliteTransaction tx)
    {
        while (true)
        {
            var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
            if (connection.Run(tx, "INSERT OR IGNORE INTO players(id, created_at) VALUES ($id, $at)", ("$id", id), ("$at", Sql.Stamp(_utcNow()))) == 1) return id;
        }
    }

    private string IssueSession(SqliteConnection connection, SqliteTransaction tx, string playerId)
    {
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var now = _utcNow();
        connection.Run(tx, "DELETE FROM sessions WHERE player_id = $p AND expires_at < $now", ("$p", playerId), ("$now", Sql.Stamp(now)));
        connection.Run(tx, "INSERT INTO sessions(token_hash, player_id, expires_at) VALUES ($h, $p, $e)",
            ("$h", SHA256.HashData(Encoding.UTF8.GetBytes(token))), ("$p", playerId), ("$e", Sql.Stamp(now.Add(SessionLifetime))));
        return token;
    }
}
