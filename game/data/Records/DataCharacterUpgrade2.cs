namespace QuietLantern.Game.Data;

/// <summary>All levels of one soldier type, level 1 first.</summary>
public sealed class DataCharacterUpgrade2
{
    public int ID;
    public List<DataCharacterUpgrade> AllDataSoldierUpgrade;

    public DataCharacterUpgrade2(int ID, List<DataCharacterUpgrade> AllDataSoldierUpgrade)
    {
        this.ID = ID;
        this.AllDataSoldierUpgrade = AllDataSoldierUpgrade;
    }
}
