using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>The second reward panel and the one path every reward is paid through. The reward panels fill it.</summary>
public partial class UiGiftPanel2
{
    /// <summary>Whether rewards can be paid yet; until the reward path exists a gift waits (the daily gift keeps its flag).</summary>
    public virtual bool CanPay => false;

    // The reward panels fill this: pay the gifts into the profile and show them.
    public virtual void GetGift(List<Gift> gifts, bool showPanelGift, bool isRecycle, bool ShowPnlGift2) { }
}
