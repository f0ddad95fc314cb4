namespace QuietLantern.Platform.Services.Fakes;

/// <summary>
/// A recording in-app store: every call is written to <see cref="Calls"/>; the test delivers purchases and failures
/// (synchronously, as on the main thread). Deliveries answered as pending stay in <see cref="Pending"/> until
/// confirmed and are delivered again by the next <see cref="Initialize"/>, as a real store does.
/// </summary>
public sealed class FakeStore : IStore, IStoreController, IStoreExtensions
{
    private readonly List<StoreProduct> _products = [];
    private int _nextTransaction = 1;

    public List<string> Calls { get; } = [];

    /// <summary>Deliveries the game has not confirmed yet, oldest first.</summary>
    public List<PurchaseDelivery> Pending { get; } = [];

    /// <summary>Transaction identifiers the game confirmed (or answered as complete).</summary>
    public List<string> Confirmed { get; } = [];

    public bool FailInitialization { get; set; }

    public string PlatformName { get; set; } = "TestPlatform";

    public IStoreListener? Listener { get; private set; }

    public IReadOnlyList<StoreProduct> Products => _products;

    public IAppleStoreExtension? Apple => null;

    public void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener)
    {
        Calls.Add("initialize " + catalogue.Count);
        Listener = listener;
        if (FailInitialization)
        {
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            return;
        }
        _products.Clear();
        foreach (var p in catalogue) _products.Add(new StoreProduct(p, "store." + p.Id, AvailableToPurchase: true));
        listener.OnInitialized(this, this);
        foreach (var d in Pending.ToArray()) Process(d);
    }

    public StoreProduct? Product(string id) => _products.Find(p => string.Equals(p.Id, id, StringComparison.Ordinal));

    public void InitiatePurchase(StoreProduct product) => Calls.Add("purchase " + product.Id);

    /// <summary>Also writes each confirmation to <paramref name="journal"/>, to see it in order with the game's steps.</summary>
    public void Journal(List<string> journal) => _journal = journal;

    private List<string>? _journal;

    public void ConfirmPendingPurchase(string transactionId)
    {
        Calls.Add("confirm " + transactionId);
        _journal?.Add("confirm " + transactionId);
        Pending.RemoveAll(d => d.TransactionId == transactionId);
        Confirmed.Add(transactionId);
    }

    /// <summary>Delivers a purchase of any product (one outside the catalogue too); returns its transaction identifier.</summary>
    public string Deliver(string productId, string? transactionId = null)
    {
        var tx = transactionId ?? "tx" + _nextTransaction++.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Process(new PurchaseDelivery(productId, tx, "{\"Store\":\"Fake\",\"TransactionID\":\"" + tx + "\"}"));
        return tx;
    }

    /// <summary>Reports a failed purchase of a product.</summary>
    public void Fail(string productId, PurchaseFailureReason reason)
    {
        var product = Product(productId) ?? new StoreProduct(new ProductDefinition(productId, ProductType.Consumable, 0), "store." + productId, false);
        Listener!.OnPurchaseFailed(product, reason);
    }

    private void Process(PurchaseDelivery delivery)
    {
        var result = Listener!.ProcessPurchase(delivery);
        var known = Pending.Exists(d => d.TransactionId == delivery.TransactionId);
        if (result == PurchaseProcessingResult.Complete)
        {
            Pending.RemoveAll(d => d.TransactionId == delivery.TransactionId);
            Confirmed.Add(delivery.TransactionId);
        }
        else if (!known && !Confirmed.Contains(delivery.TransactionId)) Pending.Add(delivery);
    }
}
