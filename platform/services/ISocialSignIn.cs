namespace QuietLantern.Platform.Services;

/// <summary>The end of a social log-in: an error, or done (check <see cref="ISocialSignIn.IsLoggedIn"/> for a cancel).</summary>
public sealed record SocialLoginResult(string? Error);

/// <summary>
/// An answer of the social graph: an error, or a JSON text (for "/me": members "id" and "name"), or a picture as
/// RGBA pixels rows top to bottom (for "me/picture?...").
/// </summary>
public sealed record SocialGraphResult(string? Error, string Text, int PictureWidth = 0, int PictureHeight = 0, byte[]? PictureRgba = null);

/// <summary>
/// The social-network sign-in: initialisation, the signed-in user, its access token, log-in with read permissions,
/// log-out and graph queries. Continuations run on the main thread on a later frame. Tokens are never logged.
/// </summary>
public interface ISocialSignIn
{
    /// <summary>The graph path of the signed-in user's profile.</summary>
    public const string MePath = "/me";

    bool IsInitialized { get; }

    /// <summary>Initialises; <paramref name="onGameShown"/> is told false while the sign-in covers the game and true when it is shown again.</summary>
    void Initialize(Action onInitialized, Action<bool> onGameShown);

    bool IsLoggedIn { get; }

    /// <summary>The signed-in user's identifier, or null.</summary>
    string? UserId { get; }

    /// <summary>The signed-in user's current access token, or null.</summary>
    string? AccessToken { get; }

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onDone);

    void LogOut();

    /// <summary>Queries the social graph: "/me" or "me/picture?type=square&amp;height=H&amp;width=W".</summary>
    void QueryGraph(string path, Action<SocialGraphResult> onDone);
}
