using QuietLantern.Game.Data;
using QuietLantern.Platform;
using TavrinMobileAds;

namespace QuietLantern.Game;

/// <summary>
/// The shop's store products and its grant path. A delivery grants what was delivered, by product identifier, not
/// what the last button asked for: the grant path is the standing completion event, and each button's fresh event
/// has the same listener.
/// </summary>
public partial class UiShop
{
    private ShopPurchaseLedger? _ledger;

    public void BuyBeginPack() => ButtonPurchase(PurchaseCode.nonConsumableID_0);

    public void BuyBronzeChest() => ButtonPurchase(PurchaseCode.consumableID_0);

    public void BuySliverChest() => ButtonPurchase(PurchaseCode.consumableID_1);

    public void BuyGoldChest() => ButtonPurchase(PurchaseCode.consumableID_2);

    private void ButtonPurchase(string productId)
    {
        Menu.PlaySoundBtn();
        PurchaseProduct(productId);
    }

    /// <summary>The gifts a product pays (the starter pack, a chest, or the Dollar offer whose identifier matches); null when the shop sells no such product.</summary>
    public static List<Gift>? GiftsOf(string productId)
    {
        var gc = GameController.instance;
        if (gc == null) return null;
        switch (productId)
        {
            case PurchaseCode.nonConsumableID_0: return new List<Gift>(gc._BeginPack);
            case PurchaseCode.consumableID_0: return new List<Gift>(gc._BronzeChest);
            case PurchaseCode.consumableID_1: return new List<Gift>(gc._SliverChest);
            case PurchaseCode.consumableID_2: return new List<Gift>(gc._GoldChest);
        }
        foreach (var (table, diamond) in new[] { (gc._ListBuyDiamond, true), (gc._ListBuyCoin, false) })
            foreach (var offer in table)
                if (offer.TypeCostInShop == TypeCostInShop.Dollar &&
                    string.Equals(ProductId(diamond ? DiamondWord : CoinWord, offer.Cost), productId, StringComparison.Ordinal))
                    return [OfferGift(offer, diamond)];
        return null;
    }

    /// <summary>Pays a delivered product; the store's completion event runs it.</summary>
    public void GrantPurchase(string productId)
    {
        if (GiftsOf(productId) is not { } gifts)
        {
            Log.Error("the shop sells no product " + productId + "; nothing granted");
            return;
        }
        Menu.GetGift(gifts, true, true, false);
        _canPushDataToSv = true;
    }

    /// <summary>The scene is up: the shop joins the flush point of deferred pushes, and store deliveries are granted from now on (those that waited, at once).</summary>
    public void ConnectToScene()
    {
        Menu.JoinDeferredPushes(PushIfChanged);
        ConnectStore();
    }

    private void ConnectStore()
    {
        if (ServiceController.instance?.Inapp is not { } store) return;
        _ledger ??= new ShopPurchaseLedger(this);
        store.InstallLedger(_ledger, new StringEvent(GrantPurchase));
    }

    /// <summary>The game scene goes: deliveries wait for the next one.</summary>
    public void DisconnectStore()
    {
        if (_ledger != null) ServiceController.instance?.Inapp?.RemoveLedger(_ledger);
    }

    private void PurchaseProduct(string productId)
    {
        if (BridgeController.instance is not { } facade)
        {
            Log.Warning("no services facade; " + productId + " cannot be bought");
            return;
        }
        facade.PurchaseProduct(productId, new StringEvent(GrantPurchase));
    }

    /// <summary>The profile's record of granted transactions, and the push that sends a grant with its record at once.</summary>
    private sealed class ShopPurchaseLedger(UiShop shop) : IPurchaseLedger
    {
        // An empty list (its design table could not be read) would record the transaction with nothing paid.
        public bool CanGrant(string productId) => GiftsOf(productId) is { Count: > 0 };

        public bool IsGranted(string transactionId) => GameController.instance?.IsHavePurchase(transactionId) ?? false;

        public void Record(string transactionId) => GameController.instance?.AddPurchase(transactionId);

        // The shop slice carries every change the panel holds back too, so nothing is left to send on closing.
        public void Push()
        {
            shop._canPushDataToSv = false;
            GameController.instance?.PushDataToSV(TypePushData.BuyShop);
        }
    }
}
