using System.Globalization;
using System.Numerics;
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
        var ui = UiRoot.Create().Transform;
        UiFactory.Sprite(ui, "Backdrop", "ui", "White", Vector2.Zero, new Vector2(1080, 1920), 0, UiColor.FromHex("1f3324"));
        UiFactory.Sprite(ui, "ProfilePanel", "ui", "Panel", new Vector2(0, 200), new Vector2(900, 700), 1);
        var text = UiFactory.Label(ui, "ProfileText", "", new Vector2(0, 200), new Vector2(820, 620), 56, 2);
        new GameObject("HomePlaceholder").AddComponent<HomePlaceholder>().label = text;
    }
}

/// <summary>Shows the profile that arrived; the text is rebuilt only when a shown value changes.</summary>
public sealed class HomePlaceholder : Behaviour
{
    public UiLabel? label;
    private (string Id, int Gold, int Diamond, int Level, int Campaign) _shown = ("", -1, -1, -1, -1);

    protected override void Update()
    {
        var gc = GameController.instance;
        if (label == null || gc == null) return;
        var now = (Tavrin.Bridge.BrigdePlayfab.instance?.IDPlayer ?? "", gc.Gold, gc.Diamond, gc.LevelPlayer, gc.LevelPlay);
        if (now == _shown) return;
        _shown = now;
        label.Text = string.Format(CultureInfo.InvariantCulture,
            "[F4E601]Quiet Lantern[-]\nPlayer {0}\nGold {1}\nDiamonds {2}\nLevel {3}  ·  Campaign {4}",
            now.Item1, now.Gold, now.Diamond, now.LevelPlayer, now.LevelPlay);
    }
}
