using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.App;

/// <summary>
/// What <c>--scene</c> can open, by name: "game" (the default) is the whole game from its first scene; the others are
/// developer scenes opened on their own. Add a developer scene with one line.
/// </summary>
internal static class AppScenes
{
    public const string Game = "game";
    public const string Default = Game;

    public static bool IsKnown(string name) => name == Game || All.ContainsKey(name);

    public static readonly IReadOnlyDictionary<string, Action<Scene>> All = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        ["placeholder"] = PlaceholderScene.Build,
        ["ui-gallery"] = _ => QuietLantern.Platform.UI.UiGallery.Build(),
        ["crowd"] = CrowdScene.Build,
        [SkirmishTestScene.Name] = SkirmishTestScene.Build,
        [HeroesScene.Name] = HeroesScene.Build,
        [HomeWorldScene.Name] = HomeWorldScene.Build,
    };
}
