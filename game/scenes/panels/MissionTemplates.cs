/*
 * Builds the two repeated pieces of the missions panel as templates whose builders run on a given
 * root object. Each builder adds the behaviour first (BtnDailyMission or BtnGiftMission), then
 * creates the widgets and stores them in its fields, so that behaviour can fill and switch them
 * later. Row is a method because its reward cards and their controller come from a menu; the chest
 * needs no menu and is one shared template.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The templates of the missions panel: a mission row (description, bar, rewards, Go or Claim, the done mark) and a
/// chest of the daily point track (closed and open looks, its points, its shake and dot).
/// </summary>
public static class MissionTemplates
{
    public static readonly Vector2 RowSize = new(960, 196);
    public static readonly Vector2 ChestSize = new(132, 132);
    public static readonly Vector2 ActionAt = new(350, 0);
    public static readonly Vector2 ActionSize = new(210, 100);
    /// <summary>
    /// Width of one reward cell; the row's grid steps by it and the values inside are 8 narrower,
    /// which keeps a gap between neighbours.
    /// </summary>
    public const float RewardCell = 150f;
    public const float ShakeDegrees = 10f;
    public const float ShakeSeconds = 0.18f;

    /// <summary>The row template; its reward cards are the card templates' own copies (not pooled, so no reward panel takes them).</summary>
    public static Template Row(MainMenuCTL menu) => new("BtnMission", root => BuildRow(root, menu));

    public static readonly Template Chest = new("BtnGiftMission", BuildChest);

    /// <summary>
    /// Builds a row with empty texts and with both action buttons in place; which of them shows
    /// depends on the mission and is left to the row's behaviour.
    /// </summary>
    private static void BuildRow(GameObject root, MainMenuCTL menu)
    {
        root.Layer = UiCanvas.Layer;
        var t = root.Transform;
        var body = root.AddComponent<Widget>();
        body.Size = RowSize;
        var row = root.AddComponent<BtnDailyMission>();
        var bg = UiFactory.Sprite(t, "Bg", GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, Vector2.Zero, RowSize, -5, new UiColor(0.42f, 0.46f, 0.58f));
        // Lets a drag that starts on the row's background move the list around it.
        bg.GameObject.AddComponent<UiDragScrollView>();

        // Left edge of the content. The text and bar are placed by their centres, so left + 290
        // with a width of 580 makes both start exactly here.
        float left = -RowSize.X / 2f + GameTheme.Margin;
        row._TxtInform = MenuWidgets.Text(t, "TxtInform", "", new Vector2(left + 290, 56), new Vector2(580, 56), GameTheme.FontSizes.Body, 12, GameTheme.Text, TextAlignment.Left);
        row._SpriteFill = PanelParts.Bar(t, "SpriteFill", new Vector2(left + 290, 6), new Vector2(580, 34), GameTheme.Good, 10);

        var gifts = new GameObject("GridGift", t) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
        gifts.CellWidth = RewardCell;
        // The grid's origin is the centre of its first cell, so half a cell (75) is added to bring
        // that cell's left edge to the content edge.
        gifts.Transform.LocalPosition = new Vector3(left + RewardCell / 2f, -56, 0);
        row._GridGift = gifts;
        var g = gifts.Transform;
        row._TxtPointCanGet = PanelParts.IconValue(g, "Point", "round-star", GameTheme.Gold, Vector2.Zero, RewardCell - 8, GameTheme.FontSizes.Small);
        row._TxtCoinCanGet = PanelParts.IconValue(g, "Coin", "coins", GameTheme.Gold, Vector2.Zero, RewardCell - 8, GameTheme.FontSizes.Small);
        row._TxtDiamondCanGet = PanelParts.IconValue(g, "Diamond", "cut-diamond", GameTheme.Diamond, Vector2.Zero, RewardCell - 8, GameTheme.FontSizes.Small);
        // The cards are children of the grid like the three values above, so they take cells in
        // the same line. Either may come back null, hence the null checks below.
        row._cardSoldier = menu._UiCardCtl.CardSoldierUnPool(g);
        row._cardHero = menu._UiCardCtl.CardHeroUnPool(g);
        // Both cards start hidden, as a mission need not give a card.
        row._cardSoldier?.GameObject.SetActive(false);
        row._cardHero?.GameObject.SetActive(false);

        // Claim, Go and the done mark all stand at ActionAt with the same size, so they overlap
        // unless the row shows one at a time.
        var claim = UiFactory.Button(t, "BtnClaim", GameTheme.ButtonMain.Sprite, MissionTexts.Claim, ActionAt, ActionSize, 12, GameTheme.FontSizes.Body);
        claim.Clicked += row.Claim;
        claim.GameObject.AddComponent<UiButtonScale>();
        row._BtnClaim = claim.GameObject;
        var go = UiFactory.Button(t, "BtnGo", GameTheme.ButtonSecondary.Sprite, MissionTexts.Go, ActionAt, ActionSize, 12, GameTheme.FontSizes.Body);
        go.Clicked += row.Go;
        go.GameObject.AddComponent<UiButtonScale>();
        row._BtnGo = go.GameObject;
        var done = UiFactory.Container(t, "ObjectComplete", ActionAt, ActionSize, 12);
        UiFactory.Sprite(done.Transform, "Check", GameTheme.IconAtlas, "check-mark", new Vector2(-54, 0), new Vector2(80, 80), 13, GameTheme.Good);
        UiFactory.Label(done.Transform, "Label", MissionTexts.Done, new Vector2(36, 0), new Vector2(120, 56), GameTheme.FontSizes.Body, 13, GameTheme.Good);
        row._ObjectComplete = done.GameObject;
        done.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds a chest in its closed look, with the point label empty and the dot hidden.
    /// </summary>
    private static void BuildChest(GameObject root)
    {
        root.Layer = UiCanvas.Layer;
        var t = root.Transform;
        var body = root.AddComponent<Widget>();
        body.Size = ChestSize;
        var chest = root.AddComponent<BtnGiftMission>();
        // The button is on the root, whose Widget gives it the 132 by 132 size, so a tap works in
        // the closed and the open look alike.
        root.AddComponent<UiButton>().Clicked += chest.ClaimGift;

        // Both looks lie at the same place and depth. The sprite and its object are stored
        // separately, so the picture can be changed apart from its visibility.
        chest._SpriteGiftClose = UiFactory.Sprite(t, "GiftClose", GameTheme.MissionsAtlas, MissionTexts.ChestClosed, Vector2.Zero, ChestSize, 4);
        chest._GiftClose = chest._SpriteGiftClose.GameObject;
        chest._SpriteGiftOpen = UiFactory.Sprite(t, "GiftOpen", GameTheme.MissionsAtlas, MissionTexts.ChestOpen, Vector2.Zero, ChestSize, 4);
        chest._GiftOpen = chest._SpriteGiftOpen.GameObject;
        chest._GiftOpen.SetActive(false);
        UiFactory.Sprite(t, "PointBg", GameTheme.UiAtlas, "Badge", new Vector2(0, -ChestSize.Y / 2f - 10), new Vector2(84, 44), 5);
        chest._TxtPointCanGet = UiFactory.Label(t, "TxtPointCanGet", "", new Vector2(0, -ChestSize.Y / 2f - 10), new Vector2(80, 40),
            GameTheme.FontSizes.Tiny, 6, GameTheme.Text);
        var dot = UiFactory.Sprite(t, "Notification", GameTheme.UiAtlas, "Dot", new Vector2(ChestSize.X / 2f - 18, ChestSize.Y / 2f - 18),
            new Vector2(36, 36), 7, GameTheme.Bad);
        // Despite its name this field holds the dot's object, not a tween.
        chest._TweenNotification = dot.GameObject;
        dot.GameObject.SetActive(false);

        // A claimable chest rocks side to side until it is opened.
        chest._TweenRotation = PanelParts.Shake(root, ShakeDegrees, ShakeSeconds);
    }
}
