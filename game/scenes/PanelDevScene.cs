using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The developer scene of one panel, <c>--scene panel:Name</c>: the whole game scene on a prepared profile (a new
/// player with a few soldiers and heroes), every other panel switched off, and the panel's own preview run once
/// everything stands, so it can be looked at and screenshotted alone.
/// </summary>
public static class PanelDevScene
{
    public const string Prefix = "panel:";

    public static bool IsKnown(string scene) =>
        scene.StartsWith(Prefix, StringComparison.Ordinal) && GamePanels.Find(scene[Prefix.Length..]) != null;

    /// <summary>The scene builder for "panel:Name"; null for an unknown name.</summary>
    public static Action<Scene>? Builder(string scene) =>
        IsKnown(scene) ? _ => Build(GamePanels.Find(scene[Prefix.Length..])!) : null;

    private static void Build(GamePanel panel)
    {
        var profile = PreparedProfile();
        var context = GameScene.BuildScene(profile, TextResources.Default);
        foreach (var (name, root) in context.Roots)
            if (name != panel.Name) root.SetActive(false);
        var driver = new GameObject("PanelDevDriver").AddComponent<PanelDevDriver>();
        driver.context = context;
        driver.panel = panel;
    }

    /// <summary>A new player with some money, eight soldier cards of mixed types and levels, and three heroes.</summary>
    public static GameController PreparedProfile()
    {
        var profile = ScratchProfile.Create();
        profile.OnDataUserLoaded("{}");
        // The first day's gift is taken: its reward panel would cover the panel shown.
        profile.IsPassDay = false;
        profile.Gold = 12500;
        profile.Diamond = 340;
        var soldiers = profile.dataUserDisposeTroop.disposeSoliders;
        soldiers.Clear();
        (int Id, int Level)[] cards = [(0, 2), (0, 2), (1, 1), (1, 1), (2, 3), (5, 4), (6, 6), (3, 1)];
        for (int i = 0; i < cards.Length; i++) soldiers.Add(new DisposeSolider(i, cards[i].Id, cards[i].Level));
        var heroes = profile.dataUserDisposeTroop.disposeHeros;
        heroes.Clear();
        heroes.Add(new DisposeHero(0, 3, (int)QualityHero.Red1, 5));
        heroes.Add(new DisposeHero(1, 0, (int)QualityHero.Violet, 2));
        heroes.Add(new DisposeHero(2, 4, (int)QualityHero.Platinum3, 9));
        profile.SaveDataUserTroop();
        return profile;
    }
}

/// <summary>Runs a panel's preview once the scene has started.</summary>
public sealed class PanelDevDriver : Behaviour
{
    public GameSceneContext? context;
    public GamePanel? panel;

    protected override void Start()
    {
        if (context == null || panel == null) return;
        if (panel.Preview != null) panel.Preview(context);
        else context.Roots[panel.Name].SetActive(true);
    }
}
