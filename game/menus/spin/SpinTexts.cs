namespace QuietLantern.Game;

/// <summary>The lucky wheel's texts and sprite names, word for word.</summary>
public static class SpinTexts
{
    public const string Title = "Lucky Wheel";
    /// <summary>The side menu's button.</summary>
    public const string Wheel = "Wheel";
    public const string Free = "Free";
    public const string SpinX1 = "Spin x1";
    public const string SpinX5 = "Spin x5";
    public const string CostTicket = "x1";
    public const string CostDiamonds = "180";
    public const string CostFive = "810";
    public const string Times = "x";
    public const string PointsOf = "/";
    public const string NextFreeSpin = "Free spin in";

    /// <summary>Icons of the slot items by kind, and of the single spin's cost.</summary>
    public const string IconDiamond = "_0009_Group 1 copy 13", IconGold = "_0008_Group 1", IconTicket = "_0005_TICKET",
        IconGoldX2 = "x2GoldTicket", IconScroll = "_0013_Layer 143 copy 3", IconCostDiamond = "_0002_Group 1 copy 2";

    /// <summary>The point chests, closed and open.</summary>
    public const string ChestClosed = "locked-chest", ChestOpen = "open-treasure-chest";
}
