/*
 * Tests the shop from its button on the home screen to the store's deliveries, using a ShopFixture
 * whose adverts, store and gift panel record their calls. Free offers are paid after a watched
 * video, offers priced in gold or diamonds at once, and dollar offers when the store delivers the
 * product. The recording panel adds nothing to the profile, so payments are read from Gifts while
 * the balances show just the charges. Changes from ordinary purchases are held until the shop
 * closes or the game pauses, but a store delivery is pushed immediately.
 */
using System.Numerics;
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;
using TavrinMobileAds;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>The shop: opening and closing, the free chest and free gold for a video, offers, store products and their grants.</summary>
[Collection(ProfileCollection.Name)]
public class ShopTests
{
    private static readonly DateTime TenOClock = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Sets the backend's clock before the shop opens, so the opening already sees ten o'clock.
    /// ActivePnlShop is a toggle: a test that calls it again closes the shop.
    /// </summary>
    private static ShopFixture Open(Action<GameController>? prepare = null)
    {
        var f = new ShopFixture(prepare);
        f.Menu.Backend.Now = TenOClock;
        f.Ctl.ActivePnlShop();
        return f;
    }

    [Fact]
    public void TheShopButtonOfTheHomeScreensRightSideMenuOpensTheShop()
    {
        // Built without Open, since the click itself has to open the shop.
        using var f = new ShopFixture();
        f.Ctl.OnOffScrollRight();
        f.Host.RunFor(0.5);
        var button = f.Ctl._UiMainMenu._PnlMainMenu!.Transform.FindWidget<Widget>("BtnShop")!;
        f.Host.Click(MenuFixture.At(button));
        Assert.True(f.Shop.IsOpen);
        Assert.Equal(("3/3", "3/3"), (f.Shop._TxtAmountFreeChest!.Text, f.Shop._TxtAmountFreeGold!.Text));
        Assert.Equal(6, f.Shop._AllBtnBuyDiamond.Count);
        // The prices also feed the store's product ids, so changing one here means changing the
        // catalogue too.
        Assert.Equal(["$0.99", "$4.99", "$9.99", "$19.99", "$49.99", "$99.99"], f.Shop._AllBtnBuyDiamond.Select(b => b._TxtCost!.Text));
        Assert.Equal(["100", "300", "900", "$9.99", "$39.99", "$99.99"], f.Shop._AllBtnBuyCoin.Select(b => b._TxtCost!.Text));
        Assert.Equal(["10,000", "32,000", "100,000", "150,000", "650,000", "1,800,000"], f.Shop._AllBtnBuyCoin.Select(b => b._TxtGet!.Text));
        Assert.Equal([1, 2, 3, 4, 5, 6], f.Shop._AllBtnBuyCoin.Select(b => b.ID));
    }

    [Fact]
    public void TheWheelOverAnOffersPriceButtonScrollsTheListOnToItsEnd()
    {
        using var f = Open();
        var view = f.Shop._uIScrollViewShop!;
        float start = view.Transform.LocalPosition.Y;
        // The pointer rests on the silver chest's price button; the list passes under it as it scrolls.
        var price = f.Shop._PnlShop!.Transform.FindWidget<Widget>("BtnShopSliverChest")!;
        f.Host.MoveMouse(MenuFixture.At(price));
        // One notch per frame, so each is handled on its own while the list moves under the
        // resting pointer.
        for (int i = 0; i < 40; i++)
        {
            f.Host.Scroll(-1);
            f.Host.Step();
        }
        f.Host.RunFor(1);
        Assert.True(view.Transform.LocalPosition.Y > start + 1500, $"the list moved {view.Transform.LocalPosition.Y - start} px");
        // A zero offset means the list came to rest inside its bounds and did not stay pulled past
        // its end.
        Assert.Equal(Vector2.Zero, view.OffsetToRestrict());
    }

    /// <summary>
    /// Each row blocks the claim by one condition alone: none left though the chest is ready, or
    /// two left while the wait still runs.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheFreeChestDoesNothingWithNoneLeftOrWhileItsCountDownRuns(int left, bool waiting)
    {
        using var f = Open(gc =>
        {
            gc.ChestFreeAmount = left;
            gc.IsHaveFreeChest = !waiting;
            // Thirty minutes into a wait of two hours leaves ninety minutes to go.
            gc.DateTimeFreeChestOld = TenOClock.AddMinutes(-30);
        });
        f.Ctl.BuyFreeChest();
        Assert.DoesNotContain("show", f.Ads.Calls);
        Assert.Empty(f.Gifts.Paid);
    }

    [Fact]
    public void AFreeChestClaimedAtTenCountsDownTwoHoursInRealTimeThenIsReadyAgain()
    {
        using var f = Open();
        Assert.Equal(UiShop.FreeChestReadyFace, f.Shop._spriteBtnFreeChest!.SpriteName);
        Assert.Null(f.Shop._CoroCountDownFreeChest);
        // The call just shows the video. The chest is paid, the count lowered and the wait started
        // once the video is reported as watched.
        f.Ctl.BuyFreeChest();
        Assert.Contains("show", f.Ads.Calls);
        f.WatchVideo();

        Assert.Equal("2/3", f.Shop._TxtAmountFreeChest!.Text);
        Assert.Equal(2, f.Profile.ChestFreeAmount);
        Assert.False(f.Profile.IsHaveFreeChest);
        Assert.Equal(TenOClock, f.Profile.DateTimeFreeChestOld);
        Assert.Equal(f.Profile._FreeChest.Select(g => g.typeGift), Assert.Single(f.Gifts.Paid).Gifts.Select(g => g.typeGift));
        Assert.Equal((true, true, false), (f.Gifts.Paid[0].Show, f.Gifts.Paid[0].Recycle, f.Gifts.Paid[0].Panel2));
        Assert.Equal(UiShop.FreeChestWaitingFace, f.Shop._spriteBtnFreeChest.SpriteName);

        // Stops game time while the host runs on. The count-down must still lose a second, from
        // 02:00:00 to 01:59:59, so it cannot depend on scaled time.
        Time.TimeScale = 0;
        f.Host.RunFor(1.01);
        Time.TimeScale = 1;
        Assert.Equal("01:59:59", f.Shop._TxtTimeCountDownFreeChest!.Text);
        Assert.True(f.Shop._TxtTimeCountDownFreeChest.GameObject.ActiveSelf);
        // A second claim waits for the count-down.
        f.Ctl.BuyFreeChest();
        Assert.Single(f.Ads.Calls, "show");

        // Passes the rest of the wait one second per frame. The loop ends when the count-down
        // clears itself, and its bound keeps a stuck one from hanging the test.
        for (int i = 0; i < UiShop.FreeChestWaitSeconds && f.Shop._CoroCountDownFreeChest != null; i++)
        {
            f.Host.Stall(1);
            f.Host.Step();
        }
        Assert.Null(f.Shop._CoroCountDownFreeChest);
        Assert.True(f.Profile.IsHaveFreeChest);
        Assert.False(f.Shop._TxtTimeCountDownFreeChest.GameObject.ActiveSelf);
        Assert.Equal(UiShop.FreeChestReadyFace, f.Shop._spriteBtnFreeChest.SpriteName);
        f.Ctl.BuyFreeChest();
        Assert.Equal(2, f.Ads.Calls.Count(c => c == "show"));
    }

    [Fact]
    public void AVideoClosedEarlyOrNoVideoPaysNothing()
    {
        using var f = Open();
        f.Ctl.BuyFreeChest();
        // Closed without a reward first, then no video to show at all; both must leave the free
        // counts at three.
        f.Ads.RaiseClosed();
        f.Ads.Available = false;
        f.Ctl.BuyFreeGold();
        Assert.Empty(f.Gifts.Paid);
        Assert.Equal((3, 3), (f.Profile.ChestFreeAmount, f.Profile.GoldBuyInShopFreeAmount));
    }

    [Fact]
    public void TheDaysFirstFreeGoldPaysItsGoldChargesNothingAndLeavesTwoOfThree()
    {
        using var f = Open();
        var (gold, diamonds) = (f.Profile.Gold, f.Profile.Diamond);
        f.Ctl.BuyFreeGold();
        f.WatchVideo();
        Assert.Equal("2/3", f.Shop._TxtAmountFreeGold!.Text);
        Assert.Equal(2, f.Profile.GoldBuyInShopFreeAmount);
        Assert.Equal(["Gold:1000"], f.Gifts.Lists);
        // The panel only records the 1000 gold, so an unchanged balance here means that the claim
        // took no payment.
        Assert.Equal((gold, diamonds), (f.Profile.Gold, f.Profile.Diamond));
    }

    [Fact]
    public void AnOfferCostingExactlyTheBalanceIsBoughtAndLeavesNothing()
    {
        // The second coin offer costs 300 diamonds, so the check must accept a balance equal to
        // the price: 300 - 300 = 0.
        using var f = Open(gc => gc.Diamond = 300);
        f.Shop._AllBtnBuyCoin[1].Buy();
        f.Host.RunFor(1);
        Assert.Equal(0, f.Profile.Diamond);
        Assert.Equal(["Gold:32000"], f.Gifts.Lists);
    }

    [Theory]
    [InlineData(TypeCostInShop.Diamond, NoticeTexts.NotEnoughDiamond)]
    [InlineData(TypeCostInShop.Coin, NoticeTexts.NotEnoughGold)]
    public void TooPoorShowsTheNoticeAndPaysNothing(TypeCostInShop paidIn, string notice)
    {
        using var f = Open(gc =>
        {
            // Both balances are 99, short of the price of 300, so which notice appears depends on
            // the offer's currency alone.
            gc.Diamond = 99;
            gc.Gold = 99;
            gc._ListBuyCoin[1].TypeCostInShop = paidIn;
        });
        try
        {
            f.Ctl.BuyGoldOrDiamond(1, TypeCost.Gold);
            Assert.Equal((99, 99), (f.Profile.Diamond, f.Profile.Gold));
            Assert.Empty(f.Gifts.Paid);
            Assert.Equal(notice, f.Ctl._UiNotification._TxtNotifi!.Text);
        }
        finally
        {
            // The offer was edited in place in the price list; putting it back in finally keeps
            // the change from outliving this test, even when an assertion fails.
            f.Profile._ListBuyCoin[1].TypeCostInShop = TypeCostInShop.Diamond;
        }
    }

    [Fact]
    public void ClosingAfterAPurchasePushesTheShopSliceOnceAndAgainNothing()
    {
        using var f = Open(gc => gc.Diamond = 500);
        f.Shop._AllBtnBuyCoin[0].Buy();
        f.Ctl.ActivePnlShop();
        Assert.False(f.Shop.IsOpen);
        var push = Assert.Single(f.ShopPushes);
        Assert.Equal(400, push["Diamond"]);
        // Opening and closing again with nothing bought must not push a second slice.
        f.Ctl.ActivePnlShop();
        f.Ctl.ActivePnlShop();
        Assert.Single(f.ShopPushes);
    }

    [Fact]
    public void AChangeHeldBackIsSentWhenTheGameLeavesTheMenusAnotherWay()
    {
        using var f = Open(gc => gc.Diamond = 500);
        f.Shop._AllBtnBuyCoin[0].Buy();
        // Pausing sends the held change, so closing the shop afterwards has nothing left to push.
        f.Host.Engine.SetPaused(true);
        Assert.Single(f.ShopPushes);
        f.Host.Engine.SetPaused(false);
        f.Ctl.ActivePnlShop();
        Assert.Single(f.ShopPushes);
    }

    [Fact]
    public void ADollarOfferIsAStoreProductWhoseDeliveryIsGrantedRecordedAndSentAtOnce()
    {
        using var f = Open();
        // Buying a dollar offer just asks the store, under an id made from the price: 4.99 becomes
        // 499. Gifts, record, push and confirmation all wait for the delivery.
        f.Shop._AllBtnBuyDiamond[1].Buy();
        Assert.Contains("purchase ql_buydiamond499", f.Store.Calls);
        Assert.Empty(f.Gifts.Paid);
        var tx = f.Store.Deliver("ql_buydiamond499");
        Assert.Equal(["Diamond:550"], f.Gifts.Lists);
        Assert.Contains(tx, f.Store.Confirmed);
        Assert.True(f.Profile.IsHavePurchase(tx));
        var push = Assert.Single(f.ShopPushes);
        Assert.Equal("/" + tx, push["Purchases"]);
        Assert.Contains(f.Analytics.Events, e => e.Name == "ql_buydiamond499");
        // Closing the shop has nothing left to send.
        f.Ctl.ActivePnlShop();
        Assert.Single(f.ShopPushes);
    }

    [Theory]
    [InlineData("ql_beginpack")]
    [InlineData("ql_bronzechest")]
    [InlineData("ql_sliverchest")]
    [InlineData("ql_goldchest")]
    public void TheStarterPackAndTheChestsPayTheirLists(string product)
    {
        using var f = Open();
        Action buy = product switch
        {
            "ql_beginpack" => f.Ctl.BuyBeginPack,
            "ql_bronzechest" => f.Ctl.BuyBronzeChest,
            "ql_sliverchest" => f.Ctl.BuySliverChest,
            _ => f.Ctl.BuyGoldChest,
        };
        buy();
        Assert.Contains("purchase " + product, f.Store.Calls);
        f.Store.Deliver(product);
        // The profile's own lists are the expected values, so the test holds when their contents
        // are changed.
        var expected = product switch
        {
            "ql_beginpack" => f.Profile._BeginPack,
            "ql_bronzechest" => f.Profile._BronzeChest,
            "ql_sliverchest" => f.Profile._SliverChest,
            _ => f.Profile._GoldChest,
        };
        Assert.Equal(expected, Assert.Single(f.Gifts.Paid).Gifts);
    }

    [Fact]
    public void WhatIsDeliveredIsGrantedNotWhatWasAskedForAndATransactionOnlyOnce()
    {
        using var f = Open();
        f.Ctl.BuyBronzeChest();
        // A different product arrives than the one requested, and the grant follows the delivered
        // id: the 9.99 coin offer pays 150,000 gold.
        var tx = f.Store.Deliver("ql_buycoin999");
        Assert.Equal(["Gold:150000"], f.Gifts.Lists);
        // The same transaction comes a second time; it is already recorded, so it neither pays nor
        // pushes again.
        f.Store.Deliver("ql_buycoin999", tx);
        Assert.Single(f.Gifts.Paid);
        Assert.Single(f.ShopPushes);
    }

    [Fact]
    public void AProductWhoseListCouldNotBeReadStaysPendingUnrecorded()
    {
        using var f = Open();
        // A copy is needed because the list is emptied in place and refilled in finally.
        var kept = new List<Gift>(f.Profile._BronzeChest);
        f.Profile._BronzeChest.Clear();
        try
        {
            var tx = f.Store.Deliver("ql_bronzechest");
            Assert.Empty(f.Gifts.Paid);
            Assert.False(f.Profile.IsHavePurchase(tx));
            // Staying pending means that the purchase is not confirmed to the store although
            // nothing could be granted for it.
            Assert.Single(f.Store.Pending);
        }
        finally
        {
            f.Profile._BronzeChest.AddRange(kept);
        }
    }

    [Fact]
    public void ADeliveryWhileNoGameSceneIsUpWaitsAndIsGrantedWhenOneIs()
    {
        using var f = new ShopFixture();
        var store = ServiceController.instance!.Inapp!;
        // Cutting the shop off from the store acts as the time without a game scene; the delivery
        // is queued and not confirmed until ConnectToScene takes it.
        f.Shop.DisconnectStore();
        var tx = f.Store.Deliver("ql_buydiamond099");
        Assert.Equal(1, store.WaitingDeliveries);
        Assert.Empty(f.Gifts.Paid);
        Assert.DoesNotContain(tx, f.Store.Confirmed);
        f.Shop.ConnectToScene();
        Assert.Equal(["Diamond:100"], f.Gifts.Lists);
        Assert.Contains(tx, f.Store.Confirmed);
    }

    [Fact]
    public void ProductIdsAndTextsAreTheSameUnderACommaCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting would write 4,99 and 1.200, which would break both the product ids and
        // the shown texts.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var offer = new BuyDiamondOrGoldInShop(TypeCostInShop.Dollar, 4.99f, new Gift(TypeItem.Diamond, 0, 0, 0, 1200));
            Assert.Equal("ql_buydiamond499", UiShop.ProductId(UiShop.DiamondWord, offer.Cost));
            // Prices below a dollar keep their leading zero, giving 099 and not 99.
            Assert.Equal("ql_buycoin099", UiShop.ProductId(UiShop.CoinWord, 0.99f));
            Assert.Equal("$4.99", UiShop.CostText(offer));
            Assert.Equal("1,200", UiShop.AmountText(offer));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void EveryDollarOfferIsInTheCatalogueAndEveryCatalogueProductHasAGrant()
    {
        using var f = new ShopFixture();
        // Checked in both directions: each dollar offer needs a catalogue entry to be bought, and
        // each catalogue product needs a gift list that is not empty to be granted.
        foreach (var (table, word) in new[] { (f.Profile._ListBuyDiamond, UiShop.DiamondWord), (f.Profile._ListBuyCoin, UiShop.CoinWord) })
            foreach (var offer in table.Where(o => o.TypeCostInShop == TypeCostInShop.Dollar))
                Assert.True(IAPController.IsInCatalogue(UiShop.ProductId(word, offer.Cost)), UiShop.ProductId(word, offer.Cost));
        foreach (var product in IAPController.Catalogue)
            Assert.True(UiShop.GiftsOf(product.Id) is { Count: > 0 }, product.Id);
        // An id that matches no offer gives null, not an empty list.
        Assert.Null(UiShop.GiftsOf("ql_buydiamond500"));
    }

    [Theory]
    [InlineData("TermOfSer", "https://example.org/term-of-service/")]
    [InlineData("PrivacePolicy", "https://example.org/privacy-policy/")]
    public void ThePolicyLinksOpenTheSitesPages(string link, string expected)
    {
        using var f = Open();
        // The site is set after the shop has opened, so the links must read it when they are
        // pressed. It ends in a slash and the page's path is added to it.
        f.Settings.Set(ShopTexts.PolicySiteSetting, "https://example.org/");
        if (link == "TermOfSer") f.Ctl.TermOfSer();
        else f.Ctl.PrivacePolicy();
        Assert.Equal([expected], f.Urls.Opened);
    }
}
