namespace QuietLantern.Game.Data;

/// <summary>One training building and the soldier IDs it trains (no array when it trains nothing).</summary>
public sealed class DataTrainer
{
    public int ID;
    public string name;
    public int[]? IDTroops;

    public DataTrainer(int ID, string name, int[]? IDTroops)
    {
        this.ID = ID;
        this.name = name;
        this.IDTroops = IDTroops;
    }
}
