/*
 * Checks the barracks list of soldier cards: its order, its upkeep and the button that merges
 * everything. Each test prepares a roster through MenuFixture, builds the list into the barracks
 * grid and then compares AllCardSoldierCurrent with the expected levels or names, in places also
 * with the profile's records. The merging tests press the button by calling
 * AutoUpgradeCardSoldier, which has to change cards, roster and mission steps alike.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Menus;

[Collection(ProfileCollection.Name)]
public class CardListTests
{
    /// <summary>
    /// Builds the unfiltered list in the barracks grid. The place matters to the cards, so the
    /// merging test asks for GamePlay instead of the default.
    /// </summary>
    private static void Build(MenuFixture f, Card.InWhere where = Card.InWhere.Trainer) =>
        f.Menu._UiCardCtl.CreateAllSoldierCard(f.Menu._UiGamePlay._GridSoldierBarrack!, where, false, 0, true);

    private static string Listed(MenuFixture f) =>
        string.Join(", ", f.Menu._UiCardCtl.AllCardSoldierCurrent.Select(c => $"{c._ColorCard} {c.Level} {c._DataCharacter!.name}"));

    /// <summary>
    /// Colour outranks level, which is why the level 9 Blue card comes last. Within a colour higher
    /// levels come first, and equal levels are settled by name from A to Z.
    /// </summary>
    [Fact]
    public void Soldiers_are_listed_by_colour_then_level_then_name_in_one_order_for_every_culture()
    {
        using var f = new MenuFixture(gc =>
        {
            // Four types renamed so that the names decide between equal colours and levels.
            gc.GetDataCharacter(4)!.name = "Pikeman";
            gc.GetDataCharacter(7)!.name = "Axeman";
            gc.GetDataCharacter(1)!.name = "Archer";
            gc.GetDataCharacter(2)!.name = "Knight";
            gc.GetDataCharacter(2)!.ColorSoldier = ColorSoldier.Blue;
            MenuFixture.Roster(gc, (1, 2, -1), (2, 9, -1), (4, 5, -1), (7, 5, -1));
            gc.GetDataCharacter(1)!.ColorSoldier = ColorSoldier.Red;
        });
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // Turkish has its own rules for the letter i, so a comparison that follows the current
        // culture could behave differently. The culture is put back even if building throws,
        // because it would leak into later tests on the thread.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("tr-TR");
        try { Build(f); }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
        Assert.Equal("Red 5 Axeman, Red 5 Pikeman, Red 2 Archer, Blue 9 Knight", Listed(f));
        // The grid shows the list's order.
        var grid = f.Menu._UiGamePlay._GridSoldierBarrack!.Transform;
        Assert.Equal(f.Menu._UiCardCtl.AllCardSoldierCurrent.Select(c => c.Transform), Enumerable.Range(0, grid.ChildCount).Select(grid.GetChild));
    }

    [Fact]
    public void The_lists_build_from_the_roster_give_back_lent_cards_and_follow_only_listed_records()
    {
        using var f = new MenuFixture(gc => MenuFixture.Roster(gc, (0, 1, -1), (0, 1, -1), (1, 3, -1)));
        var cards = f.Menu._UiCardCtl;
        // With true and 6 as the filter none of the three records qualifies: the list and the grid
        // must both be empty, not merely one of them.
        cards.CreateAllSoldierCard(f.Menu._UiGamePlay._GridSoldierBarrack!, Card.InWhere.Trainer, true, 6, true);
        Assert.Empty(cards.AllCardSoldierCurrent);
        Assert.Equal(0, f.Menu._UiGamePlay._GridSoldierBarrack!.Transform.ChildCount);

        // This card was borrowed directly and is in no list, yet clearing the cards must return it
        // to the pool too.
        var lent = cards.CardHeroPool(f.Scene.UiRoot)!;
        cards.RemoveAllCardToPool(false);
        Assert.False(f.Host.Engine.Pool.IsLent(lent.GameObject));

        Build(f);
        var listed = f.Record(0);
        // Record 40 has no card in the list. Being asked to follow a merge or a move with it must
        // leave the levels and the selection mark as they were.
        var unlisted = new DisposeSolider(40, 0, 1);
        cards.UpgradeCard(listed, unlisted);
        cards.ChangeCardPosition(listed, unlisted);
        Assert.Equal([1, 1, 3], cards.AllCardSoldierCurrent.Select(c => c.Level).Order());
        Assert.False(f.Card(0)._ObjSelectIsGamePlay!.ActiveSelf);
    }

    /// <summary>
    /// A press merges one round of pairs and does not go on with the results: four level 1 cards
    /// become 2, 2 and then 3 on the next press. An odd card waits, as in 2, 1. With one of four
    /// placed, three are free, so one pair merges and two level 1 cards remain.
    /// </summary>
    [Theory]
    [InlineData(4, -1, new[] { 2, 2 }, new[] { 3 })]
    [InlineData(3, -1, new[] { 2, 1 }, new[] { 2, 1 })]
    [InlineData(4, 0, new[] { 2, 1, 1 }, new[] { 2, 1, 1 })]
    public void Merge_all_pairs_equal_cards_and_leaves_a_placed_one_alone(int count, int placed, int[] afterOne, int[] afterTwo)
    {
        using var f = new MenuFixture(gc => MenuFixture.Roster(gc, [.. Enumerable.Range(0, count).Select(i => (0, 1, i == placed ? 3 : -1))]));
        Build(f, Card.InWhere.GamePlay);
        var cards = f.Menu._UiCardCtl;
        cards.AutoUpgradeCardSoldier();
        Assert.Equal(afterOne, cards.AllCardSoldierCurrent.Select(c => c.Level));
        Assert.Equal(afterOne, f.Profile.dataUserDisposeTroop.disposeSoliders.Select(s => s.levelSolider).OrderDescending());
        cards.AutoUpgradeCardSoldier();
        Assert.Equal(afterTwo, cards.AllCardSoldierCurrent.Select(c => c.Level));
        if (placed >= 0) Assert.Equal(1, f.Record(placed).levelSolider);
        // A merge turns two cards into one, so the cards lost equal the merges made: from four
        // cards down to one is three steps.
        Assert.Equal(count - afterTwo.Length, f.Missions.Steps.Count(s => s.Kind == TypeDataMission.LevelUpSoldier));
    }

    [Fact]
    public void Merge_all_never_merges_at_the_last_level()
    {
        using var f = new MenuFixture(gc =>
        {
            // The last level is asked from the profile, so the test holds if the upgrade table
            // grows.
            int last = gc.MaxLevelSoldierUpgrade(0);
            MenuFixture.Roster(gc, (0, last, -1), (0, last, -1));
        });
        Build(f);
        f.Menu._UiCardCtl.AutoUpgradeCardSoldier();
        Assert.Equal(2, f.Menu._UiCardCtl.AllCardSoldierCurrent.Count);
        Assert.Equal(2, f.Profile.dataUserDisposeTroop.disposeSoliders.Count);
    }
}
