/*
 * Builds the lucky wheel window and hands its changing parts to menu._UiSpin, which must exist
 * before Build runs. Build makes the box, then Wheel, Info, Buttons and Track each add one band of
 * it and fill their own fields and lists of the same UiSpin. Sector rewards are not made here:
 * BuildItem is registered as a template for them. Clicks go to the menu for the spins and to each
 * chest's own Claim for the gifts. Preview sets sample tickets and points, then opens the window.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The lucky wheel: a face of ten alternating sectors under a fixed pointer and its light, the single and five-spin
/// buttons with their costs, the ticket count, the count-down to the next free spin, and the 200-point track with its
/// five chests.
/// </summary>
public static class SpinPanel
{
    public const string Name = "Spin";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    /// <summary>Over the home screen's panels, under the reward panels and the notices.</summary>
    public const int Depth = 45;
    public static readonly Vector2 BoxSize = new(1020, 1700);
    /// <summary>The face's radius in wheel units, the wheel's scale on the canvas and its middle in the box.</summary>
    public const float FaceRadius = 340f, WheelScale = 1.1f;
    public static readonly Vector2 WheelAt = new(0, 250);
    public static readonly Vector2 ChestSize = new(120, 120);
    public static readonly Vector2 TrackSize = new(820, 40);
    public const float TrackY = -690f, ButtonsY = -390f, InfoY = -210f;
    public const float ShakeDegrees = 10f, ShakeSeconds = 0.18f;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var spin = menu._UiSpin;
        var root = PanelParts.Modal(context.UiRoot, "PnlSpin", Depth);
        var b = PanelParts.Box(root.Transform, "Box", new Vector2(0, -50), BoxSize, GameTheme.PanelDark).Transform;
        float top = BoxSize.Y / 2f;
        UiFactory.Label(b, "Title", SpinTexts.Title, new Vector2(0, top - 80), new Vector2(600, 90), GameTheme.FontSizes.Title, 10, GameTheme.Gold);
        var close = PanelParts.Close(b, new Vector2(BoxSize.X / 2f - 70, top - 70), menu.ActivePnlSpin);
        // First of eight entries in this list: the close button, the two spin buttons and the five
        // chests. A new button that should be treated like them has to be added too.
        spin._AllBtnHide.Add(close.GameObject);

        Wheel(b, spin);
        Info(b, spin);
        Buttons(b, spin, menu);
        Track(b, spin, context.Profile);
        // Passes the builder itself, so no reward exists yet; BuildItem fills an empty root when
        // the template is used.
        spin._ItemInSpinPrefab = new Template("ItemInSpin", BuildItem);
        spin._PnlSpin = root;
        root.SetActive(false);
        return root;
    }

    // The rim, the turning face with the ten sector holders, the hub, the pointer and its light.
    private static void Wheel(Transform b, UiSpin spin)
    {
        var holder = UiFactory.Container(b, "Wheel", WheelAt, new Vector2(FaceRadius * 2, FaceRadius * 2), 0).Transform;
        // Inside the holder, sizes are in wheel units: the radius of 340 shows as 374 on the
        // canvas, and new parts of the wheel must be sized before scaling.
        holder.LocalScale = new Vector3(WheelScale, WheelScale, 1);
        UiFactory.Sprite(holder, "Rim", GameTheme.WheelAtlas, "Rim", Vector2.Zero, new Vector2(FaceRadius * 2 + 56, FaceRadius * 2 + 56), 1);
        var circle = UiFactory.Container(holder, "_Circle", Vector2.Zero, new Vector2(FaceRadius * 2, FaceRadius * 2), 2).Transform;
        spin._Circle = circle;
        var angles = UiSpin.SectorAngles();
        // A sector spans 36 degrees, so its width is the chord 2 * 340 * sin(18°), about 210, and
        // its height is the radius. The PI / 10 assumes ten sectors: if SectorAngles returned
        // another count, the pieces would overlap or leave gaps.
        var sectorSize = new Vector2(2 * FaceRadius * MathF.Sin(MathF.PI / 10), FaceRadius);
        for (int k = 0; k < angles.Length; k++)
        {
            var sector = UiFactory.Sprite(circle, "Sector" + k, GameTheme.WheelAtlas, k % 2 == 0 ? "SectorA" : "SectorB", Vector2.Zero, sectorSize, 2);
            // The pivot at the middle of the lower edge puts the sector's point on the wheel's
            // centre, so the rotation below swings it around the centre instead of around its own
            // middle.
            sector.Pivot = new Vector2(0.5f, 0);
            sector.Transform.LocalRotation = MathX.Euler(0, 0, angles[k]);
            var parent = new GameObject("Slot" + k, circle) { Layer = UiCanvas.Layer };
            parent.Transform.LocalRotation = MathX.Euler(0, 0, angles[k]);
            // Slot k has the same angle as sector k, so a reward hung under it points the same
            // way. The list is appended to without clearing, so index k matches sector k when it
            // starts out empty.
            spin._ListTransformParentSpin.Add(parent.Transform);
        }
        // Hangs under the holder and not under _Circle, so it stays upright beneath the pointer
        // while the face turns. Its depth of 20 puts it over the sectors (2) and rewards (6 and 7)
        // but under the hub (21) and pointer (22).
        var light = UiFactory.Sprite(holder, "_LightComplete", GameTheme.WheelAtlas, "SectorLight", Vector2.Zero, sectorSize, 20);
        light.Pivot = new Vector2(0.5f, 0);
        light.GameObject.SetActive(false);
        spin._LightComplete = light.GameObject;
        UiFactory.Sprite(holder, "Hub", GameTheme.WheelAtlas, "Hub", Vector2.Zero, new Vector2(150, 150), 21);
        UiFactory.Sprite(holder, "Pointer", GameTheme.WheelAtlas, "Pointer", new Vector2(0, FaceRadius + 10), new Vector2(88, 96), 22);
    }

    // The ticket count on the left and the count-down to the next free spin on the right.
    private static void Info(Transform b, UiSpin spin)
    {
        UiFactory.Sprite(b, "IcTicket", GameTheme.HudAtlas, SpinTexts.IconTicket, new Vector2(-380, InfoY), new Vector2(80, 80), 10);
        spin._TxtAountTicketSpin = PanelParts.Text(b, "TxtAountTicketSpin", "", new Vector2(-270, InfoY), new Vector2(140, 60), GameTheme.FontSizes.Heading, 10);
        spin._TxtAountTicketSpin.Alignment = TextAlignment.Left;
        var countDown = UiFactory.Container(b, "_CountDown", new Vector2(230, InfoY), new Vector2(440, 90), 10);
        PanelParts.Text(countDown.Transform, "Caption", SpinTexts.NextFreeSpin, new Vector2(-70, 0), new Vector2(250, 50), GameTheme.FontSizes.Small, 10, GameTheme.TextMuted);
        spin._TxtTimeCountDown = PanelParts.Text(countDown.Transform, "TxtTimeCountDown", "", new Vector2(130, 0), new Vector2(170, 56), GameTheme.FontSizes.Body, 10, GameTheme.Gold);
        spin._CountDown = countDown.GameObject;
    }

    // The single spin (its caption over its cost, which a free spin hides) and the five spins.
    private static void Buttons(Transform b, UiSpin spin, MainMenuCTL menu)
    {
        var one = PanelParts.PressButton(b, "BtnSpinX1", GameTheme.ButtonMain, "", new Vector2(-230, ButtonsY), menu.SpinX1, 10, new Vector2(400, 170));
        // PressButton makes the caption as a child named "Label"; if that name changed, this
        // lookup would fail with a null reference. The caption is raised to leave the lower half
        // for the cost.
        spin._TxtX1Spin = one.Transform.Find("Label")!.GameObject.GetComponent<UiLabel>()!;
        spin._TxtX1Spin.Transform.LocalPosition = new Vector3(0, 30, 0);
        var cost = UiFactory.Container(one.Transform, "Cost", new Vector2(0, -38), new Vector2(200, 60), 12).Transform;
        spin._SpriteX1Spin = UiFactory.Sprite(cost, "_SpriteX1Spin", GameTheme.HudAtlas, SpinTexts.IconCostDiamond, new Vector2(-40, 0), new Vector2(56, 56), 13);
        spin._TxtSpriteX1Spin = PanelParts.Text(cost, "_TxtSpriteX1Spin", SpinTexts.CostDiamonds, new Vector2(40, 0), new Vector2(110, 50), GameTheme.FontSizes.Body, 13);
        spin._AllBtnHide.Add(one.GameObject);

        var five = PanelParts.PressButton(b, "BtnSpinX5", GameTheme.ButtonSecondary, "", new Vector2(230, ButtonsY), menu.SpinX5, 10, new Vector2(400, 170));
        var label = five.Transform.Find("Label")!.GameObject.GetComponent<UiLabel>()!;
        label.Text = SpinTexts.SpinX5;
        label.FontSize = GameTheme.FontSizes.Heading;
        label.Transform.LocalPosition = new Vector3(0, 30, 0);
        UiFactory.Sprite(five.Transform, "IcCost", GameTheme.HudAtlas, SpinTexts.IconCostDiamond, new Vector2(-40, -38), new Vector2(56, 56), 13);
        // Unlike the single spin's cost, this text and its icon are not stored in UiSpin: the
        // five-spin price is set once, here.
        PanelParts.Text(five.Transform, "TxtCost", SpinTexts.CostFive, new Vector2(40, -38), new Vector2(110, 50), GameTheme.FontSizes.Body, 13);
        spin._AllBtnHide.Add(five.GameObject);
    }

    // The bar with "n/200" and a chest at each row's points.
    private static void Track(Transform b, UiSpin spin, GameController? profile)
    {
        UiFactory.Sprite(b, "TrackBg", GameTheme.UiAtlas, "BarBg", new Vector2(0, TrackY), TrackSize + new Vector2(12, 12), 10);
        var fill = UiFactory.Sprite(b, "_SpriteFill", GameTheme.UiAtlas, "BarFill", new Vector2(0, TrackY), TrackSize, 11);
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Color = GameTheme.Gold;
        spin._SpriteFill = fill;
        spin._TxtPointGift = PanelParts.Text(b, "_TxtPointGift", "", new Vector2(0, TrackY - 60), new Vector2(300, 56), GameTheme.FontSizes.Body, 12, GameTheme.Gold);
        for (int i = 0; i < 5; i++)
        {
            // Without a profile or a row for this chest, the track is split evenly: 200 points
            // give 40, 80, 120, 160 and 200.
            float points = profile?.GetDataGiftSpin(i)?.PointCanGet ?? (i + 1) * UiSpin.TrackPoints / 5;
            // Maps points onto the bar, which runs from -410 to 410: 100 of 200 gives 0, and 40
            // gives -246. The clamp keeps a chest on the bar when its points exceed the track's
            // total.
            float x = -TrackSize.X / 2f + TrackSize.X * Math.Clamp(points / UiSpin.TrackPoints, 0f, 1f);
            // The chest stands 40 left of its mark, so the last one is centred at 370. Raised by
            // 95 with its badge 82 below its middle, it has the badge resting on the bar.
            var chest = Chest(b, "BtnGiftSpin" + i, new Vector2(x - 40, TrackY + 95));
            spin.ListbtnGiftSpins.Add(chest);
            spin._AllBtnHide.Add(chest.GameObject);
        }
    }

    private static BtnGiftSpin Chest(Transform b, string name, Vector2 at)
    {
        var root = UiFactory.Container(b, name, at, ChestSize, 13);
        var t = root.Transform;
        var chest = root.GameObject.AddComponent<BtnGiftSpin>();
        root.GameObject.AddComponent<UiButton>().Clicked += chest.Claim;
        // The two pictures get a holder of their own because the shake turns that holder; the
        // point badge, the dot and the clickable root stay still.
        var look = UiFactory.Container(t, "Look", Vector2.Zero, ChestSize, 13).Transform;
        chest._SpriteGiftClose = UiFactory.Sprite(look, "GiftClose", GameTheme.IconAtlas, SpinTexts.ChestClosed, Vector2.Zero, ChestSize, 14, GameTheme.Gold);
        chest._GiftClose = chest._SpriteGiftClose.GameObject;
        chest._SpriteGiftOpen = UiFactory.Sprite(look, "GiftOpen", GameTheme.IconAtlas, SpinTexts.ChestOpen, Vector2.Zero, ChestSize, 14, GameTheme.Gold);
        chest._GiftOpen = chest._SpriteGiftOpen.GameObject;
        chest._GiftOpen.SetActive(false);
        UiFactory.Sprite(t, "PointBg", GameTheme.UiAtlas, "Badge", new Vector2(0, -ChestSize.Y / 2f - 22), new Vector2(90, 46), 15);
        chest._TxtPointCanGet = PanelParts.Text(t, "TxtPointCanGet", "", new Vector2(0, -ChestSize.Y / 2f - 22), new Vector2(84, 40), GameTheme.FontSizes.Tiny, 16);
        var dot = UiFactory.Sprite(t, "Notification", GameTheme.UiAtlas, "Dot", new Vector2(ChestSize.X / 2f - 16, ChestSize.Y / 2f - 16), new Vector2(36, 36), 17, GameTheme.Bad);
        dot.GameObject.SetActive(false);
        chest._SpriteNotification = dot.GameObject;
        // A reached chest rocks side to side.
        chest._TweenRotate = PanelParts.Shake(look.GameObject, ShakeDegrees, ShakeSeconds);
        return chest;
    }

    // A sector's reward that is no card: the icon (at its own size) with the amount under it.
    private static void BuildItem(GameObject root)
    {
        // Depths 6 and 7 of the icon and amount keep a reward above its sector and beneath the
        // light of the winning place.
        root.Layer = UiCanvas.Layer;
        root.AddComponent<Widget>().Size = new Vector2(120, 150);
        var item = root.AddComponent<ItemInSpin>();
        item._SpriteIcon = UiFactory.Sprite(root.Transform, "Icon", GameTheme.HudAtlas, SpinTexts.IconGold, new Vector2(0, 12), new Vector2(96, 96), 6);
        item._TxtAmount = PanelParts.Text(root.Transform, "TxtAmount", "", new Vector2(0, -58), new Vector2(130, 44), GameTheme.FontSizes.Small, 7);
        item._TxtAmount.Color = GameTheme.Ink;
    }

    // Open, with a ticket and points enough for the first chest.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[TopStripPanel.Name].SetActive(true);
        if (context.Profile is { } gc)
        {
            // Set before the window opens, so that opening it already finds these values. On an
            // evenly split track, 50 points pass the first chest at 40 and fall short of the
            // second at 80. The profile itself is changed.
            gc.SpinTicket = 2;
            gc.AmountPointSpin = 50;
        }
        context.Menu.ActivePnlSpin();
    }
}
