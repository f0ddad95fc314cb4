using System.Globalization;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Builds the game scene (build index 2). Until the menus and the battle exist it holds the audio service and a plain
/// home screen that shows the restored profile: player id, gold, diamonds and level.
/// </summary>
public static class GameScene
{
    public const int BuildIndex = 2;

    public static void Build(Scene scene)
    {
        var audio = new GameObject("SoundAndAudioManager").AddComponent<SoundAndAudioManager>();
        audio.AssignClips(GameAudio.Clips);
        // The battle world, switched off until a campaign battle is set up.
        if (GameController.instance is { } profile)
            BattleWorld.Build(Engine.Current, profile, BridgeController.instance?.resources ?? Platform.Resources.TextResources.Default);
        var root = UiRoot.Create();
        var backdrop = new GameObject("Backdrop", root.Transform).AddComponent<UiSprite>();
        backdrop.Atlas = "ui"; backdrop.SpriteName = "White";
        backdrop.Color = new UiColor(0.12f, 0.2f, 0.14f, 1f);
        LoadingScene.Place(backdrop, 0, 0, 1080, 1920);

        var panel = new GameObject("ProfilePanel", root.Transform).AddComponent<UiSprite>();
        panel.Atlas = "ui"; panel.SpriteName = "Panel";
        panel.Depth = 1;
        LoadingScene.Place(panel, 0, 200, 900, 700);

        var text = new GameObject("ProfileText", root.Transform).AddComponent<UiLabel>();
        text.FontSize = 56;
        text.Depth = 2;
        LoadingScene.Place(text, 0, 200, 820, 620);
        new GameObject("HomePlaceholder").AddComponent<HomePlaceholder>().label = text;
    }
}

/// <summary>Shows the profile that arrived, refreshed every frame.</summary>
public sealed class HomePlaceholder : Behaviour
{
    public UiLabel? label;

    protected override void Update()
    {
        var gc = GameController.instance;
        if (label == null || gc == null) return;
        var id = Tavrin.Bridge.BrigdePlayfab.instance?.IDPlayer ?? "";
        label.Text = string.Format(CultureInfo.InvariantCulture,
            "[F4E601]Quiet Lantern[-]\nPlayer {0}\nGold {1}\nDiamonds {2}\nLevel {3}  ·  Campaign {4}",
            id, gc.Gold, gc.Diamond, gc.LevelPlayer, gc.LevelPlay);
    }
}
