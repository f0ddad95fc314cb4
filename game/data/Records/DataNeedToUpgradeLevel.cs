namespace QuietLantern.Game.Data;

/// <summary>The price of levelling a hero up from Level.</summary>
public sealed class DataNeedToUpgradeLevel
{
    public int Level;
    public int Gold;
    public int Diamond;

    public DataNeedToUpgradeLevel(int Level, int Gold, int Diamond)
    {
        this.Level = Level;
        this.Gold = Gold;
        this.Diamond = Diamond;
    }
}
