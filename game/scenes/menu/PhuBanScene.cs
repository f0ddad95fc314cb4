/*
 * Turns the scene's JSON into one root object: the root is named and placed here, and
 * MenuSceneFile.Build fills it from the same node. Hiding the result is left to the caller, as
 * MenuWorld.Build does.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>Builds the second map's scene <c>_UiHousePhuBan</c> (a ruined gate in a ravine) from <c>menu/phuban.json</c>.</summary>
public static class PhuBanScene
{
    public const string Path = "menu/phuban.json";
    public const string RootName = "_UiHousePhuBan";

    public static GameObject Build(TextResources resources) => Build(ContentFile.Read(resources, Path, "menu"));

    public static GameObject Build(JsonNode? file)
    {
        var root = new GameObject(RootName);
        // A position that is absent or not a three-element array leaves the root at the origin.
        root.Transform.LocalPosition = RecipeRows.Vec(JsonRead.Member(file, "position")) ?? Vector3.Zero;
        MenuSceneFile.Build(root, file, Path);
        return root;
    }
}
