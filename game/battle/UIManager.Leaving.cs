namespace QuietLantern.Game;

/// <summary>
/// The battle side of leaving or restarting a battle: home clears the battle away and hides its world; next and replay
/// clear it and build the level of the current campaign level again (after a win that is already the next one).
/// </summary>
public partial class UIManager
{
    /// <summary>Home: the fight's camera state and flags go, every unit back to the pool, the world hidden, home music.</summary>
    public void OnHomePressed()
    {
        var m = Manager.instance;
        ClearBattle(m);
        if (m != null)
        {
            // A replay bought with a video ends here: the bonus does not reach the next campaign battle.
            m.isReplayWatchAds = false;
            m.gameplayObj?.SetActive(false);
        }
        var audio = SoundAndAudioManager.instance;
        audio?.PlayBGAudioSource(audio.homeBG, true);
    }

    public void OnNextPressed() => RebuildLevel();

    public void OnReplayPressed() => RebuildLevel();

    /// <summary>The replayed battle's units are stronger (x1.5 health and attack); the next fight start clears it.</summary>
    public void OnReplayWithAds()
    {
        if (Manager.instance is { } m) m.isReplayWatchAds = true;
    }

    private static void RebuildLevel()
    {
        var m = Manager.instance;
        if (GameController.instance?.LevelPlay == CameraManager.FlagHintLevel) MainMenuCTL._instance?.UnActivePnlTutorialSetflagInGame(false);
        ClearBattle(m);
        m?.OnPreStart();
    }

    // A pending switch to the fight state would land in the next deployment or the menus: it is cancelled too.
    private static void ClearBattle(Manager? m)
    {
        var cam = CameraManager.instance;
        if (cam != null)
        {
            cam.stateGame = StateGame.None;
            cam.CancelInvoke();
        }
        if (m == null) return;
        m.isEndGame = false;
        m.isFighting = false;
        m.RecycleCharacter();
    }
}
