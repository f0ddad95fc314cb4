/*
 * Appends each share to a list in call order; Shares exposes that same list, so later shares show
 * up.
 */
namespace QuietLantern.Platform.Services.Fakes;

/// <summary>Records every share.</summary>
public sealed class FakeShareSheet : IShareSheet
{
    private readonly List<(string File, string Subject, string Text)> _shares = [];

    public IReadOnlyList<(string File, string Subject, string Text)> Shares => _shares;

    public void Share(string filePath, string subject, string text) => _shares.Add((filePath, subject, text));
}
