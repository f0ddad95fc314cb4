using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The shop: a starter pack and three chests for real money, gold and diamond offers (for real money, for the other
/// currency, or free), up to three free chests a day for a rewarded video (each followed by a two-hour wait) and up
/// to three free gold offers a day for a rewarded video. Every reward goes through <see cref="MainMenuCTL.GetGift"/>.
/// It marks itself dirty when something was bought and sends the shop slice when it closes.
/// </summary>
public partial class UiShop
{
    public GameObject? _PnlShop;
    public GameObject? _BtnBeginPack;
    public bool _canPushDataToSv;
    public UiScrollView? _uIScrollViewShop;
    public GameObject? _PnlBeginPack;
    public UiLabel? _TxtAmountFreeChest;
    public UiLabel? _TxtTimeCountDownFreeChest;
    public UiSprite? _spriteBtnFreeChest;
    public Routine? _CoroCountDownFreeChest;
    public List<BtnBuyDiamondOrGoldInShop> _AllBtnBuyDiamond = new();
    public List<BtnBuyDiamondOrGoldInShop> _AllBtnBuyCoin = new();
    public bool isStart;
    public UiLabel? _TxtAmountFreeGold;

    /// <summary>The free chest button's face while it waits, and once a chest may be claimed.</summary>
    public const string FreeChestWaitingFace = "_0005_Shape 25 copy 28";
    public const string FreeChestReadyFace = "_0005_Shape 25 copy 25";

    /// <summary>The wait after a free chest, in seconds.</summary>
    public const int FreeChestWaitSeconds = 7200;

    /// <summary>Free chests and free gold offers a day.</summary>
    public const int FreePerDay = 3;

    private static GameController Gc => GameController.instance!;

    private static MainMenuCTL Menu => MainMenuCTL._instance!;
}
