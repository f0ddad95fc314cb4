using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The level-up of the shown hero for gold and diamonds.</summary>
public partial class UiHero
{
    /// <summary>
    /// Raises the shown hero one level when the player can pay that hero's next-level cost (read now, never one left
    /// from the hero shown before). Only an owned hero below both caps is raised; otherwise nothing is paid.
    /// </summary>
    public void UpgradeLevelHero()
    {
        var menu = Menu;
        menu?._SoundCtl.PlaySoundUpgradeHero();
        TryLevelUp(menu);
        UnActiveShowSkillHero();
    }

    private void TryLevelUp(MainMenuCTL? menu)
    {
        var gc = Profile;
        var card = _CardHeroCurrent;
        var record = card?._DataHeroCurrent;
        if (gc == null || menu == null || card == null || record == null || !IsShowUnlock || record.idDisposeHero == Card.NotOwned) return;
        var cap = gc.GetLevelCanUpgradeWithQuality(record.qualityHero);
        if (cap == null)
        {
            Log.Error($"heroes screen: no level cap for quality {record.qualityHero}; nothing is paid");
            return;
        }
        if (record.levelHero >= gc.MaxLevelHeroCanUpgrade || record.levelHero >= cap.LevelMax) return;
        var cost = gc.GetDataNeedToUpgradeLevel(record.levelHero);
        if (cost == null)
        {
            Log.Error($"heroes screen: no level-up cost for level {record.levelHero}; nothing is paid");
            return;
        }
        _DataNeedToUpgradeLevelCurrent = cost;
        if (gc.Gold < cost.Gold)
        {
            menu.ShowNotification(NoticeTexts.NotEnoughGold);
            return;
        }
        if (gc.Diamond < cost.Diamond)
        {
            menu.ShowNotification(NoticeTexts.NotEnoughDiamond);
            return;
        }
        if (cost.Diamond != 0) menu.SetCoin(-cost.Diamond, TypeCost.Diamond, 0);
        menu.SetCoin(-cost.Gold, TypeCost.Gold, 0);
        record.levelHero += 1;
        gc.ChangeUserDisposeHero(record);
        ShowInformHeroDetail(card, true, null, false);
        card.SetTxtLevelAgain();
        menu.SetAmountMission(TypeDataMission.LevelUpHero, GetMaxLevelHero(), 0);
        _canPushDataToSv = true;
    }

    /// <summary>The highest level over the whole hero roster; 0 for an empty roster.</summary>
    public int GetMaxLevelHero()
    {
        int max = 0;
        var gc = Profile;
        if (gc == null) return 0;
        foreach (var h in gc.dataUserDisposeTroop.disposeHeros)
            if (h.levelHero > max) max = h.levelHero;
        return max;
    }
}
