using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Forwarders of the reward panels.</summary>
public partial class MainMenuCTL
{
    /// <summary>The one path every reward is paid through.</summary>
    public void GetGift(List<Gift> gifts, bool showPanelGift, bool isRecycle, bool ShowPnlGift2) =>
        _uiGiftPanel2.GetGift(gifts, showPanelGift, isRecycle, ShowPnlGift2);
}
