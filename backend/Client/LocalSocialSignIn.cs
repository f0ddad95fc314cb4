/*
 * Keeps one nullable account record as its state: logging in creates or reactivates it, logging
 * out clears only its signed-in flag, and both write it to disk. The properties are worked out
 * from that record on each read, and graph queries answer from it too. Initialize comes first,
 * because it stores the callback through which a log-in reports the game hidden and then shown.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using QuietLantern.Backend.Identity;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Client;

/// <summary>
/// The social sign-in port over the local identity provider: one local social account per install (created at the
/// first log-in, kept in the data folder with its signed-in state), access tokens the backend verifies, a "/me"
/// profile and a 128×128 picture drawn from the account id. Continuations are posted to the main thread.
/// </summary>
public sealed class LocalSocialSignIn(LocalIdentityProvider provider, string dataDir, string displayName, Action<Action> post) : ISocialSignIn
{
    /// <summary>File name of the local social account inside the data folder.</summary>
    public const string FileName = "social-account.json";

    /// <summary>
    /// Read at construction, so an account left signed in by the last run counts as logged in even
    /// before Initialize.
    /// </summary>
    private Account? _account = Load(Path.Combine(dataDir, FileName));
    private Action<bool>? _onGameShown;

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => _account is { SignedIn: true };
    public string? UserId => IsLoggedIn ? _account!.Subject : null;
    /// <summary>
    /// Asks the provider for a token on each read; nothing is cached here.
    /// </summary>
    public string? AccessToken => IsLoggedIn ? provider.IssueToken(_account!.Subject, _account.Name) : null;

    public void Initialize(Action onInitialized, Action<bool> onGameShown)
    {
        _onGameShown = onGameShown;
        post(() => { IsInitialized = true; onInitialized(); });
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onDone)
    {
        _onGameShown?.Invoke(false);
        post(() =>
        {
            // Eight random bytes give a 16-digit hex id, drawn only when no account exists. Later
            // log-ins keep the stored id and name, even if displayName has changed.
            _account = (_account ?? new Account(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)), displayName, false)) with { SignedIn = true };
            // Saved before the callbacks, so success is reported only once the file is written.
            Save();
            _onGameShown?.Invoke(true);
            onDone(new SocialLoginResult(null));
        });
    }

    public void LogOut()
    {
        if (_account is null) return;
        // The id stays, so the next log-in returns to the same account.
        _account = _account with { SignedIn = false };
        Save();
    }

    public void QueryGraph(string path, Action<SocialGraphResult> onDone)
    {
        // Taken now, not in the posted action, so a log-out in between does not change the answer.
        var account = _account;
        SocialGraphResult result;
        if (account is not { SignedIn: true }) result = new SocialGraphResult("not signed in", "");
        else if (path == ISocialSignIn.MePath) result = new SocialGraphResult(null, new JsonObject { ["id"] = account.Subject, ["name"] = account.Name }.ToJsonString());
        else if (path.StartsWith("me/picture", StringComparison.Ordinal)) result = new SocialGraphResult(null, "", 128, 128, Picture(account.Subject));
        else result = new SocialGraphResult("unknown graph path", "");
        post(() => onDone(result));
    }

    private static byte[] Picture(string subject)
    {
        // The first three hash bytes become the background colour, so one id gives the same
        // picture each time.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(subject));
        var pixels = new byte[128 * 128 * 4];
        for (var y = 0; y < 128; y++)
            for (var x = 0; x < 128; x++)
            {
                var i = (y * 128 + x) * 4;
                // A head of radius 26 around (64, 52), or shoulders below row 84 that widen
                // downwards: the half-width limit is 44 - 43/3 = 30 at row 85 and 44 at row 127.
                var inside = (x - 64) * (x - 64) + (y - 52) * (y - 52) < 26 * 26 || (y > 84 && Math.Abs(x - 64) < 44 - (128 - y) / 3);
                pixels[i] = inside ? (byte)255 : hash[0];
                pixels[i + 1] = inside ? (byte)255 : hash[1];
                pixels[i + 2] = inside ? (byte)255 : hash[2];
                pixels[i + 3] = 255;
            }
        return pixels;
    }

    private void Save()
    {
        var path = Path.Combine(dataDir, FileName);
        // Written beside the target and then moved over it, so an interrupted write leaves the
        // previous account file whole.
        File.WriteAllText(path + ".tmp", JsonSerializer.Serialize(_account));
        File.Move(path + ".tmp", path, overwrite: true);
    }

    private static Account? Load(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<Account>(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // An unreadable file counts as no account, so the next log-in draws a new id and
            // overwrites it.
            Log.Error($"local social account {path} could not be read: {e.Message}");
            return null;
        }
    }

    private sealed record Account(string Subject, string Name, bool SignedIn);
}
