using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The hero detail: name, quality, level and stats, the cost of the next level, the caps, browsing and closing.</summary>
public partial class UiHero
{
    /// <summary>
    /// Fills the detail for a card (owned when <paramref name="unlock"/>). With <paramref name="isStart"/> the panel
    /// opens on it (name, quality icon, model, browsing position); without, only the level, stats, costs and skills
    /// are written again. A design row the tables lack is logged and leaves the panel as it was.
    /// </summary>
    public void ShowInformHeroDetail(CardHero card, bool unlock, string? nameQuality, bool isStart)
    {
        var gc = Profile;
        var record = card._DataHeroCurrent;
        var row = card._DataHero;
        if (gc == null || record == null || row == null) return;
        int level = record.levelHero;
        var stats = gc.GetDataHeroUpgrade(record.idHero, level, record.qualityHero);
        if (stats == null)
        {
            Log.Error($"heroes screen: no stats for hero {record.idHero} at level {level}, quality {record.qualityHero}");
            return;
        }
        bool atQualityCap = false, atMaxLevel = false;
        DataNeedToUpgradeLevel? cost = null;
        if (unlock)
        {
            var cap = gc.GetLevelCanUpgradeWithQuality(record.qualityHero);
            if (cap == null)
            {
                Log.Error($"heroes screen: no level cap for quality {record.qualityHero}");
                return;
            }
            atMaxLevel = level >= gc.MaxLevelHeroCanUpgrade;
            atQualityCap = level >= cap.LevelMax;
            if (!atMaxLevel && !atQualityCap)
            {
                cost = gc.GetDataNeedToUpgradeLevel(level);
                if (cost == null)
                {
                    Log.Error($"heroes screen: no level-up cost for level {level}");
                    return;
                }
            }
        }

        _CardHeroCurrent = card;
        if (isStart)
        {
            if (_SpriteQualityHero != null) _SpriteQualityHero.SpriteName = HeroTexts.QualityIconPrefix + nameQuality;
            ShowPlusMarker(_SpriteQualityHero, (QualityHero)record.qualityHero);
            if (_TxtNameHero != null) _TxtNameHero.Text = row.name;
        }
        SetText(_TxtLevel, level);
        SetText(_TxtHp, (int)stats.hp);
        SetText(_TxtAttack, (int)stats.attack);
        SetText(_TxtAmor, (int)stats.armor);
        if (unlock)
        {
            if (isStart) indexHeroCurrent = _AllCardHeroUpgradeUnLockMainMenu.IndexOf(card);
            _TxtIsMaxLevel?.GameObject.SetActive(atMaxLevel);
            _TxtNeedToUprageQuality?.GameObject.SetActive(atQualityCap);
            bool canRaise = cost != null;
            if (cost != null)
            {
                _DataNeedToUpgradeLevelCurrent = cost;
                if (_TxtCoinNeedToUpgrade != null) _TxtCoinNeedToUpgrade.Text = CostOverOwned(cost.Gold, gc.Gold);
                if (_TxtDiamondNeedToUpgrade != null) _TxtDiamondNeedToUpgrade.Text = CostOverOwned(cost.Diamond, gc.Diamond);
                _CoinNeedToUpgrade?.SetActive(true);
                _DiamondNeedToUpgrade?.SetActive(cost.Diamond != 0);
            }
            _GridParentNeedToUpgradeLevel?.GameObject.SetActive(canRaise);
            _BtnLevelUp?.SetActive(canRaise);
            _GridParentNeedToUpgradeLevel?.Reposition();
        }
        else if (isStart)
        {
            indexHeroCurrent = _AllCardHeroUpgradeLockMainMenu.IndexOf(card);
        }
        if (isStart)
        {
            ActivePnlDetailHero(unlock);
            IsShowUnlock = unlock;
            CreateModelHero(record.idHero, _TransParentBornModel);
            _idHeroCurrent = record.idHero;
        }
        SetSkillIcons(row.name, level);
    }

    /// <summary>Opens the detail unless it is open, on its owned or its not-owned variant.</summary>
    public void ActivePnlDetailHero(bool unlock)
    {
        if (_PnlDetailHero != null && !_PnlDetailHero.ActiveSelf) _PnlDetailHero.SetActive(true);
        _PnlUnLockDetailHero?.SetActive(unlock);
        _PnlLockDetailHero?.SetActive(!unlock);
    }

    /// <summary>Closes the detail; level-ups made while it was open are pushed once. The model stays until replaced.</summary>
    public void UnActivePnlInformHero()
    {
        Menu?.PlaySoundBtn();
        _PnlDetailHero?.SetActive(false);
        UnActiveShowSkillHero();
        PushPending();
    }

    /// <summary>The level-ups not pushed yet go out as the hero slice.</summary>
    public void PushPending()
    {
        if (!_canPushDataToSv) return;
        _canPushDataToSv = false;
        Profile?.PushDataToSV(TypePushData.Hero);
    }

    public void NextHero() => Browse(+1);

    public void PrevioursHero() => Browse(-1);

    // The next or previous card of the shown hero's list, wrapping round, opened as if clicked.
    private void Browse(int step)
    {
        Menu?.PlaySoundBtn();
        var list = IsShowUnlock ? _AllCardHeroUpgradeUnLockMainMenu : _AllCardHeroUpgradeLockMainMenu;
        if (list.Count == 0) return;
        indexHeroCurrent += step;
        if (indexHeroCurrent >= list.Count) indexHeroCurrent = 0;
        if (indexHeroCurrent < 0) indexHeroCurrent = list.Count - 1;
        list[indexHeroCurrent].Click();
        UnActiveShowSkillHero();
    }

    /// <summary>The plus marker (the quality icon's first child) shows for the upper sub-qualities only.</summary>
    public static void ShowPlusMarker(Platform.UI.UiSprite? icon, QualityHero quality)
    {
        if (icon == null || icon.Transform.ChildCount == 0) return;
        icon.Transform.GetChild(0).GameObject.SetActive(CardHero.HasPlus(quality));
    }

    private static string CostOverOwned(int cost, int owned) =>
        cost.ToString(CultureInfo.InvariantCulture) + HeroTexts.Slash + owned.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Platform.UI.UiLabel? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
