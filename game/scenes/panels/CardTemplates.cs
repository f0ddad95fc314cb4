/*
 * Builds the widget tree of a soldier or hero card on the root that a Template passes in. Both
 * kinds share one Build: the common parts come first, then a branch on the attached card component
 * adds that kind's level display and marks, then come the overlays, the back, and the press and
 * drag behaviour. Parts are stored in fields of the card component so they can be reached later,
 * and the optional ones start inactive. The widget list is gathered last, when the tree is
 * complete.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The two card templates: frame, portrait, name, level display, marks, back face, the pick-up box and the drag.
/// A card is built at its native 240 × 336 UI pixels; each place scales it.
/// </summary>
public static class CardTemplates
{
    public static readonly Vector2 CardSize = new(240, 336);
    public static readonly Vector2 PortraitSize = new(200, 200);
    public static readonly Vector2 PortraitAt = new(0, 34);
    public static readonly Vector2 NameAt = new(0, -118);
    /// <summary>
    /// Offsets count from the card's centre, and its top edge is at 336 / 2 = 168, so this row's
    /// centre lies 30 below the edge. The portrait reaches up to 34 + 100 = 134 and the pips down
    /// to 138 - 20 = 118; in that 16 pixel overlap the pips stay on top through their depth, 6
    /// against 3.
    /// </summary>
    public static readonly Vector2 TopRow = new(0, 138);
    public const int PipCount = 5;
    public const float PipSize = 40f;

    public static readonly Template Soldier = new("CardSoldier", root => Build(root, hero: false));
    public static readonly Template Hero = new("CardHero", root => Build(root, hero: true));

    private static void Build(GameObject root, bool hero)
    {
        root.Layer = UiCanvas.Layer;
        var t = root.Transform;
        var body = root.AddComponent<Widget>();
        body.Size = CardSize;
        body.Interactive = true;
        root.AddComponent<BoxCollider>().Size = new Vector3(CardSize, 1);

        Card card = hero ? root.AddComponent<CardHero>() : root.AddComponent<CardSoldier>();
        // The glow is larger than the card and lies at depth 0 under the frame at 2, so it shows
        // around the card's edges.
        var glow = UiFactory.Sprite(t, "XoayXoay", GameTheme.CardAtlas, "Glow", Vector2.Zero, new Vector2(400, 400), 0);
        glow.GameObject.AddComponent<Rotate>();
        glow.GameObject.SetActive(false);
        card._ObjXoayXoay = glow.GameObject;
        card._SpriteCard = UiFactory.Sprite(t, "Frame", GameTheme.CardAtlas, CardTexts.FrameBlue, Vector2.Zero, CardSize, 2);
        card._SpriteAvatar = UiFactory.Sprite(t, "Avatar", GameTheme.CardAtlas, "None", PortraitAt, PortraitSize, 3);
        UiFactory.Sprite(t, "NameBar", GameTheme.CardAtlas, "NameBar", NameAt, new Vector2(220, 56), 4);
        card._TxtNameCard = NameLabel(t, "Name");

        if (root.GetComponent<CardSoldier>() is { } soldier)
        {
            // Shares its place with the first name label, so it starts hidden; with both shown the
            // texts would overprint.
            soldier._TxtName2 = NameLabel(t, "Name2");
            soldier._TxtName2.GameObject.SetActive(false);
            var pips = new GameObject("LevelSmaller5", t) { Layer = UiCanvas.Layer }.AddComponent<UiGrid>();
            pips.CellWidth = PipSize;
            pips.CellHeight = PipSize;
            // The origin is the first cell's centre: 0 - 40 * 4 / 2 = -80, so five cells 40 apart
            // run from -80 to 80, centred in the row. The pips themselves are created at zero and
            // rely on the grid to spread them.
            pips.Transform.LocalPosition = new Vector3(TopRow.X - PipSize * (PipCount - 1) / 2f, TopRow.Y, 0);
            for (int i = 0; i < PipCount; i++)
                UiFactory.Sprite(pips.Transform, "Pip" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), GameTheme.CardAtlas, "Pip", Vector2.Zero, new Vector2(PipSize, PipSize), 6);
            soldier._LevelSmaller5 = pips;
            // Badge, bar and number share this parent so that one SetActive switches them
            // together. They take the same row as the pips, so the group starts hidden while the
            // pips show.
            var badge = UiFactory.Container(t, "LevelBigger5", Vector2.Zero, CardSize, 0);
            soldier._SpriteLevelBigger5 = UiFactory.Sprite(badge.Transform, "Badge", GameTheme.CardAtlas, "IcLv6", new Vector2(-80, 124), new Vector2(72, 72), 6);
            UiFactory.Sprite(badge.Transform, "LevelBar", GameTheme.CardAtlas, "NameBar", new Vector2(28, TopRow.Y), new Vector2(130, 44), 5);
            soldier._TxtLevelCard = LevelLabel(badge.Transform, new Vector2(28, TopRow.Y));
            soldier._LevelBigger5 = badge.GameObject;
            badge.GameObject.SetActive(false);
        }
        else if (root.GetComponent<CardHero>() is { } heroCard)
        {
            UiFactory.Sprite(t, "LevelBar", GameTheme.CardAtlas, "NameBar", TopRow, new Vector2(130, 44), 5);
            heroCard._TxtLevelCard = LevelLabel(t, TopRow);
            var plus = UiFactory.Sprite(t, "Plus", GameTheme.CardAtlas, "Plus", new Vector2(88, 128), new Vector2(56, 56), 6);
            plus.GameObject.SetActive(false);
            heroCard._Plus = plus.GameObject;
            var fill = UiFactory.Sprite(t, "FillRun", GameTheme.CardAtlas, "CardShade", Vector2.Zero, CardSize, 8);
            fill.Type = SpriteType.Filled;
            fill.FillDirection = FillDirection.Radial360;
            fill.FillAmount = 0;
            fill.GameObject.SetActive(false);
            heroCard._SpriteFillRun = fill;
            var evolveLock = UiFactory.Sprite(t, "EvolveLock", GameTheme.CardAtlas, "LockMark", new Vector2(84, -60), new Vector2(64, 64), 9);
            evolveLock.GameObject.SetActive(false);
            heroCard._Lock = evolveLock.GameObject;
        }

        card._ObjSelectIsGamePlay = Overlay(t, "SelectIsGamePlay", "InField", 80);
        card._ObjLock = Overlay(t, "Lock", "LockMark", 96);
        // The outline is 16 pixels larger than the card each way, leaving a rim of 8 on every
        // side, and depth 9 keeps it above the veils at 7 and their marks at 8.
        var select = UiFactory.Sprite(t, "Select", GameTheme.CardAtlas, "CardSelect", Vector2.Zero, new Vector2(256, 352), 9);
        select.GameObject.SetActive(false);
        card._ObjSelect = select.GameObject;
        var back = UiFactory.Sprite(t, "Back", GameTheme.CardAtlas, "CardBehind", Vector2.Zero, CardSize, 10);
        back.GameObject.SetActive(false);
        card._SpriteBehindCard = back;

        var press = root.AddComponent<UiButtonScale>();
        press.Hover = Vector3.One;
        press.PressedScale = new Vector3(0.95f);
        card._UIButtonScale = press;
        card._uIDragScrollView = root.AddComponent<UiDragScrollView>();
        var drag = root.AddComponent<DragCard>();
        drag._Card = card;
        card._DragCard = drag;
        var show = root.AddComponent<UiTweenScale>();
        show.Enabled = false;
        card._tweenScale = show;
        // Must stay after the last part is added: a widget created later would be missing from the
        // list. Glow, veils and back are already inactive here, so includeInactive is needed to
        // catch them.
        card.AllWidget.AddRange(root.GetComponentsInChildren<Widget>(includeInactive: true));
    }

    private static UiLabel NameLabel(Transform t, string name)
    {
        var label = UiFactory.Label(t, name, "", NameAt, new Vector2(210, 48), GameTheme.FontSizes.Small, 5, GameTheme.Text);
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }

    private static UiLabel LevelLabel(Transform t, Vector2 at)
    {
        var label = UiFactory.Label(t, "Level", "", at, new Vector2(140, 44), GameTheme.FontSizes.Small, 6, GameTheme.Gold);
        label.Overflow = LabelOverflow.Shrink;
        return label;
    }

    // A veil over the card with a mark in its middle (on the field, locked).
    private static GameObject Overlay(Transform t, string name, string mark, float size)
    {
        var veil = UiFactory.Sprite(t, name, GameTheme.CardAtlas, "CardShade", Vector2.Zero, CardSize, 7);
        // The mark is a child of the veil, so both hide together. It is centred on the portrait,
        // 34 above the card's own centre.
        UiFactory.Sprite(veil.Transform, "Mark", GameTheme.CardAtlas, mark, PortraitAt, new Vector2(size, size), 8);
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }
}
