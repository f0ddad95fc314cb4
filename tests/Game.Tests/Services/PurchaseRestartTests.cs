/*
 * Buys through the game's own shop and the sandbox store's dialog, ends the run, then starts again
 * on the same folder to see what was granted. `StartGame` brings a run to the main menu, `Dialog`
 * finds the purchase window in it, and `ConfirmationsLost` wraps the store to leave a purchase
 * unconfirmed. What a later start knows of a purchase comes from the store, outbox and backend
 * files in that folder. `BackendRecord` reads the final state from disk.
 */
using System.Text.Json.Nodes;
using QuietLantern.Backend;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using QuietLantern.Platform.UI;
using Tavrin.Bridge;
using TavrinMobileAds;

namespace QuietLantern.Game.Tests.Services;

/// <summary>
/// The whole game on the embedded backend and the sandbox store of one data folder, killed at each point of a
/// purchase and started again: the purchase is granted exactly once, on the backend.
/// </summary>
[Collection(ServicesCollection.Name)]
public sealed class PurchaseRestartTests
{
    /// <summary>
    /// The points are reached by different means: `AfterDelivery` by disconnecting the shop before
    /// the purchase, `AfterPush` by a store wrapper that swallows confirmations, and `AfterConfirm`
    /// by letting the purchase run through.
    /// </summary>
    public enum KillPoint
    {
        /// <summary>Delivered while the game could not grant it yet.</summary>
        AfterDelivery,
        /// <summary>Granted, recorded and pushed; the store never heard it was done.</summary>
        AfterPush,
        /// <summary>Everything done.</summary>
        AfterConfirm,
    }

    /// <summary>
    /// Keeps hold of the sandbox store that the factory opens, even when the game is given the
    /// wrapper, because the dialog must be attached to the sandbox itself. The factory has to have
    /// run by the time the other overload returns.
    /// </summary>
    private static RealPortsRun StartGame(AppPaths paths, bool dropConfirmations = false)
    {
        SandboxStore? sandbox = null;
        var run = StartGame(paths, post =>
        {
            sandbox = SandboxStore.Open(paths, post);
            return dropConfirmations ? new ConfirmationsLost(sandbox) : sandbox;
        });
        // The first scene attaches its dialog to the sandbox store only when it is the store itself.
        sandbox!.View ??= Dialog;
        return run;
    }

    /// <summary>
    /// Returns with the main menu ready for use, so callers may go straight to
    /// `MainMenuCTL._instance`.
    /// </summary>
    private static RealPortsRun StartGame(AppPaths paths, Func<Action<Action>, IStore> store)
    {
        // The shipped settings: the design tables' cipher settings among them.
        var run = new RealPortsRun(paths, Settings.Load(paths), wholeGame: true, store: store, ads: new StandInRewardedVideos());
        Assert.True(run.RunUntil(() => run.Scene == GameScene.BuildIndex && MainMenuCTL._instance != null, 60));
        // The scene's start-up (0.01 s later).
        run.Host.RunFor(0.5);
        return run;
    }

    /// <summary>
    /// Looked up afresh at each use, because a new run builds its own dialog and a kept reference
    /// would point into the ended one.
    /// </summary>
    private static SandboxStoreDialog Dialog => UiFind.FindWidget<SandboxStoreDialog>(BrigdePlayfab.instance!, "SandboxStoreDialog")!;

    /// <summary>
    /// Opens its own backend on the folder, so the record is what was stored and not what a running
    /// game believes.
    /// </summary>
    private static JsonObject BackendRecord(AppPaths paths, string player) =>
        JsonNode.Parse(new GameBackend(paths.DataDir, "1.0.4").PlayerData.Read(player))!.AsObject();

    [Theory]
    [InlineData(KillPoint.AfterDelivery)]
    [InlineData(KillPoint.AfterPush)]
    [InlineData(KillPoint.AfterConfirm)]
    public void APurchaseKilledAtAnyPointIsGrantedOnceOnTheBackend(KillPoint kill)
    {
        var paths = AppPaths.CreateTemporary();
        string player;
        int diamondsBefore;
        using (var run = StartGame(paths, dropConfirmations: kill == KillPoint.AfterPush))
        {
            player = BrigdePlayfab.instance!.IDPlayer;
            var menu = MainMenuCTL._instance!;
            diamondsBefore = GameController.instance!.Diamond;
            // With the shop disconnected the store still takes the payment and delivers, but
            // nothing in the game can grant it, so the diamonds stay as they were.
            if (kill == KillPoint.AfterDelivery) menu._UiShop.DisconnectStore();
            menu.ActivePnlShop();
            menu.BuyGoldOrDiamond(1, QuietLantern.Game.Data.TypeCost.Diamond);
            run.Host.Step();
            Assert.True(Dialog.IsShown);
            Assert.Equal(("ql_buydiamond499", "$4.99"), (Dialog.ProductText, Dialog.PriceText));
            // Clicks the button's place in the window, so the purchase passes through the same
            // input path as a player's click.
            run.Host.Click(UiCamera.WindowPointOf(Dialog.Transform.Find("Buy")!.GameObject.GetComponent<Widget>()!));
            run.Host.Step(3);
            Assert.False(Dialog.IsShown);
            // The product is worth 550 diamonds. They are there at once, except when the shop was
            // disconnected.
            var granted = kill == KillPoint.AfterDelivery ? 0 : 550;
            Assert.Equal(diamondsBefore + granted, GameController.instance!.Diamond);
            // Killed: nothing more runs, no flush, no clean close.
        }

        using (var again = StartGame(paths))
        {
            // The three cases meet here. After `AfterDelivery` this start makes the grant; after
            // `AfterPush` the purchase is still pending and must be recognised as paid, since a
            // second grant would give 1100 more diamonds instead of 550.
            Assert.Equal(diamondsBefore + 550, GameController.instance!.Diamond);
            // This start uses the plain sandbox store, so its confirmations are heard and nothing
            // may be left pending.
            Assert.Empty(Assert.IsType<SandboxStore>(ServicePorts.Current!.Store).PendingTransactions);
            // The push of this start (or the one before) reaches the backend.
            Assert.True(again.RunUntil(() => again.Outbox.PendingKeys == 0 && !again.Outbox.InFlight));
        }
        var record = BackendRecord(paths, player);
        Assert.Equal(diamondsBefore + 550, (int)record["Diamond"]!);
        // The ids are separated by slashes, and empty pieces are dropped. One id of 32 hexadecimal
        // digits proves that the purchase was recorded once, not again at the restart.
        var purchases = ((string)record["Purchases"]!).Split('/', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches("^[0-9a-f]{32}$", Assert.Single(purchases));

        // A third start changes nothing.
        using (StartGame(paths)) Assert.Equal(diamondsBefore + 550, GameController.instance!.Diamond);
    }

    /// <summary>
    /// Call it right after a purchase was started: one frame lets the dialog appear, and three more
    /// after the click let it close and the result reach the game. `button` is the name of a direct
    /// child of the dialog.
    /// </summary>
    private static void Answer(RealPortsRun run, string button)
    {
        run.Host.Step();
        Assert.True(Dialog.IsShown);
        run.Host.Click(UiCamera.WindowPointOf(Dialog.Transform.Find(button)!.GameObject.GetComponent<Widget>()!));
        run.Host.Step(3);
    }

    [Fact]
    public void ANewPlayersFirstDayOfPurchasesInTheSandboxStore()
    {
        var paths = AppPaths.CreateTemporary();
        string player;
        using (var run = StartGame(paths))
        {
            player = BrigdePlayfab.instance!.IDPlayer;
            var menu = MainMenuCTL._instance!;
            var gc = GameController.instance!;
            menu.ActivePnlShop();
            var diamonds = gc.Diamond;
            menu.BuyGoldOrDiamond(1, QuietLantern.Game.Data.TypeCost.Diamond);
            Answer(run, "Buy");
            Assert.Equal(diamonds + 550, gc.Diamond);

            var (gold, cards) = (gc.Gold, gc.dataUserDisposeTroop.disposeSoliders.Count);
            // Cancelling must leave both the gold and the cards as they were.
            menu.BuyBronzeChest();
            Answer(run, "Cancel");
            Assert.Equal((gold, cards), (gc.Gold, gc.dataUserDisposeTroop.disposeSoliders.Count));

            menu.BuyBeginPack();
            Answer(run, "Buy");
            Assert.Equal(gold + 20000, gc.Gold);
            Assert.Equal(cards + 1, gc.dataUserDisposeTroop.disposeSoliders.Count);
            // The pack can be bought once. A second try shows the owned message without a price,
            // and answering it grants nothing.
            menu.BuyBeginPack();
            run.Host.Step();
            Assert.True(Dialog.SaysOwned);
            Assert.Equal("", Dialog.PriceText);
            Answer(run, "Ok");
            Assert.Equal(gold + 20000, gc.Gold);

            // Restoring reports purchases that were already granted, so the gold must not rise
            // again.
            BridgeController.instance!.RestorePurchase();
            run.Host.Step(3);
            Assert.Equal(gold + 20000, gc.Gold);
            // Two ids: the diamonds and the pack. The cancelled chest and the refused second pack
            // leave none.
            Assert.Equal(2, gc.sPurchasesSave.Split('/', StringSplitOptions.RemoveEmptyEntries).Length);
            Assert.True(run.RunUntil(() => run.Outbox.PendingKeys == 0 && !run.Outbox.InFlight));
        }
        var backend = new GameBackend(paths.DataDir, "1.0.4");
        var events = backend.Analytics.All().Where(e => e.PlayerId == player).Select(e => e.Name + " " + e.Parameters).ToList();
        // The filter keeps the purchase events and drops the others. The diamonds log their
        // product and a `muahang` event, the pack logs its product alone, and the cancelled chest
        // logs nothing.
        Assert.Equal(["ql_buydiamond499 {}", "muahang {\"thoigianmua\":1}", "ql_beginpack {}"], events.Where(e => e.StartsWith("ql_", StringComparison.Ordinal) || e.StartsWith("muahang", StringComparison.Ordinal)));
        Assert.Equal(2, ((string)BackendRecord(paths, player)["Purchases"]!).Split('/', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>The sandbox store, with every confirmation lost (the process died before the store heard it).</summary>
    private sealed class ConfirmationsLost(SandboxStore inner) : IStore
    {
        public string PlatformName => inner.PlatformName;

        /// <summary>
        /// The game receives its store controller through the listener, so wrapping the listener is
        /// what allows the controller to be exchanged.
        /// </summary>
        public void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener) =>
            inner.Initialize(catalogue, new Listener(listener));

        private sealed class Listener(IStoreListener game) : IStoreListener
        {
            /// <summary>
            /// Hands the game the wrapped controller; the other callbacks pass through unchanged.
            /// </summary>
            public void OnInitialized(IStoreController controller, IStoreExtensions extensions) => game.OnInitialized(new Controller(controller), extensions);
            public void OnInitializeFailed(InitializationFailureReason reason) => game.OnInitializeFailed(reason);
            public PurchaseProcessingResult ProcessPurchase(PurchaseDelivery delivery) => game.ProcessPurchase(delivery);
            public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => game.OnPurchaseFailed(product, reason);
        }

        private sealed class Controller(IStoreController inner) : IStoreController
        {
            public IReadOnlyList<StoreProduct> Products => inner.Products;
            public StoreProduct? Product(string id) => inner.Product(id);
            public void InitiatePurchase(StoreProduct product) => inner.InitiatePurchase(product);
            /// <summary>
            /// Does nothing, so the sandbox store keeps the transaction pending for the next start.
            /// </summary>
            public void ConfirmPendingPurchase(string transactionId) { }
        }
    }
}
