using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>What a panel's builder gets from the game scene: the controller whose fields it fills, the UI root, the profile, the battle world and the menu world.</summary>
public sealed class GameSceneContext
{
    public required MainMenuCTL Menu { get; init; }
    public required Transform UiRoot { get; init; }
    public GameController? Profile { get; init; }
    public BattleWorld? World { get; init; }
    /// <summary>The 3D scenes behind the menus (with a profile only).</summary>
    public MenuWorld? MenuWorld { get; init; }
    /// <summary>The root object each panel built, by panel name.</summary>
    public Dictionary<string, GameObject> Roots { get; } = new(StringComparer.Ordinal);
}

/// <summary>
/// One panel of the game scene: its name (also its developer scene, <c>--scene panel:Name</c>), the builder of its
/// widget tree (which fills the controller's fields and returns the panel's root object), and what its developer
/// scene does once everything stands (show it, fill it with the prepared profile).
/// </summary>
public sealed record GamePanel(string Name, Func<GameSceneContext, GameObject> Build, Action<GameSceneContext>? Preview = null);
