namespace QuietLantern.Game.Data;

/// <summary>How a shop offer is paid.</summary>
public enum TypeCostInShop
{
    Coin = 0,
    Diamond = 1,
    Dollar = 2,
    Free = 3,
}
