using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>The sprites of the bag's and the reward panels' item cells, by kind and place, and the bag's tab looks.</summary>
public static class RewardTexts
{
    /// <summary>The sprite of the selected tab of the bag, and of the others.</summary>
    public const string TabOn = "MissionOn";
    public const string TabOff = "MissionOff";

    /// <summary>The icon of a kind in the win panel, or null when the cell keeps the icon it had.</summary>
    public static string? IconInWin(TypeItem kind) => kind switch
    {
        TypeItem.Diamond => "_0009_Group 1 copy 13",
        TypeItem.Gold => "_0008_Group 1",
        _ => IconElsewhere(kind),
    };

    /// <summary>The icon of a kind in the bag and the reward panels, or null when the cell keeps the icon it had.</summary>
    public static string? IconElsewhere(TypeItem kind) => kind switch
    {
        TypeItem.Diamond => "_0002_Group 1 copy 2",
        TypeItem.Gold => "_0000_Group 1 copy 2",
        TypeItem.SpinTicket => "_0005_TICKET",
        TypeItem.TicketGoldX2 => "x2GoldTicket",
        TypeItem.ExpStone => "_0007_Group 1 copy",
        TypeItem.ScrollSummon1 => "_0013_Layer 143 copy 3",
        TypeItem.ScrollSummon2 => "_0014_Layer 143 copy 3",
        TypeItem.ExpPlayer => "Exp",
        _ => null,
    };
}
