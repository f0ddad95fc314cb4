using QuietLantern.Platform;
using QuietLantern.Platform.UI;
using Tavrin.Bridge;

namespace QuietLantern.Game;

/// <summary>
/// The settings panel: the four switches (<see cref="ButtonSound"/>), the player's backend identifier, the social
/// account's link button and the gift-code box (<c>UiSetting.GiftCode.cs</c>).
/// </summary>
public partial class UiSetting
{
    public GameObject? _PnlSetting;
    public List<UiTweener> AllTweenUi = new();
    public UiLabel? _TxtPlayerID;
    /// <summary>The link button's widgets; the one at position 1 is its caption.</summary>
    public List<Widget> ListBtnFb = new();
    public GameObject? _PnlGiftCode;
    public UiInput? _UiInPutCode;

    /// <summary>The tint of the link button while the account is linked.</summary>
    public static readonly UiColor LinkedTint = new(130 / 255f, 130 / 255f, 130 / 255f, 1f);

    private static MainMenuCTL? Menu => MainMenuCTL._instance;

    /// <summary>Opens the panel (its tweens, the player's id, the link state) or closes it.</summary>
    public void ActivePnlSetting()
    {
        Menu?.PlaySoundBtn();
        if (_PnlSetting is not { } panel) return;
        if (panel.ActiveSelf)
        {
            panel.SetActive(false);
            return;
        }
        panel.SetActive(true);
        PlayAllTween.PlayTween(AllTweenUi);
        var bridge = BrigdePlayfab.instance;
        if (_TxtPlayerID != null) _TxtPlayerID.Text = SettingTexts.PlayerId + (bridge?.IDPlayer ?? "");
        SetConnectFb(bridge?.isLoginFace ?? false);
    }

    /// <summary>Shows whether the social account is linked: grey with the unlink caption, or white with the link caption and no avatar.</summary>
    public virtual void SetConnectFb(bool isConnect)
    {
        foreach (var widget in ListBtnFb) widget.Color = isConnect ? LinkedTint : UiColor.White;
        if (ListBtnFb.Count > 1 && ListBtnFb[1] is UiLabel caption) caption.Text = isConnect ? SettingTexts.Unlink : SettingTexts.Link;
        if (!isConnect) Menu?.SetAvatar(null);
    }

    /// <summary>The link button: asks the bridge to unlink a linked account or to link one; the state follows the backend's answer.</summary>
    public void Fb()
    {
        Menu?.PlaySoundBtn();
        var bridge = BrigdePlayfab.instance;
        if (bridge == null)
        {
            Log.Warning("no backend bridge: the social account cannot be linked");
            return;
        }
        if (bridge.isLoginFace)
        {
            bridge.UnLinkAccountToFb();
            SetConnectFb(true);
        }
        else
        {
            bridge.LinkAccountToFb();
            SetConnectFb(false);
        }
    }

    /// <summary>The restore button: only its sound (purchases are restored by the store itself).</summary>
    public void Restore() => Menu?.PlaySoundBtn();

    /// <summary>Shows or hides the gift-code box.</summary>
    public void ActivePnlGiftCode()
    {
        Menu?.PlaySoundBtn();
        _PnlGiftCode?.SetActive(!_PnlGiftCode.ActiveSelf);
    }
}
