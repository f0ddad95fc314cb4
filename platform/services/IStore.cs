namespace QuietLantern.Platform.Services;

/// <summary>Whether a product is used up when it is granted or owned for good.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
}

/// <summary>One product of the catalogue the game declares: its identifier, its kind and its list price in US dollars.</summary>
public sealed record ProductDefinition(string Id, ProductType Type, decimal ListPriceUsd);

/// <summary>A product as the store knows it once initialised.</summary>
public sealed record StoreProduct(ProductDefinition Definition, string StoreSpecificId, bool AvailableToPurchase)
{
    public string Id => Definition.Id;
}

/// <summary>A delivered purchase: what was bought, the store's transaction identifier and its receipt text.</summary>
public sealed record PurchaseDelivery(string ProductId, string TransactionId, string Receipt);

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    /// <summary>A product owned for good was asked for again.</summary>
    DuplicateTransaction,
    Unknown,
}

/// <summary>What the game answers a delivery: granted and done, or still to be confirmed.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

/// <summary>The game's side of the store; every call arrives on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>A purchase was delivered. A pending one is delivered again at the next initialisation until it is confirmed.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseDelivery delivery);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

/// <summary>The initialised store: its products, purchases and confirmations.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The product with that identifier (ordinal), or null.</summary>
    StoreProduct? Product(string id);

    /// <summary>Starts a purchase; the answer comes later through the listener.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>The game has granted a delivery it answered as pending: the store may forget it.</summary>
    void ConfirmPendingPurchase(string transactionId);
}

/// <summary>What a store offers beyond purchases, where it has it.</summary>
public interface IStoreExtensions
{
    /// <summary>The restore and promotion operations of the Apple stores; null on every other store.</summary>
    IAppleStoreExtension? Apple { get; }
}

public interface IAppleStoreExtension
{
    /// <summary>Asks for the purchases owned on this account; they arrive again as deliveries, then the result (true: success).</summary>
    void RestoreTransactions(Action<bool> onResult);

    /// <summary>Called with a purchase that waits for someone's approval.</summary>
    void RegisterDeferredListener(Action<StoreProduct> onDeferred);

    void SetPromotionVisible(StoreProduct product, bool visible);
}

/// <summary>An in-app store.</summary>
public interface IStore
{
    /// <summary>The platform the store runs on, as log lines name it.</summary>
    string PlatformName { get; }

    /// <summary>Registers the catalogue; the listener hears the outcome (on a later frame), then any delivery still pending.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener);

    /// <summary>No store: initialisation fails.</summary>
    public static IStore None { get; } = new NoStore();

    /// <summary>The operating system the process runs on.</summary>
    public static string OperatingSystemName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "unknown";

    private sealed class NoStore : IStore
    {
        public string PlatformName => OperatingSystemName;

        public void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener) =>
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
    }
}
