namespace QuietLantern.Game;

/// <summary>
/// The store transactions granted to this player, kept like the used gift codes: restored from the backend at start,
/// appended on a grant, sent with the shop's slice ("/" before each identifier). No device copy.
/// </summary>
public partial class GameController
{
    private readonly HashSet<string> _grantedPurchases = new(StringComparer.Ordinal);
    public string sPurchasesSave = "";

    public bool IsHavePurchase(string transactionId) => _grantedPurchases.Contains(transactionId);

    public void AddPurchase(string transactionId)
    {
        if (!_grantedPurchases.Add(transactionId)) return;
        sPurchasesSave += "/" + transactionId;
    }

    /// <summary>Takes the backend's text of granted transactions; empty pieces are skipped.</summary>
    internal void RestoreGrantedPurchases(string text)
    {
        sPurchasesSave = text;
        _grantedPurchases.Clear();
        foreach (var id in text.Split('/', StringSplitOptions.RemoveEmptyEntries)) _grantedPurchases.Add(id);
    }
}
