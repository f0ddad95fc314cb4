using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// One item cell: the icon of a kind and its amount. In the bag it shows what the player holds; in the reward panels
/// and the win panel the amount received (the win panel in its second, larger label).
/// </summary>
public sealed class ItemInBag : Behaviour
{
    /// <summary>Where a cell is shown: it picks the icons and the label.</summary>
    public enum InWhere { Bag = 0, Other = 1, Win = 2 }

    public UiSprite? _SpriteBorder;
    public UiSprite? _SpriteIconItem;
    public UiLabel? _TxtAmount;
    public UiLabel? _TxtAmount2;
    public InWhere _inWhere;

    /// <summary>Shows a line: its kind's icon, and the profile's count in the bag or the line's amount elsewhere.</summary>
    public void Innit(DataBag line, InWhere inWhere)
    {
        SetData(line.typeItemInBag, inWhere);
        _inWhere = inWhere;
        _TxtAmount?.GameObject.SetActive(inWhere != InWhere.Win);
        _TxtAmount2?.GameObject.SetActive(inWhere == InWhere.Win);
        if (inWhere == InWhere.Bag) return;
        var amount = line.Amount.ToString(CultureInfo.InvariantCulture);
        if (_TxtAmount != null) _TxtAmount.Text = amount;
        if (_TxtAmount2 != null) _TxtAmount2.Text = amount;
    }

    /// <summary>The icon of <paramref name="kind"/> for the place, and the profile's count of it in both labels.</summary>
    public void SetData(TypeItem kind, InWhere inWhere)
    {
        var icon = inWhere == InWhere.Win ? RewardTexts.IconInWin(kind) : RewardTexts.IconElsewhere(kind);
        if (icon != null && _SpriteIconItem != null) _SpriteIconItem.SpriteName = icon;
        if (CountOf(kind) is { } count)
        {
            var text = count.ToString(CultureInfo.InvariantCulture);
            if (_TxtAmount != null) _TxtAmount.Text = text;
            if (_TxtAmount2 != null) _TxtAmount2.Text = text;
        }
        _SpriteIconItem?.MakePixelPerfect();
    }

    /// <summary>The profile's count of a kind the bag lists; null for the kinds whose labels stay as they are.</summary>
    public static int? CountOf(TypeItem kind)
    {
        var gc = GameController.instance;
        if (gc == null) return null;
        return kind switch
        {
            TypeItem.Diamond => gc.Diamond,
            TypeItem.Gold => gc.Gold,
            TypeItem.SpinTicket => gc.SpinTicket,
            TypeItem.TicketGoldX2 => gc.X2GoldTicket,
            TypeItem.ExpStone => gc.ExpStone,
            TypeItem.ScrollSummon1 => gc.ScrollSummonHero,
            TypeItem.ScrollSummon2 => gc.OtherSummonHero,
            _ => null,
        };
    }
}
