/*
 * Exercises the hero altar and the combining page, partly by clicks on cards and buttons and
 * partly by direct calls on the menu, and compares the cards' state with the profile's hero
 * records. Altar supplies the fixture with the page opened, and a test passes its own heroes and,
 * where needed, its own material rows. Heroes get ids from 0 in the order listed, and a card is
 * found by that id. Changes reach the profile at once, while the push to the backend waits until
 * the page is left, so several tests count pushes from a mark taken beforehand.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform.UI;
using static QuietLantern.Game.Tests.Menus.HeroScreenFixture;

namespace QuietLantern.Game.Tests.Menus;

[Collection(ProfileCollection.Name)]
public class EvolutionTests
{
    /// <summary>
    /// Each violet row names the quality, the number of materials and whether they must be the same
    /// hero as the chosen one. Gold and Diamond get fixed amounts, so that tests can show later
    /// that nothing was paid.
    /// </summary>
    private static MenuFixture Altar(Action<GameController> prepare, params DataDetailHeroNeedToUpgradeQuality[] violetRows)
    {
        var f = new MenuFixture(gc =>
        {
            gc.LevelPlay = 40;
            gc.Gold = 700;
            gc.Diamond = 30;
            // Without rows the requirements already in the data asset stay as they are.
            if (violetRows.Length > 0)
                gc.allDataAsset._AllDataHeroNeedToUpgradeQuality[(int)QualityHero.Violet].ListDataDetailHeroNeedToUpgradeQualities = [.. violetRows];
            // Runs last so that a test can override the defaults above, as the one for level 39
            // does with LevelPlay.
            prepare(gc);
        });
        f.Host.Step(5);
        f.Menu.ActivePnlUpgradeHero();
        return f;
    }

    private static CardHero Card(MenuFixture f, int cardId) => f.Menu._UiCardCtl.GetCardHero(cardId)!;

    /// <summary>
    /// The row counts from 0 and the text reads chosen/needed, such as 1/2.
    /// </summary>
    private static string Counter(MenuFixture f, int row) => f.Menu._UiUpgradeHero._ListTextShow[row].Text;

    /// <summary>
    /// 39 and 40 are the two sides of the limit. Below it the page stays hidden, a notice is given
    /// and no card is created, so the grid has 0 children instead of 2.
    /// </summary>
    [Theory]
    [InlineData(39, false)]
    [InlineData(40, true)]
    public void The_altar_opens_from_campaign_40_with_the_roster_listed(int level, bool opens)
    {
        using var f = Altar(gc =>
        {
            gc.LevelPlay = level;
            SetHeroes(gc, (0, QualityHero.Blue, 1), (1, QualityHero.Blue, 1));
        });
        var ui = f.Menu._UiUpgradeHero;
        Assert.Equal(opens, Shown(ui._PnlUpgradeHero));
        if (!opens) Assert.Equal("Unlock When you campaign 40", f.Notice());
        Assert.Equal(opens ? 2 : 0, ui._GridParent!.Transform.ChildCount);
    }

    /// <summary>
    /// Cards 1 and 2 are the only fitting materials for card 0: card 3 is violet but another hero,
    /// and card 4 is the same hero but blue.
    /// </summary>
    [Fact]
    public void A_same_hero_row_unlocks_only_that_heros_cards_and_evolving_keeps_the_level_and_removes_the_materials()
    {
        using var f = Altar(gc => SetHeroes(gc, (0, QualityHero.Violet, 7), (0, QualityHero.Violet, 2), (0, QualityHero.Violet, 3),
            (1, QualityHero.Violet, 4), (0, QualityHero.Blue, 5)), new DataDetailHeroNeedToUpgradeQuality(QualityHero.Violet, 2, true));
        var ui = f.Menu._UiUpgradeHero;
        f.Click(Card(f, 0));
        Assert.Same(Card(f, 0), ui._cardHeroSelectFirst);
        Assert.Equal([false, false, false, true, true], Enumerable.Range(0, 5).Select(i => Card(f, i).IsLock));
        Assert.Equal("0/2", Counter(f, 0));
        // Display card 0 stands for the chosen hero and the next ones for the rows; with a single
        // row the third stays hidden.
        Assert.Equal([true, true, false], ui._ListCardHeroShowUpgrade.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal("Elissa", ui._TxtNameHero!.Text);
        Assert.Equal("IconCardPurple", ui._SpriteIconQuality!.SpriteName);
        Assert.Equal(["Elissa1", "Elissa2", "Elissa3", "Elissa4"], ui._ListSpriteSkill.Select(s => s.SpriteName));
        Assert.NotNull(f.Menu._UiHero._ModelHeroShowCurrent);

        // Card 3 is locked, so the click must be ignored and the counter stay at 0/2.
        f.Click(Card(f, 3));
        Assert.Equal("0/2", Counter(f, 0));
        f.Click(Card(f, 1));
        Assert.Equal("1/2", Counter(f, 0));
        Assert.False(Shown(ui._BtnEvolve));
        f.Click(Card(f, 2));
        Assert.Equal("2/2", Counter(f, 0));
        Assert.True(Shown(ui._BtnEvolve));

        // Marks the pushes made so far; whatever follows is counted from here.
        int before = f.Backend.Pushes.Count;
        f.Click(ui._BtnEvolve!.GetComponent<Widget>()!);
        var evolved = f.Hero(0);
        // One quality step up, with level 7 kept from the chosen hero and nothing taken from the
        // materials' levels 2 and 3.
        Assert.Equal(((int)QualityHero.Violet1, 7), (evolved.qualityHero, evolved.levelHero));
        Assert.Equal([0, 3, 4], f.Profile.dataUserDisposeTroop.disposeHeros.Select(h => h.idDisposeHero));
        Assert.Equal([0, 3, 4], f.Menu._UiCardCtl.AllCardHeroCurrent.Select(c => c.IdDispose).Order());
        Assert.Null(ui._cardHeroSelectFirst);
        Assert.All(f.Menu._UiCardCtl.AllCardHeroCurrent, c => Assert.False(c.IsLock));
        Assert.Equal((700, 30), (f.Profile.Gold, f.Profile.Diamond));
        // Evolving alone sends nothing; the change is held until the altar is left.
        Assert.Empty(f.PushesSince(before));

        // A battle leaves the altar another way: the evolution goes out then, and not again on closing.
        f.Scene.World!.Manager.OnPreStart();
        Assert.Single(f.PushesSince(before));
        f.Menu.ActivePnlUpgradeHero();
        Assert.Single(f.PushesSince(before));
    }

    /// <summary>
    /// Both rows accept any violet hero, so cards 1 and 2 would each fit either. Row 0 needs one
    /// and takes card 1, which leaves row 1 for card 2.
    /// </summary>
    [Fact]
    public void A_card_fitting_both_rows_fills_row_0_first_and_each_remove_path_updates_its_row()
    {
        using var f = Altar(gc => SetHeroes(gc, (0, QualityHero.Violet, 7), (2, QualityHero.Violet, 1), (3, QualityHero.Violet, 1)),
            new DataDetailHeroNeedToUpgradeQuality(QualityHero.Violet, 1, false), new DataDetailHeroNeedToUpgradeQuality(QualityHero.Violet, 1, false));
        var ui = f.Menu._UiUpgradeHero;
        f.Click(Card(f, 0));
        f.Click(Card(f, 1));
        f.Click(Card(f, 2));
        Assert.Equal([1], ui._ListSelectSlot1.Select(c => c.IdDispose));
        Assert.Equal([2], ui._ListSelectSlot2.Select(c => c.IdDispose));
        Assert.Equal(("1/1", "1/1"), (Counter(f, 0), Counter(f, 1)));
        Assert.True(Shown(ui._BtnEvolve));

        // A second click takes a material back out. Row 0 drops to 0/1, and card 2 stays in row 1
        // instead of moving up into the gap.
        f.Click(Card(f, 1));
        Assert.Equal(("0/1", "1/1"), (Counter(f, 0), Counter(f, 1)));
        Assert.False(Card(f, 1)._isSelect);
        Assert.False(Shown(ui._BtnEvolve));
        // The remove control of display card 2 takes the last card of row 2.
        f.Click(ui._ListCardHeroShowUpgrade[2].Transform.Find("BtnRemove")!.GetComponent<Widget>()!);
        Assert.Equal("0/1", Counter(f, 1));
        Assert.Empty(ui._ListSelectSlot2);

        // The chosen hero clicked again drops the whole choice and its model.
        f.Click(Card(f, 0));
        Assert.Null(ui._cardHeroSelectFirst);
        Assert.Null(f.Menu._UiHero._ModelHeroShowCurrent);
        Assert.All(ui._ListCardHeroShowUpgrade, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_comparison_shows_violet_against_violet1_with_the_plus_marker_on_the_second_icon_only()
    {
        using var f = Altar(gc => SetHeroes(gc, (3, QualityHero.Violet, 12), (3, QualityHero.Violet, 1)),
            new DataDetailHeroNeedToUpgradeQuality(QualityHero.Violet, 1, true));
        var ui = f.Menu._UiUpgradeHero;
        // Called with no hero chosen, this must leave the comparison hidden; the same call opens
        // it once hero and material are selected.
        f.Menu.ActivePnlHeroUpgradeShow();
        Assert.False(Shown(ui._PnlHeroUpgradeShow));

        f.Click(Card(f, 0));
        f.Click(Card(f, 1));
        f.Menu.ActivePnlHeroUpgradeShow();
        Assert.True(Shown(ui._PnlHeroUpgradeShow));
        Assert.Equal(("Violet", "Violet1"), (ui._TxtQuality1!.Text, ui._TxtQuality2!.Text));
        Assert.Equal(("IconCardPurple", "IconCardPurple"), (ui._SpriteIconQuality1!.SpriteName, ui._SpriteIconQuality2!.SpriteName));
        // Both qualities share one sprite, so the marker, the icon's first child, is what tells
        // Violet1 from Violet.
        Assert.Equal((false, true), (ui._SpriteIconQuality1.Transform.GetChild(0).GameObject.ActiveSelf, ui._SpriteIconQuality2.Transform.GetChild(0).GameObject.ActiveSelf));
        var now = f.Profile.GetDataHeroUpgrade(3, 12, (int)QualityHero.Violet)!;
        // Same hero and level as above with just the quality changed, so a difference in the
        // figures comes from the quality alone.
        var next = f.Profile.GetDataHeroUpgrade(3, 12, (int)QualityHero.Violet1)!;
        // The labels show whole numbers, cut off and not rounded, in the order hp, attack,
        // speedAttack, armor.
        Assert.Equal(new[] { now.hp, now.attack, now.speedAttack, now.armor }.Select(v => ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ui._ListTxtDetailCurrent.Select(l => l.Text));
        Assert.Equal(((int)next.hp).ToString(System.Globalization.CultureInfo.InvariantCulture), ui._ListTxtDetailNext[0].Text);
        Assert.Equal([1], ui._ListCardHeroShowInShowUpgrade.Select(c => c.IdDispose));
        Assert.Equal(QualityHero.Violet1, ui.cardHeroShow2!._ColorCard);
        // Looking at the comparison must not evolve the hero: the record is still violet.
        Assert.Equal((int)QualityHero.Violet, f.Hero(0).qualityHero);
    }

    /// <summary>
    /// The highest quality depends on the hero: hero 0 ends at Platinum4, hero 4 already at
    /// Platinum1.
    /// </summary>
    [Theory]
    [InlineData(0, QualityHero.Platinum4)]
    [InlineData(4, QualityHero.Platinum1)]
    public void A_hero_at_its_highest_quality_cannot_be_chosen(int heroId, QualityHero quality)
    {
        using var f = Altar(gc => SetHeroes(gc, (heroId, quality, 30)));
        f.Click(Card(f, 0));
        Assert.Null(f.Menu._UiUpgradeHero._cardHeroSelectFirst);
        Assert.False(Card(f, 0)._isSelect);
    }

    [Fact]
    public void Combining_fills_twelve_slots_at_most_and_confirming_removes_exactly_the_chosen_for_nothing()
    {
        using var f = Altar(gc => SetHeroes(gc, [.. Enumerable.Range(0, 20).Select(i => (i % 6, QualityHero.Blue, 1 + i))]));
        f.Menu.ActivePnlUpgradeHero();
        var ui = f.Menu._UiConstrue;
        f.Menu.ActivePnlConstrue();
        f.Menu.AutoSelect();
        Assert.Equal(12, ui.ListSelectCurrent.Count(c => c != null));
        // Twenty heroes and twelve slots leave eight cards over; one of them is offered by hand
        // and must be turned away.
        var extra = f.Menu._UiCardCtl.AllCardHeroCurrent.First(c => !ui.ListSelectCurrent.Contains(c));
        f.Menu.SelectCardInConstrue(extra);
        Assert.DoesNotContain(extra, ui.ListSelectCurrent);

        // Opened anew: every slot is free; three are filled by hand and one freed by its remove control.
        f.Menu.ActivePnlConstrue();
        f.Menu.ActivePnlConstrue();
        Assert.All(ui.ListSelectCurrent, Assert.Null);
        foreach (var id in new[] { 4, 9, 15, 2 }) f.Click(Card(f, id));
        // Slots fill in click order, so the fourth one, index 3, holds card 2, and its control
        // frees that card. Cards 4, 9 and 15 stay chosen.
        f.Click(ui.ListCardShow[3].Transform.Find("BtnRemove")!.GetComponent<Widget>()!);
        Assert.False(Card(f, 2)._isSelect);
        int before = f.Backend.Pushes.Count;
        f.Menu.ConstrueHero();
        f.Menu.ConfirmConstrueHero();
        // Twenty less the three chosen leaves 17, which the card list below must match.
        Assert.Equal(17, f.Profile.dataUserDisposeTroop.disposeHeros.Count);
        Assert.DoesNotContain(f.Profile.dataUserDisposeTroop.disposeHeros, h => h.idDisposeHero is 4 or 9 or 15);
        Assert.Equal((700, 30), (f.Profile.Gold, f.Profile.Diamond));
        Assert.Equal(17, f.Menu._UiCardCtl.AllCardHeroCurrent.Count);
        Assert.All(ui.ListCardShow, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.True(Shown(ui._PnlConstrueComplete));
        // The automatic choice after it never picks a removed hero.
        f.Menu.AutoSelect();
        // With 17 heroes left all twelve slots fill again, and each card must still have its hero
        // data, which a card left over from a removed hero might not.
        Assert.All(ui.ListSelectCurrent, c => Assert.NotNull(c!._DataHeroCurrent));
        Assert.DoesNotContain(ui.ListSelectCurrent, c => c!.IdDispose is 4 or 9 or 15);
        Assert.Empty(f.PushesSince(before));
        // This call closes the page, and only then does the removal go out, as a single push that
        // contains the hero list.
        f.Menu.ActivePnlConstrue();
        Assert.Contains("DisposeHero", Assert.Single(f.PushesSince(before)).Keys);
    }
}
