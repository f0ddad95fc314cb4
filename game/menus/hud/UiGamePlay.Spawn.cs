using System.Collections;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// Spawn charges: one more every <c>TimeCountDownSpawnSoldier</c> seconds of scaled time while the fight runs, spent
/// on a soldier at the rally flag (at once under automatic play). The charge counts the scaled time that really
/// passed, frame by frame, so a 2 s charge takes 2 s whatever the frame rate.
/// </summary>
public partial class UiGamePlay
{
    /// <summary>The pause after a new charge before the next one starts filling.</summary>
    public const float ChargePause = 0.1f;
    private static readonly WaitForSeconds ChargePauseWait = new(ChargePause);

    private IEnumerator SpawnCharges()
    {
        while (true)
        {
            float total = Profile?.TimeCountDownSpawnSoldier ?? 0f, remaining = total;
            while (remaining > 0)
            {
                yield return null;
                remaining -= Time.DeltaTime;
                SetSpawnFill(remaining > 0 ? remaining / total : 0f);
            }
            _NumCanSpawnSoldier++;
            ShowCharges();
            yield return ChargePauseWait;
            if (Profile?.AutoPlay == true) ClickSpawnSoldier();
        }
    }

    private void SetSpawnFill(float fill)
    {
        if (_SpriteFillRunSpawnSoldier != null) _SpriteFillRunSpawnSoldier.FillAmount = fill;
    }

    private void ShowCharges()
    {
        if (_TxtNumCanSpawnSoldier != null) _TxtNumCanSpawnSoldier.Text = HudTexts.ChargesText(_NumCanSpawnSoldier);
    }

    /// <summary>Spends a charge on a soldier at the flag; with none only the click sounds.</summary>
    public virtual void ClickSpawnSoldier()
    {
        Menu?.PlaySoundBtn();
        if (_NumCanSpawnSoldier == 0) return;
        _NumCanSpawnSoldier--;
        ShowCharges();
        UIManager.instance?.OnSpawnSoliderPressed();
    }

    /// <summary>Stops the cooldowns and the spawn charges; at a fight start the charges also go back to none.</summary>
    public void StopAllCoroGamePlay(bool StartGame)
    {
        var menu = Menu;
        foreach (var routine in _ListCoroHeroCountDown) if (routine != null) menu?.StopRoutine(routine);
        if (_CoroSpawnSoldier != null) menu?.StopRoutine(_CoroSpawnSoldier);
        if (!StartGame) return;
        _NumCanSpawnSoldier = 0;
        ShowCharges();
        SetSpawnFill(0);
    }
}
