namespace QuietLantern.Game.Data;

/// <summary>One day's set of seven daily missions, or all levels of one main mission chain.</summary>
public sealed class DataDailyMission
{
    public int ID;
    public List<DataMission> AllDataMission;

    public DataDailyMission(int ID, List<DataMission> AllDataMission)
    {
        this.ID = ID;
        this.AllDataMission = AllDataMission;
    }
}
