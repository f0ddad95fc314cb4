using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The skill description popup of the hero detail, its arrow pointing at the skill's icon.</summary>
public sealed class ShowInFormSkillHero : Behaviour
{
    public Transform? _TransFormArrow;
    public UiSprite? _SpriteSkill;
    public UiLabel? _TxtNameSkill;
    public UiLabel? _TxtLevelSkill;
    public UiLabel? _TxtDescription;

    /// <param name="x">world x of the icon the arrow points at</param>
    public void Innit(int level, string nameSkill, string nameSpriteSkill, string description, float x)
    {
        if (_TransFormArrow != null) _TransFormArrow.Position = new Vector3(x, _TransFormArrow.Position.Y, 0);
        if (_SpriteSkill != null) _SpriteSkill.SpriteName = nameSpriteSkill;
        if (_TxtNameSkill != null) _TxtNameSkill.Text = nameSkill;
        if (_TxtLevelSkill != null) _TxtLevelSkill.Text = CardTexts.LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
        if (_TxtDescription != null) _TxtDescription.Text = description;
    }

    public void UnActive() => GameObject.SetActive(false);
}
