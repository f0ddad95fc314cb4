using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// Forwarders of the battle's panels (<see cref="UiGamePlay"/>): the fight HUD, the results, the barracks and the
/// in-battle roll with the card reveal; and of the unit bars and the coin labels.
/// </summary>
public partial class MainMenuCTL
{
    // ---- fight HUD ----
    public void Fight() => _UiGamePlay.Fight();

    public void SetNumSoldier(int my, int enemy, int level) => _UiGamePlay.SetNumSoldier(my, enemy, level);

    public void SetAmountMySoldier(int amount, bool isAnimation) => _UiGamePlay.SetAmountMySoldier(amount, isAnimation);

    public void SetAmountEnemySoldier(int amount, bool isAnimation) => _UiGamePlay.SetAmountEnemySoldier(amount, isAnimation);

    public void SetTextLevel(int level) => _UiGamePlay.SetTextLevel(level);

    public void ClickAuto() => _UiGamePlay.ClickAuto();

    public void ClickXSpeed() => _UiGamePlay.ClickXSpeed();

    public bool IsHaveHeroInGamePlay() => _UiGamePlay.IsHaveHeroInGamePlay();

    public bool IsHaveHeroInGamePlay(int id) => _UiGamePlay.IsHaveHeroInGamePlay(id);

    /// <summary>Spends a spawn charge at the flag; also a short tap on the field during the fight.</summary>
    public void ClickSpawnSoldier() => _UiGamePlay.ClickSpawnSoldier();

    public void SetHeroHeathBar(float fill) => _UiGamePlay.SetHeroHeathBar(fill);

    /// <summary>An ultimate button's tap.</summary>
    public void ClickUltimateHero(int idHero) => _UiGamePlay.ClickUltimateHero(idHero);

    public void SetActiveCardSkill(int idHero, int quality) => _UiGamePlay.SetActiveCardSkill(idHero, quality);

    /// <summary>The reviving hero of <paramref name="slot"/> is back: its ultimate button's cooldown goes on. A seam the hero tests fill.</summary>
    public virtual void ContinueRunSkill(int slot) => _UiGamePlay.ContinueRunSkill(slot);

    /// <summary>A hero died; <paramref name="slot"/> is its place among the battle's heroes (its ultimate button). A seam the hero tests fill.</summary>
    public virtual void SetUiWhenHeroDie(int slot) => _UiGamePlay.SetUiWhenHeroDie(slot);

    /// <summary>The battle ended: the HUD's routines stop.</summary>
    public void StopAllCorotineGamePlay() => _UiGamePlay.StopAllCoroGamePlay(false);

    public void ActivePnlPauseGamePlay() => _UiGamePlay.ActivePnlPauseGamePlay(true);

    public void ActivePnlPauseFight() => _UiGamePlay.ActivePnlPauseGamePlay(false);

    // ---- results and leaving ----
    public void RePlayInGame() => _UiGamePlay.RePlayInGame();

    public void BackToMainMenu() => _UiGamePlay.BackToMainMenu();

    public void BackToMainMenuWithAds() => AfterInterstitial(BackToMainMenu);

    public void ActivePnlWin() => _UiGamePlay.ActivePnlWin();

    public void WatchVideoToX3Reward() => _UiGamePlay.WatchVideoToX3Reward();

    public void NextLevelGamePlay() => _UiGamePlay.NextLevelGamePlay();

    public void NextLevelGamePlayWithAds() => AfterInterstitial(NextLevelGamePlay);

    public void ActivePnlLose() => _UiGamePlay.ActivePnlLose();

    public void WatchVideoToRePlay() => _UiGamePlay.WatchVideoToRePlay();

    public void Replay() => _UiGamePlay.Replay();

    public void ReplayWithAds() => AfterInterstitial(() =>
    {
        Replay();
        Log.Info("");
    });

    public void BackToLevelUpHeroWhenLose() => _UiGamePlay.BackToLevelUpHeroWhenLose();

    public void BackToLevelUpTroopWhenLose() => _UiGamePlay.BackToLevelUpTroopWhenLose();

    // While the tutorial runs the move is made at once; otherwise after the facade's interstitial.
    private void AfterInterstitial(Action move)
    {
        if (GameController.instance?.IsTutorial == true) move();
        else if (BridgeController.instance is { } facade) facade.ShowIntersitialAd(false, new EngineEvent(move));
        else move();
    }

    // ---- barracks ----
    /// <summary>Opens or closes the barracks; also a tap on the player's grid in the deployment phase.</summary>
    public void ActivePnlBarrack() => _UiGamePlay.ActivePnlBarrack();

    public void ActivePnlHeroBarrack() => _UiGamePlay.ActiveIndexPnlBarrack(1);

    public void ActivePnlSoldierBarrack() => _UiGamePlay.ActiveIndexPnlBarrack(2);

    public void RecallAllBarrack() => _UiGamePlay.RecallAll();

    // ---- in-battle roll and card reveal ----
    public void ActivePnlRollCardSoldier() => _UiGamePlay.ActivePnlRollCardSoldier();

    public void SelectCard1() => _UiGamePlay.SelectCard(0);

    public void SelectCard2() => _UiGamePlay.SelectCard(1);

    public void SelectCard3() => _UiGamePlay.SelectCard(2);

    public void SelectCard4() => _UiGamePlay.SelectCard(3);

    public void BuyCardRoll() => _UiGamePlay.BuyCardRoll();

    public void UnActivePnlShowCardOpen() => _UiGamePlay.UnActivePnlShowCardOpen();

    /// <summary>The reveal of a soldier given by a building upgrade.</summary>
    public void GetGiftSoldier(int id, int level, bool isGift) => _UiGamePlay.GetGiftSoldier(id, level, isGift);

    /// <summary>The reveal of a hero given by the summon box.</summary>
    public void GetGiftHero(DataHero hero, QualityHero quality) => _UiGamePlay.GetGiftHero(hero, quality);

    // ---- unit bars and coin labels ----
    /// <summary>A squad's name-and-level bar over <paramref name="target"/>.</summary>
    public InformBar? ShowInformBar(Transform target, int level, string nameSoldier, Vector3 vectorbonus, float timeHide) =>
        _UiBar.ShowInformBar(target, level, nameSoldier, vectorbonus, timeHide);

    public HeathBar? ShowHeathBar(Transform target, int level) => _UiBar.ShowHeathBar(target, level);

    /// <summary>The coin label over a unit that died (a seam the fight tests fill).</summary>
    public virtual CoinShowInGame? ShowCoinShowInGame(Transform target, Vector2 vectorBonus, Vector2 Scale, float timeShow) =>
        _UiCoinShowInGame.ShowCoinShowInGame(target, vectorBonus, Scale, timeShow);
}
