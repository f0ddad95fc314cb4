namespace QuietLantern.Game;

/// <summary>Every short notice the game shows through <see cref="MainMenuCTL.ShowNotification"/>, word for word as players see them.</summary>
public static class NoticeTexts
{
    /// <summary>Hero level-up, shop, gold summons, the in-battle soldier roll.</summary>
    public const string NotEnoughGold = "Not Enough Gold";
    /// <summary>Hero level-up, shop, wheel, diamond summons, extra slots.</summary>
    public const string NotEnoughDiamond = "Not Enought Diamond";
    /// <summary>Idle chest: the fast claim was already used today.</summary>
    public const string WaitToTomorrow = "Wait to tommorow";
    /// <summary>Idle chest with nothing gathered.</summary>
    public const string ItIsEmpty = "It's Empty";
    public const string GiftCodeIsUsed = "GiftCode is use";
    public const string GiftCodeIsNotValid = "GiftCode is not valid";
    public const string GiftCodeHasExpired = "GiftCode has expired";
    /// <summary>The summon house before campaign level 20.</summary>
    public const string UnlockAtCampaign20 = "Unlock When you campaign 20";
    /// <summary>Hero evolution before campaign level 40.</summary>
    public const string UnlockAtCampaign40 = "Unlock When you campaign 40";
    /// <summary>A hero ultimate asked for while the enemy tower stands.</summary>
    public const string NoUltimateWhileTower = "Can't use ultimate while tower is active";
    /// <summary>Buttons of features that are not open yet.</summary>
    public const string CommingSoon = "Comming Soon";
}
