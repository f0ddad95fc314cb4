using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The team-look slot of a unit or projectile: which model recipe it shows and which team materials it wears. It
/// passes the side's colour and trim to the model renderer on the same object and, for a unit, the recipe's variant
/// of that side (<see cref="TeamLooks"/>); game code only swaps the materials.
/// </summary>
public sealed class UnitRenderer : Component
{
    private TeamMaterial? _material;
    private ModelRenderer? _model;

    /// <summary>Name of the model recipe drawn for this object.</summary>
    public string recipe = "";

    /// <summary>A unit: each side wears its own variant of the recipe (projectiles and effects only change colour).</summary>
    public bool teamLooks;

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
            if (_model == null) return;
            _model.SideColor = CombatModels.ToColor(value.Colour);
            _model.TrimColor = CombatModels.ToColor(value.Trim);
            if (teamLooks && recipe.Length > 0) _model.RecipeName = TeamLooks.Resolve(recipe, value.Name);
        }
    }

    /// <summary>Wears a whole set (no copy is made).</summary>
    public void SetMaterials(TeamMaterial[] set)
    {
        materials = set;
        material = set.Length > 0 ? set[0] : null;
    }
}
