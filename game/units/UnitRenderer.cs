using System.Drawing;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The team-look slot of a unit or projectile: which model recipe it shows and which team materials it wears. It
/// passes the side's colour to the model renderer on the same object; game code only swaps the materials.
/// </summary>
public sealed class UnitRenderer : Component
{
    private TeamMaterial? _material;
    private ModelRenderer? _model;

    /// <summary>Name of the model recipe drawn for this object.</summary>
    public string recipe = "";

    /// <summary>The material set worn now; the first entry gives the side's colour.</summary>
    public TeamMaterial[] materials = [];

    /// <summary>The main material (a projectile's only one; a unit's first).</summary>
    public TeamMaterial? material
    {
        get => _material;
        set
        {
            _material = value;
            if (value == null) return;
            _model ??= GetComponent<ModelRenderer>();
            if (_model != null) _model.SideColor = Color.FromArgb(255, (int)((value.Colour >> 16) & 0xFF), (int)((value.Colour >> 8) & 0xFF), (int)(value.Colour & 0xFF));
        }
    }

    /// <summary>Wears a whole set (no copy is made).</summary>
    public void SetMaterials(TeamMaterial[] set)
    {
        materials = set;
        material = set.Length > 0 ? set[0] : null;
    }
}
