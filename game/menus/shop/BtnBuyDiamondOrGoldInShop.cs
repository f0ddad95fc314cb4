using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>One gold or diamond offer of the shop: its index in its table, its cost and amount labels; it handles its own click.</summary>
public sealed class BtnBuyDiamondOrGoldInShop : Behaviour
{
    public int ID;
    public UiLabel? _TxtCost;
    public UiLabel? _TxtGet;
    public TypeCost typeCost;

    public void Innit(int id, TypeCost typeCost, string cost, string amount)
    {
        ID = id;
        this.typeCost = typeCost;
        if (_TxtCost != null) _TxtCost.Text = cost;
        if (_TxtGet != null) _TxtGet.Text = amount;
    }

    public void Buy()
    {
        MainMenuCTL._instance?.PlaySoundBtn();
        MainMenuCTL._instance?.BuyGoldOrDiamond(ID, typeCost);
    }
}
