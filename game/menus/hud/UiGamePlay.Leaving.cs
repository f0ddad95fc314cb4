using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Leaving the battle or restarting it: replay, the next level, home, and the lose panel's ways back.</summary>
public partial class UiGamePlay
{
    /// <summary>Replay (also the pause panel's): back to the deployment of a freshly built level, at time scale 1.</summary>
    public void RePlayInGame()
    {
        Menu?.PlaySoundBtn();
        UnActivePause();
        _PnlFight?.SetActive(true);
        _PnlGamePlay?.SetActive(false);
        Log.Info("Replay Game");
        UIManager.instance?.OnReplayPressed();
    }

    /// <summary>The win panel's next level: the deployment of the level now current; the time scale stays as it is.</summary>
    public void NextLevelGamePlay()
    {
        _PnlWin?.SetActive(false);
        _EffectWin?.SetActive(false);
        _PnlGamePlay?.SetActive(false);
        _PnlFight?.SetActive(true);
        Menu?.TutorialWithCase(6);
        UIManager.instance?.OnNextPressed();
        Log.Info("Next Level");
    }

    /// <summary>Home (also the pause panel's): the battle is cleared away and the menus come back.</summary>
    public void BackToMainMenu()
    {
        var menu = Menu;
        menu?.PlaySoundBtn();
        UnActivePause();
        _PnlGamePlay?.SetActive(false);
        if (menu != null)
        {
            menu._UiMainMenu._PnlMainMenu?.SetActive(true);
            menu._UiHome._UiHouseTrainer?.SetActive(true);
            menu._UiHome.CountDownGiftAfkInHome(true);
            menu._UiHome.UnActiveTopScroll(true);
            menu._uiCampaign.UnActivePnlCamp();
        }
        _PnlWin?.SetActive(false);
        _EffectWin?.SetActive(false);
        _PnlLose?.SetActive(false);
        _PnlFight?.SetActive(false);
        _PnlFight_GamePlay?.SetActive(false);
        if (menu != null)
        {
            menu._UiMainMenu.SetActivePnlCoin(true);
            menu._UiMainMenu.SetUnLockCastle();
            menu._UiTutorial.UnActiveTutorial();
            menu._uiCampaign.SetMapAgain(false);
            menu.TutorialWithCase(11);
            menu.SetShowInHome();
        }
        UIManager.instance?.OnHomePressed();
        UIBattleManager.instance?.OnStart();
    }

    /// <summary>From the lose panel to the heroes screen.</summary>
    public void BackToLevelUpHeroWhenLose()
    {
        BackToMainMenu();
        Menu?.ActiveHeroes();
    }

    /// <summary>From the lose panel back to the deployment of the same level.</summary>
    public void BackToLevelUpTroopWhenLose()
    {
        _PnlLose?.SetActive(false);
        NextLevelGamePlay();
    }
}
