using System.Collections;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The building panel: a building chosen by its plate, by a tap on it or by browsing; its name and level, the next
/// level's requirements, the upgrade, the soldiers it trains. Upgrades made while it is open are pushed once, when it
/// closes or when the game leaves the menus another way.
/// </summary>
public partial class UiHome
{
    /// <summary>The building panel's buildings, numbered from 1 (building number n is id n - 1).</summary>
    public const int TrainerCount = 6;
    /// <summary>The building whose selection and upgrade the tutorial follows (the Archery Range).</summary>
    public const int TutorialTrainer = 3;
    /// <summary>The skirmish comes back this long after the panel closes, in real seconds.</summary>
    public const float SkirmishReturnDelay = 0.5f;

    /// <summary>Opens building <paramref name="n"/> (1 to 6): its panel, and the camera blends to its close view.</summary>
    public void SeLectTrainer(int n)
    {
        var menu = Menu;
        menu?.PlaySoundBtn();
        if (n == TutorialTrainer) menu?.TutorialWithCase(12);
        ActivePnlTrainer(n);
        if (n >= 0 && n < TrainerCinemaDetail.Count) ChangeCam(TrainerCinemaDetail[n], CameraBlend);
    }

    public void SeLectTrainerBN() => SeLectTrainer(1);
    public void SeLectTrainerBB() => SeLectTrainer(2);
    public void SeLectTrainerBA() => SeLectTrainer(3);
    public void SeLectTrainerBL() => SeLectTrainer(4);
    public void SeLectTrainerBK() => SeLectTrainer(5);
    public void SeLectTrainerBP() => SeLectTrainer(6);

    /// <summary>Fills and opens the panel for building number <paramref name="n"/>.</summary>
    public void ActivePnlTrainer(int n)
    {
        var gc = Profile;
        if (gc == null) return;
        indexTrainerSelect = n;
        CreateAllIconUpgradeTrainer(n - 1);
        CreateAllCardSoldier(n);
        _PnlInformHouse?.SetActive(false);
        if (_PnlTrainer is { ActiveSelf: false })
        {
            _PnlTrainer.SetActive(true);
            UnActiveTopScroll(false);
            PlayAllTween.PlayTween(ListTweenUi);
        }
        if (_TxtLevelTrainer != null) _TxtLevelTrainer.Text = TrainerTexts.Lv + gc.GetLevelTrainer(n - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var name = gc.GetDataTrainer(n - 1)?.name ?? "";
        if (_TxtNameTrainer != null) _TxtNameTrainer.Text = name;
        if (_TxtNameTrainerInDetail != null) _TxtNameTrainerInDetail.Text = name;
        UIBattleManager.instance?.RecycleSoliderUI();
        Menu?.JoinDeferredPushes(FlushTrainerPush);
    }

    /// <summary>Closes the panel: the overview again, the plates back, the skirmish half a second later, and the gathered push.</summary>
    public void UnActivePnlTrainer()
    {
        SetDefaultCamera(CameraBlend);
        _PnlTrainer?.SetActive(false);
        UnActiveTopScroll(true);
        _PnlInformHouse?.SetActive(true);
        LoadStartTrainerInformShow(false);
        UnactiveTrainerShowInformUpgrade();
        Menu?.StartRoutine(RestartSkirmish());
        FlushTrainerPush();
    }

    private static IEnumerator RestartSkirmish()
    {
        yield return new WaitForRealSeconds(SkirmishReturnDelay);
        UIBattleManager.instance?.OnStart();
    }

    /// <summary>Sends the one <c>Trainer</c> push the upgrades since the panel opened wait for.</summary>
    public void FlushTrainerPush()
    {
        if (!_canPushDataToSv) return;
        _canPushDataToSv = false;
        Profile?.PushDataToSV(TypePushData.Trainer);
    }

    public void NextTrainer() => BrowseTrainer(+1);

    public void PreviousTrainer() => BrowseTrainer(-1);

    // Browsing wraps over the six buildings, whatever number of presets there is.
    private void BrowseTrainer(int step)
    {
        Menu?.PlaySoundBtn();
        int n = WrapTrainer(indexTrainerSelect + step);
        indexTrainerSelect = n;
        if (n < TrainerCinemaDetail.Count) ChangeCam(TrainerCinemaDetail[n], CameraBlend);
        ActivePnlTrainer(n);
        _TrainerShowInformUpgrade?.UnActive();
    }

    /// <summary>A building number brought into 1 to 6 (7 is 1, 0 is 6).</summary>
    public static int WrapTrainer(int n) => ((n - 1) % TrainerCount + TrainerCount) % TrainerCount + 1;

    /// <summary>The next level's requirement icons; sets <see cref="_CanUpgradeTrainer"/>, the button's look and its text.</summary>
    public void CreateAllIconUpgradeTrainer(int id)
    {
        var gc = Profile;
        if (_iconUpgradeTrainerPrefabs != null) Engine.Current.Pool.RecycleAll(_iconUpgradeTrainerPrefabs);
        _CanUpgradeTrainer = true;
        if (gc == null) return;
        int level = gc.GetLevelTrainer(id);
        int top = gc.GetMaxLevelTrainerUpgrade(id);
        _PnlUpgradeTrainerShow?.SetActive(level < top);
        var row = level < top ? gc.GetDataTrainerUpgrade(id, level + 1) : null;
        if (row != null)
        {
            CoinNeedToUpgradeTrainer = row.CoinNeedUpgrade;
            _CanUpgradeTrainer = Requirements(gc, row, _GridParentIconUpgradeTrainer?.Transform);
            _GridParentIconUpgradeTrainer?.Reposition();
        }
        else _CanUpgradeTrainer = false;
        if (_BtnUpgradeTrainer != null) _BtnUpgradeTrainer.SpriteName = _CanUpgradeTrainer ? TrainerTexts.SpriteCanUpgrade : TrainerTexts.SpriteCannotUpgrade;
        if (_TxtUpgradeBtn != null) _TxtUpgradeBtn.Text = gc.CheckTrainerUnLock(id) ? TrainerTexts.Upgrade : TrainerTexts.UnLockButton;
    }

    /// <summary>A requirement icon from the pool under <paramref name="parent"/>, at scale 1.</summary>
    public IconUpgradeTrainer? CreateiconUpgradeTrainer(Transform parent)
    {
        if (_iconUpgradeTrainerPrefabs == null) return null;
        var go = Engine.Current.Pool.Spawn(_iconUpgradeTrainerPrefabs, parent);
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        return go.GetComponent<IconUpgradeTrainer>();
    }

    /// <summary>
    /// Upgrades the selected building when its requirements and its price are met (tested again here: the gold may
    /// have changed since the icons were built); a refused press only hides the popup.
    /// </summary>
    public void UpgradeTrainer()
    {
        var menu = Menu;
        var gc = Profile;
        menu?.PlaySoundBtn();
        int n = indexTrainerSelect, id = n - 1;
        if (_CanUpgradeTrainer && gc != null && menu != null && StillMet(gc, id))
        {
            _CanUpgradeTrainer = false;
            menu.SetCoin(-CoinNeedToUpgradeTrainer, TypeCost.Gold, 0);
            menu._SoundCtl.PlaySoundTrainerLevelUp();
            int level = gc.GetLevelTrainer(id) + 1;
            var row = gc.GetDataTrainerUpgrade(id, level);
            gc.SetLevelTrainer(id, level);
            gc.AddTrainerUnLock(id);
            menu.SetAmountMission(TypeDataMission.UpgradeTrainer, level, id);
            menu.StartRoutine(_SetAnimChangeHouse(CameraBlend, id, level));
            ActivePnlTrainer(n);
            PayGift(menu, gc, row?.Gift, id, level);
            if (n == TutorialTrainer) menu.TutorialWithCase(13);
            _canPushDataToSv = true;
        }
        UnactiveTrainerShowInformUpgrade();
    }

    // The row's requirements and its price against the profile as it stands now.
    private bool StillMet(GameController gc, int id)
    {
        int level = gc.GetLevelTrainer(id);
        if (level >= gc.GetMaxLevelTrainerUpgrade(id)) return false;
        var row = gc.GetDataTrainerUpgrade(id, level + 1);
        return row != null && row.CoinNeedUpgrade == CoinNeedToUpgradeTrainer && Requirements(gc, row, null);
    }

    // A level's gift is a soldier revealed and added; any other gift is not paid and is logged.
    private static void PayGift(MainMenuCTL menu, GameController gc, Gift? gift, int id, int level)
    {
        if (gift == null || gift.typeGift == TypeItem.None) return;
        if (gift.typeGift == TypeItem.Soldier && gc.GetDataCharacter(gift.ID) != null)
        {
            menu.GetGiftSoldier(gift.ID, gift.Level, true);
            return;
        }
        Log.Error($"training building {id} level {level}: its gift ({gift.typeGift} {gift.ID}) is not a soldier of the soldier table; nothing is paid");
    }
}
