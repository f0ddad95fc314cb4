using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Forwarders of the reward panels and the bag.</summary>
public partial class MainMenuCTL
{
    /// <summary>The one path every reward is paid through.</summary>
    public void GetGift(List<Gift> gifts, bool showPanelGift, bool isRecycle, bool ShowPnlGift2) =>
        _uiGiftPanel2.GetGift(gifts, showPanelGift, isRecycle, ShowPnlGift2);

    public void UnActivePnlUiGift() => _uiGiftPanel.UnActivePnlUiGift();

    public void UnActivePnlUiGift2() => _uiGiftPanel2.UnActivePnlUiGift();

    public void ActivePnlBag() => _UiBag.ActivePnlBag();

    public void ActivePnlGears() => _UiBag.ActiveIndexPnlBag(1);

    public void ActivePnlSpirit() => _UiBag.ActiveIndexPnlBag(2);

    public void ActivePnlItems() => _UiBag.ActiveIndexPnlBag(3);

    public void ActivePnlAll() => _UiBag.ActiveIndexPnlBag(4);
}
