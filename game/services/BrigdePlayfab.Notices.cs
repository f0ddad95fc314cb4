using QuietLantern.Platform;

namespace Tavrin.Bridge;

/// <summary>
/// The loading popup as a notice: "Connecting to the server…" while a call waits for the network, a message with
/// Retry when the start-up read keeps failing, and a message with OK when the game's own data could not be read.
/// </summary>
public sealed partial class BrigdePlayfab
{
    public const string ConnectingText = "Connecting to the server…";
    public const string RetryChoice = "Retry";
    public const string RetryCaption = "Retry";
    public const string OkChoice = "Ok";
    public const string OkCaption = "OK";

    /// <summary>The notice behind <see cref="loadingPopup"/> (its root object); null when the scene built a plain popup.</summary>
    public SignInNotice? loadingNotice;

    private Action? _retry;
    private (string Message, string Detail)? _note;

    /// <summary>Shows (true) or hides (false) the loading popup; a note the player has not closed yet comes back after it.</summary>
    public void CheckInternet(bool show)
    {
        if (loadingNotice == null)
        {
            loadingPopup?.SetActive(show);
            return;
        }
        if (show) loadingNotice.Show(ConnectingText, "");
        else if (_note is { } note) loadingNotice.Show(note.Message, note.Detail, OkChoice);
        else loadingNotice.Hide();
    }

    /// <summary>Shows a problem the game is already retrying; the Retry choice runs <paramref name="retry"/> at once.</summary>
    public void ShowRetryNotice(string message, Action retry)
    {
        _retry = retry;
        if (loadingNotice != null) loadingNotice.Show(message, "", RetryChoice);
        else loadingPopup?.SetActive(true);
    }

    /// <summary>Shows a message the player can only take note of; it stays (behind the connecting popup) until OK.</summary>
    public void ShowNotice(string message, string detail)
    {
        _note = (message, detail);
        if (loadingNotice != null) loadingNotice.Show(message, detail, OkChoice);
        else Log.Warning(message);
    }

    /// <summary>The Retry choice: hides the notice and runs the retry it was shown with.</summary>
    public void RetryNow()
    {
        var retry = _retry;
        _retry = null;
        CheckInternet(false);
        retry?.Invoke();
    }

    /// <summary>The OK choice.</summary>
    public void CloseNotice()
    {
        _note = null;
        CheckInternet(false);
    }
}
