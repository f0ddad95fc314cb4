using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Identity;

/// <summary>
/// The local social-network identity provider: issues signed access tokens for a local social account and verifies them.
/// The signing key is a random 256-bit key in its own 0600 file in the data folder; tokens expire.
/// </summary>
public sealed class LocalIdentityProvider
{
    /// <summary>File name of the signing key inside the data folder.</summary>
    public const string KeyFileName = "identity.key";

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);
    private readonly byte[] _key;
    private readonly Func<DateTime> _utcNow;

    public LocalIdentityProvider(byte[] key, Func<DateTime>? utcNow = null)
    {
        if (key.Length < 32) throw new ArgumentException("the signing key must hold at least 256 bits", nameof(key));
        _key = key;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <summary>Loads the key from the data folder, creating it on first use.</summary>
    public static LocalIdentityProvider InDataFolder(string dataDir, Func<DateTime>? utcNow = null) =>
        new(SecretFile.ReadOrCreate(Path.Combine(dataDir, KeyFileName), 32), utcNow);

    /// <summary>Issues an access token for the social account <paramref name="subject"/>.</summary>
    public string IssueToken(string subject, string name)
    {
        var payload = JsonSerializer.SerializeToUtf8Bytes(new TokenPayload(subject, name, _utcNow().Add(Lifetime).Ticks));
        return Base64Url(payload) + "." + Base64Url(HMACSHA256.HashData(_key, payload));
    }

    /// <summary>The account a token stands for, or null when the token is malformed, forged or expired.</summary>
    public SocialIdentity? Verify(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 4096) return null;
        var dot = token.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0) return null;
        try
        {
            var payload = FromBase64Url(token[..dot]);
            var signature = FromBase64Url(token[(dot + 1)..]);
            if (!CryptographicOperations.FixedTimeEquals(signature, HMACSHA256.HashData(_key, payload))) return null;
            var p = JsonSerializer.Deserialize<TokenPayload>(payload);
            if (p is null || string.IsNullOrEmpty(p.Sub) || p.Exp < _utcNow().Ticks) return null;
            return new SocialIdentity(p.Sub, p.Name ?? "");
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return null;
        }
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[] FromBase64Url(string text)
    {
        var s = text.Replace('-', '+').Replace('_', '/');
        return Convert.FromBase64String(s.PadRight(s.Length + (4 - s.Length % 4) % 4, '='));
    }

    private sealed record TokenPayload(string Sub, string? Name, long Exp);
}

/// <summary>A verified social-network account: its stable subject id and display name.</summary>
public sealed record SocialIdentity(string Subject, string Name);
