using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The two reward panels over everything but the notice: panel 1 (the shop's and the gift codes' rewards, a plain
/// box) and panel 2 (chests, missions and the video's bonus, on a burst). Each shows what was received in a centred
/// grid and closes on its button. Panel 1 also serves the plain item panel.
/// </summary>
public static class RewardPanels
{
    public const string Name = "Rewards";
    public static readonly GamePanel Panel = new(Name, Build, Preview);
    public const int Depth = 70;
    public const string Title1 = "Rewards", Title2 = "You received", Close = "OK";
    public const int PerLine = 4;
    public static readonly Vector2 BoxSize = new(940, 860);

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var rewards = menu._uiGiftPanel2;
        var root = new GameObject("PnlRewards", context.UiRoot) { Layer = UiCanvas.Layer };
        var (panel1, grid1, tweens1) = RewardPanel(root.Transform, "PnlUiGift", Title1, burst: false, menu.UnActivePnlUiGift2);
        var (panel2, grid2, tweens2) = RewardPanel(root.Transform, "PnlUiGift2", Title2, burst: true, menu.UnActivePnlUiGift2);
        rewards._PnlUiGift = panel1;
        rewards._PnlUiGift2 = panel2;
        rewards._GridParentGfit = grid1;
        rewards._GridParentGift2 = grid2;
        rewards.ListTweenAnimPnlGift.AddRange(tweens1);
        rewards.ListTweenAnimPnlGift2.AddRange(tweens2);
        menu._uiGiftPanel._PnlUiGift = panel1;
        menu._uiGiftPanel._GridParentGfit = grid1;
        menu._UiBag._ItemInBagPrefabs = ItemTemplates.Item;
        return root;
    }

    private static (GameObject Panel, UiGrid Grid, List<UiTweener> Tweens) RewardPanel(Transform parent, string name, string title, bool burst, Action close)
    {
        var panel = PanelParts.Root(parent, name, Depth);
        var t = panel.Transform;
        PanelParts.Veil(t, 0.7f);
        var tweens = new List<UiTweener>();
        if (burst)
        {
            var glow = UiFactory.Sprite(t, "Burst", GameTheme.HudAtlas, "Burst", new Vector2(0, 40), new Vector2(1100, 1100), 1);
            PanelParts.Breathe(glow.GameObject);
        }
        var box = PanelParts.PopupBox(t, "Box", new Vector2(0, 0), BoxSize, 2, burst ? GameTheme.PanelDark : GameTheme.Panel);
        tweens.Add(PanelParts.Pop(box.GameObject));
        var b = box.Transform;
        PanelParts.Ribbon(b, BoxSize, new Vector2(640, 130), title, GameTheme.FontSizes.Title);
        var holder = UiFactory.Container(b, "Items", new Vector2(0, 40), Vector2.Zero, 3);
        holder.Transform.LocalScale = new Vector3(GameTheme.ItemGridScale, GameTheme.ItemGridScale, 1);
        // Cells and cards keep their own depths: they draw over the box as a layer of their own.
        holder.GameObject.AddComponent<UiPanel>().Depth = Depth + 1;
        var grid = PanelParts.Grid(holder.Transform, "Grid", Vector2.Zero, GameTheme.ItemCell, PerLine);
        grid.Centered = true;
        PanelParts.PressButton(b, "BtnClose", GameTheme.ButtonMain, Close, new Vector2(0, -BoxSize.Y / 2f + 110), close, 5);
        return (panel, grid, tweens);
    }

    // Both panels in turn: a mixed chest on panel 2, then a single gold gift on panel 1 after closing it.
    private static void Preview(GameSceneContext context)
    {
        context.Roots[Name].SetActive(true);
        context.Menu.GetGift(
        [
            new Gift(TypeItem.Gold, 0, 0, 0, 1500), new Gift(TypeItem.Diamond, 0, 0, 0, 40), new Gift(TypeItem.Soldier, 2, 0, 3, 1),
            new Gift(TypeItem.Hero, 4, (int)QualityHero.Violet1, 1, 1), new Gift(TypeItem.SpinTicket, 0, 0, 0, 2), new Gift(TypeItem.ExpPlayer, 0, 0, 0, 120),
        ], true, true, true);
    }
}
