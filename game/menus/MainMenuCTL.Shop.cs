/*
 * Hands each shop action straight to _UiShop, with no check, sound or state of its own; that same
 * object is connected to the scene as the last step of Initialization and disconnected from the
 * store in OnDestroy.
 */
using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Forwarders of the shop.</summary>
public partial class MainMenuCTL
{
    public void ActivePnlShop() => _UiShop.ActivePnlShop();

    public void BuyBeginPack() => _UiShop.BuyBeginPack();

    public void BuyFreeChest() => _UiShop.BuyFreeChest();

    public void BuyBronzeChest() => _UiShop.BuyBronzeChest();

    public void BuySliverChest() => _UiShop.BuySliverChest();

    public void BuyGoldChest() => _UiShop.BuyGoldChest();

    public void BuyFreeGold() => _UiShop.BuyFreeGold();

    public void BuyGoldOrDiamond(int id, TypeCost typeCost) => _UiShop.BuyGoldOrDiamond(id, typeCost);

    public void TermOfSer() => _UiShop.TermOfSer();

    public void PrivacePolicy() => _UiShop.PrivacePolicy();
}
