/*
 * Drives SandboxStore through purchases with test doubles around it: the _frames queue stands in
 * for the frame loop, View records the questions and keeps their button callbacks, and Listener
 * records what the store reports. A test opens a store, starts a purchase, invokes one of the kept
 * callbacks and then calls RunFrames, because outcomes arrive through posted actions. The file
 * carries state from one store to the next, so calling Open again acts as a restart.
 */
using QuietLantern.Platform.Services;

namespace QuietLantern.Platform.Tests.Services;

public sealed class SandboxStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the damaged-file test creates the folder itself, and Dispose
    /// allows for it being absent.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sandbox-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Receives what the store posts. Nothing in it runs before RunFrames, so a test can look at
    /// the state between a button press and its effect.
    /// </summary>
    private readonly Queue<Action> _frames = new();

    private static readonly ProductDefinition Diamonds = new("ql_buydiamond499", ProductType.Consumable, 4.99m);
    private static readonly ProductDefinition Pack = new("ql_beginpack", ProductType.NonConsumable, 0.99m);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string FilePath => Path.Combine(_dir, SandboxStore.FileName);

    /// <summary>Runs what the store posted for later frames, until nothing is left.</summary>
    private void RunFrames()
    {
        while (_frames.TryDequeue(out var a)) a();
    }

    /// <summary>
    /// Answers nothing by itself: a question stays open until the test invokes one of the
    /// callbacks.
    /// </summary>
    private sealed class View : ISandboxStoreView
    {
        public List<string> Asked { get; } = [];
        /// <summary>
        /// Null until the store asks, so a test that invokes one without a question having been
        /// shown fails at that call.
        /// </summary>
        public Action? Buy, Cancel, Ok;
        public void Offer(ProductDefinition product, Action buy, Action cancel) { Asked.Add($"offer {product.Id} {product.ListPriceUsd}"); Buy = buy; Cancel = cancel; }
        public void AlreadyOwned(ProductDefinition product, Action ok) { Asked.Add("owned " + product.Id); Ok = ok; }
    }

    private sealed class Listener : IStoreListener
    {
        public IStoreController? Controller;
        public List<string> Heard { get; } = [];
        public List<PurchaseDelivery> Deliveries { get; } = [];
        /// <summary>
        /// Pending leaves a delivery open until ConfirmPendingPurchase is called with its
        /// transaction id.
        /// </summary>
        public PurchaseProcessingResult Answer = PurchaseProcessingResult.Pending;
        public void OnInitialized(IStoreController controller, IStoreExtensions extensions) { Controller = controller; Heard.Add("initialized"); }
        public void OnInitializeFailed(InitializationFailureReason reason) => Heard.Add("init failed");
        public PurchaseProcessingResult ProcessPurchase(PurchaseDelivery delivery) { Deliveries.Add(delivery); Heard.Add("delivered " + delivery.ProductId); return Answer; }
        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Heard.Add($"failed {product.Id} {reason}");
    }

    /// <summary>
    /// Sets the view before initialising and runs the frames before returning, so the listener has
    /// already heard "initialized" and received any redelivery from the file.
    /// </summary>
    private (SandboxStore Store, View View, Listener Listener) Open()
    {
        var store = new SandboxStore(FilePath, _frames.Enqueue);
        var view = new View();
        store.View = view;
        var listener = new Listener();
        store.Initialize([Diamonds, Pack], listener);
        RunFrames();
        return (store, view, listener);
    }

    [Fact]
    public void BuyDeliversOnALaterFrameWithARandom128BitTransaction()
    {
        var (store, view, listener) = Open();
        store.InitiatePurchase(store.Product(Diamonds.Id)!);
        Assert.Equal(["offer ql_buydiamond499 4.99"], view.Asked);
        view.Buy!();
        // The button is pressed, but the delivery is only queued: the listener must not be called
        // from inside the callback.
        Assert.Empty(listener.Deliveries);
        RunFrames();
        var d = Assert.Single(listener.Deliveries);
        Assert.Equal(Diamonds.Id, d.ProductId);
        // 32 hex digits of 4 bits each make the 128 bits.
        Assert.Matches("^[0-9a-f]{32}$", d.TransactionId);
        Assert.Contains(d.TransactionId, d.Receipt);
        Assert.Equal([d.TransactionId], store.PendingTransactions);
    }

    [Fact]
    public void AnUnconfirmedDeliveryComesAgainAtTheNextInitialisationAndAConfirmedOneNever()
    {
        var (store, view, listener) = Open();
        store.InitiatePurchase(store.Product(Diamonds.Id)!);
        view.Buy!();
        RunFrames();
        var tx = listener.Deliveries[0].TransactionId;

        // A killed process: a fresh store on the same file.
        var (_, _, again) = Open();
        // The same id has to come back, so that a listener can tell a repeated delivery from a
        // second purchase.
        Assert.Equal([tx], again.Deliveries.Select(d => d.TransactionId));
        // The confirmation goes through the new store's controller and must reach the file, since
        // the third store knows only what is there.
        again.Controller!.ConfirmPendingPurchase(tx);

        var (third, _, last) = Open();
        Assert.Empty(last.Deliveries);
        Assert.Empty(third.PendingTransactions);
    }

    [Fact]
    public void CancelFailsAsCancelledAndKeepsNothing()
    {
        var (store, view, listener) = Open();
        store.InitiatePurchase(store.Product(Diamonds.Id)!);
        view.Cancel!();
        RunFrames();
        // Comparing the whole list also shows that no delivery was made.
        Assert.Equal(["initialized", "failed ql_buydiamond499 UserCancelled"], listener.Heard);
        Assert.Empty(store.PendingTransactions);
    }

    [Fact]
    public void TheStarterPackIsOwnedOnceConfirmedAndCannotBeBoughtAgain()
    {
        var (store, view, listener) = Open();
        store.InitiatePurchase(store.Product(Pack.Id)!);
        view.Buy!();
        RunFrames();
        // The pack is a non-consumable: once confirmed, it is remembered in the file as owned,
        // which the next store has to read back.
        listener.Controller!.ConfirmPendingPurchase(listener.Deliveries[0].TransactionId);

        var (again, view2, listener2) = Open();
        again.InitiatePurchase(again.Product(Pack.Id)!);
        Assert.Equal(["owned ql_beginpack"], view2.Asked);
        // Closing the notice still ends the attempt with a failure, so a caller waiting for an
        // outcome gets one.
        view2.Ok!();
        RunFrames();
        Assert.Equal(["initialized", "failed ql_beginpack DuplicateTransaction"], listener2.Heard);
    }

    [Fact]
    public void OneQuestionAtATimeAndNoDialogNoPurchase()
    {
        var (store, _, listener) = Open();
        store.InitiatePurchase(store.Product(Diamonds.Id)!);
        // The first offer is still unanswered, so this request is refused with
        // ExistingPurchasePending.
        store.InitiatePurchase(store.Product(Diamonds.Id)!);
        store.View = null;
        // This store never gets a view. With nobody to ask, the purchase must fail as
        // PurchasingUnavailable and not go through silently.
        var other = new SandboxStore(Path.Combine(_dir, "other.json"), _frames.Enqueue);
        var otherListener = new Listener();
        other.Initialize([Diamonds], otherListener);
        // Both stores post to the same queue, so this runs the actions of either.
        RunFrames();
        other.InitiatePurchase(other.Product(Diamonds.Id)!);
        RunFrames();
        Assert.Contains("failed ql_buydiamond499 ExistingPurchasePending", listener.Heard);
        Assert.Contains("failed ql_buydiamond499 PurchasingUnavailable", otherListener.Heard);
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheStoreStartsEmpty()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, "{ not json");
        var (store, _, listener) = Open();
        Assert.Empty(store.PendingTransactions);
        Assert.Empty(listener.Deliveries);
        Assert.Single(Directory.GetFiles(_dir, SandboxStore.FileName + ".damaged-*"));
    }
}
