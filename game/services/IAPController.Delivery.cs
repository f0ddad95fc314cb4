using System.Globalization;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace TavrinMobileAds;

/// <summary>
/// Settling a delivery. A delivery is never answered complete at once: it stays pending with the store until its
/// grant and the record of its transaction are on their way to the backend in one push, and only then is the store
/// told it is done, so a killed process grants it exactly once. Deliveries that arrive before the shop has installed
/// its ledger (the game scene is not up yet) wait, unconfirmed.
/// </summary>
public sealed partial class IAPController
{
    private readonly List<PurchaseDelivery> _waiting = [];
    private IPurchaseLedger? _ledger;

    /// <summary>Deliveries waiting for the shop.</summary>
    public int WaitingDeliveries => _waiting.Count;

    /// <summary>
    /// The shop is up: <paramref name="ledger"/> answers for granted transactions and <paramref name="standing"/>
    /// (whose listener grants by product identifier) becomes the completion event. Waiting deliveries are settled now.
    /// </summary>
    public void InstallLedger(IPurchaseLedger ledger, StringEvent standing)
    {
        _ledger = ledger;
        onPurchaseCompletedEvent = standing;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var delivery in waiting) Settle(delivery);
    }

    /// <summary>The shop is gone (its scene closed): deliveries wait again.</summary>
    public void RemoveLedger(IPurchaseLedger ledger)
    {
        if (ReferenceEquals(_ledger, ledger)) _ledger = null;
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseDelivery args)
    {
        var id = args.ProductId;
        if (!IsInCatalogue(id))
        {
            // Nothing is granted for it; it stays with the store, where it can be looked into.
            Log.Info(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: FAIL. Unrecognized product: '{0}'", id));
            return PurchaseProcessingResult.Pending;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: PASS. Product: '{0}'", id));
        if (_ledger == null)
        {
            if (!_waiting.Exists(d => d.TransactionId == args.TransactionId)) _waiting.Add(args);
            Log.Info($"purchase of {id} waits for the shop to grant it");
            return PurchaseProcessingResult.Pending;
        }
        Settle(args);
        return PurchaseProcessingResult.Pending;
    }

    private void Settle(PurchaseDelivery delivery)
    {
        var ledger = _ledger!;
        var id = delivery.ProductId;
        if (ledger.IsGranted(delivery.TransactionId))
        {
            Log.Info($"ProcessPurchase: transaction {delivery.TransactionId} of '{id}' was granted already; confirmed, nothing granted");
            m_StoreController?.ConfirmPendingPurchase(delivery.TransactionId);
            return;
        }
        if (!ledger.CanGrant(id))
        {
            Log.Error($"ProcessPurchase: the game has no grant for '{id}'; left pending, nothing granted");
            return;
        }
        ledger.Record(delivery.TransactionId);
        onPurchaseCompletedEvent.Invoke(id);
        ledger.Push();
        m_StoreController?.ConfirmPendingPurchase(delivery.TransactionId);
        LogPurchaseAnalytics(id);
    }

    // After the grant: nothing here can take it back.
    private void LogPurchaseAnalytics(string productId)
    {
        try
        {
            Ports.Analytics.LogEvent(productId);
            LogFirstPurchase();
        }
        catch (Exception e)
        {
            Log.Error("purchase analytics failed: " + e.Message);
        }
    }
}
