namespace QuietLantern.Platform.Services;

/// <summary>The platform's share sheet: offers a file, with a subject and a text, to the user's sharing applications.</summary>
public interface IShareSheet
{
    /// <summary>Opens the sheet for <paramref name="filePath"/>; reports nothing back (a failure leaves the game as it was).</summary>
    void Share(string filePath, string subject, string text);

    /// <summary>No share sheet: every share is logged and goes nowhere.</summary>
    public static IShareSheet None { get; } = new NoShareSheet();

    private sealed class NoShareSheet : IShareSheet
    {
        public void Share(string filePath, string subject, string text) => Log.Info($"no share sheet: {filePath} not shared");
    }
}
