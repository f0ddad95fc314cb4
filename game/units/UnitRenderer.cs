using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The renderer slot of a unit or projectile: which model recipe it shows and which team materials it wears. The
/// desktop renderer reads it; game code only swaps the materials.
/// </summary>
public sealed class UnitRenderer : Component
{
    /// <summary>Name of the model recipe drawn for this object.</summary>
    public string recipe = "";

    /// <summary>The material set worn now; the first entry gives the side's colour.</summary>
    public TeamMaterial[] materials = [];

    /// <summary>The main material (a projectile's only one; a unit's first).</summary>
    public TeamMaterial? material;

    /// <summary>Wears a whole set (no copy is made).</summary>
    public void SetMaterials(TeamMaterial[] set)
    {
        materials = set;
        material = set.Length > 0 ? set[0] : null;
    }
}
