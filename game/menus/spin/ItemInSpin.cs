/*
 * Fills a wheel sector's label and icon from the reward's kind and amount; UiSpin calls Innit on
 * each copy it instantiates for a non-card slot.
 */
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>A wheel sector's reward that is no card: its icon and amount.</summary>
public sealed class ItemInSpin : Behaviour
{
    public UiLabel? _TxtAmount;
    public UiSprite? _SpriteIcon;

    public void Innit(TypeItem kind, int amount)
    {
        var text = amount.ToString(CultureInfo.InvariantCulture);
        if (_TxtAmount != null) _TxtAmount.Text = text;
        string? icon = kind switch
        {
            TypeItem.Diamond => SpinTexts.IconDiamond,
            TypeItem.Gold => SpinTexts.IconGold,
            TypeItem.SpinTicket => SpinTexts.IconTicket,
            TypeItem.TicketGoldX2 => SpinTexts.IconGoldX2,
            TypeItem.ScrollSummon1 => SpinTexts.IconScroll,
            _ => null,
        };
        // Tickets and scrolls replace the bare number set above, so 3 reads "x3"; diamonds, gold
        // and unlisted kinds keep "3".
        if (kind is TypeItem.SpinTicket or TypeItem.TicketGoldX2 or TypeItem.ScrollSummon1 && _TxtAmount != null) _TxtAmount.Text = SpinTexts.Times + text;
        if (_SpriteIcon == null) return;
        // An unlisted kind has no icon here, so the sprite keeps its current name.
        if (icon != null) _SpriteIcon.SpriteName = icon;
        _SpriteIcon.MakePixelPerfect();
    }
}
