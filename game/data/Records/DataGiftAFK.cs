namespace QuietLantern.Game.Data;

/// <summary>The idle-chest yield per hour of filling for one band of campaign levels.</summary>
public sealed class DataGiftAFK
{
    public int LevelMin;
    public int LevelMax;
    public int Gold;
    public int Diamond;
    public int ExpPlayer;

    public DataGiftAFK(int LevelMin, int LevelMax, int Gold, int Diamond, int ExpPlayer)
    {
        this.LevelMin = LevelMin;
        this.LevelMax = LevelMax;
        this.Gold = Gold;
        this.Diamond = Diamond;
        this.ExpPlayer = ExpPlayer;
    }
}
