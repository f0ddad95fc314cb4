using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The notice panel: a short text that fades out by itself; the fade and the hiding are the tweener's settings.</summary>
public sealed class UiNotification
{
    public GameObject? _PnlNotification;
    public UiTweenAlpha? _TweenNoti;
    public UiLabel? _TxtNotifi;

    /// <summary>Shows the text; a notice still on screen takes the new text and fades again from the start.</summary>
    public void ShowNotification(string text)
    {
        _PnlNotification?.SetActive(true);
        if (_TxtNotifi != null) _TxtNotifi.Text = text;
        if (_TweenNoti == null) return;
        _TweenNoti.ResetToBeginning();
        _TweenNoti.PlayForward();
    }
}
