using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The fight button, the counters and the level label, and the automatic-play and double-speed switches.</summary>
public partial class UiGamePlay
{
    /// <summary>The auto, speed, spawn and pause buttons show from the level after this one.</summary>
    public const int FirstLevelWithoutSwitches = 2;

    /// <summary>The fight button: the HUD takes over from the deployment panel and the battle starts.</summary>
    public virtual void Fight()
    {
        var menu = Menu;
        var gc = Profile;
        menu?.PlaySoundBtn();
        // The barracks may still be open: the fight view takes over from its camera.
        if (IsBarrackOpen) CloseBarrackForFight();
        _PnlFight?.SetActive(false);
        _PnlGamePlay?.SetActive(true);
        StartHud();
        ShowButtonsByLevel();
        menu?.TutorialWithCase(4);
        menu?.TutorialWithCase(14);
        gc?.PushDataToSV(TypePushData.Play);
        DisposeTroop.instance?.PressedFightBtn();
    }

    // Spawn routine started with no charge; the ultimate buttons of the last fight go back to the pool.
    private void StartHud()
    {
        StopAllCoroGamePlay(true);
        skillDetailHeroes.Clear();
        _ListCardHeroFillRunSkillHero.Clear();
        Menu?._UiCardCtl.RemoveAllCardToPool(false);
        _CoroSpawnSoldier = Menu?.StartRoutine(SpawnCharges());
    }

    /// <summary>The switches show the stored flags (the stored double speed is applied); they and the spawn and pause buttons show from level 3.</summary>
    public void ShowButtonsByLevel()
    {
        var gc = Profile;
        if (gc == null) return;
        ShowAuto(gc.AutoPlay);
        ShowSpeed(gc.XSpeed == 1);
        Time.TimeScale = gc.XSpeed == 1 ? 2f : 1f;
        bool shown = gc.LevelPlay > FirstLevelWithoutSwitches;
        _BtnAuto?.GameObject.SetActive(shown);
        _BtnXSpeed?.GameObject.SetActive(shown);
        _SpriteFillRunSpawnSoldier?.Transform.Parent?.GameObject.SetActive(shown);
        _BtnPause?.SetActive(shown);
    }

    private void ShowAuto(bool on)
    {
        if (_BtnAuto != null) _BtnAuto.SpriteName = on ? HudTexts.SpriteAutoOn : HudTexts.SpriteAutoOff;
        if (_TxtAutoOnOff != null) _TxtAutoOnOff.Text = on ? HudTexts.AutoOn : HudTexts.AutoOff;
    }

    private void ShowSpeed(bool on)
    {
        if (_BtnXSpeed != null) _BtnXSpeed.SpriteName = on ? HudTexts.SpriteSpeedOn : HudTexts.SpriteSpeedOff;
    }

    /// <summary>Automatic play: the flag flips (stored); switched on, every ready ultimate is cast at once.</summary>
    public void ClickAuto()
    {
        var gc = Profile;
        Menu?.PlaySoundBtn();
        if (gc == null) return;
        gc.AutoPlay = !gc.AutoPlay;
        ShowAuto(gc.AutoPlay);
        if (!gc.AutoPlay) return;
        for (int i = 0; i < skillDetailHeroes.Count; i++) ClickUltimateHero(skillDetailHeroes[i].idHero);
    }

    /// <summary>Double speed: the flag flips (stored) and the time scale flips between 1 and 2.</summary>
    public void ClickXSpeed()
    {
        var gc = Profile;
        Menu?.PlaySoundBtn();
        if (gc == null) return;
        gc.XSpeed = gc.XSpeed == 1 ? -1 : 1;
        ShowSpeed(gc.XSpeed == 1);
        UIManager.instance?.OnSpeedPressed();
    }

    // The counters' effect tweeners, looked up once: a battle's deaths replay them without allocating.
    private readonly List<UiTweener> _myEffect = new(), _enemyEffect = new();

    public virtual void SetAmountMySoldier(int amount, bool SetStart) =>
        SetCounter(_TxtNumSoldier, _TweenTxtNumSoldier, _AnimationMySoldier, _myEffect, amount, SetStart);

    public virtual void SetAmountEnemySoldier(int amount, bool SetStart) =>
        SetCounter(_TxtNumEnemySoldier, _TweenTxtEnemySoldier, _AnimationEnemySoldier, _enemyEffect, amount, SetStart);

    // The bare number; unless it is the start's value, the counter pulses and plays its effect.
    private static void SetCounter(UiLabel? label, UiTweenScale? pulse, GameObject? effect, List<UiTweener> effectTweens, int amount, bool setStart)
    {
        if (label != null) label.Text = HudTexts.Number(amount);
        if (setStart) return;
        Restart(pulse);
        if (effect == null) return;
        if (effectTweens.Count == 0) effect.GetComponents(effectTweens);
        for (int i = 0; i < effectTweens.Count; i++) Restart(effectTweens[i]);
    }

    private static void Restart(UiTweener? tween)
    {
        if (tween == null) return;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>"Level " followed by the campaign level.</summary>
    public virtual void SetTextLevel(int level)
    {
        var text = HudTexts.LevelText(level);
        if (_TxtLevelFight != null) _TxtLevelFight.Text = text;
        if (_TxtLevelDeployment != null) _TxtLevelDeployment.Text = text;
    }

    /// <summary>Both counters, and the level label as the bare number when a level is given (no screen calls it).</summary>
    public void SetNumSoldier(int my, int enemy, int level)
    {
        if (_TxtNumSoldier != null) _TxtNumSoldier.Text = HudTexts.Number(my);
        if (_TxtNumEnemySoldier != null) _TxtNumEnemySoldier.Text = HudTexts.Number(enemy);
        if (level != 0 && _TxtLevelFight != null) _TxtLevelFight.Text = HudTexts.Number(level);
    }

    /// <summary>The fill of the hero health bar (no screen calls it).</summary>
    public void SetHeroHeathBar(float fill)
    {
        if (_ImgFillHeathHeroBar != null) _ImgFillHeathHeroBar.FillAmount = fill;
    }

    /// <summary>True when any owned hero stands on the field.</summary>
    public bool IsHaveHeroInGamePlay()
    {
        var gc = Profile;
        if (gc == null) return false;
        foreach (var hero in gc.dataUserDisposeTroop.disposeHeros) if (hero.position != -1) return true;
        return false;
    }

    /// <summary>True when a placed hero is of design id <paramref name="id"/> (no screen calls it).</summary>
    public bool IsHaveHeroInGamePlay(int id)
    {
        var gc = Profile;
        if (gc == null) return false;
        foreach (var hero in gc.dataUserDisposeTroop.disposeHeros) if (hero.position != -1 && hero.idHero == id) return true;
        return false;
    }
}
