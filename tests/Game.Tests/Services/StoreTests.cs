/*
 * Follows a purchase from the buy request through delivery, ledger record, grant, push and
 * confirmation to the analytics events, together with the refusals on the way. Run starts a
 * ServicesFixture and installs a RecordingLedger that writes to the same journal as the grant
 * event. A test can make the fake store write its confirmations there too, so one list proves the
 * order across all three. Deliver plays the store's side and needs no earlier BuyProduct. The
 * tests also read and change the static GameServices and ServiceController state that the fixture
 * sets up.
 */
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using TavrinMobileAds;

namespace QuietLantern.Game.Tests.Services;

/// <summary>The store controller on the recording store, with a ledger that records what the game was asked to do.</summary>
[Collection(ServicesCollection.Name)]
public sealed class StoreTests
{
    private sealed class RecordingLedger(List<string> journal) : IPurchaseLedger
    {
        public HashSet<string> Granted { get; } = [];
        /// <summary>
        /// The default accepts exactly the catalogue's products; a test swaps it to make the game
        /// refuse a product the catalogue does know.
        /// </summary>
        public Func<string, bool> Grants { get; set; } = IAPController.IsInCatalogue;
        public bool CanGrant(string productId) => Grants(productId);
        public bool IsGranted(string transactionId) => Granted.Contains(transactionId);
        /// <summary>
        /// The set makes IsGranted answer true if the same transaction comes again, while the
        /// journal keeps the moment of recording relative to the other steps.
        /// </summary>
        public void Record(string transactionId) { Granted.Add(transactionId); journal.Add("record " + transactionId); }
        public void Push() => journal.Add("push");
    }

    private sealed class Run : IDisposable
    {
        public ServicesFixture F { get; }
        public List<string> Journal { get; } = [];
        public RecordingLedger Ledger { get; }
        public LogRecorder Log { get; } = QuietLantern.Platform.Log.Capture();
        public IAPController Store => ServiceController.instance!.Inapp!;

        /// <summary>
        /// The order matters: the before action runs on a built but unstarted fixture, so it can
        /// seed preferences or make the store fail while it initialises. The ledger goes in after
        /// Start because Store is reached through ServiceController.instance. The log capture is a
        /// field initialiser, so it is already listening when the fixture starts.
        /// </summary>
        public Run(bool installLedger = true, Action<ServicesFixture>? before = null)
        {
            F = new ServicesFixture();
            before?.Invoke(F);
            F.Start();
            Ledger = new RecordingLedger(Journal);
            if (installLedger) Install();
        }

        public void Install() => Store.InstallLedger(Ledger, Event());

        /// <summary>An event whose listener grants by product id, as the shop's are.</summary>
        public StringEvent Event() => new(id => Journal.Add("grant " + id));

        public IEnumerable<string> Lines => Log.Entries.Select(e => e.Text);

        /// <summary>
        /// The app-open event is dropped so that assertions on counts and order see only what a
        /// purchase logged.
        /// </summary>
        public IEnumerable<(string Name, AnalyticsParameter[] Parameters)> PurchaseEvents =>
            F.Analytics.Events.Where(e => e.Name != IAnalytics.AppOpenEvent);

        public void Dispose()
        {
            Log.Dispose();
            F.Dispose();
        }
    }

    [Fact]
    public void TheCatalogueIsDeclaredInOrderAndInitialisesTheStore()
    {
        using var r = new Run();
        Assert.Equal(
            ["ql_bronzechest", "ql_sliverchest", "ql_goldchest", "ql_buydiamond099", "ql_buydiamond499", "ql_buydiamond999", "ql_buydiamond1999",
             "ql_buydiamond4999", "ql_buydiamond9999", "ql_buycoin999", "ql_buycoin3999", "ql_buycoin9999", "ql_beginpack"],
            IAPController.Catalogue.Select(p => p.Id));
        // Twelve consumables and the one non-consumable at the end make the 13 that the store
        // reports in its initialize call.
        Assert.Equal(12, IAPController.Catalogue.Count(p => p.Type == ProductType.Consumable));
        Assert.Equal(ProductType.NonConsumable, IAPController.Catalogue[^1].Type);
        Assert.Equal(4.99m, IAPController.Catalogue[4].ListPriceUsd);
        Assert.Equal(["initialize 13"], r.F.FakeStore.Calls);
        Assert.True(r.Store.IsInitialized());
        Assert.Contains("OnInitialized: PASS", r.Lines);
    }

    [Fact]
    public void ADeliveryIsRecordedGrantedPushedConfirmedThenLogged()
    {
        using var r = new Run();
        r.Store.BuyProduct("ql_buydiamond499", r.Event());
        Assert.Contains("purchase ql_buydiamond499", r.F.FakeStore.Calls);
        Assert.Contains("Purchasing product asychronously: 'ql_buydiamond499'", r.Lines);
        r.F.FakeStore.Journal(r.Journal);
        var tx = r.F.FakeStore.Deliver("ql_buydiamond499");
        // Confirmation comes last, so an interruption before it leaves the transaction pending at
        // the store, and the recorded id is what stops a repeated delivery from granting twice.
        Assert.Equal(["record " + tx, "grant ql_buydiamond499", "push", "confirm " + tx], r.Journal);
        Assert.Empty(r.F.FakeStore.Pending);
        // A first purchase logs two events, one named after the product and then "muahang", which
        // later purchases do not repeat.
        Assert.Equal(["ql_buydiamond499", "muahang"], r.PurchaseEvents.Select(e => e.Name));
        Assert.Contains("ProcessPurchase: PASS. Product: 'ql_buydiamond499'", r.Lines);
    }

    [Fact]
    public void TheProductDeliveredIsTheOneGranted()
    {
        using var r = new Run();
        r.Store.BuyProduct("ql_bronzechest", r.Event());
        // The delivery deliberately differs from the product bought, which shows that the grant
        // takes its id from the delivery and not from the last request.
        r.F.FakeStore.Deliver("ql_goldchest");
        Assert.Contains("grant ql_goldchest", r.Journal);
        Assert.DoesNotContain("grant ql_bronzechest", r.Journal);
    }

    [Fact]
    public void AGrantedTransactionDeliveredAgainIsConfirmedAndGrantsNothing()
    {
        using var r = new Run();
        // Adding to the set directly bypasses Record, so the journal starts empty and the
        // confirmation must be its only entry.
        r.Ledger.Granted.Add("old");
        r.F.FakeStore.Journal(r.Journal);
        r.F.FakeStore.Deliver("ql_buycoin999", "old");
        Assert.Equal(["confirm old"], r.Journal);
        Assert.Empty(r.PurchaseEvents);
    }

    [Theory]
    [InlineData("ql_unknown", "ProcessPurchase: FAIL. Unrecognized product: 'ql_unknown'")]
    [InlineData("ql_buycoin999", "ProcessPurchase: the game has no grant for 'ql_buycoin999'; left pending, nothing granted")]
    public void AnUnrecognisedOrUnmappableProductIsLoggedAndLeftPending(string product, string logged)
    {
        using var r = new Run();
        // The ledger refuses both products, yet the unknown one gets the "Unrecognized" line, so
        // the catalogue check is made before the ledger is asked.
        r.Ledger.Grants = _ => false;
        r.F.FakeStore.Deliver(product);
        Assert.Empty(r.Journal);
        Assert.Single(r.F.FakeStore.Pending);
        Assert.Contains(logged, r.Lines);
        Assert.Empty(r.PurchaseEvents);
    }

    [Fact]
    public void ADeliveryBeforeTheShopIsUpWaitsUnconfirmedForIt()
    {
        using var r = new Run(installLedger: false);
        // With no ledger installed the delivery is held and stays unconfirmed; installing one is
        // enough to process it, with no second delivery from the store.
        var tx = r.F.FakeStore.Deliver("ql_buydiamond099");
        Assert.Equal(1, r.Store.WaitingDeliveries);
        Assert.Single(r.F.FakeStore.Pending);
        r.Install();
        Assert.Contains("grant ql_buydiamond099", r.Journal);
        Assert.Contains(tx, r.F.FakeStore.Confirmed);
        Assert.Equal(0, r.Store.WaitingDeliveries);
    }

    [Fact]
    public void ACancelledPurchaseIsLoggedAndGrantsNothing()
    {
        using var r = new Run();
        r.Store.BuyProduct("ql_goldchest", r.Event());
        r.F.FakeStore.Fail("ql_goldchest", PurchaseFailureReason.UserCancelled);
        Assert.Empty(r.Journal);
        Assert.Contains("OnPurchaseFailed: FAIL. Product: 'store.ql_goldchest', PurchaseFailureReason: UserCancelled", r.Lines);
    }

    [Fact]
    public void PurchasesRefusedBeforeTheyStartStillKeepTheirEvent()
    {
        // Start initialises the store, so the failure has to be set through the before action;
        // setting it afterwards would be too late.
        using var r = new Run(before: f => f.FakeStore.FailInitialization = true);
        Assert.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable", r.Lines);
        var kept = r.Event();
        r.Store.BuyProduct("ql_goldchest", kept);
        Assert.Same(kept, r.Store.onPurchaseCompletedEvent);
        Assert.Contains("BuyProductID FAIL. Not initialized.", r.Lines);
        r.Store.RestorePurchases();
        Assert.Contains("RestorePurchases FAIL. Not initialized.", r.Lines);
    }

    [Fact]
    public void AProductOutsideTheStoreIsNotPurchased()
    {
        using var r = new Run();
        // The store is initialised here and the id is one off a real one (ql_buydiamond499), so
        // the refusal comes from the product lookup and no purchase call reaches the store.
        r.Store.BuyProduct("ql_buydiamond500", r.Event());
        Assert.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase", r.Lines);
        Assert.DoesNotContain(r.F.FakeStore.Calls, c => c.StartsWith("purchase", StringComparison.Ordinal));
    }

    [Fact]
    public void RestoreOnThisPlatformNamesItAndChangesNothing()
    {
        using var r = new Run();
        r.F.FakeStore.PlatformName = "Linux";
        BridgeController.instance!.RestorePurchase();
        Assert.Contains("=====Restore Purchase success!=====", r.Lines);
        Assert.Contains("RestorePurchases FAIL. Not supported on this platform. Current = Linux", r.Lines);
        Assert.Empty(r.Journal);
        Assert.Equal(["initialize 13"], r.F.FakeStore.Calls);
    }

    /// <summary>
    /// The first day counts as day 1: a first start on 2026-03-02 and a purchase 7 days later gives
    /// 8. The 13 extra hours must not add a day.
    /// </summary>
    [Theory]
    [InlineData(0, 1L)]
    [InlineData(7, 8L)]
    [InlineData(3, 4L)]
    public void TheFirstPurchaseLogsTheDaysSinceTheFirstStartOnce(int daysLater, long expected)
    {
        using var r = new Run();
        Assert.Equal("2026-03-02", GameServices.Preferences.GetString(IAPController.FirstDayKey));
        r.F.LocalNow = r.F.LocalNow.AddDays(daysLater).AddHours(13);
        r.F.FakeStore.Deliver("ql_buycoin999");
        // The second delivery is there to prove that "muahang" is logged once; Assert.Single fails
        // if it appears again.
        r.F.FakeStore.Deliver("ql_buycoin3999");
        var first = Assert.Single(r.PurchaseEvents, e => e.Name == "muahang");
        Assert.Equal([AnalyticsParameter.Of("thoigianmua", expected)], first.Parameters);
        Assert.Equal(1, GameServices.Preferences.GetInt(IAPController.FirstPurchaseKey));
        Assert.Contains("purchase first time: " + expected, r.Lines);
    }

    [Fact]
    public void ANewPlayersClearedStoreGetsTheFirstDayBack()
    {
        using var r = new Run();
        // Wiping the preferences after start-up removes the stored first day, so the delivery
        // itself has to write it again. The clock has not moved, hence day 1.
        GameServices.Preferences.DeleteAll();
        r.F.FakeStore.Deliver("ql_buycoin999");
        Assert.Equal([AnalyticsParameter.Of("thoigianmua", 1L)], Assert.Single(r.PurchaseEvents, e => e.Name == "muahang").Parameters);
        Assert.Equal("2026-03-02", GameServices.Preferences.GetString(IAPController.FirstDayKey));
        Assert.Equal(1, GameServices.Preferences.GetInt(IAPController.IsFirstDayKey));
    }

    [Fact]
    public void AnUnreadableFirstDaySkipsTheEventButNotTheGrant()
    {
        using var r = new Run(before: f =>
        {
            // Both keys are seeded before Start: the flag marks the first day as already stored,
            // so the unreadable text is still there when the delivery reads it.
            GameServices.Preferences.SetInt(IAPController.IsFirstDayKey, 1);
            GameServices.Preferences.SetString(IAPController.FirstDayKey, "3/2/2026");
        });
        r.F.FakeStore.Deliver("ql_buycoin999");
        Assert.Contains("grant ql_buycoin999", r.Journal);
        Assert.DoesNotContain(r.PurchaseEvents, e => e.Name == "muahang");
        Assert.Contains("FIRST_DAY \"3/2/2026\" is not a date; the first purchase is not logged", r.Lines);
    }
}
