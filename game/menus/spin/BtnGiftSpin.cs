using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>One chest of the wheel's point track: claimable once the points reach it, open once claimed.</summary>
public sealed class BtnGiftSpin : Behaviour
{
    public UiSprite? _SpriteGiftOpen;
    public UiSprite? _SpriteGiftClose;
    public GameObject? _GiftOpen;
    public GameObject? _GiftClose;
    public UiLabel? _TxtPointCanGet;
    public GameObject? _SpriteNotification;
    public UiTweenRotation? _TweenRotate;
    public int ID;
    public int pointCanGet;
    public Gift? gift;

    /// <summary>Keeps the chest's place, points and gift, and shows it open when claimed.</summary>
    public void Innit(int id, int pointcanget, Gift gift)
    {
        ID = id;
        pointCanGet = pointcanget;
        this.gift = gift;
        if (_TxtPointCanGet != null) _TxtPointCanGet.Text = pointcanget.ToString(CultureInfo.InvariantCulture);
        ShowLook();
    }

    private void ShowLook()
    {
        var open = GameController.instance?.CheckGiftSpinHaveClaim(ID) == true;
        _GiftOpen?.SetActive(open);
        _GiftClose?.SetActive(!open);
    }

    /// <summary>Whether the points reach the chest.</summary>
    public bool CanClaim => (GameController.instance?.AmountPointSpin ?? 0) >= pointCanGet;

    /// <summary>Reached chests show their dot and shake (claimed ones too); the others stand still.</summary>
    public void CheckCanClaim()
    {
        var claimable = CanClaim;
        _SpriteNotification?.SetActive(claimable);
        if (_TweenRotate == null) return;
        _TweenRotate.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        _TweenRotate.Enabled = claimable;
    }

    /// <summary>The chest's button: a reached chest not yet claimed pays; the fifth claim starts the track over.</summary>
    public void Claim()
    {
        var menu = MainMenuCTL._instance;
        var gc = GameController.instance;
        menu?.PlaySoundBtn();
        if (menu == null || gc == null || gift == null) return;
        if (!CanClaim || gc.CheckGiftSpinHaveClaim(ID)) return;
        gc.AddGiftSpinClaim(ID);
        menu.GetGift([gift], true, true, true);
        ShowLook();
        if (gc.CountGiftSpinHave > UiSpin.ChestsBeforeReset) menu.ResetGiftSpin();
        gc.PushDataToSV(TypePushData.Spin);
    }
}
