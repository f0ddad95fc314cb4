using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// What the reward path pays: gifts come from tables, the backend's gift codes and other screens, so an entry that
/// names no kind, no card or an impossible amount or level is logged and skipped rather than written into the roster.
/// </summary>
public partial class UiGiftPanel2
{
    /// <summary>The soldier colours a gift may ask for; -1 is any colour.</summary>
    public const int AnyColour = -1, LastColour = (int)ColorSoldier.Red;

    /// <summary>True when the gift can be paid as it stands; otherwise it is logged.</summary>
    public static bool IsSound(GameController gc, Gift gift)
    {
        var fault = Fault(gc, gift);
        if (fault == null) return true;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "reward skipped ({0}): kind {1}, id {2}, quality {3}, level {4}, amount {5}",
            fault, (int)gift.typeGift, gift.ID, gift.Quality, gift.Level, gift.Amount));
        return false;
    }

    /// <summary>A drawn soldier's level check: the gift's level must exist for the type drawn.</summary>
    private static bool IsSoundLevel(GameController gc, int id, Gift gift)
    {
        if (gift.Level <= gc.MaxLevelSoldierUpgrade(id)) return true;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "reward skipped (no such level): soldier {0} drawn at level {1}", id, gift.Level));
        return false;
    }

    private static string? Fault(GameController gc, Gift gift)
    {
        if (!Enum.IsDefined(gift.typeGift)) return "unknown kind";
        if (gift.Amount <= 0) return "no amount";
        switch (gift.typeGift)
        {
            case TypeItem.Soldier:
                if (gift.ID != -1 && gc.GetDataCharacter(gift.ID) == null) return "no such soldier";
                if (gift.Quality is < AnyColour or > LastColour) return "no such colour";
                if (gift.ID == -1 && gift.Quality == AnyColour && gc.AllDataSoldier.Count == 0) return "no soldier to draw";
                if (gift.ID != -1 && (gift.Level < 1 || gift.Level > gc.MaxLevelSoldierUpgrade(gift.ID))) return "no such level";
                if (gift.ID == -1 && gift.Level < 1) return "no such level";
                break;
            case TypeItem.Hero:
                if (gift.ID != -1 && gc.GetDataHero(gift.ID) == null) return "no such hero";
                if (gift.ID == -1 && gc.AllDataHero.Count == 0) return "no hero to draw";
                if (!Enum.IsDefined((QualityHero)gift.Quality)) return "no such quality";
                break;
        }
        return null;
    }
}
