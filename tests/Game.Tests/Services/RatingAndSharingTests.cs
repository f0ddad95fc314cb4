/*
 * Exercises the rating prompt, the community links and the sharing of a screenshot, with opened
 * addresses and shares recorded by the fixture. `Started` fills in the settings before start-up,
 * and the static properties read the live controllers, so they can be used only after it. The
 * slider sets the stars, which decide the prompt's texts and what `RateNow` does. For sharing, the
 * test itself takes the capture request and completes it.
 */
using QuietLantern.Platform;
using TavrinMobileAds;

namespace QuietLantern.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public class RatingAndSharingTests
{
    private const string Store = "https://store.example/quiet-lantern";

    /// <summary>
    /// The callback runs after the two defaults and before `Start`, so it can add or replace
    /// settings that the start will read.
    /// </summary>
    private static ServicesFixture Started(Action<ServicesFixture>? settings = null)
    {
        var f = new ServicesFixture();
        f.Settings.Set("store.url", Store);
        f.Settings.Set("rate.email", "feedback@example.com");
        settings?.Invoke(f);
        f.Start();
        return f;
    }

    private static RateController Prompt => RateController.instance!;
    private static CommunityController Community => ServiceController.instance!.Communnity!;
    private static bool Shown => Prompt.RatePanel!.ActiveSelf;
    /// <summary>
    /// The parent is the object that is switched on and off, so its state is read and not that of
    /// `noRate` itself.
    /// </summary>
    private static bool NoShown => Prompt.noRate!.Transform.Parent!.GameObject.ActiveSelf;
    private static bool DontAgainShown => Prompt.dontAgain!.Transform.Parent!.GameObject.ActiveSelf;

    /// <summary>
    /// Slide(0.5f) goes by way of 0.45 and other values by way of 0.5. The detour counts as a move
    /// too, but the last value decides the stars.
    /// </summary>
    private static void Slide(float value)
    {
        // Away first, so a value equal to the current one still counts as a move.
        Prompt.mainSlider!.Value = value == 0.5f ? 0.45f : 0.5f;
        Prompt.mainSlider.Value = value;
    }

    /// <summary>
    /// The rows sit on the steps: 0.8 gives 5 stars and 0.79 gives 4, 0.2 gives 2 and 0.19 gives 1,
    /// and 0.011 still gives 1 where 0.01 gives none.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0.8f, 5)]
    [InlineData(0.79f, 4)]
    [InlineData(0.6f, 4)]
    [InlineData(0.4f, 3)]
    [InlineData(0.2f, 2)]
    [InlineData(0.19f, 1)]
    [InlineData(0.011f, 1)]
    [InlineData(0.01f, 0)]
    public void TheSliderSetsTheStarsAndTheTexts(float value, int stars)
    {
        using var f = Started();
        Slide(value);
        Assert.Equal(stars, Prompt._startCount);
        Assert.Equal(stars, Prompt.startList.Count(s => s.ActiveSelf));
        // The texts turn at four stars: 0.6 asks for a rating, 0.4 with its 3 stars asks for
        // feedback.
        Assert.Equal(stars >= 4 ? ("Awesome! Let's do it!", "RATE NOW!") : ("That's bad. Would you like to give us some feedback instead?", "SEND FEEDBACK"),
            (Prompt.question!.Text, Prompt.yesRate!.Text));
    }

    [Fact]
    public void ThePromptIsTitledWithTheGamesName()
    {
        using var f = Started();
        Assert.Equal(("Rate Quiet Lantern", "How would you rate Quiet Lantern?"), (Prompt.titlegame!.Text, Prompt.question!.Text));
        Assert.False(Shown);
    }

    /// <summary>
    /// 0.45 stands at 3 stars and opens a mail with its subject and body percent-encoded, 0.1 has 1
    /// star and opens nothing, and 0.9 has 5 and opens the store.
    /// </summary>
    [Theory]
    [InlineData(0.45f, "open mailto:feedback@example.com?subject=Quiet%20Lantern&body=Hello%20guy!%0D%0APlease%20comment%20so%20we%20can%20improve%20the%20game%20better.%0D%0AThank%20you!")]
    [InlineData(0.1f, null)]
    [InlineData(0.9f, "open " + Store)]
    public void YesOpensTheStoreForHighRatingsAMailForMiddlingOnesAndOnlyClosesForLowOnes(float value, string? effect)
    {
        using var f = Started();
        Community.RateGame();
        Slide(value);
        Prompt.RateNow();
        Assert.False(Shown);
        Assert.Equal(effect is null ? [] : [effect], f.Effects);
        if (effect != null) Assert.Single(f.Urls.Opened);
    }

    [Fact]
    public void AfterNoThanksTheNextOpeningOffersDontAskAgainUntilTheSliderMoves()
    {
        using var f = Started();
        Community.RateGame();
        Assert.True(NoShown);
        Prompt.NoThanks();
        Assert.False(Shown);
        // Declining also resets the slider and the stars, so the next opening starts from zero.
        Assert.Equal((0f, 0), (Prompt.mainSlider!.Value, Prompt._startCount));
        Community.RateGame();
        Assert.True(Shown);
        Assert.Equal((false, true), (NoShown, DontAgainShown));
        Slide(0.7f);
        Assert.Equal((true, false), (NoShown, DontAgainShown));
        // Only the first no-thanks of a run swaps the buttons.
        Prompt.NoThanks();
        Assert.Equal((true, false), (NoShown, DontAgainShown));
        // Stores the same "Rate" value that the facade checks before it offers the prompt.
        Prompt.DontShowAgain();
        Assert.Equal(1, GameServices.Preferences.GetInt("Rate"));
    }

    [Fact]
    public void TheFacadeOffersThePromptOnlyUntilRateIsStored()
    {
        using var f = Started();
        var facade = ServiceController.instance!.GameObject.GetComponent<BridgeController>()!;
        facade.RateGame(null);
        Assert.True(Shown);
        // The value is stored when the prompt opens, not when it is answered, so closing the panel
        // without a choice still ends the offers.
        Assert.Equal(1, GameServices.Preferences.GetInt("Rate"));
        Prompt.EnablePanelRate(false);
        facade.RateGame(null);
        Assert.False(Shown);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void AddressesThatAreEmptyOrNotWebOrMailOpenNothing(string address)
    {
        using var f = Started(f =>
        {
            f.Settings.Set("community.page1", address);
            f.Settings.Set("community.developer", address);
        });
        Community.OpenSocialPage1();
        Community.OpenMoreGames();
        Community.VisitGame();
        Assert.Empty(f.Urls.Opened);
        // The attempt may be listed among the effects, but then with this address; an empty list
        // passes as well.
        Assert.All(f.Effects, e => Assert.Equal("open " + address, e));
    }

    [Fact]
    public void ASharedScreenshotIsWrittenToTheCacheAndHandedToTheShareSheet()
    {
        using var f = Started();
        var file = f.Host.Paths.CacheFile("shared img.png");
        // A leftover picture under the same name: `ShareGame` must delete it, or an old image
        // could be shared in place of the new one.
        File.WriteAllText(file, "an earlier picture");
        Community.ShareGame();
        f.Host.Step();
        // The test plays the renderer's part: it takes the request, writes the file and reports
        // the result through `Complete`.
        Assert.True(f.Host.Engine.Rendering.TryTakeCapture(out var capture));
        Assert.Equal((file, true), (capture.Path, capture.Rgb));
        Assert.False(File.Exists(file));
        File.WriteAllBytes(capture.Path, [0x89, 0x50, 0x4e, 0x47]);
        capture.Complete(true);
        // The share waits for the capture to complete, so it needs further frames to go on.
        f.Host.Step(2);
        Assert.Equal([(file, Store, "Quiet Lantern")], f.FakeShare.Shares);
    }

    [Fact]
    public void AFailedCaptureSharesNothing()
    {
        using var f = Started();
        Community.ShareGame();
        f.Host.Step();
        Assert.True(f.Host.Engine.Rendering.TryTakeCapture(out var capture));
        // The capture is reported as failed and no file is written, so the share sheet must not be
        // called.
        capture.Complete(false);
        f.Host.Step(2);
        Assert.Empty(f.FakeShare.Shares);
    }
}
