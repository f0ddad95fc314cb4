namespace QuietLantern.Game;

/// <summary>The texts of the home screen's idle chest, soldier panels, side menus and slot purchase, word for word.</summary>
public static class HomeTexts
{
    // Soldier information and buy panel.
    public const string SuggestPrefix = "(*)Mua ở nhà ";
    public const string SuggestLevel = " lv";
    public const string Hp = "HP: ";
    public const string Atk = "Atk: ";
    public const string Def = "Def: ";
    public const string AtkSpeed = "Atk speed: ";
    public const string Amount = "Amount: ";
    public const string Buy = "Buy ";
    public const string Separator = "/";
    public const string Level = "Level";
    public const string AmountCaption = "Amount";
    public const string Total = "Total";
    public const string MergeAll = "Merge All";
    public const string BuyTitle = "Buy Soldiers";
    public const string Accept = "Buy";

    // Idle chest.
    public const string ChestTitle = "Idle Chest";
    public const string Claim = "Claim";
    public const string Fast2h = "2h Now";

    // Side menus and slots.
    public const string Missions = "Missions";
    public const string Bag = "Bag";
    public const string SoldierSlots = "Soldier Slots";
    public const string HeroSlots = "Hero Slots";
    public const string SlotPrice = "100";
    public const string SoldierSlotOffer = "+5 Soldier Slots";
    public const string HeroSlotOffer = "+5 Hero Slots";
    public const string SlotPriceCaption = "Price";
    public const string SlotBuy = "Buy";
}
