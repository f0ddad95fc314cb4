using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A 7×7 deployment grid: its cells in number order with their tiles and colliders.</summary>
public sealed class GroundController : Behaviour
{
    public const int Side = 7;
    public const int CellCount = Side * Side;

    public GroundUnit[] groundUnits = new GroundUnit[CellCount];
    public GroundTile?[] spriteRenderers = new GroundTile?[CellCount];
    public BoxCollider?[] boxColliders = new BoxCollider?[CellCount];

    protected override void Awake() => CacheCells();

    /// <summary>Stores each cell's tile and collider at the cell's index.</summary>
    public void CacheCells()
    {
        for (int i = 0; i < groundUnits.Length; i++)
        {
            var cell = groundUnits[i];
            if (cell == null) continue;
            spriteRenderers[i] = cell.GetComponent<GroundTile>();
            boxColliders[i] = cell.GetComponent<BoxCollider>();
        }
    }

    /// <summary>Authoring: numbers the cells row by row in child order and fills <see cref="groundUnits"/>.</summary>
    public void GenerateUnit()
    {
        int id = 0;
        var tf = Transform;
        for (int r = 0; r < tf.ChildCount; r++)
        {
            var row = tf.GetChild(r);
            for (int c = 0; c < row.ChildCount; c++)
            {
                var cell = row.GetChild(c).GameObject.GetComponent<GroundUnit>();
                if (cell == null || id >= CellCount) continue;
                cell.ID = id;
                groundUnits[id++] = cell;
            }
        }
        CacheCells();
    }
}
