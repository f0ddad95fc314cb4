using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Tab 1's page over the castle: a plate under the summon house (castle part 1) that opens the summon house, and one
/// under the evolution altar (part 4) with hero evolution and combination. Each plate follows its part and looks
/// locked (dimmed, a padlock) while the campaign is below the part's level; the panels behind them refuse with their
/// notice then.
/// </summary>
public static class CastlePanel
{
    public const string Name = "Castle";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const int SummonPart = 1, AltarPart = 4;
    public static readonly Vector2 EntrySize = new(230, 150);
    /// <summary>The plates stand this far under their part's base, in UI pixels.</summary>
    public static readonly Vector3 PlateOffset = new(0, -70, 0);
    public const int Depth = 8;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var page = menu._UiMainMenu._AllPnlBottom.Count >= UiMainMenu.TabCastle
            ? menu._UiMainMenu._AllPnlBottom[UiMainMenu.TabCastle - 1].Transform
            : PanelParts.MenuRoot(context);
        var root = PanelParts.Root(page, "PnlCastleEntries", Depth);
        root.SetActive(true);
        var parts = context.MenuWorld?.Castle.Parts;

        var summon = Plate(root.Transform, "Summon", parts, SummonPart, EntrySize.X / 2f);
        Entry(summon, CastleTexts.Summon, "crystal-ball", Vector2.Zero, UiSummonHero.UnlockLevel, menu.ActivePnlSummon);

        float x = EntrySize.X / 2f + GameTheme.Gap / 2f;
        var altar = Plate(root.Transform, "Altar", parts, AltarPart, x + EntrySize.X / 2f);
        Entry(altar, CastleTexts.Evolve, "upgrade", new Vector2(-x, 0), UiUpgradeHero.UnlockLevel, menu.ActivePnlUpgradeHero);
        Entry(altar, CastleTexts.Combine, "rally-the-troops", new Vector2(x, 0), UiUpgradeHero.UnlockLevel, () =>
        {
            if ((GameController.instance?.LevelPlay ?? 0) < UiUpgradeHero.UnlockLevel)
            {
                menu.PlaySoundBtn();
                menu.ShowNotification(NoticeTexts.UnlockAtCampaign40);
                return;
            }
            menu.ActivePnlConstrue();
        });
        return root;
    }

    // A plate that follows a castle part (its children hide while the part is off screen); its entries, halfWidth
    // either side of its centre, stay whole on the canvas.
    private static Transform Plate(Transform parent, string name, List<ModelRenderer>? parts, int part, float halfWidth)
    {
        var go = new GameObject("Plate" + name, parent) { Layer = UiCanvas.Layer };
        go.AddComponent<Widget>();
        var follow = go.AddComponent<UIFollowTarget>();
        follow.vectorBonus = PlateOffset;
        if (parts != null && part < parts.Count) follow.target = parts[part].Transform;
        else Log.Error($"castle part {part} is not in the castle scene; its plate stays hidden");
        var entries = new GameObject("Entries", go.Transform) { Layer = UiCanvas.Layer };
        entries.AddComponent<KeepInsideCanvas>().halfWidth = halfWidth;
        return entries.Transform;
    }

    private static void Entry(Transform t, string caption, string icon, Vector2 at, int unlockLevel, Action onClick)
    {
        var bg = UiFactory.Sprite(t, "Entry" + caption, GameTheme.HomeAtlas, "Plate", at, EntrySize, 2);
        bg.GameObject.AddComponent<UiButton>().Clicked += onClick;
        bg.GameObject.AddComponent<UiButtonScale>();
        var picture = UiFactory.Sprite(bg.Transform, "Icon", GameTheme.IconAtlas, icon, new Vector2(0, 18), new Vector2(80, 80), 3);
        PanelParts.Text(bg.Transform, "Label", caption, new Vector2(0, -46), new Vector2(EntrySize.X - 24, 40), GameTheme.FontSizes.Small, 3);
        var padlock = UiFactory.Sprite(bg.Transform, "Locked", GameTheme.HomeAtlas, TrainerTexts.SpriteLock, new Vector2(EntrySize.X / 2f - 26, EntrySize.Y / 2f - 26),
            new Vector2(56, 56), 4);
        var look = bg.GameObject.AddComponent<EntryUnlockLook>();
        look.unlockLevel = unlockLevel;
        look.padlock = padlock.GameObject;
        look.picture = picture;
    }

    /// <summary>The developer scene's campaign level (the parts open at 20 and 40).</summary>
    public const string LevelSetting = "castle.level";

    // The castle tab as the player opens it, at castle.level when given.
    private static void Preview(GameSceneContext context)
    {
        if (context.Profile is { } gc) gc.LevelPlay = Math.Max(1, GameServices.Settings.GetInt(LevelSetting, gc.LevelPlay));
        context.Roots[TabsPanel.Name].SetActive(true);
        context.Roots[TopStripPanel.Name].SetActive(true);
        context.Roots[Name].SetActive(true);
        context.Menu.ActiveCastle();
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
