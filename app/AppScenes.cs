using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.App;

/// <summary>
/// What <c>--scene</c> can open, by name: "game" (the default) is the whole game from its first scene; the others are
/// developer scenes opened on their own. Add a developer scene with one line; every panel of the game scene is also
/// one, as "panel:Name".
/// </summary>
internal static class AppScenes
{
    public const string Game = "game";
    public const string Default = Game;

    public static bool IsKnown(string name) => name == Game || All.ContainsKey(name) || PanelDevScene.IsKnown(name);

    /// <summary>The builder of a developer scene (named here, or a panel's).</summary>
    public static Action<Scene> Builder(string name) => All.TryGetValue(name, out var build) ? build : PanelDevScene.Builder(name)!;

    /// <summary>Every developer scene's name, the panels' included.</summary>
    public static IEnumerable<string> Names => All.Keys.Concat(GamePanels.All.Select(p => PanelDevScene.Prefix + p.Name));

    public static readonly IReadOnlyDictionary<string, Action<Scene>> All = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        ["placeholder"] = PlaceholderScene.Build,
        ["ui-gallery"] = _ => QuietLantern.Platform.UI.UiGallery.Build(),
        ["crowd"] = CrowdScene.Build,
        [SkirmishTestScene.Name] = SkirmishTestScene.Build,
        [HeroesScene.Name] = HeroesScene.Build,
        [UnitLineupScene.Name] = UnitLineupScene.Build,
        [FullBattleScene.Name] = FullBattleScene.Build,
        [HomeWorldScene.Name] = HomeWorldScene.Build,
    };
}
