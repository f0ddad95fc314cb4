namespace QuietLantern.Game.Data;

/// <summary>All levels of one training building, level 1 first.</summary>
public sealed class DataTrainerUpgrade2
{
    public int ID;
    public List<DataTrainerUpgrade> AllDataTrainerUpgrade;

    public DataTrainerUpgrade2(int ID, List<DataTrainerUpgrade> AllDataTrainerUpgrade)
    {
        this.ID = ID;
        this.AllDataTrainerUpgrade = AllDataTrainerUpgrade;
    }
}
