using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>The backdrop behind the menus (the home base draws over it); the battle hides it.</summary>
public static class MenuBackdropPanel
{
    public const string Name = "MenuBackdrop";
    public static readonly GamePanel Panel = new(Name, Build);

    private static GameObject Build(GameSceneContext context)
    {
        var backdrop = UiFactory.Sprite(PanelParts.MenuRoot(context), "PnlMenuBackdrop", GameTheme.UiAtlas, "White", Vector2.Zero,
            new Vector2(UiCanvas.Width, UiCanvas.Height), 0, GameTheme.Backdrop);
        // A faint lantern in the middle of the empty home screen.
        UiFactory.Sprite(backdrop.Transform, "Lantern", GameTheme.IconAtlas, "sun", new Vector2(0, 80), new Vector2(420, 420), 1,
            new UiColor(GameTheme.Gold.R, GameTheme.Gold.G, GameTheme.Gold.B, 0.08f));
        return backdrop.GameObject;
    }
}
