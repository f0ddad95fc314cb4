using System.Globalization;
using QuietLantern.Platform;
using TavrinMobileAds;

namespace QuietLantern.Game;

/// <summary>Store purchases and restore, and the purchase tracking.</summary>
public partial class BridgeController
{
    public void PurchaseProduct(string productSku, StringEvent onPurchaseCompleted)
    {
        Log.Info("=====Purchase product success!=====");
        if (ServiceController.instance?.Inapp is { } store) store.BuyProduct(productSku, onPurchaseCompleted);
        else Log.Error("the store is not running; purchase of " + productSku + " not started");
    }

    public void RestorePurchase()
    {
        Log.Info("=====Restore Purchase success!=====");
        ServiceController.instance?.Inapp?.RestorePurchases();
    }

    /// <summary>
    /// The purchase event for an install-attribution tracker. No tracker is connected, so it is logged: the pack and
    /// its price only, nothing about the player.
    /// </summary>
    public void TrackingPurchase(string pack, float price) =>
        Log.Info("purchase tracked: " + pack + " " + price.ToString(CultureInfo.InvariantCulture));
}
