namespace QuietLantern.Game;

/// <summary>One team's look of a unit: the materials its first renderer takes.</summary>
public sealed class MaterialPlayer
{
    public TeamMaterial[] materials = [];
}
