namespace QuietLantern.Game.Data;

/// <summary>An owned soldier card, or an enemy placement of a campaign level: card id, soldier type, level, cell and lock.</summary>
public sealed class DisposeSolider
{
    public int idDisposeSolider;
    public int idSolider;
    public int levelSolider;
    /// <summary>Cell 0 to 48 of the grid (7 × row + column); -1 when not placed.</summary>
    public int position;
    public int isLock;

    public DisposeSolider(int idDisposeSolider, int idSolider, int levelSolider, int position, int isLock)
    {
        this.idDisposeSolider = idDisposeSolider;
        this.idSolider = idSolider;
        this.levelSolider = levelSolider;
        this.position = position;
        this.isLock = isLock;
    }

    public DisposeSolider(int idDisposeSolider, int idSolider, int levelSolider)
        : this(idDisposeSolider, idSolider, levelSolider, -1, 0)
    {
    }
}
