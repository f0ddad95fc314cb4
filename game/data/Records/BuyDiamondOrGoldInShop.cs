namespace QuietLantern.Game.Data;

/// <summary>One shop offer of gold or diamonds: price kind, price and what it gives.</summary>
public sealed class BuyDiamondOrGoldInShop
{
    public TypeCostInShop TypeCostInShop;
    public float Cost;
    public Gift Gift;

    public BuyDiamondOrGoldInShop(TypeCostInShop TypeCostInShop, float Cost, Gift Gift)
    {
        this.TypeCostInShop = TypeCostInShop;
        this.Cost = Cost;
        this.Gift = Gift;
    }
}
