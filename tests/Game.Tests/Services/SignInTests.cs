/*
 * Follows a player's sign-in from the first scene to scene 1, by device or by social network, with
 * the notice shown when it fails and with linking and unlinking later on. The fakes are set up
 * before Start, since the sign-in begins by itself once the version gate has passed. A test then
 * runs frames until the scene, the notice or the profile view changes. The SignInMemo ties the
 * runs together: it remembers whether the player signs in socially and which device account
 * exists, and the controller uses it to choose the route and the notice's text.
 */
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using QuietLantern.Platform.Services.Fakes;
using QuietLantern.Game.Services;
using Tavrin.Bridge;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public class SignInTests
{
    /// <summary>
    /// Writes what the menus are told as text in call order. Name, avatar and connection make three
    /// calls per update, which is why the tests wait for a count of 3.
    /// </summary>
    private sealed class ProfileView : ISocialProfileView
    {
        public List<string> Calls { get; } = [];
        public void SetName(string name) => Calls.Add("name " + name);
        public void SetAvatar(SocialPicture? picture) => Calls.Add(picture is null ? "avatar none" : "avatar " + picture.Width + "x" + picture.Height);
        public void SetConnectFb(bool connected) => Calls.Add("connected " + connected);
    }

    [Fact]
    public void ADeviceSignInSetsThePlayerIdAndNeverLogsTheDeviceCredential()
    {
        using var f = new ServicesFixture();
        // Capturing starts before the services do, so the sign-in's own log lines are included in
        // the search for the credential below.
        using var log = Log.Capture();
        f.Start();
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        Assert.Equal(("signin", "device", "create"), (f.FakeBackend.Calls[0].Kind, f.FakeBackend.Calls[0].Name, f.FakeBackend.Calls[0].Argument));
        Assert.Equal("0123456789ABCDEF", f.Bridge.IDPlayer);
        Assert.Equal("quiet-lantern", f.FakeBackend.TitleId);
        // A fresh fake gives the same credential as the one inside the fixture, which lets the
        // test know the values to search for. Both the public id and the secret must be absent
        // from the log.
        var credential = new FakeDeviceCredential().Credential;
        Assert.Equal(credential.PublicId, f.Controller.ReturnMobileID());
        Assert.DoesNotContain(log.Entries, e => e.Text.Contains(credential.PublicId, StringComparison.Ordinal) || e.Text.Contains(credential.Secret, StringComparison.Ordinal));
        Assert.Contains("Congratulations, you made your first successful API call!", log.Texts(LogChannel.Information));
    }

    [Fact]
    public void AFailedSignInShowsTheNoticeAndItsRetrySignsIn()
    {
        using var f = new ServicesFixture();
        // One failure is queued, so the first attempt fails and the retry gets the fake's normal
        // answer.
        f.FakeBackend.Enqueue("signin", FakeBackendReply.Fail("ServiceUnavailable", "down"));
        f.Start();
        Assert.True(f.RunUntil(() => f.Controller._signInFailedNotice!.IsShown));
        // The thirty frames show that the game stays in the first scene and does not go on without
        // the player pressing retry.
        f.Host.Step(30);
        Assert.Equal(0, f.ActiveScene);
        f.Controller.RetryLogin();
        Assert.False(f.Controller._signInFailedNotice!.IsShown);
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
    }

    [Fact]
    public void ASocialSignInAtStartSignsInSociallyAndShowsTheProfile()
    {
        using var f = new ServicesFixture();
        f.Social.IsLoggedIn = true;
        f.Social.UserId = "social-user-1";
        f.Social.AccessToken = "old-token";
        var view = new ProfileView();
        BrigdePlayfab.ProfileView = view;
        f.Start();
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        // Single also proves that no device sign-in was sent before or after the social one.
        Assert.Equal("social", f.FakeBackend.Calls.Single(c => c.Kind == "signin").Name);
        Assert.Equal(["public_profile"], f.Social.LogIns.Single());
        // The profile arrives after the scene change, through two separate queries, so it needs a
        // wait of its own.
        Assert.True(f.RunUntil(() => view.Calls.Count == 3));
        Assert.Equal(["name Lan", "avatar 128x128", "connected True"], view.Calls);
        Assert.Equal(["/me", PlayfabCtrll.PicturePath], f.Social.Queries);
        Assert.Equal(("Lan", true), (f.Bridge.nameFace, f.Bridge.isLoginFace));
        // Remembered so that a later start takes the social route again.
        Assert.True(f.Ports.SignInMemo.SignsInSocially);
    }

    /// <summary>
    /// The first two rows fail at the social network's own log-in, by cancelling and by an error.
    /// In the third the log-in succeeds and the backend answers that no account is linked. All
    /// three must end in the same notice, differing in the message.
    /// </summary>
    [Theory]
    [InlineData("cancel", null, PlayfabCtrll.SocialCancelledText)]
    [InlineData("boom", null, PlayfabCtrll.SocialFailedText)]
    [InlineData(null, "AccountNotFound", PlayfabCtrll.SocialNotLinkedText)]
    public void ASocialPlayerWhoseSignInDoesNotGoThroughIsAskedAndNoAccountIsMadeBehindTheirBack(string? logIn, string? backendError, string message)
    {
        using var f = new ServicesFixture();
        f.Social.IsLoggedIn = true;
        f.Social.UserId = "social-user-1";
        f.Social.AccessToken = "old-token";
        f.Social.LogInOutcome = logIn;
        if (backendError != null) f.FakeBackend.Enqueue("signin", FakeBackendReply.Fail(backendError, "no account"));
        f.Start();
        var notice = f.Controller._signInFailedNotice!;
        Assert.True(f.RunUntil(() => notice.IsShown));
        f.Host.Step(30);
        Assert.Equal(0, f.ActiveScene);
        // Falling back to the device account unasked would start the player on a second, empty
        // profile, so no such call may appear until they choose it.
        Assert.DoesNotContain(f.FakeBackend.Calls, c => c.Kind == "signin" && c.Name == "device");
        Assert.Equal(message, notice.Message);
        Assert.Equal(PlayfabCtrll.NoDeviceAccountText, notice.Detail);
        Assert.Equal([PlayfabCtrll.RetryChoice, PlayfabCtrll.PlayOnDeviceChoice], notice.ShownChoices);

        // Only the player's own choice opens the device account.
        f.Controller.PlayOnDeviceAccount();
        Assert.False(notice.IsShown);
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        // The last sign-in is taken because the third row has already sent a social one. "create"
        // lets the backend make the account, which is allowed here since the player chose it.
        Assert.Equal(("device", "create"), (f.FakeBackend.Calls.Last(c => c.Kind == "signin").Name, f.FakeBackend.Calls.Last(c => c.Kind == "signin").Argument));
        // The choice also changes the memo: later starts go by device, and the new account's id is
        // stored for the notice to name.
        Assert.False(f.Ports.SignInMemo.SignsInSocially);
        Assert.Equal("0123456789ABCDEF", f.Ports.SignInMemo.DeviceAccount);
    }

    [Fact]
    public void ARememberedSocialPlayerWhoseSessionEndedIsAskedToSignInAgainAndTheNoticeNamesTheDeviceAccount()
    {
        var paths = AppPaths.CreateTemporary();
        var memo = SignInMemo.Open(paths);
        // Both facts are stored: the device account stays known after the social sign-in makes the
        // social route the current one. The fixture below opens the memo again from the same
        // folder, so it sees what was saved and not this object's state.
        memo.SignedInWithDevice("DEVICE-ACCOUNT-7");
        memo.SignedInSocially();
        using var f = new ServicesFixture(memo: SignInMemo.Open(paths));
        f.Social.LogInOutcome = "cancel";
        f.Start();
        var notice = f.Controller._signInFailedNotice!;
        Assert.True(f.RunUntil(() => notice.IsShown));
        // The fake's IsLoggedIn is not set in this test, so it is the memo that sends the player
        // to the social log-in.
        Assert.Single(f.Social.LogIns);
        Assert.DoesNotContain(f.FakeBackend.Calls, c => c.Kind == "signin");
        Assert.Equal("This device's account: PlayerDEVICE-ACCOUNT-7", notice.Detail);

        // Retry asks the social network again, and this time the player signs in.
        f.Social.LogInOutcome = null;
        f.Controller.RetryLogin();
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        Assert.Equal(2, f.Social.LogIns.Count);
        // One backend sign-in against two log-ins shows that the cancelled attempt never reached
        // the backend.
        Assert.Equal("social", f.FakeBackend.Calls.Single(c => c.Kind == "signin").Name);
    }

    [Fact]
    public void ADevicePlayerWhoseSignInFailsIsOfferedOnlyARetry()
    {
        using var f = new ServicesFixture();
        f.FakeBackend.Enqueue("signin", FakeBackendReply.Fail("ServiceUnavailable", "down"));
        f.Start();
        var notice = f.Controller._signInFailedNotice!;
        Assert.True(f.RunUntil(() => notice.IsShown));
        // There is no social account to lose here, so the detail is empty and playing on the
        // device is not offered as a separate choice.
        Assert.Equal((PlayfabCtrll.SignInFailedText, ""), (notice.Message, notice.Detail));
        Assert.Equal([PlayfabCtrll.RetryChoice], notice.ShownChoices);
    }

    [Fact]
    public void LinkingThenUnlinkingUpdatesTheMenusAndClearsTheLinkedFlag()
    {
        using var f = new ServicesFixture();
        var view = new ProfileView();
        BrigdePlayfab.ProfileView = view;
        using var log = Log.Capture();
        f.Start();
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        // The player is already signed in by device at this point; linking adds the social account
        // to that one and updates the view, the flag and the memo.
        f.Bridge.LinkAccountToFb();
        Assert.True(f.RunUntil(() => view.Calls.Count == 3));
        Assert.True(f.Bridge.isLoginFace);
        Assert.True(f.Ports.SignInMemo.SignsInSocially);
        Assert.Single(f.FakeBackend.Calls, c => c.Kind == "link");
        Assert.DoesNotContain(log.Entries, e => e.Text.Contains("token-", StringComparison.Ordinal));

        // Cleared so that the next wait for 3 counts the calls made by unlinking and not those
        // left from linking.
        view.Calls.Clear();
        f.Bridge.UnLinkAccountToFb();
        Assert.True(f.RunUntil(() => view.Calls.Count == 3));
        // With the social name gone, the view falls back to "Player" followed by the player's id,
        // and the avatar is removed.
        Assert.Equal(["name Player0123456789ABCDEF", "avatar none", "connected False"], view.Calls);
        Assert.False(f.Bridge.isLoginFace);
        Assert.False(f.Ports.SignInMemo.SignsInSocially);
        Assert.Equal(1, f.Social.LogOuts);
        Assert.Contains("Unlinked Account.", log.Texts(LogChannel.Information));
    }

    [Fact]
    public void ACancelledLinkIsOnlyLogged()
    {
        using var f = new ServicesFixture();
        using var log = Log.Capture();
        f.Start();
        Assert.True(f.RunUntil(() => f.ActiveScene == 1));
        // Set after the device sign-in is complete, so the cancel affects the link's log-in alone.
        f.Social.LogInOutcome = "cancel";
        f.Bridge.LinkAccountToFb();
        // Waiting for the log line makes sure the cancel has been handled before the test checks
        // that no link call was sent.
        Assert.True(f.RunUntil(() => log.Texts(LogChannel.Information).Contains("==================User cancelled login!!========================")));
        Assert.DoesNotContain(f.FakeBackend.Calls, c => c.Kind == "link");
    }

    [Fact]
    public void TheSocialSignInCoveringTheGameStopsGameTime()
    {
        using var f = new ServicesFixture();
        f.Start();
        // The callback is handed to the social port during start-up, so the test waits for it
        // before calling it as the network would: false when its window covers the game, true when
        // the game is visible again.
        Assert.True(f.RunUntil(() => f.Social.GameShown != null));
        f.Social.GameShown!(false);
        Assert.Equal(0f, Time.TimeScale);
        f.Social.GameShown(true);
        Assert.Equal(1f, Time.TimeScale);
    }
}
