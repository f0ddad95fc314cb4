/*
 * Checks player accounts through the sign-in calls of a test backend: device sign-in, session
 * lifetime, linking of social identities, social tokens, the database schema and the identity key
 * file. Each test drives the backend held in the one field and compares returned ids or the code
 * carried by a thrown BackendException. Expiry is tested by moving the backend's clock forward, so
 * nothing waits in real time. Two tests go past the calls and look at the files on disk.
 */
using System.Text;
using QuietLantern.Backend.Identity;
using QuietLantern.Backend.Store;

namespace QuietLantern.Backend.Tests;

public class AccountTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and theory row, so accounts and clock
    /// changes don't carry over.
    /// </summary>
    private readonly TestBackend _t = new();

    [Fact]
    public void ADeviceSignsInAsTheSamePlayerAndItsSecretIsStoredOnlyHashed()
    {
        var first = _t.Backend.Accounts.SignInWithDevice("device0001", "the-device-secret", create: true);
        var second = _t.Backend.Accounts.SignInWithDevice("device0001", "the-device-secret", create: false);
        Assert.Matches("^[0-9A-F]{16}$", first.PlayerId);
        // One tuple comparison covers three facts: the same player both times, created by the
        // first sign-in and only found by the second.
        Assert.Equal((first.PlayerId, true, false), (second.PlayerId, first.NewlyCreated, second.NewlyCreated));
        Assert.NotEqual(first.SessionToken, second.SessionToken);
        Assert.Equal(first.PlayerId, _t.Backend.Accounts.PlayerForSession(first.SessionToken));
        // In write-ahead logging, recent writes can sit in the "-wal" file before they reach the
        // main one, so both are searched. Reading the main file alone could miss a leaked secret.
        var file = File.ReadAllBytes(_t.Backend.Database.Path).Concat(File.Exists(_t.Backend.Database.Path + "-wal") ? File.ReadAllBytes(_t.Backend.Database.Path + "-wal") : []).ToArray();
        Assert.DoesNotContain("the-device-secret", Encoding.UTF8.GetString(file), StringComparison.Ordinal);
        Assert.DoesNotContain(first.SessionToken, Encoding.UTF8.GetString(file), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row shows that create does not override a wrong secret on a known device. The
    /// second needs create to be false, or an account would be made. The third has a malformed id,
    /// which is refused even with create on.
    /// </summary>
    [Theory]
    [InlineData("device0001", "wrong-secret", true, "InvalidCredential")]
    [InlineData("device0002", "any", false, "AccountNotFound")]
    [InlineData("dev'; --", "any", true, "InvalidCredential")]
    public void DeviceSignInRefusals(string device, string secret, bool create, string code)
    {
        _t.Backend.Accounts.SignInWithDevice("device0001", "the-device-secret", create: true);
        Assert.Equal(code, Assert.Throws<BackendException>(() => _t.Backend.Accounts.SignInWithDevice(device, secret, create)).Code);
    }

    [Fact]
    public void SessionsExpire()
    {
        var token = _t.Backend.Accounts.SignInWithDevice("device0001", "s", create: true).SessionToken;
        // The session must have lapsed after 31 days; a longer lifetime would break this test.
        _t.Now = _t.Now.AddDays(31);
        Assert.Null(_t.Backend.Accounts.PlayerForSession(token));
        Assert.Null(_t.Backend.Accounts.PlayerForSession("made-up"));
    }

    [Fact]
    public void SocialSignInNeedsALinkedAccountAndLinkRefusesAnIdentityOwnedByAnother()
    {
        var token = _t.Backend.Identities.IssueToken("social-1", "Lan");
        var accounts = _t.Backend.Accounts;
        // The token itself is valid here; the refusal comes from no player being linked to it yet.
        Assert.Equal("AccountNotFound", Assert.Throws<BackendException>(() => accounts.SignInWithSocial(token, create: false)).Code);

        var owner = accounts.SignInWithDevice("device0001", "s", create: true).PlayerId;
        accounts.LinkSocial(owner, token, force: false);
        Assert.Equal(owner, accounts.SignInWithSocial(token, create: false).PlayerId);

        var other = accounts.SignInWithDevice("device0002", "s", create: true).PlayerId;
        Assert.Equal("LinkedAccountAlreadyClaimed", Assert.Throws<BackendException>(() => accounts.LinkSocial(other, token, force: false)).Code);

        // Unlinking frees the identity, which is why the other player can then claim it without
        // force. A second unlink is an error, not a silent success.
        accounts.UnlinkSocial(owner);
        Assert.Equal("AccountNotLinked", Assert.Throws<BackendException>(() => accounts.UnlinkSocial(owner)).Code);
        accounts.LinkSocial(other, token, force: false);
        Assert.Equal(other, accounts.SignInWithSocial(token, create: false).PlayerId);
    }

    [Fact]
    public void ForgedAndExpiredSocialTokensAreRefused()
    {
        var provider = _t.Backend.Identities;
        var token = provider.IssueToken("social-1", "Lan");
        Assert.Equal(new SocialIdentity("social-1", "Lan"), provider.Verify(token));
        var stranger = new LocalIdentityProvider(new byte[32], () => _t.Now);
        Assert.Null(provider.Verify(stranger.IssueToken("social-1", "Lan")));
        // Replaces the last two characters and keeps the length, so only the end of the token is
        // altered.
        Assert.Null(provider.Verify(token[..^2] + "AA"));
        Assert.Null(provider.Verify("no-dot"));
        // The same token verified above, so its age is the only thing that has changed.
        _t.Now = _t.Now.AddDays(31);
        Assert.Null(provider.Verify(token));
    }

    [Fact]
    public void TheSchemaIsMigratedOnceAndReopensUnchanged()
    {
        // Opens the file that the test backend has already migrated, so the version must be the
        // latest and still readable.
        var again = new BackendDatabase(_t.Backend.Database.Path);
        using var connection = again.Open();
        Assert.Equal(Migrations.Latest, Migrations.CurrentVersion(connection));
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheIdentityKeyFileIsPrivate()
    {
        var mode = File.GetUnixFileMode(Path.Combine(_t.Paths.DataDir, LocalIdentityProvider.KeyFileName));
        // Exact equality means that any extra permission bit, for group or others, fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
    }
}
