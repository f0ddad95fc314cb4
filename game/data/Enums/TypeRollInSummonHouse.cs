namespace QuietLantern.Game.Data;

/// <summary>The currency of a summon and so its odds table.</summary>
public enum TypeRollInSummonHouse
{
    Diamond = 0,
    Coin = 1,
}
