namespace QuietLantern.Backend;

/// <summary>Raised by backend operations for a refusal the caller must hear about (bad credentials, unknown account).</summary>
public sealed class BackendException(string code, string message) : Exception(message)
{
    /// <summary>A stable machine-readable reason, for example "AccountNotFound".</summary>
    public string Code { get; } = code;
}
