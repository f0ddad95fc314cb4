namespace QuietLantern.Platform.Services;

/// <summary>A refusal or failure reported by the game backend: a stable code and a human-readable message.</summary>
public sealed record BackendError(string Code, string Message)
{
    /// <summary>The error report text the game logs and hands to failure continuations.</summary>
    public string Report => Code + ": " + Message;

    public override string ToString() => Report;
}

/// <summary>The outcome of a successful sign-in.</summary>
public sealed record BackendSignIn(string PlayerId, bool NewlyCreated);

/// <summary>
/// The game's client of the game backend. Every continuation runs on the main thread, on a frame after the call,
/// never inline.
/// </summary>
public interface IBackendClient
{
    /// <summary>The backend title the client talks to; empty until configured.</summary>
    string TitleId { get; set; }

    bool IsSignedIn { get; }

    /// <summary>Signs in with the install's device credential, creating the account when asked.</summary>
    void SignInWithDevice(DeviceCredential credential, bool createAccount, Action<BackendSignIn> onSuccess, Action<BackendError> onError);

    /// <summary>Signs in with a social-network access token; an unknown social account is an error unless creation is asked.</summary>
    void SignInWithSocial(string accessToken, bool createAccount, Action<BackendSignIn> onSuccess, Action<BackendError> onError);

    /// <summary>Links a social-network account to the signed-in player; an account owned by another player is refused unless forced.</summary>
    void LinkSocial(string accessToken, bool force, Action onSuccess, Action<BackendError> onError);

    /// <summary>Removes the signed-in player's social-network link.</summary>
    void UnlinkSocial(Action onSuccess, Action<BackendError> onError);

    /// <summary>Calls a cloud function with a JSON-object argument; the reply is the function's result as JSON text.</summary>
    void CallFunction(string name, string argumentJson, Action<string> onSuccess, Action<BackendError> onError);
}
