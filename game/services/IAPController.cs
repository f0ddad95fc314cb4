using System.Globalization;
using QuietLantern.Game;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace TavrinMobileAds;

/// <summary>
/// The game's client of the in-app store and its store listener: declares the catalogue, initialises the store,
/// starts purchases and settles deliveries (see the Delivery file), and keeps the first-day and first-purchase facts
/// for analytics. A child of the services root; game code reaches it only through the facade.
/// </summary>
public sealed partial class IAPController : Behaviour, IStoreListener
{
    public static IStoreController? m_StoreController;
    public static IStoreExtensions? m_StoreExtensionProvider;

    /// <summary>The consumables, in catalogue order, with their list prices in US dollars.</summary>
    public static readonly string[] consumableID =
    [
        PurchaseCode.consumableID_0, PurchaseCode.consumableID_1, PurchaseCode.consumableID_2, PurchaseCode.consumableID_3,
        PurchaseCode.consumableID_4, PurchaseCode.consumableID_5, PurchaseCode.consumableID_6, PurchaseCode.consumableID_7,
        PurchaseCode.consumableID_8, PurchaseCode.consumableID_9, PurchaseCode.consumableID_10, PurchaseCode.consumableID_11,
    ];

    public static readonly float[] money_consumable = [19.99f, 49.99f, 99.99f, 0.99f, 4.99f, 9.99f, 19.99f, 49.99f, 99.99f, 9.99f, 39.99f, 99.99f];

    public static readonly string[] nonConsumableID = [PurchaseCode.nonConsumableID_0];

    public static readonly float[] money_nonconsumable = [0.99f];

    /// <summary>The completion event of the last purchase request; empty at creation.</summary>
    public StringEvent onPurchaseCompletedEvent = new();

    public bool isFirstDay;
    public bool firstPurchase;

    /// <summary>The catalogue handed to the store.</summary>
    public List<ProductDefinition>? builder;

    public IAppleStoreExtension? m_AppleExtensions;

    private static ServicePorts Ports => ServicePorts.Require();

    private static Preferences Prefs => GameServices.Preferences;

    /// <summary>The whole catalogue: the consumables, then the product owned for good.</summary>
    public static IReadOnlyList<ProductDefinition> Catalogue { get; } =
    [
        .. consumableID.Select((id, i) => new ProductDefinition(id, ProductType.Consumable, (decimal)money_consumable[i])),
        .. nonConsumableID.Select((id, i) => new ProductDefinition(id, ProductType.NonConsumable, (decimal)money_nonconsumable[i])),
    ];

    /// <summary>Whether an identifier is one of the catalogue's (ordinal).</summary>
    public static bool IsInCatalogue(string productId) => Catalogue.Any(p => string.Equals(p.Id, productId, StringComparison.Ordinal));

    protected override void Awake()
    {
        Engine.Current.OnDispose(static () => { m_StoreController = null; m_StoreExtensionProvider = null; });
    }

    protected override void Start()
    {
        if (m_StoreController == null) InitializePurchasing();
        RecordFirstDay();
    }

    public bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        builder = [.. Catalogue];
        Ports.Store.Initialize(builder, this);
    }

    public void BuyProduct(string productId, StringEvent onPurchaseCompletedEvent)
    {
        // Kept before any test, so it replaces the previous one even when the purchase cannot start.
        this.onPurchaseCompletedEvent = onPurchaseCompletedEvent;
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = m_StoreController!.Product(productId);
        if (product is not { AvailableToPurchase: true })
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.Id));
        m_StoreController.InitiatePurchase(product);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            return;
        }
        if (m_AppleExtensions is not { } apple)
        {
            Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + Ports.Store.PlatformName);
            return;
        }
        Log.Info("RestorePurchases started ...");
        apple.RestoreTransactions(result =>
        {
            Log.Info("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore.");
            Log.Info(result ? "RestorePurchases result   =======     Success" : "RestorePurchases result   =======     Fail");
        });
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Info("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        m_AppleExtensions = extensions.Apple;
        m_AppleExtensions?.RegisterDeferredListener(OnDeferred);
        Log.Info("Available items:");
        if (m_AppleExtensions is { } apple)
            foreach (var product in controller.Products)
                if (product.AvailableToPurchase) apple.SetPromotionVisible(product, true);
    }

    public void OnInitializeFailed(InitializationFailureReason error) => Log.Info("OnInitializeFailed InitializationFailureReason:" + error);

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreSpecificId, failureReason));

    public void OnDeferred(StoreProduct product) => Log.Info("Purchase deferred: " + product.Id);
}
