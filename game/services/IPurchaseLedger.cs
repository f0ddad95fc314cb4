namespace TavrinMobileAds;

/// <summary>
/// The game's side of a delivered purchase, installed by the shop once the game scene is up: which products it can
/// grant, which transactions it has granted, and how a grant's record goes to the backend.
/// </summary>
public interface IPurchaseLedger
{
    /// <summary>Whether the completion event has a grant for this product.</summary>
    bool CanGrant(string productId);

    /// <summary>Whether this transaction was granted already (in this run or an earlier one).</summary>
    bool IsGranted(string transactionId);

    /// <summary>Records the transaction as granted.</summary>
    void Record(string transactionId);

    /// <summary>Sends the grant and its record to the backend at once, in one slice, durably.</summary>
    void Push();
}
