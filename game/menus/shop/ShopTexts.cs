/*
 * Holds the shop's fixed wording and turns counts and gifts into display text. UiShop writes its
 * two free-offer counters through FreeLeft and joins the policy paths to the configured site when
 * a page is opened. Describe builds one contents line from a gift, taking soldier and hero names
 * from the caller's lookups, so no game table is read here. Nothing is stored between calls, and
 * numbers are formatted with the invariant culture, whatever the device language.
 */
using System.Globalization;
using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>The shop's texts, word for word, and how a gift of a pack or chest is written.</summary>
public static class ShopTexts
{
    public const string Title = "Shop";
    public const string BeginPack = "Starter pack";
    public const string BeginPackNote = "One per player";
    public const string Chests = "Chests";
    public const string BronzeChest = "Bronze chest";
    public const string SliverChest = "Silver chest";
    public const string GoldChest = "Gold chest";
    public const string FreeOffers = "Free every day";
    public const string FreeChest = "Free chest";
    public const string FreeGold = "Free gold";
    public const string WatchVideo = "Watch";
    public const string Diamonds = "Diamonds";
    public const string Gold = "Gold";
    public const string TermOfService = "Terms of service";
    public const string PrivacyPolicy = "Privacy policy";

    /// <summary>
    /// Display text only: the purchase methods send a product identifier, so editing a price here
    /// does not change what is requested from the store.
    /// </summary>
    public const string BeginPackPrice = "$0.99";
    public const string BronzeChestPrice = "$19.99";
    public const string SliverChestPrice = "$49.99";
    public const string GoldChestPrice = "$99.99";

    /// <summary>The setting that names the makers' site of the policy pages.</summary>
    public const string PolicySiteSetting = "policy.site";
    /// <summary>
    /// The leading slash is required, because OpenPolicyPage trims trailing slashes from the site
    /// before appending the path.
    /// </summary>
    public const string TermOfServicePath = "/term-of-service/";
    public const string PrivacyPolicyPath = "/privacy-policy/";

    /// <summary>A count of today's free offers left: "n/3".</summary>
    public static string FreeLeft(int left) => left.ToString(CultureInfo.InvariantCulture) + "/" + 3.ToString(CultureInfo.InvariantCulture);

    /// <summary>One line of a pack's or chest's contents, for example "20,000 gold" or "2 violet soldiers, level 2".</summary>
    public static string Describe(Gift gift, Func<int, string?> soldierName, Func<int, string?> heroName)
    {
        var n = gift.Amount.ToString("N0", CultureInfo.InvariantCulture);
        // For soldiers and heroes, an ID of 0 or more asks the lookup for a name, with a generic
        // word if it returns null; a negative ID is described by quality instead. Amount 2, ID -1,
        // violet, level 2 gives "2 violet soldiers, level 2". An unlisted type gives an empty
        // string.
        return gift.typeGift switch
        {
            TypeItem.Gold => n + " gold",
            TypeItem.Diamond => n + " diamonds",
            TypeItem.SpinTicket => n + (gift.Amount == 1 ? " spin ticket" : " spin tickets"),
            TypeItem.TicketGoldX2 => n + (gift.Amount == 1 ? " x2 gold ticket" : " x2 gold tickets"),
            TypeItem.ExpStone => n + (gift.Amount == 1 ? " experience stone" : " experience stones"),
            TypeItem.ScrollSummon1 or TypeItem.ScrollSummon2 => n + (gift.Amount == 1 ? " summon scroll" : " summon scrolls"),
            TypeItem.ExpPlayer => n + " experience",
            TypeItem.Soldier => n + " " + (gift.ID >= 0 ? soldierName(gift.ID) ?? "soldier" : SoldierColour(gift.Quality) + (gift.Amount == 1 ? "soldier" : "soldiers")) +
                                ", level " + gift.Level.ToString(CultureInfo.InvariantCulture),
            TypeItem.Hero => n + " " + (gift.ID >= 0 ? heroName(gift.ID) ?? "hero" : HeroQuality(gift.Quality) + (gift.Amount == 1 ? "hero" : "heroes")),
            _ => "",
        };
    }

    /// <summary>
    /// Each word carries its own trailing space, so an unknown quality leaves no double space: "2
    /// soldiers".
    /// </summary>
    private static string SoldierColour(int quality) => quality switch
    {
        (int)ColorSoldier.Blue => "blue ",
        (int)ColorSoldier.Violet => "violet ",
        (int)ColorSoldier.Yellow => "yellow ",
        (int)ColorSoldier.Red => "red ",
        _ => "",
    };

    /// <summary>
    /// Arms are tried from the top, so each upper bound takes only what the earlier ones left;
    /// reordering them would change the colours. A negative quality fails the first four.
    /// </summary>
    private static string HeroQuality(int quality) => quality switch
    {
        <= (int)QualityHero.Blue1 and >= 0 => "blue ",
        <= (int)QualityHero.Violet1 and >= 0 => "violet ",
        <= (int)QualityHero.Yellow1 and >= 0 => "yellow ",
        <= (int)QualityHero.Red1 and >= 0 => "red ",
        >= (int)QualityHero.Platinum => "platinum ",
        _ => "",
    };
}
