/*
 * Hands hero requests to three panels, `_UiHero`, `_UiUpgradeHero` and `_UiConstrue`, and keeps no
 * selection itself. Arguments go through unchecked, so any guard against a null or unsuitable card
 * has to sit in the panel or the caller. `CloseCastlePages` closes the latter two panels when the
 * castle's tab is left.
 */
namespace QuietLantern.Game;

/// <summary>Forwarders of the heroes screen, hero evolution and combination.</summary>
public partial class MainMenuCTL
{
    // ---- heroes screen ----

    /// <summary>A hero card clicked on the heroes screen: its detail opens on it.</summary>
    public void ShowInformHeroCard(CardHero card, bool isUnLock, string nameColor) => _UiHero.ShowInformHeroDetail(card, isUnLock, nameColor, true);

    public void UnActivePnlInformHero() => _UiHero.UnActivePnlInformHero();

    public void UpgradeLevelHero() => _UiHero.UpgradeLevelHero();

    public void NextHero() => _UiHero.NextHero();

    public void PrevioursHero() => _UiHero.PrevioursHero();

    /// <summary>
    /// The method names count skills from 1 but the panel takes an index from 0, so skill 1 passes
    /// 0 and skill 4 passes 3.
    /// </summary>
    public void ClickShowDetailSkill1() => _UiHero.ClickShowInformSkillHero(0);

    public void ClickShowDetailSkill2() => _UiHero.ClickShowInformSkillHero(1);

    public void ClickShowDetailSkill3() => _UiHero.ClickShowInformSkillHero(2);

    public void ClickShowDetailSkill4() => _UiHero.ClickShowInformSkillHero(3);

    // ---- evolution ----

    public void ActivePnlUpgradeHero() => _UiUpgradeHero.ActivePnlUpgradeHero();

    public void SelectCardInUpgrade(CardHero card, bool isSelect) => _UiUpgradeHero.SelectCardInUpgrade(card, isSelect);

    public void UnSelectCardInUpgrade(CardHero card) => _UiUpgradeHero.UnSelectCardInUpgrade(card);

    /// <summary>The comparison of the chosen hero now and after evolving.</summary>
    public void ActivePnlHeroUpgradeShow()
    {
        PlaySoundBtn();
        // The card is read from the panel's own field at the moment of the call, so the caller
        // supplies none.
        _UiUpgradeHero.ActivePnlHeroUpgradeShow(_UiUpgradeHero._cardHeroSelectFirst);
    }

    public void UnactivePnlHeroUpgradeShow() => _UiUpgradeHero.UnactivePnlHeroUpgradeShow();

    public void EvolveHero() => _UiUpgradeHero.EvolveHero();

    // ---- combination ----

    public void ActivePnlConstrue() => _UiConstrue.ActivePnlConstrue();

    public void SelectCardInConstrue(CardHero card) => _UiConstrue.SelectCardInConstrue(card);

    public void UnSelectCardInConstrue(CardHero card) => _UiConstrue.UnSelectCardInConstrue(card);

    /// <summary>
    /// Calls the panel's `ShowPnlConstrueHeroComplete`; `Confirm` and `Cancel` are reached
    /// separately, through `ConfirmConstrueHero` and `CancelConstrueHero`.
    /// </summary>
    public void ConstrueHero() => _UiConstrue.ShowPnlConstrueHeroComplete();

    public void CancelConstrueHero() => _UiConstrue.Cancel();

    public void ConfirmConstrueHero() => _UiConstrue.Confirm();

    public void AutoSelect() => _UiConstrue.AutoSelect();
}
