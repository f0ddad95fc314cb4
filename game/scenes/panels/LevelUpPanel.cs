/*
 * Lays out the level-up popup and hands its changing pieces to the menu's _UiMainMenu: the two
 * level labels, the entrance tweens and the root. The labels start empty and are reached through
 * those fields, so a renamed or unset field breaks the link to the menu. Preview takes the game's
 * own route and adds experience through SetExpLevel instead of showing the root itself.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>The player's level-up: a glowing star over the old and the new level, the diamond bonus and the button that closes it.</summary>
public static class LevelUpPanel
{
    public const string Name = "LevelUp";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public static readonly Vector2 BoxSize = new(780, 700);
    /// <summary>Over the win panel (a win's experience levels up), under the reward panels.</summary>
    public const int Depth = 55;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var main = menu._UiMainMenu;
        var root = PanelParts.Root(context.UiRoot, "PnlLevelUp", Depth);
        var t = root.Transform;
        PanelParts.Veil(t, 0.6f);
        var burst = UiFactory.Sprite(t, "Burst", GameTheme.HudAtlas, "Burst", new Vector2(0, 200), new Vector2(1100, 1100), 1);
        PanelParts.Breathe(burst.GameObject, 0.1f, 1.4f);
        // The fade and the box's pop below are handed to the menu in one list; the endless-looking
        // Breathe pulses are kept out of it.
        main._allTweenLevelUp.Add(PanelParts.FadeIn(burst.GameObject, 0.5f));

        var box = PanelParts.PopupBox(t, "Box", new Vector2(0, -40), BoxSize, 2);
        main._allTweenLevelUp.Add(PanelParts.Pop(box.GameObject));
        var b = box.Transform;
        // The star's centre sits 10 above the box's top edge (350 + 10 = 360), so about half of
        // its 260 height stands out over the frame.
        var star = UiFactory.Sprite(b, "Star", GameTheme.HomeAtlas, "Star", new Vector2(0, BoxSize.Y / 2f + 10), new Vector2(260, 260), 4);
        PanelParts.Breathe(star.GameObject, 0.08f, 0.9f);
        PanelParts.Text(b, "TxtTitle", TopBarTexts.LevelUpTitle, new Vector2(0, 150), new Vector2(640, 90), GameTheme.FontSizes.Title, 4, GameTheme.Gold);
        main._TxtLevelUp1 = PanelParts.Text(b, "TxtLevelUp1", "", new Vector2(-190, 30), new Vector2(240, 90), GameTheme.FontSizes.Title, 4, GameTheme.TextMuted);
        UiFactory.Sprite(b, "Arrow", GameTheme.IconAtlas, "play-button", new Vector2(0, 30), new Vector2(90, 90), 4, GameTheme.Gold);
        main._TxtLevelUp2 = PanelParts.Text(b, "TxtLevelUp2", "", new Vector2(190, 30), new Vector2(240, 90), GameTheme.FontSizes.Title, 4, GameTheme.Good);
        PanelParts.IconValue(b, "Bonus", "cut-diamond", GameTheme.Diamond, new Vector2(0, -90), 240, GameTheme.FontSizes.Heading, 4).Text = TopBarTexts.LevelUpBonus;
        PanelParts.PressButton(b, "BtnLevelUp", GameTheme.ButtonMain, TopBarTexts.Continue, new Vector2(0, -BoxSize.Y / 2f + 100), menu.ActivePnlLevelUp, 4);
        main._PnlLevelUp = root;
        return root;
    }

    // A level-up from the prepared profile.
    private static void Preview(GameSceneContext context)
    {
        var gc = context.Profile;
        // Without a prepared profile there is no experience to measure, so the preview leaves the
        // screen as it is.
        if (gc == null) return;
        // Passes just the experience still missing: with 100 needed and 30 held it is 70, which
        // lands exactly on the threshold.
        context.Menu.SetExpLevel(gc.GetExpLevelUp() - gc.ExpPlayerCurrent);
    }
}
