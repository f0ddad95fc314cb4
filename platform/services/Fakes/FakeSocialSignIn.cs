namespace QuietLantern.Platform.Services.Fakes;

/// <summary>
/// A scriptable social sign-in: whether a user is signed in at start, what a log-in does (sign in, cancel or fail),
/// and the graph's answers. Continuations go through <c>post</c>.
/// </summary>
public sealed class FakeSocialSignIn(Action<Action> post) : ISocialSignIn
{
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; set; }
    public string? UserId { get; set; }
    public string? AccessToken { get; set; }

    /// <summary>What the next log-in does: null signs in as <see cref="NextUserId"/>, "cancel" cancels, anything else is the error.</summary>
    public string? LogInOutcome { get; set; }
    public string NextUserId { get; set; } = "social-user-1";
    public string MeJson { get; set; } = """{"id":"social-user-1","name":"Lan"}""";
    public string? GraphError { get; set; }

    public List<IReadOnlyList<string>> LogIns { get; } = [];
    public List<string> Queries { get; } = [];
    public int LogOuts { get; private set; }
    public Action<bool>? GameShown { get; private set; }

    public void Initialize(Action onInitialized, Action<bool> onGameShown)
    {
        GameShown = onGameShown;
        post(() => { IsInitialized = true; onInitialized(); });
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onDone)
    {
        LogIns.Add(readPermissions);
        var outcome = LogInOutcome;
        post(() =>
        {
            if (outcome is null)
            {
                IsLoggedIn = true;
                UserId = NextUserId;
                AccessToken = "token-" + NextUserId;
            }
            else
            {
                IsLoggedIn = false;
                UserId = null;
                AccessToken = null;
            }
            onDone(new SocialLoginResult(outcome is null or "cancel" ? null : outcome));
        });
    }

    public void LogOut()
    {
        LogOuts++;
        IsLoggedIn = false;
        UserId = null;
        AccessToken = null;
    }

    public void QueryGraph(string path, Action<SocialGraphResult> onDone)
    {
        Queries.Add(path);
        var error = GraphError;
        post(() => onDone(error != null ? new SocialGraphResult(error, "")
            : path == ISocialSignIn.MePath ? new SocialGraphResult(null, MeJson)
            : new SocialGraphResult(null, "", 128, 128, new byte[128 * 128 * 4])));
    }
}
