/*
 * Checks two parts of the home menu by calling the menu controller's methods directly on a
 * MenuFixture, with no pointer input. The slide test presses a toggle, steps the host through the
 * movement and reads flags and positions before, during and after it. The slot tests set the
 * diamonds, open the panel for one kind of slot and confirm, then compare the profile with what
 * reached the backend. The paid purchase is also read back by a second fixture built from the
 * backend's record.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>The home screen's side menus and the purchase of card slots, with a restart from the backend's record.</summary>
[Collection(ProfileCollection.Name)]
public class SideMenusAndSlotsTests
{
    [Fact]
    public void A_side_menu_slides_out_and_back_and_a_press_while_it_slides_is_ignored()
    {
        using var f = new MenuFixture();
        var scroll = f.Menu._UiScrollInHome;
        var column = scroll._TweenPosiRunScroll[0];
        // Taken before the first press, so the closing slide can be checked to return the column
        // to exactly this place.
        var hidden = column.Transform.LocalPosition;

        f.Menu.OnOffScrollRight();
        Assert.Equal((true, true, true), (scroll._IsScrollRightOn, scroll._IsRunningScrollRight, scroll._BtnOnOfScroll!.FlipVertical));
        // Three frames leave the slide unfinished, so the next press lands in the middle of it.
        // Had it counted, _IsScrollRightOn would have turned back to false.
        f.Host.Step(3);
        f.Menu.OnOffScrollRight();
        Assert.True(scroll._IsScrollRightOn);
        // Half a second is enough to end the slide. The open position is the tween's From value,
        // not its target.
        f.Host.RunFor(0.5);
        Assert.Equal((false, column.From), (scroll._IsRunningScrollRight, column.Transform.LocalPosition));
        Assert.True(scroll._BtnOnOfScroll.FlipVertical);

        f.Menu.OnOffScrollRight();
        f.Host.RunFor(0.5);
        Assert.Equal((false, false, hidden), (scroll._IsScrollRightOn, scroll._BtnOnOfScroll.FlipVertical, column.Transform.LocalPosition));

        // The left one on its own fields.
        f.Menu.OnOffScrollLeft();
        Assert.Equal((true, false), (scroll._IsScrollLeftOn, scroll._IsScrollRightOn));
    }

    /// <summary>
    /// Hero: 100 diamonds less 100 leaves 0, and hero slots go from 100 to 105 while soldier slots
    /// stay at 100. Soldier: 250 less 100 leaves 150, and only the soldier capacity grows.
    /// </summary>
    [Theory]
    [InlineData(MainMenuCTL.TypeBuyMoreSlot.Hero, 100, 0, 100, 105)]
    [InlineData(MainMenuCTL.TypeBuyMoreSlot.Soldier, 250, 150, 105, 100)]
    public void Five_slots_cost_a_hundred_diamonds_and_the_capacity_goes_to_the_backend_with_them(MainMenuCTL.TypeBuyMoreSlot kind, int diamonds,
        int left, int soldierSlots, int heroSlots)
    {
        string record;
        using (var f = new MenuFixture())
        {
            f.Profile.Diamond = diamonds;
            // Clearing comes after the diamonds are set and before the panel opens, so the single
            // push expected below is the purchase.
            f.Backend.Sent.Clear();
            if (kind == MainMenuCTL.TypeBuyMoreSlot.Hero) f.Menu.ActivePnlBuyMoreSlotHero();
            else f.Menu.ActivePnlBuyMoreSlotSoldier();
            Assert.Equal(diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Menu._UiBuyMoreSlot._TxtDiamondCurrent!.Text);
            f.Menu.BuyMoreSlot();
            Assert.False(f.Menu._UiBuyMoreSlot._PnlBuyMoreSlot!.ActiveSelf);
            Assert.Equal((left, soldierSlots, heroSlots), (f.Profile.Diamond, f.Profile.MaxSlotSoldierCurrent, f.Profile.MaxSlotHeroCurrent));
            var push = Assert.Single(f.Backend.Pushes);
            Assert.Equal((left, soldierSlots, heroSlots), ((int)push["Diamond"], (int)push["MaxSlotSoldierCurrent"], (int)push["MaxSlotHeroCurrent"]));
            // Read while the first fixture is still alive; the second one is created only after
            // this block has disposed of it.
            record = f.Backend.Record();
        }
        using var again = new MenuFixture(record: record);
        Assert.Equal((left, soldierSlots, heroSlots), (again.Profile.Diamond, again.Profile.MaxSlotSoldierCurrent, again.Profile.MaxSlotHeroCurrent));
    }

    [Fact]
    public void Without_a_hundred_diamonds_nothing_is_bought()
    {
        using var f = new MenuFixture();
        // One diamond short of the price: the notice appears, the panel stays open and nothing is
        // pushed.
        f.Profile.Diamond = 99;
        f.Backend.Sent.Clear();
        f.Menu.ActivePnlBuyMoreSlotHero();
        f.Menu.BuyMoreSlot();
        Assert.Equal(NoticeTexts.NotEnoughDiamond, f.Menu._UiNotification._TxtNotifi!.Text);
        Assert.Equal((99, 100, 100), (f.Profile.Diamond, f.Profile.MaxSlotSoldierCurrent, f.Profile.MaxSlotHeroCurrent));
        Assert.True(f.Menu._UiBuyMoreSlot._PnlBuyMoreSlot!.ActiveSelf);
        Assert.Empty(f.Backend.Pushes);
    }
}
