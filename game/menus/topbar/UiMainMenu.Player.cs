using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform.UI;
using Tavrin.Bridge;

namespace QuietLantern.Game;

/// <summary>The player on the top bar: name, avatar, level and experience, and the level-up with its bonus and panel.</summary>
public partial class UiMainMenu
{
    /// <summary>The diamonds of bonus a level-up pays.</summary>
    public const int LevelUpDiamonds = 100;

    /// <summary>Shows or hides the currency bar.</summary>
    public void SetActivePnlCoin(bool active) => _PnlCoin?.SetActive(active);

    /// <summary>Writes the name into every name label as it is: a social-network name is outside text, so mark-up stays off.</summary>
    public virtual void SetName(string name)
    {
        foreach (var label in _AllTxtName)
        {
            label.MarkupEnabled = false;
            label.Text = name;
        }
    }

    /// <summary>The signed-in picture on every avatar, or the default avatar when none is given.</summary>
    public virtual void SetAvatar(SocialPicture? picture)
    {
        foreach (var avatar in _ListSpriteAvatar)
        {
            avatar.SpriteName = _SpriteDefaultAvatar;
            var photo = avatar.GameObject.GetComponentInChildren<UiTexture>(true);
            if (photo == null) continue;
            photo.Image = picture == null ? null : new UiImage(picture.Width, picture.Height, picture.Rgba);
            photo.GameObject.SetActive(picture != null);
        }
    }

    /// <summary>Every level label reads "Level " and the number.</summary>
    public void SetLevel(int level)
    {
        var text = TopBarTexts.Level + level.ToString(CultureInfo.InvariantCulture);
        foreach (var label in _TxtLevel) label.Text = text;
    }

    /// <summary>Adds experience and performs at most one level-up; a surplus worth more waits for the panel's close or the next start.</summary>
    public virtual void SetExpLevel(int amount)
    {
        var gc = Profile;
        if (gc == null) return;
        // Widened: experience from a table and a reward can meet at the top of the range.
        gc.ExpPlayerCurrent = (int)Math.Clamp((long)gc.ExpPlayerCurrent + amount, int.MinValue, int.MaxValue);
        int need = gc.GetExpLevelUp();
        SetFill(need > 0 ? gc.ExpPlayerCurrent / (float)need : 0f);
        if (gc.ExpPlayerCurrent >= need)
        {
            Menu?.SetAmountMission(TypeDataMission.LevelPlayer, gc.LevelPlayer, 0);
            gc.LevelPlayer += 1;
            gc.ExpPlayerCurrent -= need;
            SetFill(0f);
            SetPnlLevelUp();
            Menu?.SetCoin(LevelUpDiamonds, TypeCost.Diamond, 0);
            gc.PushDataToSV(TypePushData.LevelUp);
        }
        SetLevel(gc.LevelPlayer);
    }

    private void SetFill(float fill)
    {
        foreach (var bar in _SpriteExpFillRun) bar.FillAmount = Math.Clamp(fill, 0f, 1f);
    }

    /// <summary>Opens the level-up panel with the old and the new level.</summary>
    public void SetPnlLevelUp()
    {
        var gc = Profile;
        Menu?._SoundCtl.PlaySoundLevelUp();
        _PnlLevelUp?.SetActive(true);
        if (gc == null) return;
        if (_TxtLevelUp1 != null) _TxtLevelUp1.Text = TrainerTexts.Lv + (gc.LevelPlayer - 1).ToString(CultureInfo.InvariantCulture);
        if (_TxtLevelUp2 != null) _TxtLevelUp2.Text = TrainerTexts.Lv + gc.LevelPlayer.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level-up panel's button: closing it runs the level test again (the next level of a surplus) and the tutorial's step 5.</summary>
    public void ActivePnlLevelUp()
    {
        if (_PnlLevelUp == null) return;
        if (_PnlLevelUp.ActiveSelf)
        {
            _PnlLevelUp.SetActive(false);
            SetExpLevel(0);
            Menu?.TutorialWithCase(5);
            return;
        }
        _PnlLevelUp.SetActive(true);
        PlayAllTween.PlayTween(_allTweenLevelUp);
    }
}
