namespace QuietLantern.Game.Data;

/// <summary>All campaign levels, level 1 first.</summary>
public sealed class DataAllLevel
{
    public List<DataLevel> dataLevels = [];
}
