using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>One skill icon of the hero detail: the skill's picture, a lock while the hero is below its level, and that level.</summary>
public sealed class IconSkillHero : Behaviour
{
    /// <summary>The icon's size in UI pixels.</summary>
    public static readonly Vector2 IconSize = new(105, 104);

    public UiSprite? _SpriteIcon;
    public GameObject? _Lock;
    public UiLabel? _TxtLevelNeed;

    public void Innit(string nameIcon, bool islock, string levelneed)
    {
        if (_SpriteIcon != null)
        {
            _SpriteIcon.SpriteName = nameIcon;
            _SpriteIcon.Size = IconSize;
        }
        _Lock?.SetActive(islock);
        if (_TxtLevelNeed != null) _TxtLevelNeed.Text = CardTexts.LevelPrefix + levelneed;
    }
}
