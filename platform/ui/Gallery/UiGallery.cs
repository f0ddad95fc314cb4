/*
 * Builds a hand-placed demo scene under one UI root, with every position measured from its
 * parent's centre. Build lays down the backdrop and headings, then calls one helper per section,
 * passing the root's transform as parent. The notice label ties the sections together: handlers
 * for cards, switch, input and buttons capture it and call Show, which writes a message and
 * restarts its fade. The helpers only wire objects up; the bar and radial fill are moved
 * afterwards by a UiGalleryDemo on the root object.
 */
using System.Globalization;
using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>
/// A developer's scene of every kind of widget: a scroll view of cards that can be dragged into a drop area, a
/// progress bar that fills, a radial fill, a switch with a sliding knob, a text field, buttons with press effects
/// and labels with colour mark-up and Vietnamese text. Build it into the current scene with <see cref="Build"/>.
/// </summary>
public static class UiGallery
{
    /// <summary>
    /// Array order is the order of the cards in the grid. Icon is a sprite name in the "icons"
    /// atlas, and Quality tints both the card's frame and its icon. Name serves as the visible
    /// label and as the card object's name, which the "centred" caption reads back.
    /// </summary>
    private static readonly (string Name, string Icon, UiColor Quality)[] Cards =
    [
        ("Kiếm sĩ", "broadsword", UiColor.FromHex("9aa3ad")),
        ("Cung thủ", "bowman", UiColor.FromHex("59c25a")),
        ("Kỵ binh", "mounted-knight", UiColor.FromHex("4aa3e0")),
        ("Pháp sư", "spell-book", UiColor.FromHex("b26be0")),
        ("Rồng lửa", "dragon-head", UiColor.FromHex("f0a030")),
        ("Máy bắn đá", "catapult", UiColor.FromHex("e05a4a")),
        ("Hiệp sĩ", "visored-helm", UiColor.FromHex("4aa3e0")),
        ("Thiên thần", "angel-wings", UiColor.FromHex("f4e601")),
    ];

    private static readonly UiColor Gold = UiColor.FromHex("f5c95a");

    /// <summary>Builds the gallery's objects into the current scene and returns its UI root.</summary>
    public static UiRoot Build()
    {
        var root = UiRoot.Create();
        var t = root.Transform;

        // Covers the whole canvas at depth -10, lower than every other widget here, so that it
        // stays behind them.
        UiFactory.Sprite(t, "Background", "ui", "PanelDark", Vector2.Zero, new Vector2(UiCanvas.Width, UiCanvas.Height), -10);
        UiFactory.Sprite(t, "Header", "ui", "Panel", new Vector2(0, 860), new Vector2(1040, 170), 0);
        UiFactory.Label(t, "Title", "Quiet Lantern — UI gallery", new Vector2(0, 885), new Vector2(980, 70), 56, 2, Gold);
        UiFactory.Label(t, "Vietnamese", "Tiếng Việt: Đội quân đã sẵn sàng chiến đấu!", new Vector2(0, 818), new Vector2(980, 50), 38, 2);

        BuildMarkup(t);
        // The notice has to exist before the cards, switch, input and buttons are built, because
        // their handlers capture this label.
        var notice = BuildNotice(t);
        BuildCards(t, notice);
        BuildBars(t, root);
        BuildSwitch(t, notice);
        BuildAvatar(t);
        BuildInput(t, notice);
        BuildButtons(t, notice);

        var dragRoot = new GameObject("Drag Root", t);
        // Depth 100 puts this panel above the card scroll panel, whose depth is 5, so that a card
        // dragged under it is not hidden behind the list.
        dragRoot.AddComponent<UiPanel>().Depth = 100;
        dragRoot.AddComponent<UiDragDropRoot>();
        return root;
    }

    private static void BuildMarkup(Transform t)
    {
        UiFactory.Label(t, "Markup", "[F4E601]Lv.3[-] Cung thủ  [FF7050]+25%[-] sức mạnh", new Vector2(0, 735), new Vector2(1000, 56), 44, 2);
        var literal = UiFactory.Label(t, "MarkupOff", "Tên người chơi: [F4E601]Lv.3[-]", new Vector2(0, 675), new Vector2(1000, 50), 36, 2,
            UiColor.FromHex("c0c8d8"));
        // With mark-up on, Markup.Parse would swallow [F4E601] and [-] as colour codes; with it
        // off, the whole string is one literal span. This is the setting for text that comes from
        // a player.
        literal.MarkupEnabled = false;
    }

    private static UiLabel BuildNotice(Transform t)
    {
        // Made with empty text, alpha 0 and a disabled tween, so nothing shows until the first
        // call to Show.
        var notice = UiFactory.Label(t, "Notice", "", new Vector2(0, -900), new Vector2(1000, 60), 40, 50, Gold);
        var fade = notice.GameObject.AddComponent<UiTweenAlpha>();
        fade.From = 1;
        fade.To = 0;
        fade.Duration = 2.5f;
        // InQuad holds the message readable before it goes: halfway through, at 1.25 s, the eased
        // value is 0.25 and the alpha is still 0.75.
        fade.Ease = Ease.InQuad;
        fade.IgnoreTimeScale = true;
        fade.Enabled = false;
        notice.Alpha = 0;
        return notice;
    }

    /// <summary>
    /// Relies on the label coming from BuildNotice, which adds the UiTweenAlpha; a label without
    /// one would fail on the null-forgiven lookup below.
    /// </summary>
    private static void Show(UiLabel notice, string text)
    {
        notice.Text = text;
        var fade = notice.GameObject.GetComponent<UiTweenAlpha>()!;
        fade.Play(true);
        // Rewinds the tween so that a message arriving during an earlier fade starts at full alpha
        // instead of carrying on from a half-faded one.
        fade.ResetToBeginning();
    }

    private static void BuildCards(Transform t, UiLabel notice)
    {
        UiFactory.Label(t, "CardsTitle", "Thẻ lính — kéo ngang để cuộn, kéo lên/xuống để lấy thẻ", new Vector2(0, 600), new Vector2(1000, 44), 32, 2);
        var viewObject = new GameObject("Card Scroll", t);
        viewObject.Transform.LocalPosition = new Vector3(0, 400, 0);
        var panel = viewObject.AddComponent<UiPanel>();
        panel.Depth = 5;
        panel.Clipping = true;
        panel.ClipSize = new Vector2(1000, 330);
        var view = viewObject.AddComponent<UiScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        // A child of the root and not of the scroll view, so it neither scrolls nor gets clipped.
        // At 1016 by 346 it reaches 8 pixels past the 1000 by 330 clip area on each side.
        var frame = UiFactory.Sprite(t, "Card Window", "ui", "Frame", new Vector2(0, 400), new Vector2(1016, 346), 3, Gold);
        // The frame covers the same area as the cards, so it must not take the pointer input meant
        // for them.
        frame.Interactive = false;

        var grid = new GameObject("Grid", viewObject.Transform).AddComponent<UiGrid>();
        grid.CellWidth = 230;
        grid.CellHeight = 300;
        // With the first card at the grid's origin, its left edge lies at -385 - 105 = -490, ten
        // pixels inside the clip edge at -500. The 230 cell width leaves 20 pixels between cards
        // 210 wide.
        grid.Transform.LocalPosition = new Vector3(-385, 0, 0);
        var centre = grid.GameObject.AddComponent<UiCenterOnChild>();
        var centred = UiFactory.Label(t, "Centred", "", new Vector2(0, 205), new Vector2(1000, 40), 32, 2, UiColor.FromHex("c0c8d8"));
        // The object's name is the card's display name, because BuildCard passes the same string
        // for both. With nothing centred the caption ends after its prefix.
        centre.Finished += () => centred.Text = "Ở giữa: " + (centre.CenteredObject?.Name ?? "");
        for (int i = 0; i < Cards.Length; i++) BuildCard(grid.Transform, i, notice);

        UiFactory.Label(t, "DropTitle", "Thả thẻ vào đây", new Vector2(0, 150), new Vector2(1000, 44), 32, 2);
        var drop = UiFactory.Sprite(t, "Drop Zone", "ui", "DropZone", new Vector2(0, -20), new Vector2(1000, 300), 1);
        var dropGrid = new GameObject("Dropped", drop.Transform).AddComponent<UiGrid>();
        dropGrid.CellWidth = 180;
        dropGrid.Transform.LocalPosition = new Vector3(-400, 0, 0);
        // Shrinks what is dropped here: a card 280 high becomes 224, which fits the drop zone's
        // 300.
        dropGrid.Transform.LocalScale = new Vector3(0.8f);
        var container = drop.GameObject.AddComponent<UiDragDropContainer>();
        // Accepted cards go under the grid, which arranges them, and not directly under the zone's
        // sprite.
        container.ReparentTarget = dropGrid.Transform;
    }

    /// <summary>
    /// Builds one complete card from its index alone, so the same method serves the initial list
    /// and the copies made while dragging. The index must be within Cards. Depths 10 to 14 stack
    /// frame, portrait, icon and name, badge, then level.
    /// </summary>
    private static GameObject BuildCard(Transform parent, int index, UiLabel notice)
    {
        var (name, icon, quality) = Cards[index];
        var card = UiFactory.Sprite(parent, name, "ui", "CardFrame", Vector2.Zero, new Vector2(210, 280), 10, quality);
        UiFactory.Sprite(card.Transform, "Portrait", "ui", "PanelDark", new Vector2(0, 22), new Vector2(180, 190), 11);
        UiFactory.Sprite(card.Transform, "Icon", "icons", icon, new Vector2(0, 22), new Vector2(150, 150), 12, quality);
        UiFactory.Label(card.Transform, "Name", name, new Vector2(0, -108), new Vector2(190, 44), 34, 12, UiColor.FromHex("1d2130"));
        UiFactory.Sprite(card.Transform, "Badge", "ui", "BadgeGold", new Vector2(-78, 112), new Vector2(64, 64), 13);
        // Levels cycle through 1 to 5: index 4 gives 5 and index 5 starts again at 1.
        UiFactory.Label(card.Transform, "Level", (index % 5 + 1).ToString(CultureInfo.InvariantCulture), new Vector2(-78, 112), new Vector2(48, 48), 34, 14, UiColor.FromHex("3a2a08"));

        var go = card.GameObject;
        go.AddComponent<UiButton>().Clicked += () => Show(notice, "Đã chọn " + name);
        go.AddComponent<UiButtonScale>();
        go.AddComponent<UiDragScrollView>();
        var drag = go.AddComponent<UiDragDropItem>();
        // Splits the two gestures on one card: a vertical drag picks it up, which leaves
        // horizontal drags to the UiDragScrollView added above.
        drag.Restriction = DragRestriction.Vertical;
        drag.CloneOnDrag = true;
        // Rebuilds the card instead of copying it, so the copy gets its own click and drop
        // handlers and can itself be dragged. The source must still have a parent, as the copy is
        // placed beside it.
        drag.CloneFactory = source => BuildCard(source.Transform.Parent!, index, notice);
        // Only a drop that a container took is announced; a card let go elsewhere leaves the
        // notice as it was.
        drag.Dropped += (item, _, taken) =>
        {
            if (taken) Show(notice, name + " đã vào khu vực");
        };
        return go;
    }

    private static void BuildBars(Transform t, UiRoot root)
    {
        UiFactory.Label(t, "BarTitle", "Tiến độ", new Vector2(-330, -215), new Vector2(300, 44), 34, 2);
        UiFactory.Sprite(t, "BarBack", "ui", "BarBg", new Vector2(60, -215), new Vector2(600, 48), 2);
        // Six pixels smaller than the bar's back on each side, and at depth 3 between the back (2)
        // and the frame (4).
        var fill = UiFactory.Sprite(t, "BarFill", "ui", "BarFill", new Vector2(60, -215), new Vector2(588, 36), 3, UiColor.FromHex("59c25a"));
        fill.Type = SpriteType.Filled;
        UiFactory.Sprite(t, "BarFrame", "ui", "BarFrame", new Vector2(60, -215), new Vector2(600, 48), 4);
        var percent = UiFactory.Label(t, "Percent", "0%", new Vector2(60, -215), new Vector2(200, 40), 30, 5);

        UiFactory.Sprite(t, "RadialBack", "ui", "Badge", new Vector2(440, -215), new Vector2(110, 110), 2);
        var radial = UiFactory.Sprite(t, "Radial", "ui", "Circle", new Vector2(440, -215), new Vector2(84, 84), 3, UiColor.FromHex("f5c95a"));
        radial.Type = SpriteType.Filled;
        radial.FillDirection = FillDirection.Radial360;
        UiFactory.Sprite(t, "RadialIcon", "icons", "hourglass", new Vector2(440, -215), new Vector2(56, 56), 4, UiColor.FromHex("1d2130"));

        var bar = fill.GameObject.AddComponent<UiProgressBar>();
        bar.Foreground = fill;
        // The demo sits on the root and skips references that are still null, so they can be
        // assigned after it is added. With its period of 4 s, a time of 5 s gives 1.25 % 1 = 0.25,
        // shown as 25%.
        var demo = root.GameObject.AddComponent<UiGalleryDemo>();
        demo.Bar = bar;
        demo.Radial = radial;
        demo.Percent = percent;
    }

    private static void BuildSwitch(Transform t, UiLabel notice)
    {
        UiFactory.Label(t, "SoundTitle", "Âm thanh", new Vector2(-330, -330), new Vector2(300, 44), 34, 2);
        var bg = UiFactory.Sprite(t, "Switch", "ui", "SwitchOnBg", new Vector2(-100, -330), new Vector2(160, 72), 2);
        // A child of the switch, so its x is relative to the switch's centre. At 44 its right edge
        // is at 74, six pixels inside the half-width of 80; the tween's two ends mirror this.
        var knob = UiFactory.Sprite(bg.Transform, "Knob", "ui", "SwitchKnob", new Vector2(44, 0), new Vector2(60, 60), 3);
        var state = UiFactory.Label(t, "SoundState", "Bật", new Vector2(40, -330), new Vector2(120, 44), 34, 2, UiColor.FromHex("8fe07a"));
        var slide = knob.GameObject.AddComponent<UiTweenPosition>();
        slide.From = new Vector3(44, 0, 0);
        slide.To = new Vector3(-44, 0, 0);
        slide.Duration = 0.2f;
        slide.IgnoreTimeScale = true;
        slide.Enabled = false;
        var toggle = bg.GameObject.AddComponent<UiToggle>();
        // The sprites, text and knob are already built in the "on" state, so the toggle is only
        // brought into line with them, without raising a change or a notice at start-up.
        toggle.Set(true, notify: false);
        toggle.Changed += on =>
        {
            // The tween runs from the "on" place to the "off" place, hence the negation: switching
            // off plays it forwards and switching on plays it back.
            slide.Play(!on);
            bg.SpriteName = on ? "SwitchOnBg" : "SwitchOffBg";
            state.Text = on ? "Bật" : "Tắt";
            state.Color = on ? UiColor.FromHex("8fe07a") : UiColor.FromHex("c0c8d8");
            Show(notice, on ? "Âm thanh: bật" : "Âm thanh: tắt");
        };
    }

    // A picture made at run time, as a player's avatar would be.
    private static void BuildAvatar(Transform t)
    {
        const int size = 96;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Maps pixel positions to -1 up to just under 1 around the centre: x = 0 gives -1,
                // 48 gives 0 and 95 gives about 0.98.
                float dx = (x - size / 2f) / (size / 2f), dy = (y - size / 2f) / (size / 2f);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Four bytes per pixel, row by row, in the order red, green, blue, alpha.
                int i = (y * size + x) * 4;
                // Red falls from 200 in row 0 to 81 in row 95, and green below rises from 140 to
                // 219 across a row, so both stay within a byte.
                pixels[i] = (byte)(80 + 120 * (1 - y / (float)size));
                pixels[i + 1] = (byte)(140 + 80 * (x / (float)size));
                pixels[i + 2] = 220;
                // Cuts a hard-edged disc: the corner at (0, 0) has d of about 1.41 and is
                // transparent, while (0, 48) has exactly 1 and is kept.
                pixels[i + 3] = (byte)(d <= 1f ? 255 : 0);
            }
        }
        UiFactory.Sprite(t, "AvatarFrame", "ui", "Badge", new Vector2(360, -330), new Vector2(104, 104), 2);
        var avatar = UiFactory.Add<UiTexture>(t, "Avatar", new Vector2(360, -330), new Vector2(80, 80), 3);
        avatar.Image = new UiImage(size, size, pixels);
        UiFactory.Sprite(t, "AvatarIcon", "icons", "person", new Vector2(360, -336), new Vector2(56, 56), 4, UiColor.FromHex("1d2130"));
    }

    private static void BuildInput(Transform t, UiLabel notice)
    {
        UiFactory.Label(t, "CodeTitle", "Mã quà tặng", new Vector2(-330, -450), new Vector2(300, 44), 34, 2);
        var field = UiFactory.Sprite(t, "Code Field", "ui", "InputField", new Vector2(120, -450), new Vector2(560, 80), 2);
        // A child of the field, 40 pixels narrower than it, which leaves 20 at each end. The input
        // component is handed this label to show its text in.
        var label = UiFactory.Label(field.Transform, "Text", "", Vector2.Zero, new Vector2(520, 60), 36, 3);
        label.Alignment = TextAlignment.Left;
        label.Overflow = LabelOverflow.Clamp;
        var input = field.GameObject.AddComponent<UiInput>();
        input.Label = label;
        input.DefaultText = "Nhập mã…";
        input.MaxLength = 16;
        input.Submitted += code => Show(notice, "Đã gửi mã: " + code);
    }

    private static void BuildButtons(Transform t, UiLabel notice)
    {
        var play = UiFactory.Button(t, "Play", "ButtonGreen", "Chiến đấu", new Vector2(-250, -655), new Vector2(400, 130), 2, 48);
        play.Clicked += () => Show(notice, "Bắt đầu trận đánh!");
        play.GameObject.AddComponent<UiButtonScale>();
        var shop = UiFactory.Button(t, "Shop", "Button", "Cửa hàng", new Vector2(250, -655), new Vector2(400, 130), 2, 48);
        shop.Clicked += () => Show(notice, "Cửa hàng sắp mở");
        shop.GameObject.AddComponent<UiButtonScale>();
        var locked = UiFactory.Button(t, "Locked", "ButtonGrey", "Đã khoá", new Vector2(0, -795), new Vector2(360, 110), 2, 42);
        // Shows the disabled look; it therefore gets neither a click handler nor a press effect.
        locked.IsEnabled = false;

        (string Icon, string Colour)[] icons =
        [
            ("two-coins", "f5c95a"), ("cut-diamond", "62d0f0"), ("crossed-swords", "e0e4ea"),
            ("castle", "c0a070"), ("trophy", "f5c95a"), ("open-treasure-chest", "d09a50"),
        ];
        // Centres run from -400 to 400 in steps of 160, symmetrical for exactly six icons; a
        // different count needs a new start or step.
        for (int i = 0; i < icons.Length; i++)
            UiFactory.Sprite(t, "Icon " + icons[i].Icon, "icons", icons[i].Icon, new Vector2(-400 + i * 160, -545), new Vector2(76, 76), 2, UiColor.FromHex(icons[i].Colour));
    }
}
