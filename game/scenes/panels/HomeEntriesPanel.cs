using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The ways into the heroes, the summon house, hero evolution and combination, on the home screen until the home
/// base's tab bar and castle hold them: a row of entries along the bottom. The summon house looks locked below
/// campaign level 20, evolution and combination below 40 (the castle parts that hold them). Entering the heroes
/// screen stands in for tab 4, leaving it for a switch back to the home tab.
/// </summary>
public static class HomeEntriesPanel
{
    public const string Name = "HomeEntries";
    public static readonly GamePanel Panel = new(Name, Build);

    public const int Depth = 21;
    public const int SummonLevel = UiSummonHero.UnlockLevel;
    public const int CastlePartFourLevel = UiUpgradeHero.UnlockLevel;
    public static readonly Vector2 EntrySize = new(236, 170);

    public const string Heroes = "Heroes";
    public const string Summon = "Summon";
    public const string Evolve = "Evolve";
    public const string Combine = "Combine";

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var root = MenuWidgets.Panel(PanelParts.MenuRoot(context), "PnlHomeEntries", Depth, new Vector2(0, -UiCanvas.Height / 2f + 130));
        var t = root.Transform;
        PanelParts.Box(t, "Bar", Vector2.Zero, new Vector2(UiCanvas.Width, 230), GameTheme.Strip, 0);
        Entry(t, Heroes, "spartan-helmet", -390, 0, () => EnterHeroes(menu));
        Entry(t, Summon, "crystal-ball", -130, SummonLevel, menu.ActivePnlSummon);
        Entry(t, Evolve, "upgrade", 130, CastlePartFourLevel, menu.ActivePnlUpgradeHero);
        Entry(t, Combine, "rally-the-troops", 390, CastlePartFourLevel, () =>
        {
            if ((GameController.instance?.LevelPlay ?? 0) < CastlePartFourLevel)
            {
                menu.PlaySoundBtn();
                menu.ShowNotification(NoticeTexts.UnlockAtCampaign40);
                return;
            }
            menu.ActivePnlConstrue();
        });
        return root;
    }

    private static void Entry(Transform t, string caption, string icon, float x, int unlockLevel, Action onClick)
    {
        var button = PanelParts.IconButton(t, "Entry" + caption, icon, caption, new Vector2(x, 0), EntrySize, onClick, 2);
        var picture = button.Transform.Find("Icon")!.GetComponent<UiSprite>()!;
        if (unlockLevel <= 0) return;
        var padlock = UiFactory.Sprite(button.Transform, "Locked", GameTheme.IconAtlas, "padlock", new Vector2(EntrySize.X / 2f - 34, EntrySize.Y / 2f - 34), new Vector2(52, 52), 4, GameTheme.Gold);
        var look = button.GameObject.AddComponent<EntryUnlockLook>();
        look.unlockLevel = unlockLevel;
        look.padlock = padlock.GameObject;
        look.picture = picture;
    }

    /// <summary>Into the heroes screen, as a switch to tab 4: deferred pushes flush, the screen builds and shows.</summary>
    public static void EnterHeroes(MainMenuCTL menu)
    {
        menu.PlaySoundBtn();
        menu.FlushDeferredPushes();
        menu._UiHero.AvtivePnlHero(true);
        menu._UiHero._PnlHero?.SetActive(true);
    }

    /// <summary>Out of the heroes screen, as a switch back to the home tab: an open detail closes (pushing), the cards go back.</summary>
    public static void LeaveHeroes(MainMenuCTL menu)
    {
        menu.PlaySoundBtn();
        menu._UiHero.AvtivePnlHero(false);
        menu._UiHero._PnlHero?.SetActive(false);
        menu.FlushDeferredPushes();
    }
}

/// <summary>An entry's locked look: dimmed with a padlock while the campaign is below its level.</summary>
public sealed class EntryUnlockLook : Behaviour
{
    public int unlockLevel;
    public GameObject? padlock;
    public UiSprite? picture;

    protected override void Update()
    {
        bool locked = (GameController.instance?.LevelPlay ?? 0) < unlockLevel;
        if (padlock != null && padlock.ActiveSelf != locked) padlock.SetActive(locked);
        if (picture != null) picture.Alpha = locked ? 0.4f : 1f;
    }
}
