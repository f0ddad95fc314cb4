using System.Globalization;
using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>The gold and diamond offers: their buttons, their texts and buying one.</summary>
public partial class UiShop
{
    /// <summary>Buys offer <paramref name="id"/> of the diamond table (Diamond) or of the gold table (Gold).</summary>
    public void BuyGoldOrDiamond(int id, TypeCost TypeGet)
    {
        _canPushDataToSv = true;
        var diamond = TypeGet == TypeCost.Diamond;
        var offer = diamond ? Gc.GetDataBuyDiamondInShop(id) : Gc.GetDataBuyGoldInShop(id);
        if (offer == null) return;
        var gifts = new List<Gift> { OfferGift(offer, diamond) };
        switch (offer.TypeCostInShop)
        {
            case TypeCostInShop.Dollar:
                PurchaseProduct(ProductId(diamond ? DiamondWord : CoinWord, offer.Cost));
                return;
            case TypeCostInShop.Diamond:
                if (!Pay(offer.Cost, TypeCost.Diamond, Gc.Diamond, NoticeTexts.NotEnoughDiamond)) gifts.Clear();
                break;
            case TypeCostInShop.Coin:
                if (!Pay(offer.Cost, TypeCost.Gold, Gc.Gold, NoticeTexts.NotEnoughGold)) gifts.Clear();
                break;
        }
        if (gifts.Count > 0) Menu.GetGift(gifts, true, true, false);
    }

    // The cost (truncated to whole units) when the balance covers it; otherwise the notice, and nothing is paid.
    private static bool Pay(float cost, TypeCost currency, int balance, string notice)
    {
        if (cost <= balance)
        {
            Menu.SetCoin(-(int)cost, currency, 0);
            return true;
        }
        Menu.ShowNotification(notice);
        return false;
    }

    public const string DiamondWord = "diamond";
    public const string CoinWord = "coin";

    /// <summary>The store product of a Dollar offer: "ql_buy", the word, and the cost's invariant text without its "." (4.99 gives "499").</summary>
    public static string ProductId(string word, float cost) =>
        "ql_buy" + word + cost.ToString(CultureInfo.InvariantCulture).Replace(".", "", StringComparison.Ordinal);

    /// <summary>"$" and the cost for a Dollar offer, otherwise the cost alone (invariant).</summary>
    public static string CostText(BuyDiamondOrGoldInShop offer) =>
        (offer.TypeCostInShop == TypeCostInShop.Dollar ? "$" : "") + offer.Cost.ToString(CultureInfo.InvariantCulture);

    /// <summary>The offer's amount with thousands separators (invariant).</summary>
    public static string AmountText(BuyDiamondOrGoldInShop offer) => offer.Gift.Amount.ToString("N0", CultureInfo.InvariantCulture);

    private static Gift OfferGift(BuyDiamondOrGoldInShop offer, bool diamond) =>
        new(diamond ? TypeItem.Diamond : TypeItem.Gold, 0, 0, 0, offer.Gift.Amount);

    // Once: gold button i shows gold entry i + 1 (entry 0 is the free gold), diamond button i diamond entry i.
    private void FillOfferButtons()
    {
        if (isStart) return;
        isStart = true;
        for (int i = 0; i < _AllBtnBuyDiamond.Count; i++)
        {
            if (Gc.GetDataBuyGoldInShop(i + 1) is { } gold && i < _AllBtnBuyCoin.Count)
                _AllBtnBuyCoin[i].Innit(i + 1, TypeCost.Gold, CostText(gold), AmountText(gold));
            if (Gc.GetDataBuyDiamondInShop(i) is { } diamond)
                _AllBtnBuyDiamond[i].Innit(i, TypeCost.Diamond, CostText(diamond), AmountText(diamond));
        }
    }
}
