namespace QuietLantern.Game.Services;

/// <summary>The texts of the stand-in advert and the sandbox store, word for word.</summary>
public static class StandInTexts
{
    public const string AdvertTitle = "Stand-in advert";
    /// <summary>
    /// The 5 is part of the text, so a changed wait needs an edit here too.
    /// </summary>
    public const string AdvertMessage = "No advertising network is connected. Watch 5 seconds for your reward.";
    /// <summary>
    /// Ends in a space so that a value can follow directly.
    /// </summary>
    public const string RewardIn = "Reward in ";
    public const string Collect = "Collect";
    public const string Close = "×";

    public const string StoreTitle = "Sandbox store: test purchase, nothing is charged";
    public const string Buy = "Buy";
    public const string Cancel = "Cancel";
    public const string AlreadyOwned = "You already own this item.";
    public const string Ok = "OK";
}
