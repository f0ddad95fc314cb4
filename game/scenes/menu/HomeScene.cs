using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>One training building of the home scene: its object, model renderer, box collider and name plate anchor.</summary>
public sealed record HomeTrainer(int Id, GameObject Object, ModelRenderer Renderer, BoxCollider Collider, Transform PlateAnchor);

/// <summary>What the home scene is made of that the menus work with.</summary>
public sealed class HomeSceneObjects
{
    /// <summary>The scene root, <c>_UiHouseHome</c>.</summary>
    public GameObject Root { get; init; } = null!;
    /// <summary>The six training buildings by id.</summary>
    public HomeTrainer[] Trainers { get; init; } = [];
    /// <summary>The open square in front of the overview where the decorative skirmish plays (its centre, facing +Z).</summary>
    public Transform SkirmishSquare { get; init; } = null!;
}

/// <summary>
/// Builds the home scene <c>_UiHouseHome</c> from <c>menu/home.json</c>: the walled plateau with its paths, trees and
/// stream (the file's scenery), the six training buildings where the design data's model sets put them, under the
/// file's <c>trainers</c> origin, each at the look of level 0, and the skirmish square's anchor.
/// </summary>
public static class HomeScene
{
    public const string Path = "menu/home.json";
    public const string RootName = "_UiHouseHome";
    public const int TrainerCount = 6;

    public static HomeSceneObjects Build(TextResources resources, GameController? data) => Build(ContentFile.Read(resources, Path, "menu"), data);

    public static HomeSceneObjects Build(JsonNode? file, GameController? data)
    {
        var root = new GameObject(RootName);
        root.Transform.LocalPosition = RecipeRows.Vec(JsonRead.Member(file, "position")) ?? Vector3.Zero;
        MenuSceneFile.Build(root, file, Path);

        var parent = new GameObject("Trainers", root.Transform);
        parent.Transform.LocalPosition = RecipeRows.Vec(JsonRead.Member(file, "trainers")) ?? Vector3.Zero;
        var trainers = new HomeTrainer[TrainerCount];
        for (int id = 0; id < TrainerCount; id++)
        {
            var name = data?.allDataAsset.listDataSetModelTrainers.ElementAtOrDefault(id)?.NameTrainer;
            var go = new GameObject(string.IsNullOrEmpty(name) ? "Trainer" + id.ToString(CultureInfo.InvariantCulture) : name, parent.Transform)
            {
                Layer = MenuLayers.HomeBuilding,
            };
            var anchor = new GameObject("PlateAnchor", go.Transform).Transform;
            trainers[id] = new HomeTrainer(id, go, go.AddComponent<ModelRenderer>(), go.AddComponent<BoxCollider>(), anchor);
        }
        var square = new GameObject("SkirmishSquare", root.Transform);
        square.Transform.LocalPosition = RecipeRows.Vec(JsonRead.Member(file, "skirmishSquare")) ?? Vector3.Zero;
        var home = new HomeSceneObjects { Root = root, Trainers = trainers, SkirmishSquare = square.Transform };
        for (int id = 0; id < TrainerCount; id++) TrainerModels.ChangeModelTrainer(home, data, id, 0, changePosi: true);
        return home;
    }
}
