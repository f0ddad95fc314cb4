/*
 * Builds the shop as one long column inside a clipped vertical scroll. Build keeps a running y,
 * the top edge of the next block, and passes it through Header, BeginPack, Chests, FreeOffers,
 * Offers and PolicyLinks; each places its widgets below that y and returns the next one, so the
 * call order is the order on the screen. Contents, prices and offers are drawn by shared helpers
 * that also make the cards draggable and the buttons clickable. Pack contents and offer entries
 * come from the profile or, without one, the global GameController, and both may be null. Widgets
 * that change later are stored in menu._UiShop.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The shop: title and close over one scrolling list, top to bottom: the starter pack, the three chests with their
/// contents and prices, the free chest and the free gold of the day, six diamond offers, six gold offers, and the two
/// policy links.
/// </summary>
public static class ShopPanel
{
    public const string Name = "Shop";
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    public const int Depth = 40;
    public static readonly Vector2 BoxSize = new(1020, 1640);
    public static readonly Vector2 BoxAt = new(0, -70);
    /// <summary>The scrolling list's width and where it ends below the title.</summary>
    public const float ListWidth = 968f;
    public const float ListTopBelowBoxTop = 140f;
    public const float HeaderHeight = 76f;
    public const float PackHeight = 300f;
    /// <summary>
    /// Three cards take 936 of the list's 968, which leaves 32 for the two gaps between them.
    /// </summary>
    public static readonly Vector2 ChestCard = new(312, 600);
    /// <summary>
    /// Two cards take 952 of the list's 968, which leaves 16 for the gap between them.
    /// </summary>
    public static readonly Vector2 FreeCard = new(476, 360);
    public static readonly Vector2 OfferCard = new(312, 330);
    public static readonly Vector2 PriceButton = new(240, 96);
    public const int OffersPerKind = 6;
    public const int OffersPerRow = 3;
    /// <summary>
    /// The list clips through a panel of its own, one step above the shop's, so that the title and
    /// the close button stay outside the clipped area.
    /// </summary>
    public const int ListPanelDepth = Depth + 1;

    private static GameObject Build(GameSceneContext context)
    {
        var menu = context.Menu;
        var shop = menu._UiShop;
        var root = PanelParts.Modal(context.UiRoot, "PnlShop", Depth);
        var box = PanelParts.Box(root.Transform, "Box", BoxAt, BoxSize, GameTheme.Panel).Transform;
        float top = BoxSize.Y / 2f;
        UiFactory.Label(box, "Title", ShopTexts.Title, new Vector2(0, top - 70), new Vector2(600, 80), GameTheme.FontSizes.Title, 10, GameTheme.Gold);
        PanelParts.Close(box, new Vector2(BoxSize.X / 2f - 70, top - 70), menu.ActivePnlShop);

        // What is left of the box below the title, less a margin at the bottom: 1640 - 140 = 1500,
        // minus GameTheme.Margin.
        float listHeight = BoxSize.Y - ListTopBelowBoxTop - GameTheme.Margin;
        var view = new GameObject("ScrollShop", box) { Layer = UiCanvas.Layer };
        // Positions are centres, so the view goes half its height below its top edge, which lies
        // at 820 - 140 = 680 in the box.
        view.Transform.LocalPosition = new Vector3(0, top - ListTopBelowBoxTop - listHeight / 2f, 0);
        var clip = view.AddComponent<UiPanel>();
        clip.Depth = ListPanelDepth;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, listHeight);
        shop._uIScrollViewShop = view.AddComponent<UiScrollView>();
        shop._uIScrollViewShop.Movement = ScrollMovement.Vertical;

        // The list is laid out from its top edge down; y is the top of the next block.
        var list = view.Transform;
        // Coordinates in the view start at its centre, so the top edge is at plus half the height
        // and y falls from there, going negative further down the list.
        float y = listHeight / 2f;
        // The null-conditional calls below let the shop be built with neither source: gift lines
        // and the free gold amount are then left out, and no offer counts as priced in diamonds.
        var gc = context.Profile ?? GameController.instance;

        y = Header(list, ShopTexts.BeginPack, y);
        y = BeginPack(list, menu, shop, gc, y);
        y = Header(list, ShopTexts.Chests, y);
        y = Chests(list, menu, gc, y);
        y = Header(list, ShopTexts.FreeOffers, y);
        y = FreeOffers(list, menu, shop, gc, y);
        y = Header(list, ShopTexts.Diamonds, y);
        // Diamond cards look up entries 0 to 5.
        y = Offers(list, shop._AllBtnBuyDiamond, "ShopDiamond", GameTheme.Diamond, i => gc?.GetDataBuyDiamondInShop(i), 0, y);
        y = Header(list, ShopTexts.Gold, y);
        // Gold cards look up entries 1 to 6, because entry 0 is the free gold shown in FreeOffers.
        y = Offers(list, shop._AllBtnBuyCoin, "ShopGold", GameTheme.Gold, i => gc?.GetDataBuyGoldInShop(i), 1, y);
        y = PolicyLinks(list, menu, y);
        // Behind everything, the whole list's height: a drag anywhere on it scrolls, and it gives the list its extent.
        var back = UiFactory.Container(list, "DragArea", new Vector2(0, (listHeight / 2f + y) / 2f), new Vector2(ListWidth, listHeight / 2f - y), -30);
        // The area can only be sized after the last block has returned its y. With a top edge at
        // 700 and a final y of -3300, for example, it is 4000 high and centred at -1300. Its depth
        // of -30 keeps it under the cards, so it takes only the drags that miss them.
        back.GameObject.AddComponent<UiDragScrollView>();

        shop._PnlShop = root;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The header uses up its height plus one gap, and the ribbon is centred in that band. Spaces
    /// are removed from the text to form the object's name, so the name changes with the caption.
    /// </summary>
    private static float Header(Transform list, string text, float y)
    {
        var ribbon = UiFactory.Sprite(list, "Header" + text.Replace(" ", "", StringComparison.Ordinal), GameTheme.UiAtlas, "Ribbon",
            new Vector2(0, y - HeaderHeight / 2f - GameTheme.Gap / 2f), new Vector2(560, HeaderHeight - 8), 2);
        UiFactory.Label(ribbon.Transform, "Label", text, Vector2.Zero, new Vector2(500, HeaderHeight - 20), GameTheme.FontSizes.Heading, 3, GameTheme.Text);
        return y - HeaderHeight - GameTheme.Gap;
    }

    /// <summary>
    /// The card's centre is half its height below y. The card and its buy button are both stored on
    /// the shop, so each can be changed separately after building.
    /// </summary>
    private static float BeginPack(Transform list, MainMenuCTL menu, UiShop shop, GameController? gc, float y)
    {
        var card = Card(list, "PnlBeginPack", new Vector2(0, y - PackHeight / 2f), new Vector2(ListWidth, PackHeight), new UiColor(0.62f, 0.36f, 0.36f));
        var t = card.Transform;
        UiFactory.Sprite(t, "Face", GameTheme.ShopAtlas, "ShopBeginPack", new Vector2(-ListWidth / 2f + 140, 0), new Vector2(220, 220), 4);
        // Starting half the contents' height above the middle centres the lines on the card: three
        // gifts give a height of 88 and lines at 44, 0 and -44.
        Contents(t, gc?._BeginPack, -40, ContentsHeight(gc?._BeginPack) / 2f, 380, gc);
        var buy = Price(t, "BtnBeginPack", ShopTexts.BeginPackPrice, new Vector2(ListWidth / 2f - 150, 20), menu.BuyBeginPack);
        UiFactory.Label(t, "Note", ShopTexts.BeginPackNote, new Vector2(ListWidth / 2f - 150, -70), new Vector2(260, 40), GameTheme.FontSizes.Tiny, 5, GameTheme.TextMuted);
        shop._PnlBeginPack = card.GameObject;
        shop._BtnBeginPack = buy.GameObject;
        return y - PackHeight - GameTheme.Gap;
    }

    /// <summary>
    /// Each tuple holds what differs between the chests, and the loop gives them one layout. The
    /// face name serves as the sprite and also ends the card's and the button's object names.
    /// </summary>
    private static float Chests(Transform list, MainMenuCTL menu, GameController? gc, float y)
    {
        (string Name, string Face, string Price, List<Gift>? Gifts, Action Buy, UiColor Tint)[] chests =
        [
            (ShopTexts.BronzeChest, "ShopBronzeChest", ShopTexts.BronzeChestPrice, gc?._BronzeChest, menu.BuyBronzeChest, new UiColor(0.55f, 0.42f, 0.34f)),
            (ShopTexts.SliverChest, "ShopSliverChest", ShopTexts.SliverChestPrice, gc?._SliverChest, menu.BuySliverChest, new UiColor(0.45f, 0.5f, 0.6f)),
            (ShopTexts.GoldChest, "ShopGoldChest", ShopTexts.GoldChestPrice, gc?._GoldChest, menu.BuyGoldChest, new UiColor(0.62f, 0.52f, 0.3f)),
        ];
        for (int i = 0; i < chests.Length; i++)
        {
            var c = chests[i];
            // i - 1 gives -1, 0 and 1, which centres exactly three cards. A fourth chest would
            // need another formula as well as more width.
            var at = new Vector2((i - 1) * (ChestCard.X + GameTheme.Gap), y - ChestCard.Y / 2f);
            var t = Card(list, "Pnl" + c.Face, at, ChestCard, c.Tint).Transform;
            float top = ChestCard.Y / 2f;
            UiFactory.Sprite(t, "Face", GameTheme.ShopAtlas, c.Face, new Vector2(0, top - 110), new Vector2(180, 180), 4);
            UiFactory.Label(t, "Name", c.Name, new Vector2(0, top - 225), new Vector2(ChestCard.X - 20, 50), GameTheme.FontSizes.Body, 5, GameTheme.Text);
            // The first line is at 300 - 270 = 30 and the lines go down by 44. The price button's
            // top edge is at -186, so a sixth gift, at -190, would run into it.
            Contents(t, c.Gifts, 0, top - 270, ChestCard.X - 24, gc);
            Price(t, "Btn" + c.Face, c.Price, new Vector2(0, -top + 66), c.Buy);
        }
        return y - ChestCard.Y - GameTheme.Gap;
    }

    private static float FreeOffers(Transform list, MainMenuCTL menu, UiShop shop, GameController? gc, float y)
    {
        // Half the card's height serves twice: as the top edge inside a card and, in y - top, as
        // the step from the block's top to the card's centre.
        float top = FreeCard.Y / 2f;
        var chest = Card(list, "PnlFreeChest", new Vector2(-(FreeCard.X + GameTheme.Gap) / 2f, y - top), FreeCard, new UiColor(0.4f, 0.44f, 0.56f)).Transform;
        UiFactory.Label(chest, "Name", ShopTexts.FreeChest, new Vector2(0, top - 40), new Vector2(FreeCard.X - 20, 50), GameTheme.FontSizes.Body, 5, GameTheme.Gold);
        shop._spriteBtnFreeChest = UiFactory.Sprite(chest, "BtnFreeChest", GameTheme.ShopAtlas, UiShop.FreeChestReadyFace, new Vector2(-110, 20), new Vector2(160, 160), 4);
        // The chest's picture is itself a button and calls the same method as the watch button
        // under it.
        shop._spriteBtnFreeChest.GameObject.AddComponent<UiButton>().Clicked += menu.BuyFreeChest;
        shop._spriteBtnFreeChest.GameObject.AddComponent<UiButtonScale>();
        shop._TxtAmountFreeChest = UiFactory.Label(chest, "TxtAmountFreeChest", "", new Vector2(110, 50), new Vector2(180, 60), GameTheme.FontSizes.Heading, 5, GameTheme.Text);
        shop._TxtTimeCountDownFreeChest = UiFactory.Label(chest, "TxtTimeCountDownFreeChest", "", new Vector2(110, -10), new Vector2(200, 50), GameTheme.FontSizes.Body, 5, GameTheme.TextMuted);
        // The countdown is hidden until something turns it on through the shop's reference.
        shop._TxtTimeCountDownFreeChest.GameObject.SetActive(false);
        Watch(chest, "BtnWatchFreeChest", new Vector2(0, -top + 56), menu.BuyFreeChest);

        var gold = Card(list, "PnlFreeGold", new Vector2((FreeCard.X + GameTheme.Gap) / 2f, y - top), FreeCard, new UiColor(0.36f, 0.5f, 0.4f)).Transform;
        UiFactory.Label(gold, "Name", ShopTexts.FreeGold, new Vector2(0, top - 40), new Vector2(FreeCard.X - 20, 50), GameTheme.FontSizes.Body, 5, GameTheme.Gold);
        UiFactory.Sprite(gold, "Face", GameTheme.ShopAtlas, "ShopFreeGold", new Vector2(-110, 20), new Vector2(160, 160), 4);
        // Entry 0 of the gold offers is the free one. If there is no game data or no such entry,
        // the amount stays empty.
        var amount = gc?.GetDataBuyGoldInShop(0) is { } free ? UiShop.AmountText(free) : "";
        var get = PanelParts.IconValue(gold, "FreeGoldGet", "two-coins", GameTheme.Gold, new Vector2(110, 50), 200, GameTheme.FontSizes.Body);
        get.Text = amount;
        shop._TxtAmountFreeGold = UiFactory.Label(gold, "TxtAmountFreeGold", "", new Vector2(110, -10), new Vector2(180, 60), GameTheme.FontSizes.Heading, 5, GameTheme.Text);
        Watch(gold, "BtnWatchFreeGold", new Vector2(0, -top + 56), menu.BuyFreeGold);
        return y - FreeCard.Y - GameTheme.Gap;
    }

    // Six offers in two rows of three: icon, amount, and the price button (with a diamond beside a cost in diamonds).
    private static float Offers(Transform list, List<BtnBuyDiamondOrGoldInShop> buttons, string face, UiColor tint,
        Func<int, BuyDiamondOrGoldInShop?> offerAt, int firstEntry, float y)
    {
        for (int i = 0; i < OffersPerKind; i++)
        {
            // Cards fill a row from left to right before the next begins: i = 4 gives row 1 and
            // column 1, the middle of the second row.
            int row = i / OffersPerRow, col = i % OffersPerRow;
            var at = new Vector2((col - 1) * (OfferCard.X + GameTheme.Gap), y - row * (OfferCard.Y + GameTheme.Gap) - OfferCard.Y / 2f);
            var t = Card(list, face + "Offer" + i, at, OfferCard, new UiColor(0.38f, 0.42f, 0.54f)).Transform;
            float top = OfferCard.Y / 2f;
            UiFactory.Sprite(t, "Face", GameTheme.ShopAtlas, face, new Vector2(0, top - 90), new Vector2(140, 140), 4);
            var offer = t.GameObject.AddComponent<BtnBuyDiamondOrGoldInShop>();
            offer._TxtGet = UiFactory.Label(t, "TxtGet", "", new Vector2(0, top - 190), new Vector2(OfferCard.X - 20, 56), GameTheme.FontSizes.Heading, 5, tint);
            // A missing offer does not match the pattern, so its button gets no diamond icon.
            // firstEntry shifts the card's index to the data's index.
            var inDiamonds = offerAt(i + firstEntry) is { TypeCostInShop: TypeCostInShop.Diamond };
            var price = Price(t, "BtnBuy", "", new Vector2(0, -top + 62), offer.Buy);
            // The price button is made with an empty caption, and its label is handed to the offer
            // component, as _TxtGet was above.
            offer._TxtCost = price.GameObject.GetComponentInChildren<UiLabel>();
            if (inDiamonds)
            {
                UiFactory.Sprite(price.Transform, "IcDiamond", GameTheme.IconAtlas, "cut-diamond", new Vector2(-PriceButton.X / 2f + 40, 0), new Vector2(52, 52), 14, GameTheme.Diamond);
                // The cost moves 20 to the right to make room for the icon, which is centred at
                // -80 on the 240-wide button.
                offer._TxtCost!.Transform.LocalPosition = new Vector3(20, 0, 0);
            }
            // The list keeps card order, so index i belongs to data entry i + firstEntry: the
            // first gold button stands for entry 1.
            buttons.Add(offer);
        }
        // Rounds up, so a part-filled last row still gets its space: 6 offers give 2 rows, and 7
        // would give 3.
        int rows = (OffersPerKind + OffersPerRow - 1) / OffersPerRow;
        return y - rows * (OfferCard.Y + GameTheme.Gap);
    }

    private static float PolicyLinks(Transform list, MainMenuCTL menu, float y)
    {
        const float height = 90f;
        (string Caption, Action Open)[] links = [(ShopTexts.TermOfService, menu.TermOfSer), (ShopTexts.PrivacyPolicy, menu.PrivacePolicy)];
        for (int i = 0; i < links.Length; i++)
        {
            // i - 0.5 puts the two links at -210 and 210. At 380 wide they keep 40 between them.
            var link = UiFactory.Label(list, "Link" + i, links[i].Caption, new Vector2((i - 0.5f) * 420, y - height / 2f), new Vector2(380, 60),
                GameTheme.FontSizes.Small, 5, GameTheme.Diamond);
            // The method is read from the array while subscribing, not when clicked, so the shared
            // loop index does no harm here.
            link.GameObject.AddComponent<UiButton>().Clicked += links[i].Open;
        }
        return y - height;
    }

    // A framed card of the list that also scrolls the list when dragged.
    private static UiSprite Card(Transform parent, string name, Vector2 at, Vector2 size, UiColor tint)
    {
        var card = UiFactory.Sprite(parent, name, GameTheme.UiAtlas, GameTheme.PanelLight.Sprite, at, size, 2, tint);
        // Cards lie over the drag area and would stop a drag from reaching it, so each one passes
        // drags on to the scroll itself.
        card.GameObject.AddComponent<UiDragScrollView>();
        return card;
    }

    private static UiButton Price(Transform parent, string name, string caption, Vector2 at, Action onClick)
    {
        var button = UiFactory.Button(parent, name, "ButtonGreen", caption, at, PriceButton, 12, GameTheme.FontSizes.Heading);
        button.Clicked += onClick;
        button.GameObject.AddComponent<UiButtonScale>();
        return button;
    }

    /// <summary>
    /// Starts from the ordinary price button, then moves its label 28 to the right and puts the
    /// camera icon at -76. The label is found as a child component, so the button must have one.
    /// </summary>
    private static void Watch(Transform parent, string name, Vector2 at, Action onClick)
    {
        var button = Price(parent, name, ShopTexts.WatchVideo, at, onClick);
        var label = button.GameObject.GetComponentInChildren<UiLabel>()!;
        label.Transform.LocalPosition = new Vector3(28, 0, 0);
        UiFactory.Sprite(button.Transform, "IcVideo", GameTheme.IconAtlas, "video-camera", new Vector2(-PriceButton.X / 2f + 44, 0), new Vector2(56, 56), 14, GameTheme.Text);
    }

    private const float ContentsLine = 44f;

    /// <summary>
    /// The distance from the first line's centre to the last one's, not the full height of the
    /// text: n lines have n - 1 steps, so one gift gives 0 and four give 132.
    /// </summary>
    private static float ContentsHeight(List<Gift>? gifts) => gifts == null ? 0 : (gifts.Count - 1) * ContentsLine;

    // A pack's or chest's contents, one line each from the first line's centre down.
    private static void Contents(Transform parent, List<Gift>? gifts, float x, float firstY, float width, GameController? gc)
    {
        // No game data means no list, and the card simply stays without lines.
        if (gifts == null) return;
        float y = firstY;
        foreach (var gift in gifts)
        {
            // Soldier and hero names are looked up by id through these two functions. They return
            // null when there is no controller or no such entry, and Describe receives that null.
            var text = ShopTexts.Describe(gift, id => gc?.GetDataCharacter(id)?.name, id => gc?.GetDataHero(id)?.name);
            var l = PanelParts.IconValue(parent, "Gift" + (int)gift.typeGift, GiftIcon(gift.typeGift), GiftTint(gift.typeGift), new Vector2(x, y), width, GameTheme.FontSizes.Small, 6);
            l.Text = text;
            y -= ContentsLine;
        }
    }

    /// <summary>
    /// Both summon scrolls share one icon, and a kind without its own case falls back to the
    /// present, so a new item type still gets a picture.
    /// </summary>
    private static string GiftIcon(TypeItem kind) => kind switch
    {
        TypeItem.Gold => "two-coins",
        TypeItem.Diamond => "cut-diamond",
        TypeItem.Soldier => "crossed-swords",
        TypeItem.Hero => "spartan-helmet",
        TypeItem.ScrollSummon1 or TypeItem.ScrollSummon2 => "scroll-unfurled",
        TypeItem.SpinTicket => "spinning-wheel",
        _ => "present",
    };

    /// <summary>
    /// Only the two currencies have their own colour; other kinds take the normal text colour.
    /// </summary>
    private static UiColor GiftTint(TypeItem kind) => kind switch
    {
        TypeItem.Gold => GameTheme.Gold,
        TypeItem.Diamond => GameTheme.Diamond,
        _ => GameTheme.Text,
    };

    /// <summary>
    /// Opens the shop through the same menu method as its close button, with the top strip made
    /// active beforehand.
    /// </summary>
    private static void Preview(GameSceneContext context)
    {
        context.Roots[TopStripPanel.Name].SetActive(true);
        context.Menu.ActivePnlShop();
    }
}
