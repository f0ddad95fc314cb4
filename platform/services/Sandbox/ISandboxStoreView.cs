namespace QuietLantern.Platform.Services;

/// <summary>The dialog through which the sandbox store asks the player; one question at a time.</summary>
public interface ISandboxStoreView
{
    /// <summary>Offers a test purchase of a product at its list price; exactly one of the two answers follows.</summary>
    void Offer(ProductDefinition product, Action buy, Action cancel);

    /// <summary>Says a product owned for good is owned already; the answer only closes the dialog.</summary>
    void AlreadyOwned(ProductDefinition product, Action ok);
}
