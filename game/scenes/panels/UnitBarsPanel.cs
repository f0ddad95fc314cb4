/*
 * Prepares a scene layer and three object templates for markers shown above units. Build creates
 * the layer's root object and hands the menu's bar and coin controllers their templates, with that
 * root as the parent to spawn under, so it has to run before a bar or coin is requested. Each
 * template builder fills the root object it receives, then stores the child widgets in the fields
 * of the controller component it adds there. Preview relies on this wiring when it asks the menu
 * for bars over a prepared battle.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The widgets that hang over units, from pooled templates: the squad information bar (name and level), the health
/// bar, and the coin label that rises and fades over every fighter that dies. They live in one layer under the
/// battle panels.
/// </summary>
public static class UnitBarsPanel
{
    public const string Name = "UnitBars";
    public static readonly GamePanel Panel = new(Name, Build, Preview);
    public const int Depth = 15;
    public static readonly Vector2 InformBarSize = new(260, 96);

    public static readonly Template InformBarTemplate = new("InformBar", BuildInformBar);
    public static readonly Template HeathBarTemplate = new("HeathBar", BuildHeathBar);
    public static readonly Template CoinTemplate = new("CoinShowInGame", BuildCoin);

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var root = new GameObject("UnitBars", context.UiRoot) { Layer = UiCanvas.Layer };
        root.AddComponent<UiPanel>().Depth = Depth;
        menu._UiBar._InformBarPrefabs = InformBarTemplate;
        menu._UiBar._heathBarPrefabs = HeathBarTemplate;
        menu._UiBar._ParentSpawn = root.Transform;
        menu._UiCoinShowInGame._CoinShowInGamePrefabs = CoinTemplate;
        menu._UiCoinShowInGame._ParentSpawn = root.Transform;
        return root;
    }

    private static void BuildInformBar(GameObject root)
    {
        root.Layer = UiCanvas.Layer;
        var t = root.Transform;
        var bar = root.AddComponent<InformBar>();
        var bg = UiFactory.Sprite(t, "Bg", GameTheme.UiAtlas, GameTheme.PanelDark.Sprite, Vector2.Zero, InformBarSize, 1, new UiColor(1, 1, 1, 0.9f));
        bar._TxtNameCard = PanelParts.Text(bg.Transform, "TxtNameCard", "", new Vector2(0, 20), new Vector2(230, 40), GameTheme.FontSizes.Small, 2);
        // The pips are all created at zero and the grid places them in cells of 34, their own
        // width, so neighbours touch. Centered keeps the row in the middle of the bar.
        var pips = PanelParts.Grid(bg.Transform, "LevelSmaller5", new Vector2(0, -22), new Vector2(34, 34), 0);
        pips.Centered = true;
        for (int i = 0; i < CardTemplates.PipCount; i++)
            UiFactory.Sprite(pips.Transform, "Pip" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), GameTheme.CardAtlas, "Pip", Vector2.Zero, new Vector2(34, 34), 3);
        bar._LevelSmaller5 = pips;
        // Shares its place, (0, -22), with the pip grid, so only one of the two should be visible
        // at a time. The badge starts hidden, and the component receives both objects to switch
        // between them.
        var badge = UiFactory.Container(bg.Transform, "LevelBigger5", new Vector2(0, -22), Vector2.Zero, 2);
        bar._SpriteLevelBigger5 = UiFactory.Sprite(badge.Transform, "Badge", GameTheme.CardAtlas, "IcLv6", new Vector2(-50, 0), new Vector2(44, 44), 3);
        bar._TxtLevelCard = PanelParts.Text(badge.Transform, "TxtLevelCard", "", new Vector2(20, 0), new Vector2(100, 36), GameTheme.FontSizes.Small, 3, GameTheme.Gold);
        badge.GameObject.SetActive(false);
        bar._LevelBigger5 = badge.GameObject;
        bar._UifollowTarget = root.AddComponent<UIFollowTarget>();
    }

    private static void BuildHeathBar(GameObject root)
    {
        root.Layer = UiCanvas.Layer;
        var t = root.Transform;
        var bar = root.AddComponent<HeathBar>();
        UiFactory.Sprite(t, "Bg", GameTheme.UiAtlas, "BarBg", Vector2.Zero, new Vector2(120, 22), 1);
        // Two units smaller than the background on every side (116 by 18 inside 120 by 22), which
        // leaves a thin border, and one depth higher so that it draws in front.
        var fill = UiFactory.Sprite(t, "Fill", GameTheme.UiAtlas, "BarFill", Vector2.Zero, new Vector2(116, 18), 2, GameTheme.Good);
        fill.Type = SpriteType.Filled;
        bar._SpriteFill = fill;
        // Spans x -96 to -60 and so ends exactly at the left edge of the 120-wide bar; widening
        // either one makes them overlap.
        bar._TxtLevel = PanelParts.Text(t, "TxtLevel", "", new Vector2(-78, 0), new Vector2(36, 30), GameTheme.FontSizes.Tiny, 3, GameTheme.Gold);
        bar._UifollowTarget = root.AddComponent<UIFollowTarget>();
    }

    // A coin with a plus: it only shows that the fall was worth something.
    private static void BuildCoin(GameObject root)
    {
        root.Layer = UiCanvas.Layer;
        var t = root.Transform;
        // This widget on the root has no picture of its own. It gives the alpha tween one target
        // above both the icon and the plus, instead of a tween for each.
        var body = root.AddComponent<Widget>();
        body.Size = new Vector2(80, 44);
        UiFactory.Sprite(t, "Icon", GameTheme.IconAtlas, "two-coins", new Vector2(14, 0), new Vector2(40, 40), 2, GameTheme.Gold);
        PanelParts.Text(t, "Plus", "+", new Vector2(-18, 2), new Vector2(30, 40), GameTheme.FontSizes.Small, 2, GameTheme.Gold);
        var coin = root.AddComponent<CoinShowInGame>();
        var fade = root.AddComponent<UiTweenAlpha>();
        fade.Target = body;
        fade.From = 1;
        fade.To = 0;
        // Both tweens start disabled, so a new coin neither fades nor moves until something
        // enables them through the references stored on the coin component.
        fade.Enabled = false;
        coin.tweenAlpha = fade;
        var rise = root.AddComponent<UiTweenPosition>();
        rise.Enabled = false;
        coin.tweenPosition = rise;
    }

    // Bars and coins over the prepared profile's squads.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[Name].SetActive(true);
        var world = context.World;
        // Without a world there are no squads to label, so the preview stops with just the empty
        // layer active.
        if (world == null) return;
        BattleUiPanel.OpenPreparedBattle(context);
        context.Menu._UiGamePlay._PnlFight_GamePlay?.SetActive(false);
        var m = world.Manager;
        int level = 1;
        foreach (var squad in m.troop1!.GameObject.GetComponentsInChildren<SquadController>())
        {
            var name = squad.disposeSolider == null ? "" : context.Profile?.GetDataCharacter(squad.disposeSolider.idSolider)?.name ?? "";
            context.Menu.ShowInformBar(squad.Transform, level, name, DisposeTroop.BarOffset, 0);
            // Cycles through 1 to 8 so that neighbouring squads show different levels: 7 becomes
            // 8, then 8 % 8 + 1 gives 1 again for the ninth squad.
            level = level % 8 + 1;
        }
    }
}
