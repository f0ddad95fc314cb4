using System.Text.Json;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace Tavrin.Bridge;

/// <summary>Sign-in (device or social), the social profile, and linking or unlinking the social account.</summary>
public sealed partial class PlayfabCtrll
{
    /// <summary>The read permission asked of the social network.</summary>
    public const string ReadPermission = "public_profile";

    /// <summary>The social graph's square 128 × 128 picture of the signed-in user.</summary>
    public const string PicturePath = "me/picture?type=square&height=128&width=128";

    /// <summary>Default backend title identifier, used when the client has none and the settings name none.</summary>
    public const string DefaultTitleId = "quiet-lantern";

    public const string SignInFailedText = "Could not sign in.";
    public const string SocialCancelledText = "The social sign-in was cancelled.";
    public const string SocialFailedText = "The social sign-in failed.";
    public const string SocialNotLinkedText = "This social account is not linked to a game account yet.";
    public const string DeviceAccountText = "This device's account: Player{0}";
    public const string NoDeviceAccountText = "This device has no account yet: playing on it starts a new game.";
    public const string RetryChoice = "Retry";
    public const string RetryCaption = "Retry";
    public const string PlayOnDeviceChoice = "PlayOnDevice";
    public const string PlayOnDeviceCaption = "Play on this device";
    public const string KeyLostText = "This device's sign-in key is missing or damaged, so the account played here cannot be opened.";
    public const string AccountLostText = "This device's sign-in key has no account on the game's server.";
    public const string LastAccountText = "The account played here: Player{0}. ";
    public const string EarlierAccountText = "An account was played here before. ";
    public const string KeyLostAdvice = "To play it again, quit, put the old device.key back in the data folder and start the game. A new game keeps the old files aside.";
    public const string AccountLostAdvice = "If the server's database was moved or replaced, quit, put it back and start the game. A new game keeps the old files aside.";
    public const string NewGameChoice = "NewGame";
    public const string NewGameCaption = "Start a new game";
    public const string QuitChoice = "Quit";
    public const string QuitCaption = "Quit";

    /// <summary>The player chose to start over: this run's device sign-in may create an account.</summary>
    private bool _newGameChosen;

    /// <summary>This run signs in with a social account; a failure then asks the player instead of falling back.</summary>
    private bool _socialPlayer;

    public void StartLogin()
    {
        if (Ports.Backend.TitleId.Length == 0) Ports.Backend.TitleId = Ports.Settings.GetString("backend.title", DefaultTitleId);
        if (Ports.Social.IsInitialized) return;
        Ports.Social.Initialize(InitCallBack, OnGameShown);
    }

    /// <summary>The device's public identifier (never logged; the secret that proves it stays with the credential).</summary>
    public string ReturnMobileID() => Ports.Device.Credential.PublicId;

    public void LoginWithFB() => Ports.Social.LogIn([ReadPermission], OnSocialLogin);

    public void _click_LoginWithFB()
    {
        Log.Info("_click_LoginWithFB");
        LoginWithFB();
    }

    /// <summary>Choice of the sign-in notice: hides it and tries the same way in again.</summary>
    public void RetryLogin()
    {
        _signInFailedNotice?.Hide();
        if (_socialPlayer) LoginWithFB();
        else LoginWithDevice();
    }

    /// <summary>Choice of the sign-in notice for a social player: plays on this device's own account, as the player asked.</summary>
    public void PlayOnDeviceAccount()
    {
        _signInFailedNotice?.Hide();
        _socialPlayer = false;
        Log.Info("the player chose to play on this device's account");
        LoginWithDevice();
    }

    private void InitCallBack()
    {
        // A player who signs in socially keeps doing so: the social network kept its user, or this install remembers
        // the last way in was social (the social session may have ended since).
        _socialPlayer = Ports.Social.IsLoggedIn || Ports.SignInMemo.SignsInSocially;
        if (_socialPlayer)
        {
            Log.Info(Ports.Social.IsLoggedIn ? "social network: user signed in" : "social network: no user signed in; this player signs in socially");
            LoginWithFB();
        }
        else
        {
            Log.Info("social network: no user signed in");
            LoginWithDevice();
        }
    }

    /// <summary>
    /// Signs in with the device's key. An account is created only on an install that never played one (nothing
    /// remembered, none in its own backend) or once the player chose a new game. A key that is not the one that
    /// played (lost, damaged, replaced) and a key whose account the backend no longer has both ask the player.
    /// </summary>
    private void LoginWithDevice()
    {
        var device = Ports.Device;
        var memo = Ports.SignInMemo;
        bool keyChanged = device.IsNew || (memo.DeviceId != null && memo.DeviceId != device.Credential.PublicId);
        bool playedBefore = memo.DeviceAccount != null || Ports.HasLocalAccounts();
        if (!_newGameChosen && keyChanged && playedBefore)
        {
            Log.Warning("the device's sign-in key is not the one that played here before; asking the player");
            ShowNewGameChoice(KeyLostText, KeyLostAdvice);
            return;
        }
        Ports.Backend.SignInWithDevice(device.Credential, createAccount: _newGameChosen || !playedBefore, result =>
        {
            memo.SignedInWithDevice(result.PlayerId, device.Credential.PublicId);
            OnLoginMobileSuccess(result);
        }, error =>
        {
            if (error.Code != "AccountNotFound")
            {
                OnLoginMobileFailure(error);
                return;
            }
            Log.Warning("the device's sign-in key has no account on the backend; asking the player");
            ShowNewGameChoice(AccountLostText, AccountLostAdvice);
        });
    }

    /// <summary>Choice of the sign-in notice once the device's account cannot be reached: a new player, old files kept aside.</summary>
    public void StartNewGame()
    {
        _signInFailedNotice?.Hide();
        foreach (var copy in Ports.KeepStoresAside()) Log.Info($"kept aside before the new game: {copy}");
        _newGameChosen = true;
        _socialPlayer = false;
        Log.Info("the player chose to start a new game");
        LoginWithDevice();
    }

    /// <summary>Choice of the sign-in notice: leaves the game, changing nothing.</summary>
    public void QuitFromSignIn()
    {
        _signInFailedNotice?.Hide();
        Log.Info("the player chose to quit at sign-in");
        Ports.Quit();
    }

    private void ShowNewGameChoice(string message, string advice)
    {
        var account = Ports.SignInMemo.DeviceAccount;
        var detail = (account is null ? EarlierAccountText : string.Format(System.Globalization.CultureInfo.InvariantCulture, LastAccountText, account)) + advice;
        _signInFailedNotice?.Show(message, detail, RetryChoice, NewGameChoice, QuitChoice);
    }

    private void OnSocialLogin(SocialLoginResult result)
    {
        if (result.Error != null)
        {
            Log.Error(result.Error);
            // Never a silent device account for a social player: it would hold none of their progress.
            ShowSignInNotice(SocialFailedText);
            return;
        }
        if (!Ports.Social.IsLoggedIn)
        {
            Log.Info("User cancer login!");
            ShowSignInNotice(SocialCancelledText);
            return;
        }
        Log.Info("UserID  " + Ports.Social.UserId);
        Ports.Backend.SignInWithSocial(Ports.Social.AccessToken ?? "", createAccount: false, signIn =>
        {
            Ports.SignInMemo.SignedInSocially();
            OnLoginMobileSuccess(signIn);
        }, error =>
        {
            if (error.Code == "AccountNotFound")
            {
                Log.Info("social account not linked to a game account");
                ShowSignInNotice(SocialNotLinkedText);
            }
            else OnLoginMobileFailure(error);
        });
    }

    private void OnLoginMobileSuccess(BackendSignIn result)
    {
        Log.Info("Congratulations, you made your first successful API call!");
        if (Ports.Social.IsLoggedIn) QuerySocialProfile();
        isLoginSuccess = true;
        if (Bridge != null) Bridge.IDPlayer = result.PlayerId;
        // Pushes kept from an earlier run go out only for the player who made them.
        Ports.Outbox.SignedIn(result.PlayerId);
        SendOutbox();
    }

    private void OnLoginMobileFailure(BackendError error)
    {
        Log.Error(error.Report);
        ShowSignInNotice(SignInFailedText);
    }

    /// <summary>
    /// The sign-in notice: always a retry; for a social player also the choice to play on this device's account,
    /// with the account it would be.
    /// </summary>
    private void ShowSignInNotice(string message)
    {
        if (_signInFailedNotice == null) return;
        if (!_socialPlayer)
        {
            _signInFailedNotice.Show(message, "", RetryChoice);
            return;
        }
        var device = Ports.SignInMemo.DeviceAccount;
        var detail = device is null ? NoDeviceAccountText : string.Format(System.Globalization.CultureInfo.InvariantCulture, DeviceAccountText, device);
        _signInFailedNotice.Show(message, detail, RetryChoice, PlayOnDeviceChoice);
    }

    private void QuerySocialProfile()
    {
        Ports.Social.QueryGraph(ISocialSignIn.MePath, GetUserInfoCallback);
        Ports.Social.QueryGraph(PicturePath, GetPictureCallback);
    }

    private void GetUserInfoCallback(SocialGraphResult result)
    {
        if (result.Error != null)
        {
            Log.Error(result.Error);
            return;
        }
        if (Bridge is { } bridge) bridge.isLoginFace = true;
        try
        {
            var name = (JsonNode.Parse(result.Text) as JsonObject)?["name"]?.GetValue<string>() ?? throw new FormatException("no name");
            if (Bridge is { } b) b.nameFace = name;
            BrigdePlayfab.ProfileView?.SetName(name);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Error("Cann't get name");
        }
    }

    private void GetPictureCallback(SocialGraphResult result)
    {
        if (result.Error != null)
        {
            Log.Error(result.Error);
            return;
        }
        var picture = SocialPicture.From(result);
        if (Bridge is { } bridge) bridge.avtarFace = picture;
        BrigdePlayfab.ProfileView?.SetAvatar(picture);
        BrigdePlayfab.ProfileView?.SetConnectFb(Bridge?.isLoginFace ?? false);
    }

    public void _click_LinkFB()
    {
        Log.Info("_click_LinkFB");
        Ports.Social.LogIn([ReadPermission], AuthCallback);
    }

    private void AuthCallback(SocialLoginResult result)
    {
        if (!Ports.Social.IsLoggedIn)
        {
            Log.Info("==================User cancelled login!!========================");
            return;
        }
        Ports.Backend.LinkSocial(Ports.Social.AccessToken ?? "", force: false, () =>
        {
            Log.Info("Linked social account.");
            QuerySocialProfile();
            Ports.SignInMemo.SignedInSocially();
        }, error => Log.Error("Linking the social account failed: " + error.Report));
    }

    public void UnlinkFace()
    {
        Ports.Backend.UnlinkSocial(() =>
        {
            Log.Info("Unlinked Account.");
            Ports.Social.LogOut();
            Ports.SignInMemo.Unlinked();
            // The account is no longer linked, so the menus must stop showing it as linked.
            if (Bridge is { } bridge) bridge.isLoginFace = false;
            var view = BrigdePlayfab.ProfileView;
            view?.SetName("Player" + (Bridge?.IDPlayer ?? ""));
            view?.SetAvatar(null);
            view?.SetConnectFb(false);
        }, error => Log.Error(error.Report));
    }

    /// <summary>While the social sign-in covers the game, game time stands still.</summary>
    private void OnGameShown(bool shown) => Time.TimeScale = shown ? 1f : 0f;
}
