using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>One chest of the daily point track: closed until claimed, shaking once its points are reached.</summary>
public class BtnGiftMission : Behaviour
{
    public UiSprite? _SpriteGiftOpen;
    public UiSprite? _SpriteGiftClose;
    public GameObject? _GiftOpen;
    public GameObject? _GiftClose;
    public UiLabel? _TxtPointCanGet;
    public TypeMission _typeMission;
    public DataGiftMission? _DataGiftMission;
    public UiTweenRotation? _TweenRotation;
    public GameObject? _TweenNotification;

    /// <summary>Sets the chest up for a row of the point table; <paramref name="isEnd"/> marks the track's last chest.</summary>
    public void Innit(TypeMission typeMission, DataGiftMission row, bool isEnd)
    {
        _typeMission = typeMission;
        _DataGiftMission = row;
        if (_TxtPointCanGet != null) _TxtPointCanGet.Text = row.PointCanGet.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_SpriteGiftOpen != null)
        {
            _SpriteGiftOpen.SpriteName = MissionTexts.ChestOpen;
            _SpriteGiftOpen.MakePixelPerfect();
        }
        if (_SpriteGiftClose != null)
        {
            _SpriteGiftClose.SpriteName = isEnd ? MissionTexts.ChestLastClosed : MissionTexts.ChestClosed;
            _SpriteGiftClose.MakePixelPerfect();
        }
        StopShake();
        if (typeMission != TypeMission.Daily) return;
        ShowOpen(GameController.instance?.CheckGiftHaveClaim(row.ID) == true);
        ActiveAnimClaim();
    }

    /// <summary>Once the points reach the chest, it shakes and shows its dot (an opened chest stays still).</summary>
    public void ActiveAnimClaim()
    {
        var gc = GameController.instance;
        if (gc == null || _DataGiftMission == null) return;
        if (gc.PointGiftDailyMissionCurrent < _DataGiftMission.PointCanGet || gc.CheckGiftHaveClaim(_DataGiftMission.ID)) return;
        if (_TweenRotation != null) _TweenRotation.Enabled = true;
        _TweenNotification?.SetActive(true);
    }

    /// <summary>The chest's button: on the daily track, once its points are reached and only once a day, it pays.</summary>
    public void ClaimGift()
    {
        var gc = GameController.instance;
        var menu = MainMenuCTL._instance;
        var row = _DataGiftMission;
        if (gc == null || menu == null || row == null || _typeMission != TypeMission.Daily) return;
        if (gc.PointGiftDailyMissionCurrent < row.PointCanGet || gc.CheckGiftHaveClaim(row.ID)) return;
        gc.AddDailyMissionGiftClaim(row.ID);
        menu.ClaimGiftMission(row);
        ShowOpen(true);
        menu._UiMission._canPushDataToSv = true;
        menu._UiMission.PushAfterClaim();
    }

    private void ShowOpen(bool open)
    {
        _GiftOpen?.SetActive(open);
        _GiftClose?.SetActive(!open);
        // Nothing more to take: an opened chest stops asking for a press.
        if (open) StopShake();
    }

    private void StopShake()
    {
        if (_TweenRotation != null)
        {
            _TweenRotation.Enabled = false;
            _TweenRotation.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        _TweenNotification?.SetActive(false);
    }
}
