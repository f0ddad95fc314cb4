namespace QuietLantern.Platform;

/// <summary>An opener for headless runs and tests: applies the same <see cref="UrlPolicy"/>, and records and logs what it would have opened.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    /// <summary>The accepted addresses, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string? url)
    {
        if (!UrlPolicy.TryAccept(url, out var accepted)) return false;
        _opened.Add(accepted);
        Log.Info("would open " + accepted);
        return true;
    }
}
