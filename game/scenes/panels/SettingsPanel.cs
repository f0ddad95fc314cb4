/*
 * Builds the settings pop-up, the gift-code box nested in it and the separate cog button that
 * opens it. Build wires buttons to menu methods and stores what has to change later, such as the
 * player id label, the link button's pieces, the code field and both panel roots, in
 * menu._UiSetting. Each switch carries its own ButtonSound, which gets its type, labels, sprites
 * and slide tween here and handles its own clicks. Both panels are left inactive at the end of
 * building and are brought up through the menu's methods.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The settings panel: the sound, music, vibration and notification switches, the player's id, the link button,
/// the gift-code box, "Rate us", "Share" and the two social pages; and the settings button that opens it.
/// </summary>
public static class SettingsPanel
{
    public const string Name = "Settings";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    /// <summary>Over the top bar and the home screen's panels, under the card reveal and the reward panels.</summary>
    public const int Depth = 50;
    public static readonly Vector2 BoxSize = new(900, 1460);
    public static readonly Vector2 TrackSize = new(200, 84);
    public static readonly Vector2 KnobSize = new(76, 76);
    /// <summary>
    /// How far the knob's centre lies from the track's centre at either end. 58 plus the knob's
    /// half width of 38 is 96, which leaves 4 inside the track's half width of 100; a change to
    /// either size needs this value changed too.
    /// </summary>
    public const float KnobTravel = 58f;
    public const float RowStep = 125f;
    public static readonly Vector2 GiftBoxSize = new(800, 560);
    /// <summary>The settings button: under the top bar's right end.</summary>
    public static readonly Vector2 ButtonAt = new(UiCanvas.Width / 2f - GameTheme.Margin - 55, TopStripPanel.TopY - 130);

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var setting = menu._UiSetting;
        // The cog is built outside the panel's root, so it stays on the home screen while the root
        // is inactive.
        OpenButton(context);

        var root = PanelParts.Modal(context.UiRoot, "PnlSetting", Depth);
        var box = PanelParts.Box(root.Transform, "Box", new Vector2(0, -40), BoxSize, GameTheme.Panel);
        // The pop tween is registered with the settings UI, which can then reach it through
        // AllTweenUi.
        setting.AllTweenUi.Add(PanelParts.Pop(box.GameObject));
        var b = box.Transform;
        float top = BoxSize.Y / 2f;
        UiFactory.Label(b, "Title", SettingTexts.Title, new Vector2(0, top - 80), new Vector2(600, 90), GameTheme.FontSizes.Title, 10, GameTheme.Gold);
        PanelParts.Close(b, new Vector2(BoxSize.X / 2f - 70, top - 70), menu.ActivePnlSetting);

        (ButtonSound.Type Type, string Caption)[] switches =
        [
            (ButtonSound.Type.Sound, SettingTexts.Sound), (ButtonSound.Type.Music, SettingTexts.Music),
            (ButtonSound.Type.Vibration, SettingTexts.Vibration), (ButtonSound.Type.Notification, SettingTexts.Notification),
        ];
        // With top at 730 the four switches are centred at 500, 375, 250 and 125.
        for (int i = 0; i < switches.Length; i++) Switch(b, switches[i].Type, switches[i].Caption, top - 230 - i * RowStep);

        // Starts the lower half one row below the last switch and 10 more: 730 - 230 - 500 - 10 =
        // -10. The widgets below are placed relative to this y, so an added switch pushes them
        // down by 125. The page icons now end at -630, and the box ends at -730.
        float y = top - 230 - switches.Length * RowStep - 10;
        setting._TxtPlayerID = PanelParts.Text(b, "TxtPlayerID", SettingTexts.PlayerId, new Vector2(0, y), new Vector2(780, 56), GameTheme.FontSizes.Small, 10, GameTheme.TextMuted);
        // The id is data, not written text, so markup is turned off to show its characters as they
        // are.
        setting._TxtPlayerID.MarkupEnabled = false;
        var link = PanelParts.PressButton(b, "BtnFb", GameTheme.ButtonSecondary, SettingTexts.Link, new Vector2(0, y - 120), menu.Fb, 10, new Vector2(560, 110));
        // The list takes the button's sprite first and its caption second. The caption is looked
        // up by the child name "Label", so renaming that child makes the next line fail on null.
        setting.ListBtnFb.Add(link.GameObject.GetComponent<UiSprite>()!);
        setting.ListBtnFb.Add(link.Transform.Find("Label")!.GameObject.GetComponent<UiLabel>()!);
        PanelParts.PressButton(b, "BtnGiftCode", GameTheme.ButtonMain, SettingTexts.GiftCode, new Vector2(0, y - 255), menu.ActivePnlGiftCode, 10, new Vector2(560, 120));
        PanelParts.PressButton(b, "BtnRate", GameTheme.ButtonSecondary, SettingTexts.RateUs, new Vector2(-150, y - 390), menu.RateGame, 10, new Vector2(280, 110));
        PanelParts.PressButton(b, "BtnShare", GameTheme.ButtonSecondary, SettingTexts.Share, new Vector2(150, y - 390), menu.ShareGame, 10, new Vector2(280, 110));
        PanelParts.IconButton(b, "BtnPage1", "village", SettingTexts.Page1, new Vector2(-100, y - 545), new Vector2(150, 150), menu.OpenSocialPage1);
        PanelParts.IconButton(b, "BtnPage2", "scroll-unfurled", SettingTexts.Page2, new Vector2(100, y - 545), new Vector2(150, 150), menu.OpenSocialPage2);

        // The box hangs under the settings root, so hiding the settings hides it as well.
        GiftCodeBox(root.Transform, setting, menu);
        setting._PnlSetting = root;
        root.SetActive(false);
        return root;
    }

    // The cog under the top bar's right end, with the home screen's own buttons.
    private static void OpenButton(GameSceneContext context)
    {
        // The cog gets a panel of its own at the side menus' depth of 13, so the settings at 50
        // cover it when they open.
        var holder = new GameObject("BtnSetting", PanelParts.MenuRoot(context)) { Layer = UiCanvas.Layer };
        holder.AddComponent<UiPanel>().Depth = SideMenusPanel.Depth;
        // The size of 110 goes with the 55 in ButtonAt, which is half of it and keeps the cog's
        // right edge one margin from the screen's edge.
        PanelParts.RoundButton(holder.Transform, "BtnSetting", "ButtonBlue", "cog", ButtonAt, 110, context.Menu.ActivePnlSetting);
    }

    // A caption on the left and the switch on the right: the track (background sprite) with ON and OFF and the knob,
    // which slides from the right end (on) to the left end (off).
    private static void Switch(Transform b, ButtonSound.Type type, string caption, float y)
    {
        // The caption spans -390 to 30 and the track 150 to 350, so the two do not meet.
        var label = PanelParts.Text(b, "Txt" + type, caption, new Vector2(-180, y), new Vector2(420, 70), GameTheme.FontSizes.Heading, 10);
        label.Alignment = TextAlignment.Left;
        var track = UiFactory.Sprite(b, "Btn" + type, GameTheme.SettingsAtlas, SettingTexts.TrackOn, new Vector2(250, y), TrackSize, 10);
        var t = track.Transform;
        // ON sits on the left because the knob rests on the right when the switch is on. The knob
        // then covers 20 to 96, hiding most of OFF and leaving ON clear; at the other end it is
        // the reverse. This works because the knob's depth of 12 is above the labels' 11.
        var on = UiFactory.Label(t, "TxtOn", SettingTexts.On, new Vector2(-38, 0), new Vector2(90, 50), GameTheme.FontSizes.Small, 11, GameTheme.Text);
        var off = UiFactory.Label(t, "TxtOff", SettingTexts.Off, new Vector2(38, 0), new Vector2(90, 50), GameTheme.FontSizes.Small, 11, GameTheme.Text);
        var knob = UiFactory.Sprite(t, "Knob", GameTheme.SettingsAtlas, SettingTexts.KnobOn, new Vector2(KnobTravel, 0), KnobSize, 12);
        var slide = knob.GameObject.AddComponent<UiTweenPosition>();
        // Playing the tween forward turns the switch off and playing it backward turns it on.
        // Swapping the two ends would make the knob contradict the state.
        slide.From = new Vector3(KnobTravel, 0, 0);
        slide.To = new Vector3(-KnobTravel, 0, 0);
        slide.Duration = 0.15f;
        // The slide still runs if the game's time scale is zero.
        slide.IgnoreTimeScale = true;
        // Kept disabled so that the knob does not slide to the off end merely because the panel
        // was built.
        slide.Enabled = false;
        var button = track.GameObject.AddComponent<ButtonSound>();
        button._type = type;
        button._TxtOn = on;
        button._TxtOff = off;
        button.tweenPosition = slide;
        button._Sprite = knob;
        button._SpritePnl = track;
        track.GameObject.AddComponent<UiButton>().Clicked += button.Click;
    }

    // The gift-code box over the settings: a field of at most 32 characters and "Redeem".
    private static void GiftCodeBox(Transform root, UiSetting setting, MainMenuCTL menu)
    {
        var panel = new GameObject("PnlGiftCode", root) { Layer = UiCanvas.Layer };
        // Depths 20 to 23 put the veil, the box and its contents over the settings' own widgets,
        // which use 10 to 12.
        PanelParts.Veil(panel.Transform).Depth = 20;
        var box = PanelParts.Box(panel.Transform, "Box", new Vector2(0, 0), GiftBoxSize, GameTheme.Panel, 21);
        var b = box.Transform;
        float top = GiftBoxSize.Y / 2f;
        UiFactory.Label(b, "Title", SettingTexts.GiftCode, new Vector2(0, top - 80), new Vector2(500, 80), GameTheme.FontSizes.Title, 22, GameTheme.Gold);
        PanelParts.Close(b, new Vector2(GiftBoxSize.X / 2f - 70, top - 70), menu.ActivePnlGiftCode, 22);
        var field = UiFactory.Sprite(b, "InputCode", GameTheme.UiAtlas, "InputField", new Vector2(0, 10), new Vector2(660, 100), 22);
        var text = UiFactory.Label(field.Transform, "Text", "", Vector2.Zero, new Vector2(620, 70), GameTheme.FontSizes.Heading, 23);
        text.Alignment = TextAlignment.Left;
        // A long code is shrunk to the label's 620 width instead of running out of the field.
        text.Overflow = LabelOverflow.Shrink;
        var input = field.GameObject.AddComponent<UiInput>();
        input.Label = text;
        input.DefaultText = SettingTexts.EnterCode;
        input.MaxLength = UiSetting.MaxCodeLength;
        // Confirming in the field and pressing "Redeem" lead to the same method. The submitted
        // text is dropped here, and the field itself is kept in _UiInPutCode.
        input.Submitted += _ => menu.GetCode();
        setting._UiInPutCode = input;
        PanelParts.PressButton(b, "BtnRedeem", GameTheme.ButtonMain, SettingTexts.Redeem, new Vector2(0, -top + 100), menu.GetCode, 22);
        setting._PnlGiftCode = panel;
        // Starts hidden, so opening the settings does not bring the code box up with them.
        panel.SetActive(false);
    }

    /// <summary>
    /// The top strip is made active first, so the settings are seen over it.
    /// </summary>
    private static void Preview(GameSceneContext context)
    {
        context.Roots[TopStripPanel.Name].SetActive(true);
        context.Menu.ActivePnlSetting();
    }
}
