namespace QuietLantern.Game.Data;

/// <summary>The currency a price or a change of money is counted in.</summary>
public enum TypeCost
{
    Gold = 0,
    Diamond = 1,
}
