using System.Drawing;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The one theme of the game's screens: atlases, palette, the colour of each hero quality, panel and button styles,
/// font sizes and spacing. Panel builders take every look from here, never from numbers of their own.
/// </summary>
public static class GameTheme
{
    // ---- atlases ----
    public const string UiAtlas = "ui";
    public const string IconAtlas = "icons";
    public const string CardAtlas = "cards";
    /// <summary>The chests of the idle chest and the missions' point track, and the side menus' arrow.</summary>
    public const string MissionsAtlas = "missions";
    /// <summary>The shop's packs, chests, offers and the free chest's two faces.</summary>
    public const string ShopAtlas = "shop";

    /// <summary>The settings' switches (knobs and tracks).</summary>
    public const string SettingsAtlas = "settings";

    /// <summary>The lucky wheel's sectors, pointer, rim and hub.</summary>
    public const string WheelAtlas = "wheel";

    /// <summary>The battle HUD's switches, the tabs, and the item icons of the bag and the rewards.</summary>
    public const string HudAtlas = "hud";

    /// <summary>The home base and the frame of the menus: building plates, levels and requirements, the tab bar, the avatar, the tutorial's hand.</summary>
    public const string HomeAtlas = "home";

    // ---- palette ----
    public static readonly UiColor Backdrop = UiColor.FromHex("1f3324");
    public static readonly UiColor Ink = UiColor.FromHex("1d2130");
    public static readonly UiColor Text = UiColor.White;
    public static readonly UiColor TextMuted = UiColor.FromHex("c0c8d8");
    public static readonly UiColor Gold = UiColor.FromHex("f5c95a");
    public static readonly UiColor Diamond = UiColor.FromHex("7fd8ff");
    public static readonly UiColor Good = UiColor.FromHex("8fe07a");
    public static readonly UiColor Bad = UiColor.FromHex("e05a4a");
    /// <summary>Dark veil behind pop-ups and over locked cards.</summary>
    public static readonly UiColor Veil = new(0, 0, 0, 0.55f);

    /// <summary>The colour of each hero quality by its enumeration name: the rows of the scene's colour table.</summary>
    public static readonly IReadOnlyList<(string Name, Color Color)> QualityColours =
    [
        (nameof(QualityHero.Blue), Color.FromArgb(255, 79, 143, 224)),
        (nameof(QualityHero.Blue1), Color.FromArgb(255, 110, 168, 240)),
        (nameof(QualityHero.Violet), Color.FromArgb(255, 164, 107, 224)),
        (nameof(QualityHero.Violet1), Color.FromArgb(255, 190, 140, 240)),
        (nameof(QualityHero.Yellow), Color.FromArgb(255, 242, 201, 76)),
        (nameof(QualityHero.Yellow1), Color.FromArgb(255, 250, 220, 120)),
        (nameof(QualityHero.Red), Color.FromArgb(255, 224, 87, 74)),
        (nameof(QualityHero.Red1), Color.FromArgb(255, 240, 120, 104)),
        (nameof(QualityHero.Platinum), Color.FromArgb(255, 200, 210, 222)),
        (nameof(QualityHero.Platinum1), Color.FromArgb(255, 214, 222, 232)),
        (nameof(QualityHero.Platinum2), Color.FromArgb(255, 226, 232, 240)),
        (nameof(QualityHero.Platinum3), Color.FromArgb(255, 236, 240, 246)),
        (nameof(QualityHero.Platinum4), Color.FromArgb(255, 246, 248, 252)),
    ];

    // ---- panel and button styles ----
    /// <summary>A panel's background: its sprite and tint.</summary>
    public readonly record struct PanelStyle(string Sprite, UiColor Tint);
    public static readonly PanelStyle Panel = new("Panel", UiColor.White);
    public static readonly PanelStyle PanelDark = new("PanelDark", UiColor.White);
    public static readonly PanelStyle PanelLight = new("PanelLight", UiColor.White);
    /// <summary>The full-screen grounds of the heroes screen, the summon house, the evolution and the combination.</summary>
    public static readonly PanelStyle HeroesBackdrop = new("White", Backdrop);
    public static readonly PanelStyle SummonBackdrop = new("White", new UiColor(0.12f, 0.10f, 0.22f));
    public static readonly PanelStyle EvolveBackdrop = new("White", new UiColor(0.13f, 0.17f, 0.24f));
    public static readonly PanelStyle ConstrueBackdrop = new("White", new UiColor(0.17f, 0.14f, 0.20f));
    /// <summary>The strip along the top of the home screens.</summary>
    public static readonly PanelStyle Strip = new("PanelDark", new UiColor(1, 1, 1, 0.92f));
    /// <summary>The notice: a dark ribbon across the screen.</summary>
    public static readonly PanelStyle Notice = new("PanelDark", new UiColor(1, 1, 1, 0.95f));

    /// <summary>A button's look: sprite, size and caption size.</summary>
    public readonly record struct ButtonStyle(string Sprite, Vector2 Size, int FontSize);
    public static readonly ButtonStyle ButtonMain = new("ButtonGreen", new Vector2(360, 130), FontSizes.Heading);
    public static readonly ButtonStyle ButtonSecondary = new("ButtonBlue", new Vector2(300, 110), FontSizes.Body);
    public static readonly ButtonStyle ButtonClose = new("ButtonRed", new Vector2(96, 96), FontSizes.Body);

    /// <summary>Font sizes in UI pixels.</summary>
    public static class FontSizes
    {
        public const int Title = 60;
        public const int Heading = 46;
        public const int Body = 38;
        public const int Counter = 42;
        public const int Small = 30;
        public const int Tiny = 24;
    }

    // ---- spacing ----
    /// <summary>Space between a panel's edge and its contents.</summary>
    public const float Margin = 24f;
    /// <summary>Space between neighbouring widgets.</summary>
    public const float Gap = 16f;
    /// <summary>Height of the top strip with the player and the currencies.</summary>
    public const float TopStripHeight = 132f;
    /// <summary>Edge of an icon beside a counter.</summary>
    public const float CounterIcon = 76f;
    /// <summary>One card cell of a card grid (a card at its list size plus the gap).</summary>
    public static readonly Vector2 CardCell = new(118f, 158f);
    /// <summary>How much the menus' card grids enlarge their cards (list-sized cards are for the battle's barracks), and the cards a row then holds.</summary>
    public const float MenuCardScale = 1.4f;
    public const int MenuCardsPerRow = 6;

    /// <summary>One cell of a reward or bag grid (item cells and the reward cards share it), before the grid's scale.</summary>
    public static readonly Vector2 ItemCell = new(112f, 128f);
    /// <summary>The scale of the containers of the item and reward grids.</summary>
    public const float ItemGridScale = 1.6f;
}
