using System.Numerics;

namespace QuietLantern.Game.Data;

/// <summary>One dot of the campaign map and its position.</summary>
public sealed class DataCampaingnMap
{
    public int Level;
    public Vector3 Position;

    public DataCampaingnMap(int Level, Vector3 Position)
    {
        this.Level = Level;
        this.Position = Position;
    }
}
