namespace QuietLantern.Game.Data;

/// <summary>The looks of one training building, one per level from the unbuilt level 0.</summary>
public sealed class ListDataSetModelTrainer
{
    public int ID;
    public string NameTrainer;
    public List<DataSetModelTrainer> dataSetModelTrainers;

    public ListDataSetModelTrainer(int ID, string NameTrainer, List<DataSetModelTrainer> dataSetModelTrainers)
    {
        this.ID = ID;
        this.NameTrainer = NameTrainer;
        this.dataSetModelTrainers = dataSetModelTrainers;
    }
}
