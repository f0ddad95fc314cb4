using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The pause panel: opened from the fight HUD or the deployment panel, it stops time; its tweens run in real time.</summary>
public partial class UiGamePlay
{
    /// <summary>The pause entries' opening delays, in seconds.</summary>
    public const float PauseEntryDelay1 = 0.1f, PauseEntryDelay2 = 0.2f;

    /// <summary>Opens the pause panel (the fight's with its replay entry, or the deployment's), or closes it and resumes.</summary>
    public void ActivePnlPauseGamePlay(bool isGamePlay)
    {
        Menu?.PlaySoundBtn();
        if (_PnlPause == null) return;
        if (_PnlPause.ActiveSelf)
        {
            Log.Info(HudTexts.LogPauseOff);
            UIManager.instance?.OnResumePressed();
            UnActivePause();
            return;
        }
        Log.Info(HudTexts.LogPauseOn);
        _PnlPause.SetActive(true);
        if (AllTweenPause.Count >= 3)
        {
            if (isGamePlay)
            {
                AllTweenPause[1].Delay = PauseEntryDelay1;
                AllTweenPause[2].Delay = PauseEntryDelay2;
                for (int i = 0; i < 3; i++) AllTweenPause[i].GameObject.SetActive(true);
            }
            else
            {
                AllTweenPause[2].Delay = PauseEntryDelay1;
                AllTweenPause[1].GameObject.SetActive(false);
            }
        }
        _BtnReplay?.SetActive(isGamePlay);
        PlayAllTween.PlayTween(AllTweenPause);
        _GridButtonPause?.Reposition();
        if (AllTweenPause.Count >= 3 && AllTweenPause[2].Transform.ChildCount > 0
            && AllTweenPause[2].Transform.GetChild(0).GameObject.GetComponent<BoxCollider>() is { } box)
            box.Center = Vector3.Zero;
        UIManager.instance?.OnPausePressed();
    }

    /// <summary>Hides the pause panel; the time scale goes back to 1.</summary>
    public void UnActivePause()
    {
        _PnlPause?.SetActive(false);
        Time.TimeScale = 1;
    }
}
