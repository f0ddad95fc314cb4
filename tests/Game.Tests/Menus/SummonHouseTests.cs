/*
 * Checks the summon house: who may enter, what a draw costs, which card it yields, how cards are
 * revealed and when results reach the backend. House prepares a player with empty purses and a
 * ScriptedRandom, and opens the panel unless told not to. As the game takes its random numbers
 * from that script in order, each test decides its cards by the numbers it queues. Draws queues
 * the same numbers for several cards, and Draw turns a short code from the test data into one of
 * the four summon calls.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Menus.HeroScreenFixture;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// game keeps state in statics such as GameServices.Preferences.
/// </summary>
[Collection(ProfileCollection.Name)]
public class SummonHouseTests
{
    // A draw of 10 hits the first row of both shipped tables (blue soldiers); 0 then picks the first soldier of the list.
    private static readonly double[] BlueSoldier = [10, 0];

    private static MenuFixture House(Action<GameController>? prepare = null, ScriptedRandom? random = null, bool open = true, bool reveal = false)
    {
        var f = new MenuFixture(realBattlePanels: reveal, prepare: gc =>
        {
            // Defaults come before the caller's prepare, which can override them: level 20 opens
            // the house, and the cleared flag keeps the first-hero rule out of ordinary draws.
            gc.LevelPlay = 20;
            gc.IsFirstTimeGetHeroInSummon = false;
            gc.Diamond = 0;
            gc.Gold = 0;
            prepare?.Invoke(gc);
            // Set after prepare, so the script passed as a parameter wins over any generator that
            // prepare might assign.
            gc.random = random ?? new ScriptedRandom();
        });
        f.Host.Step(5);
        if (open) f.Menu.ActivePnlSummon();
        return f;
    }

    /// <summary>
    /// Each card gets its own full copy of the numbers: ten cards with BlueSoldier queue twenty
    /// values, a row and a pick for every card.
    /// </summary>
    private static ScriptedRandom Draws(int cards, double[] each)
    {
        var r = new ScriptedRandom();
        for (int i = 0; i < cards; i++) r.Push(each);
        return r;
    }

    private static void Draw(MenuFixture f, string draw)
    {
        switch (draw)
        {
            case "d1": f.Menu.SummonDiamond1(); break;
            case "d10": f.Menu.SummonDiamond10(); break;
            case "c1": f.Menu.SummonCoin1(); break;
            // Any code that is not listed above ends up here, so a mistyped one draws ten cards
            // for gold.
            default: f.Menu.SummonCoin10(); break;
        }
    }

    /// <summary>
    /// One draw costs 225 diamonds or 9000 gold, ten cost 2025 or 81000. Nine scrolls cannot pay
    /// for ten cards, so they stay untouched and 3000 diamonds drop to 975; ten scrolls pay for
    /// everything. A purse of 224 or 8999 is one short and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0, "d1", "", 0, 100, 0, 1)]
    [InlineData(0, 224, 0, "d1", "Not Enought Diamond", 0, 224, 0, 0)]
    [InlineData(9, 3000, 0, "d10", "", 9, 975, 0, 10)]
    [InlineData(10, 0, 0, "d10", "", 0, 0, 0, 10)]
    [InlineData(0, 0, 8999, "c1", "Not Enough Gold", 0, 0, 8999, 0)]
    [InlineData(0, 0, 90000, "c10", "", 0, 0, 9000, 10)]
    public void Scrolls_pay_first_then_diamonds_or_gold_and_a_short_purse_draws_nothing(int scrolls, int diamonds, int gold, string draw,
        string notice, int scrollsAfter, int diamondsAfter, int goldAfter, int cards)
    {
        using var f = House(gc =>
        {
            gc.ScrollSummonHero = scrolls;
            gc.Diamond = diamonds;
            gc.Gold = gold;
        }, Draws(cards, BlueSoldier));
        // Soldiers are counted from here, since the profile already holds some before the draw.
        int soldiers = f.Profile.dataUserDisposeTroop.disposeSoliders.Count;
        Draw(f, draw);
        Assert.Equal(notice, f.Notice());
        Assert.Equal((scrollsAfter, diamondsAfter, goldAfter), (f.Profile.ScrollSummonHero, f.Profile.Diamond, f.Profile.Gold));
        Assert.Equal(cards, f.Menu._UiSummonHero.ListCardSummon.Count);
        Assert.Equal(soldiers + cards, f.Profile.dataUserDisposeTroop.disposeSoliders.Count);
        Assert.Equal(cards > 0, Shown(f.Menu._UiSummonHero._PnlShowSummon));
    }

    [Fact]
    public void The_house_opens_from_campaign_20_with_its_prices_ten_percent_off()
    {
        // This overrides the default level of 20, and the panel is left closed so that the first
        // attempt to enter can be seen to fail.
        using var f = House(gc => gc.LevelPlay = 19, open: false);
        var ui = f.Menu._UiSummonHero;
        f.Menu.ActivePnlSummon();
        Assert.Equal("Unlock When you campaign 20", f.Notice());
        Assert.False(Shown(ui._PnlSummon));
        // Reaching the level is enough: the same call now opens the panel in the running scene.
        f.Profile.LevelPlay = 20;
        f.Menu.ActivePnlSummon();
        Assert.True(Shown(ui._PnlSummon1));
        // Ten draws cost nine times one: 9 x 225 = 2025 and 9 x 9000 = 81000. The labels add
        // thousands separators to the same numbers.
        Assert.Equal(["225", "2,025", "9,000", "81,000"], new[] { ui._TxtDiamond1, ui._TxtDiamond2, ui._TxtCoin1, ui._TxtCoin2 }.Select(l => l!.Text));
        Assert.Equal((225, 2025, 9000, 81000), (ui.PriceDiamond1, ui.PriceDiamond10, ui.PriceCoin1, ui.PriceCoin10));
        Assert.Equal("Get a hero on 10 tries", ui._TxtCoundDownToGetHero!.Text);
    }

    [Fact]
    public void The_tenth_single_diamond_draw_is_a_blue_hero_and_ten_card_draws_leave_the_counter()
    {
        // Pity: the row drawn (a soldier) gives way to a hero, picked among the first five heroes.
        var random = new ScriptedRandom(10, 1).Push(BlueSoldier).Push([.. Enumerable.Repeat(BlueSoldier, 10).SelectMany(d => d)]);
        using var f = House(gc =>
        {
            // Nine single draws already counted, so the next one is the tenth and brings the
            // guaranteed hero.
            gc.IndexRollCardHero = 9;
            gc.Diamond = 5000;
        }, random);
        var ui = f.Menu._UiSummonHero;
        int heroes = f.Profile.dataUserDisposeTroop.disposeHeros.Count;
        f.Menu.SummonDiamond1();
        var hero = f.Profile.dataUserDisposeTroop.disposeHeros[^1];
        Assert.Equal(heroes + 1, f.Profile.dataUserDisposeTroop.disposeHeros.Count);
        // Hero 1 comes from the second scripted number; the first, 10, had hit a soldier row that
        // the guarantee replaced.
        Assert.Equal((1, (int)QualityHero.Blue, 1), (hero.idHero, hero.qualityHero, hero.levelHero));
        Assert.Equal(0, f.Profile.IndexRollCardHero);
        Assert.Equal("Get a hero on 0 tries", ui._TxtCoundDownToGetHero!.Text);

        // This ordinary draw brings the counter to 1, which leaves nine tries on the label.
        f.Menu.SummonDiamond1();
        Assert.Equal("Get a hero on 9 tries", ui._TxtCoundDownToGetHero.Text);
        int points = f.Profile.AmountGiftSummonCurrent;
        f.Menu.SummonDiamond10();
        // The counter is still 1 after ten more cards, while the gift points rise by 10 a card,
        // 100 in all.
        Assert.Equal(1, f.Profile.IndexRollCardHero);
        Assert.Equal(points + 100, f.Profile.AmountGiftSummonCurrent);
    }

    [Fact]
    public void At_200_points_the_box_wobbles_and_opening_it_leaves_the_rest()
    {
        using var f = House(gc =>
        {
            // Five points short of the 200 the box needs. The first attempt to open it must change
            // nothing, and one draw then adds 10 to make 205.
            gc.AmountGiftSummonCurrent = 195;
            gc.Diamond = 225;
        }, new ScriptedRandom(BlueSoldier).Push(2), reveal: true);
        var ui = f.Menu._UiSummonHero;
        f.Menu.GetGiftWhenEnoughPoint();
        Assert.Equal(195, f.Profile.AmountGiftSummonCurrent);
        f.Menu.SummonDiamond1();
        Assert.Equal(205, f.Profile.AmountGiftSummonCurrent);
        Assert.Equal("205/200", ui._TxtAmountGiftSummon!.Text);
        Assert.True(ui._GiftOpen!.Enabled);
        Assert.True(ui._GiftOpen.Transform.GetChild(0).GameObject.ActiveSelf);
        // Gives the wobble some frames to turn the box, so that the identity rotation checked at
        // the end shows a reset.
        f.Host.Step(10);

        int heroes = f.Profile.dataUserDisposeTroop.disposeHeros.Count;
        f.Menu.GetGiftWhenEnoughPoint();
        // Opening takes 200 of the 205 points. The remaining 5 fill 5 / 200 = 0.025 of the bar.
        Assert.Equal(5, f.Profile.AmountGiftSummonCurrent);
        var hero = f.Profile.dataUserDisposeTroop.disposeHeros[^1];
        Assert.Equal(heroes + 1, f.Profile.dataUserDisposeTroop.disposeHeros.Count);
        // The 2 queued after the soldier draw picks this hero.
        Assert.Equal((2, (int)QualityHero.Blue, 1), (hero.idHero, hero.qualityHero, hero.levelHero));
        Assert.Equal(0.025f, ui._SpriteFillGiftOpen!.FillAmount, 4);
        Assert.False(ui._GiftOpen.Enabled);
        Assert.False(ui._GiftOpen.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(System.Numerics.Quaternion.Identity, ui._GiftOpen.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(TypeCard.Hero, TypeDataMission.OpenHero)]
    [InlineData(TypeCard.Soldier, TypeDataMission.OpenSoldier)]
    public void With_two_heroes_every_hero_drawn_is_the_first_and_ten_draws_add_ten_records_at_once(TypeCard kind, TypeDataMission step)
    {
        using var f = House(gc =>
        {
            // Only two heroes remain to choose from, and the odds table becomes a single row that
            // covers the full 100, so the scripted 50 must hit the kind under test.
            gc.AllDataHero.RemoveRange(2, gc.AllDataHero.Count - 2);
            gc.allDataAsset.ListPercentRandomInSummonCards = [new PercentRandomInSummonCard(kind, 100, 1)];
            gc.Diamond = 2025;
            SetHeroes(gc, (1, QualityHero.Blue, 3));
        }, Draws(10, [50, 0]));
        // Drops the steps recorded during preparation, so the ten counted below come from the
        // draws.
        f.Missions.Steps.Clear();
        f.Menu.SummonDiamond10();
        var added = kind == TypeCard.Hero
            ? f.Profile.dataUserDisposeTroop.disposeHeros.Skip(1).Select(h => (h.idDisposeHero, h.idHero, h.levelHero)).ToList()
            : f.Profile.dataUserDisposeTroop.disposeSoliders.Skip(1).Select(s => (s.idDisposeSolider, s.idSolider, s.levelSolider)).ToList();
        // The player's one earlier record has id 0, hence the Skip(1) above; the new records are
        // numbered from 1 to 10 without gaps.
        Assert.Equal(Enumerable.Range(1, 10), added.Select(a => a.Item1));
        Assert.All(added, a => Assert.Equal(1, a.Item3));
        if (kind == TypeCard.Hero) Assert.All(added, a => Assert.Equal(0, a.Item2));
        // Each card reports its own mission step with a count of 1, rather than one step for all
        // ten.
        Assert.Equal(Enumerable.Repeat((step, 1, 0), 10), f.Missions.Steps.Where(s => s.Kind == step));
        // Stored at once, before any push.
        var stored = GameServices.Preferences!.GetStringArray(kind == TypeCard.Hero ? "DisposeHero" : "DisposeSolider", []);
        // One record owned before plus ten drawn.
        Assert.Equal(11, stored.Length);
    }

    [Fact]
    public void A_draw_of_zero_is_drawn_again_and_an_empty_table_refuses_before_paying()
    {
        using var log = Log.Capture();
        // The leading 0 is rejected and the row drawn again with 10; the last 0 then picks the
        // soldier. One card is paid for: 500 - 225 = 275.
        using var f = House(gc => gc.Diamond = 500, new ScriptedRandom(0, 10, 0));
        f.Menu.SummonDiamond1();
        Assert.Single(f.Menu._UiSummonHero.ListCardSummon);
        Assert.Equal(275, f.Profile.Diamond);

        f.Profile.allDataAsset.ListPercentRandomInSummonCards = [];
        f.Menu.SummonDiamond1();
        // Still 275: the empty table is noticed before any diamonds are taken, and the log says
        // why.
        Assert.Equal(275, f.Profile.Diamond);
        Assert.Contains(log.Texts(LogChannel.Error), t => t.Contains("odds table is empty", StringComparison.Ordinal));
    }

    /// <summary>
    /// With hero 3 set aside, the scripted pick of 0 gives way to it. With nothing set aside the
    /// result is hero 0. Either way the quality is that of the row drawn.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new int[0], 0)]
    public void The_first_hero_of_a_life_is_the_one_set_aside_for_it_at_the_quality_drawn(int[] canClaim, int expected)
    {
        using var f = House(gc =>
        {
            gc.IsFirstTimeGetHeroInSummon = true;
            gc.ListHeroCanClaim = [.. canClaim];
            gc.allDataAsset.ListPercentRandomInSummonCards = [new PercentRandomInSummonCard(TypeCard.Hero, 100, (int)QualityHero.Yellow)];
            gc.Diamond = 225;
        }, new ScriptedRandom(50, 0));
        f.Menu.SummonDiamond1();
        var hero = f.Profile.dataUserDisposeTroop.disposeHeros[^1];
        Assert.Equal((expected, (int)QualityHero.Yellow), (hero.idHero, hero.qualityHero));
        // The flag is lowered by this draw, so the special choice applies once.
        Assert.False(f.Profile.IsFirstTimeGetHeroInSummon);
    }

    [Fact]
    public void Cards_come_face_down_turn_all_at_once_and_the_repeat_button_names_what_it_will_cost()
    {
        using var f = House(gc =>
        {
            gc.ScrollSummonHero = 2;
            gc.Diamond = 3000;
            // Thirteen cards are scripted: ten for diamonds, one for a scroll, one for gold and
            // one for the repeat.
            gc.Gold = 10000;
        }, Draws(13, BlueSoldier));
        var ui = f.Menu._UiSummonHero;
        f.Menu.SummonDiamond10();
        Assert.All(ui.ListCardSummon, c => Assert.False(c._SpriteCard!.GameObject.ActiveSelf));
        Assert.False(Shown(ui._BtnBack));
        // Two scrolls cannot pay for ten cards, so the button quotes the diamond price for another
        // ten.
        Assert.Equal("2,025", VisibleAgainLabel(ui));
        f.Menu.QuickOpenCardHero();
        f.Host.Step(60);
        Assert.All(ui.ListCardSummon, c => Assert.True(c._SpriteCard!.GameObject.ActiveSelf));
        Assert.True(Shown(ui._BtnBack) && Shown(ui._BtnSummonAgain));
        Assert.False(Shown(ui._BtnQuickOpen));

        f.Menu.SummonDiamond1();
        // This draw used one of the two scrolls. The other can pay for the next, so the button
        // names a scroll and not 225 diamonds.
        Assert.Equal("x1", VisibleAgainLabel(ui));
        // A lone card sits at the origin of its parent.
        Assert.Equal(new System.Numerics.Vector3(0, 0, 0), ui.ListCardSummon[0].Transform.LocalPosition);
        f.Menu.SummonCoin1();
        Assert.Equal("9,000", VisibleAgainLabel(ui));
        f.Profile.Gold = 9000;
        // Repeats the last kind of draw, one card for gold, and takes exactly the 9000 left in the
        // purse.
        f.Menu.SummonHeroAgain();
        Assert.Equal(0, f.Profile.Gold);
        f.Menu.UnActiveShowSummon();
        Assert.True(Shown(ui._PnlSummon1));
    }

    /// <summary>
    /// Single throws unless exactly one label is showing, so this also checks that two prices never
    /// appear together.
    /// </summary>
    private static string VisibleAgainLabel(UiSummonHero ui) => ui._AllTxtSummonAgain.Single(l => l.Transform.Parent!.GameObject.ActiveSelf).Text;

    [Fact]
    public void Closing_after_draws_pushes_the_summon_slice_once_and_a_battle_or_a_pause_pushes_it_too()
    {
        using var f = House(gc => gc.Diamond = 1000, Draws(3, BlueSoldier));
        // Pushes made while the scene started are skipped by position in the list instead of being
        // cleared.
        int before = f.Backend.Pushes.Count;
        // The same call opens and closes the house. House left it open, so this closes it, and
        // without a draw there is nothing to push.
        f.Menu.ActivePnlSummon();
        Assert.Empty(f.PushesSince(before));

        f.Menu.ActivePnlSummon();
        f.Menu.SummonDiamond1();
        f.Menu.SummonDiamond1();
        f.Menu.ActivePnlSummon();
        var push = Assert.Single(f.PushesSince(before));
        Assert.Equal(2, push["IndexRollCardHero"]);
        // Two draws at 225 take 1000 diamonds to 550, and a single push on closing carries both.
        Assert.Equal(775 - 225, push["Diamond"]);

        f.Menu.ActivePnlSummon();
        f.Menu.SummonDiamond1();
        // Pausing sends the pending draw straight away, as the second push. Closing the house
        // afterwards adds none, because nothing new has been drawn since.
        f.Host.Engine.SetPaused(true);
        Assert.Equal(2, f.PushesSince(before).Count);
        f.Menu.ActivePnlSummon();
        Assert.Equal(2, f.PushesSince(before).Count);
    }
}
