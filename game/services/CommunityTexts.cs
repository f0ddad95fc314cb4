namespace TavrinMobileAds;

/// <summary>The texts of the rating prompt, the feedback mail and sharing, word for word, and the settings naming the addresses.</summary>
public static class CommunityTexts
{
    public const string GameName = "Quiet Lantern";
    public const string TitlePrefix = "Rate ";
    public const string QuestionPrefix = "How would you rate ";
    public const string QuestionSuffix = "?";
    public const string QuestionBad = "That's bad. Would you like to give us some feedback instead?";
    public const string QuestionGood = "Awesome! Let's do it!";
    public const string SendFeedback = "SEND FEEDBACK";
    public const string RateNow = "RATE NOW!";
    public const string NoThanks = "NO THANKS";
    public const string DontAskAgain = "DON'T ASK AGAIN";
    public const string MailBody = "Hello guy!\r\nPlease comment so we can improve the game better.\r\nThank you!";

    /// <summary>The text handed to the share sheet with the screenshot.</summary>
    public const string ShareText = "Quiet Lantern";

    /// <summary>The screenshot's file in the cache folder, replaced by every share.</summary>
    public const string SharedImage = "shared img.png";

    /// <summary>The desktop's notice once the shared screenshot is saved; the full path follows.</summary>
    public const string ScreenshotSaved = "Screenshot saved to ";

    /// <summary>Settings holding the addresses; all empty by default (an empty one opens nothing).</summary>
    public const string StoreUrlSetting = "store.url", Page1Setting = "community.page1", Page2Setting = "community.page2",
        DeveloperSetting = "community.developer", WebsiteSetting = "community.website", EmailSetting = "rate.email";
}
