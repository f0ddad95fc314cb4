using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The item cell of the bag, the reward panels and the win panel: a framed icon with the amount below it (the win's
/// in a larger label). Cells are built small and their grids sit in containers scaled by <see cref="GameTheme.ItemGridScale"/>,
/// like the cards beside them, since a cell's icon takes its sprite's own size.
/// </summary>
public static class ItemTemplates
{
    public static readonly Vector2 CellSize = new(96, 96);

    public static readonly Template Item = new("ItemInBag", Build);

    private static void Build(GameObject root)
    {
        root.Layer = UiCanvas.Layer;
        var t = root.Transform;
        var body = root.AddComponent<Widget>();
        body.Size = CellSize;
        var cell = root.AddComponent<ItemInBag>();
        cell._SpriteBorder = UiFactory.Sprite(t, "Border", GameTheme.HudAtlas, "ItemCell", Vector2.Zero, CellSize, 1);
        cell._SpriteIconItem = UiFactory.Sprite(t, "Icon", GameTheme.HudAtlas, "_0000_Group 1 copy 2", new Vector2(0, 6), new Vector2(80, 80), 2);
        cell._TxtAmount = Amount(t, "TxtAmount", new Vector2(0, -36), 24);
        cell._TxtAmount2 = Amount(t, "TxtAmount2", new Vector2(0, -70), 32);
        cell._TxtAmount2.Color = GameTheme.Gold;
        cell._TxtAmount2.GameObject.SetActive(false);
    }

    private static UiLabel Amount(Transform t, string name, Vector2 at, int size)
    {
        var label = PanelParts.Text(t, name, "0", at, new Vector2(110, size + 6), size, 3);
        label.Alignment = TextAlignment.Center;
        return label;
    }
}
