using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>A plain item panel: a list of item lines in a grid, opened and closed by one toggle. No screen opens it.</summary>
public partial class UiGiftPanel
{
    public GameObject? _PnlUiGift;
    public UiGrid? _GridParentGfit;

    /// <summary>Shows the lines as cells (the other cells back to the pool first), or hides the panel when it is shown.</summary>
    public void ActivePnlUiGift(List<DataBag> lines)
    {
        if (_PnlUiGift == null) return;
        if (_PnlUiGift.ActiveSelf)
        {
            UnActivePnlUiGift();
            return;
        }
        _PnlUiGift.SetActive(true);
        if (_GridParentGfit != null) MainMenuCTL._instance?._UiBag.CreateListItem(lines, _GridParentGfit, ItemInBag.InWhere.Other, true);
    }

    public void UnActivePnlUiGift() => _PnlUiGift?.SetActive(false);
}
