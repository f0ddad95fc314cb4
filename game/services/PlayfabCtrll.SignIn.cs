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

    /// <summary>Retry button of the sign-in notice: hides it and signs in again.</summary>
    public void RetryLogin()
    {
        _signInFailedNotice?.SetActive(false);
        InitCallBack();
    }

    private void InitCallBack()
    {
        if (Ports.Social.IsLoggedIn)
        {
            Log.Info("social network: user signed in");
            LoginWithFB();
        }
        else
        {
            Log.Info("social network: no user signed in");
            LoginWithDevice();
        }
    }

    private void LoginWithDevice() =>
        Ports.Backend.SignInWithDevice(Ports.Device.Credential, createAccount: true, OnLoginMobileSuccess, OnLoginMobileFailure);

    private void OnSocialLogin(SocialLoginResult result)
    {
        if (result.Error != null)
        {
            Log.Error(result.Error);
            if (!isLoginSuccess) LoginWithDevice();
            return;
        }
        if (!Ports.Social.IsLoggedIn)
        {
            Log.Info("User cancer login!");
            // A cancelled social sign-in at start falls back to the device account, so the game can still start.
            if (!isLoginSuccess) LoginWithDevice();
            return;
        }
        Log.Info("UserID  " + Ports.Social.UserId);
        Ports.Backend.SignInWithSocial(Ports.Social.AccessToken ?? "", createAccount: false, OnLoginMobileSuccess, error =>
        {
            if (error.Code == "AccountNotFound")
            {
                // The social account is not linked yet: sign in with the device and let the player link it later.
                Log.Info("social account not linked; signing in with the device");
                LoginWithDevice();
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
    }

    private void OnLoginMobileFailure(BackendError error)
    {
        Log.Error(error.Report);
        _signInFailedNotice?.SetActive(true);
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
        }, error => Log.Error("Linking the social account failed: " + error.Report));
    }

    public void UnlinkFace()
    {
        Ports.Backend.UnlinkSocial(() =>
        {
            Log.Info("Unlinked Account.");
            Ports.Social.LogOut();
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
