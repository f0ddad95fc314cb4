using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace QuietLantern.Platform.Services;

/// <summary>
/// The desktop's stand-in for an app store: nothing is charged. Each purchase is a question in the sandbox dialog;
/// "Buy" makes a delivery with a random 128-bit transaction identifier, keeps it in a file of the data folder until
/// the game confirms it, and delivers it on a later frame. Deliveries still unconfirmed are delivered again at the
/// next initialisation, so a purchase survives the process being killed. Products owned for good are remembered
/// once confirmed.
/// </summary>
public sealed class SandboxStore : IStore, IStoreController, IStoreExtensions
{
    public const string FileName = "sandbox-store.json";

    private readonly string _path;
    private readonly Action<Action> _post;
    private readonly List<StoreProduct> _products = [];
    private State _state;
    private IStoreListener? _listener;
    private bool _asking;

    public SandboxStore(string path, Action<Action> post)
    {
        _path = path;
        _post = post;
        _state = Load(path);
    }

    /// <summary>The sandbox store of a data folder; <paramref name="post"/> runs an action on the main thread's next frame.</summary>
    public static SandboxStore Open(AppPaths paths, Action<Action> post) => new(paths.DataFile(FileName), post);

    /// <summary>The dialog the first scene attaches; without one every purchase fails as unavailable.</summary>
    public ISandboxStoreView? View { get; set; }

    public string PlatformName => IStore.OperatingSystemName;

    public IReadOnlyList<StoreProduct> Products => _products;

    public IAppleStoreExtension? Apple => null;

    /// <summary>Transaction identifiers delivered and not yet confirmed.</summary>
    public IReadOnlyList<string> PendingTransactions => [.. _state.Pending.Select(p => p.Transaction)];

    public void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener)
    {
        _listener = listener;
        _products.Clear();
        foreach (var p in catalogue) _products.Add(new StoreProduct(p, p.Id, AvailableToPurchase: true));
        _post(() =>
        {
            listener.OnInitialized(this, this);
            foreach (var pending in _state.Pending.ToArray()) _post(() => Deliver(pending));
        });
    }

    public StoreProduct? Product(string id) => _products.Find(p => string.Equals(p.Id, id, StringComparison.Ordinal));

    public void InitiatePurchase(StoreProduct product)
    {
        if (View is not { } view)
        {
            Log.Warning("sandbox store: no dialog to ask in; purchase of " + product.Id + " not started");
            Fail(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        if (_asking)
        {
            Fail(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        _asking = true;
        if (product.Definition.Type == ProductType.NonConsumable && IsOwnedOrPending(product.Id))
        {
            view.AlreadyOwned(product.Definition, () => Answered(() => Fail(product, PurchaseFailureReason.DuplicateTransaction)));
            return;
        }
        view.Offer(product.Definition, () => Answered(() => Buy(product)), () => Answered(() => Fail(product, PurchaseFailureReason.UserCancelled)));
    }

    public void ConfirmPendingPurchase(string transactionId)
    {
        var pending = _state.Pending.Find(p => p.Transaction == transactionId);
        if (pending == null) return;
        var owned = Product(pending.Product)?.Definition.Type == ProductType.NonConsumable && !_state.Owned.Contains(pending.Product)
            ? [.. _state.Owned, pending.Product]
            : _state.Owned;
        Save(new State([.. _state.Pending.Where(p => p != pending)], owned));
    }

    private bool IsOwnedOrPending(string productId) =>
        _state.Owned.Contains(productId) || _state.Pending.Exists(p => p.Product == productId);

    private void Answered(Action answer)
    {
        _asking = false;
        answer();
    }

    private void Buy(StoreProduct product)
    {
        var transaction = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        var receipt = JsonSerializer.Serialize(new Receipt("Sandbox", transaction, product.Id, DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture)));
        var pending = new Pending(product.Id, transaction, receipt);
        // Kept before it is delivered: from here on a killed process delivers it at the next start.
        Save(new State([.. _state.Pending, pending], _state.Owned));
        _post(() => Deliver(pending));
    }

    private void Deliver(Pending pending)
    {
        // Confirmed in the meantime (delivered twice in one frame).
        if (_listener == null || !_state.Pending.Contains(pending)) return;
        var result = _listener.ProcessPurchase(new PurchaseDelivery(pending.Product, pending.Transaction, pending.Receipt));
        if (result == PurchaseProcessingResult.Complete) ConfirmPendingPurchase(pending.Transaction);
    }

    private void Fail(StoreProduct product, PurchaseFailureReason reason) => _post(() => _listener?.OnPurchaseFailed(product, reason));

    private void Save(State state)
    {
        _state = state;
        var temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                JsonSerializer.Serialize(stream, state);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"sandbox store {_path} could not be written: {e.Message}");
        }
    }

    private static State Load(string path)
    {
        if (!File.Exists(path)) return State.Empty;
        try
        {
            var state = JsonSerializer.Deserialize<State>(File.ReadAllText(path));
            if (state is { Pending: not null, Owned: not null } && state.Pending.TrueForAll(p => p is { Product: not null, Transaction: not null, Receipt: not null }))
                return state;
            throw new JsonException("missing members");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Kept aside rather than lost: its pending deliveries can still be read by hand.
            var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            Log.Error($"sandbox store {path} could not be read ({e.Message}); kept as {aside}, starting empty");
            try { File.Move(path, aside, overwrite: false); }
            catch (IOException) { }
            return State.Empty;
        }
    }

    private sealed record Pending(string Product, string Transaction, string Receipt);

    private sealed record State(List<Pending> Pending, List<string> Owned)
    {
        public static State Empty => new([], []);
    }

    private sealed record Receipt(string Store, string TransactionID, string ProductID, string PurchasedUtc);
}
