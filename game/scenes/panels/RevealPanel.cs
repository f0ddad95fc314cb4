using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The card reveal, over the battle and the menus alike: a new card falls into place on a burst and grows into view;
/// a roll shows its banner beside it, a gift its caption above it.
/// </summary>
public static class RevealPanel
{
    public const string Name = "Reveal";
    public static readonly GamePanel Panel = new(Name, Build, Preview);
    public const int Depth = 60;
    /// <summary>The card area's origin: the design's resting points (-200, -580) and (0, -580) land beside and on the centre.</summary>
    public static readonly Vector2 CardAreaAt = new(0, 560);
    /// <summary>The card starts this far above its resting point.</summary>
    public const float Drop = 260f;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var roll = menu._UiGamePlay;
        var root = PanelParts.Root(context.UiRoot, "PnlShowCardOpen", Depth);
        var t = root.Transform;
        var veil = PanelParts.Veil(t, 0.75f);
        var fade = PanelParts.FadeIn(veil.GameObject);
        fade.To = veil.Alpha;
        var burst = UiFactory.Sprite(t, "Burst", GameTheme.HudAtlas, "Burst", new Vector2(0, -20), new Vector2(1000, 1000), 1);
        PanelParts.Breathe(burst.GameObject);
        var burstPop = PanelParts.Pop(burst.GameObject, 0.2f);
        PanelParts.Text(t, "Title", HudTexts.NewCard, new Vector2(0, 380), new Vector2(800, 100), GameTheme.FontSizes.Title, 3, GameTheme.Gold);

        // The roll's own element: a banner beside the card.
        var banner = UiFactory.Sprite(t, "RollElement", GameTheme.UiAtlas, "Ribbon", new Vector2(250, -20), new Vector2(380, 120), 3);
        PanelParts.Text(banner.Transform, "Label", HudTexts.Recruited, new Vector2(0, 6), new Vector2(320, 70), GameTheme.FontSizes.Heading, 4);
        var bannerPop = PanelParts.Pop(banner.GameObject, 0.4f, 0.6f);

        var area = UiFactory.Container(t, "CardArea", CardAreaAt, Vector2.Zero, 2);
        area.GameObject.AddComponent<UiPanel>().Depth = Depth + 1;
        var holder = UiFactory.Container(area.Transform, "CardHolder", new Vector2(UiGamePlay.GiftCardAt.X, UiGamePlay.GiftCardAt.Y), Vector2.Zero, 2);
        var move = holder.GameObject.AddComponent<UiTweenPosition>();
        move.From = UiGamePlay.GiftCardAt + new Vector3(0, Drop, 0);
        move.To = UiGamePlay.GiftCardAt;
        move.Duration = 0.45f;
        move.Ease = Ease.OutQuad;
        move.IgnoreTimeScale = true;
        move.Enabled = false;
        var grid = PanelParts.Grid(holder.Transform, "GridParentCardOpen", Vector2.Zero, new Vector2(260, 360), 0);
        grid.Centered = true;

        var gift = PanelParts.Text(t, "TxtGift", HudTexts.Gift, new Vector2(0, 260), new Vector2(400, 70), GameTheme.FontSizes.Heading, 3, GameTheme.Good);
        gift.GameObject.SetActive(false);
        PanelParts.PressButton(t, "BtnClose", GameTheme.ButtonMain, RewardPanels.Close, new Vector2(0, -420), menu.UnActivePnlShowCardOpen, 4);

        roll._PnlShowCardOpen = root;
        roll._GridParentCardOpen = grid;
        roll._TxtGift = gift;
        roll.AllTweenUiShowOpenCard.AddRange([fade, burstPop, bannerPop, move]);
        return root;
    }

    private static void Preview(GameSceneContext context) => context.Menu.GetGiftSoldier(5, 4, true);
}
