namespace QuietLantern.Game.Data;

/// <summary>The progress of one mission: its id, its step in a chain, whether its reward was claimed, and its count.</summary>
public sealed class DisposeMission
{
    public int Id;
    public int Level;
    public bool IsComplete;
    public int Amount;

    public DisposeMission(int id, int level, bool isComplete, int amount)
    {
        Id = id;
        Level = level;
        IsComplete = isComplete;
        Amount = amount;
    }
}
