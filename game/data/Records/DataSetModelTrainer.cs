using System.Numerics;

namespace QuietLantern.Game.Data;

/// <summary>The look of a training building at one level: model recipe, materials and placement.</summary>
public sealed class DataSetModelTrainer
{
    public string MeshModel;
    public List<string> Materials;
    public Vector3 Position;
    public Vector3 Rotation;
    public Vector3 Scale;

    public DataSetModelTrainer(string MeshModel, List<string> Materials, Vector3 Position, Vector3 Rotation, Vector3 Scale)
    {
        this.MeshModel = MeshModel;
        this.Materials = Materials;
        this.Position = Position;
        this.Rotation = Rotation;
        this.Scale = Scale;
    }
}
