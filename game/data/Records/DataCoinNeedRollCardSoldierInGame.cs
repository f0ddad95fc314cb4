namespace QuietLantern.Game.Data;

/// <summary>The gold price of the in-battle soldier roll at one star level.</summary>
public sealed class DataCoinNeedRollCardSoldierInGame
{
    public int Level;
    public int CoinStart;
    public int CoinMore;

    public DataCoinNeedRollCardSoldierInGame(int Level, int CoinStart, int CoinMore)
    {
        this.Level = Level;
        this.CoinStart = CoinStart;
        this.CoinMore = CoinMore;
    }
}
