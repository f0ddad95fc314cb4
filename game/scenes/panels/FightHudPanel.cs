using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The fight HUD <c>_PnlGamePlay</c>: the two unit counters and the level along the top, pause below them, the
/// automatic-play and double-speed switches down the right side, and along the bottom the spawn button with its
/// charge fill and count and the ultimate buttons.
/// </summary>
public static class FightHudPanel
{
    public const string Name = "FightHud";
    public static readonly GamePanel Panel = new(Name, Build, Preview);
    public static readonly Vector2 SwitchSize = new(150, 150);
    public const float SpawnSize = 190f;
    /// <summary>The ultimate buttons are hero cards at their small size, shown this much larger.</summary>
    public const float UltimateScale = 1.9f;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var hud = menu._UiGamePlay;
        var root = PanelParts.Root(BattleUiPanel.Parent(context), "PnlGamePlay", BattleUiPanel.HudDepth);
        var t = root.Transform;

        var top = BattleUiPanel.TopBar(t, "PnlTopGamePlay", 1);
        var tt = top.Transform;
        (hud._TxtNumSoldier, hud._TweenTxtNumSoldier, hud._AnimationMySoldier) = Counter(tt, "My", new Vector2(-360, 0), "crossed-swords", GameTheme.Good);
        (hud._TxtNumEnemySoldier, hud._TweenTxtEnemySoldier, hud._AnimationEnemySoldier) = Counter(tt, "Enemy", new Vector2(360, 0), "skull-crossed-bones", GameTheme.Bad);
        hud._TxtLevelFight = PanelParts.Text(tt, "TxtLevelFight", "", Vector2.Zero, new Vector2(300, 80), GameTheme.FontSizes.Title, 3, GameTheme.Gold);

        float belowTop = BattleUiPanel.TopBarY - BattleUiPanel.TopBarHeight / 2f;
        hud._BtnPause = PanelParts.RoundButton(t, "BtnPause", GameTheme.ButtonSecondary.Sprite, "pause-button", new Vector2(460, belowTop - 80), 110,
            menu.ActivePnlPauseGamePlay, 3).GameObject;

        hud._BtnAuto = PanelParts.SpriteButton(t, "BtnAuto", GameTheme.HudAtlas, HudTexts.SpriteAutoOff, new Vector2(450, 260), SwitchSize, menu.ClickAuto, 3);
        hud._TxtAutoOnOff = PanelParts.Text(hud._BtnAuto.Transform, "TxtAutoOnOff", HudTexts.AutoOff, new Vector2(0, -100), new Vector2(200, 48), GameTheme.FontSizes.Small, 4);
        hud._BtnXSpeed = PanelParts.SpriteButton(t, "BtnXSpeed", GameTheme.HudAtlas, HudTexts.SpriteSpeedOff, new Vector2(450, 40), SwitchSize, menu.ClickXSpeed, 3);

        // The spawn button: a badge with the troops' icon, the next charge's fill over it, and the count.
        var spawn = UiFactory.Sprite(t, "BtnSpawnSoldier", GameTheme.UiAtlas, "ButtonGreen", new Vector2(-400, -800), new Vector2(SpawnSize, SpawnSize), 3);
        spawn.GameObject.AddComponent<UiButton>().Clicked += menu.ClickSpawnSoldier;
        UiFactory.Sprite(spawn.Transform, "Icon", GameTheme.IconAtlas, "rally-the-troops", new Vector2(0, 8), new Vector2(130, 130), 4);
        var fill = UiFactory.Sprite(spawn.Transform, "FillRunSpawnSoldier", GameTheme.UiAtlas, "Shade", Vector2.Zero, new Vector2(SpawnSize - 16, SpawnSize - 16), 5,
            new UiColor(0, 0, 0, 0.55f));
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Radial360;
        fill.FillAmount = 0;
        hud._SpriteFillRunSpawnSoldier = fill;
        var badge = UiFactory.Sprite(spawn.Transform, "Badge", GameTheme.UiAtlas, "BadgeGold", new Vector2(66, 66), new Vector2(84, 84), 6);
        hud._TxtNumCanSpawnSoldier = PanelParts.Text(badge.Transform, "TxtNumCanSpawnSoldier", HudTexts.ChargesText(0), Vector2.Zero, new Vector2(76, 50), GameTheme.FontSizes.Small, 7, GameTheme.Ink);
        PanelParts.Text(spawn.Transform, "Label", HudTexts.Spawn, new Vector2(0, -SpawnSize / 2f - 30), new Vector2(260, 48), GameTheme.FontSizes.Small, 4);

        // The ultimate buttons: hero cards in a row, larger than their place's size.
        var ultimates = UiFactory.Container(t, "Ultimates", new Vector2(60, -790), Vector2.Zero, 3);
        ultimates.Transform.LocalScale = new Vector3(UltimateScale, UltimateScale, 1);
        ultimates.GameObject.AddComponent<UiPanel>().Depth = BattleUiPanel.HudDepth + 1;
        var grid = PanelParts.Grid(ultimates.Transform, "GridSrptieFillRunHero", Vector2.Zero, new Vector2(84, 110), 0);
        grid.Centered = true;
        hud._GridSrptieFillRunHero = grid;

        // The hero health bar of the design, which nothing fills during play.
        var heroBar = UiFactory.Sprite(t, "HeroHeathBar", GameTheme.UiAtlas, "BarFill", new Vector2(0, belowTop - 40), new Vector2(400, 24), 3, GameTheme.Good);
        heroBar.Type = SpriteType.Filled;
        heroBar.GameObject.SetActive(false);
        hud._ImgFillHeathHeroBar = heroBar;

        hud._PnlGamePlay = root;
        return root;
    }

    // A counter: an icon and the number, with its pulse and a flash behind it.
    private static (UiLabel, UiTweenScale, GameObject) Counter(Transform t, string name, Vector2 at, string icon, UiColor tint)
    {
        var flash = UiFactory.Sprite(t, "Effect" + name, GameTheme.CardAtlas, "Glow", at, new Vector2(220, 220), 2, tint);
        flash.Alpha = 0;
        var fade = flash.GameObject.AddComponent<UiTweenAlpha>();
        fade.From = 0.9f;
        fade.To = 0;
        fade.Duration = 0.4f;
        fade.Enabled = false;
        var grow = flash.GameObject.AddComponent<UiTweenScale>();
        grow.From = new Vector3(0.5f, 0.5f, 1);
        grow.To = new Vector3(1.2f, 1.2f, 1);
        grow.Duration = 0.4f;
        grow.Enabled = false;
        UiFactory.Sprite(t, "Ic" + name, GameTheme.IconAtlas, icon, at + new Vector2(-70, 0), new Vector2(80, 80), 3, tint);
        var label = PanelParts.Text(t, "TxtNum" + name, "0", at + new Vector2(40, 0), new Vector2(160, 80), GameTheme.FontSizes.Title, 4);
        var pulse = label.GameObject.AddComponent<UiTweenScale>();
        pulse.From = new Vector3(1.35f, 1.35f, 1);
        pulse.To = Vector3.One;
        pulse.Duration = 0.25f;
        pulse.Enabled = false;
        return (label, pulse, flash.GameObject);
    }

    // The HUD of a fight on the prepared profile's roster.
    private static void Preview(GameSceneContext context)
    {
        BattleUiPanel.ShowAlone(context, context.Roots[DeploymentPanel.Name]);
        BattleUiPanel.OpenPreparedBattle(context);
        context.Menu.Fight();
    }
}
