namespace QuietLantern.Game;

/// <summary>The texts of the settings panel and its gift-code box, word for word.</summary>
public static class SettingTexts
{
    public const string Title = "Settings";
    public const string PlayerId = "IDPlayer: ";
    public const string On = "ON";
    public const string Off = "OFF";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    public const string Notification = "Notifications";
    public const string Link = "Link account";
    public const string Unlink = "Unlink account";
    public const string GiftCode = "Gift code";
    public const string EnterCode = "Enter your code";
    public const string Redeem = "Redeem";
    public const string RateUs = "Rate us";
    public const string Share = "Share";
    public const string Page1 = "Community";
    public const string Page2 = "News";

    /// <summary>The switch sprites: the knob on and off, the track on and off.</summary>
    public const string KnobOn = "On", KnobOff = "Off", TrackOn = "POn", TrackOff = "POff";
}
