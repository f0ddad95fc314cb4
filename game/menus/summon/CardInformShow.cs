/*
 * Fills one row of the odds panel: Innit picks a frame sprite and a colour name from the card type
 * and quality, shows either the soldier or the hero icon, and tints the hero icon and the text
 * with the colour looked up by that name.
 */
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>One row of the summon odds: the frame of the card's colour, a soldier or hero icon, and its percent.</summary>
public sealed class CardInformShow : Behaviour
{
    public UiSprite? _SpriteCard;
    public UiLabel? _TxtShow;
    public GameObject? _Soldier;
    public UiSprite? _Hero;

    public void Innit(TypeCard typeCard, int quality, string text)
    {
        string frame, colourName;
        if (typeCard == TypeCard.Hero)
        {
            // The same number is read through a different enum for each card type, so the cast has
            // to follow typeCard.
            var q = (QualityHero)quality;
            frame = CardHero.GetNameColorCardFollowQuality(q);
            colourName = q.ToString();
        }
        else
        {
            var c = (ColorSoldier)quality;
            frame = c switch
            {
                ColorSoldier.Blue => CardTexts.FrameBlue,
                ColorSoldier.Violet => CardTexts.FramePurple,
                ColorSoldier.Yellow => CardTexts.FrameYellow,
                ColorSoldier.Red => CardTexts.FrameRed,
                _ => "",
            };
            colourName = c.ToString();
        }
        // A soldier colour outside the four cases gives an empty frame, which leaves the sprite as
        // it was.
        if (_SpriteCard != null && frame.Length > 0) _SpriteCard.SpriteName = frame;
        _Soldier?.SetActive(typeCard != TypeCard.Hero);
        _Hero?.GameObject.SetActive(typeCard == TypeCard.Hero);
        if (_TxtShow != null) _TxtShow.Text = text;
        // Without a menu instance the tint falls back to NoColour.
        var colour = MainMenuCTL._instance?.GetColorFollowColorCard(colourName) ?? ColorFollowColorCard.NoColour;
        var tint = UiColor.FromBytes(colour.R, colour.G, colour.B, colour.A);
        if (_Hero != null) _Hero.Color = tint;
        if (_TxtShow != null) _TxtShow.Color = tint;
    }
}
