using System.Globalization;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Applies a training building's look of one level (its model set): the recipe, the material, the placement, the box
/// collider sized to the recipe and the name plate's anchor over its top. Missing data is logged and the building
/// keeps what it shows.
/// </summary>
public static class TrainerModels
{
    /// <summary>How far over a building's top its name plate's anchor stands, in model units.</summary>
    public const float PlateClearance = 0.5f;

    /// <summary>
    /// The look of building <paramref name="id"/> at <paramref name="level"/> from the design data's model sets; with
    /// <paramref name="changePosi"/> the building also moves to the set's position. False when something was missing.
    /// </summary>
    public static bool ChangeModelTrainer(HomeSceneObjects home, GameController? data, int id, int level, bool changePosi)
    {
        if (id < 0 || id >= home.Trainers.Length)
        {
            Log.Error($"training building {I(id)} is not in the home scene");
            return false;
        }
        var set = data?.GetDataSetModelTrainer(id, level);
        if (set == null)
        {
            Log.Error($"training building {I(id)} has no model set for level {I(level)}; it keeps its look");
            return false;
        }
        return Apply(home.Trainers[id], set, changePosi);
    }

    /// <summary>Applies <paramref name="set"/> to one building; false (logged) when its recipe or material is missing.</summary>
    public static bool Apply(HomeTrainer trainer, DataSetModelTrainer set, bool changePosi)
    {
        bool complete = true;
        var recipe = string.IsNullOrEmpty(set.MeshModel) ? null : ModelRecipes.Get(set.MeshModel);
        if (recipe == null)
        {
            Log.Error($"{trainer.Object.Name}: model '{set.MeshModel}' is missing; the building keeps its model");
            complete = false;
        }
        else
        {
            trainer.Renderer.RecipeName = set.MeshModel;
            var bounds = ModelBounds.Of(recipe);
            trainer.Collider.Center = bounds.Center;
            trainer.Collider.Size = bounds.Size;
            trainer.PlateAnchor.LocalPosition = new Vector3(0, bounds.Max.Y + PlateClearance, 0);
        }
        // One renderer per building: the first material colours it.
        var material = set.Materials is { Count: > 0 } names ? ModelMaterials.Get(names[0]) : null;
        if (material != null) material.ApplyTo(trainer.Renderer);
        else
        {
            if (set.Materials is not { Count: > 0 }) Log.Error($"{trainer.Object.Name}: model set {set.MeshModel} names no material");
            complete = false;
        }
        var t = trainer.Object.Transform;
        if (changePosi) t.LocalPosition = set.Position;
        t.LocalEulerAngles = set.Rotation;
        t.LocalScale = set.Scale;
        return complete;
    }

    private static string I(int value) => value.ToString(CultureInfo.InvariantCulture);
}
