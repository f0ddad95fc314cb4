/*
 * Checks single cards: how soldier and hero cards display a record, how a summon card turns over,
 * when two cards may merge and what a tap in the barracks does. The helpers Soldier and Hero
 * borrow a card from the pool and initialise it for a given place, since the same card behaves
 * differently by Card.InWhere. Where a card calls on a larger screen, a small subclass stands in
 * that counts the calls. The tests then read the card's widgets, the profile and those counters.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Menus;

[Collection(ProfileCollection.Name)]
public class CardTests
{
    /// <summary>
    /// A null record makes a card for a type the player does not own. When a record is given, the
    /// id should name the same type, because the character data comes from the id and the level
    /// from the record.
    /// </summary>
    private static CardSoldier Soldier(MenuFixture f, Card.InWhere where, DisposeSolider? record, int id = 0)
    {
        var card = f.Menu._UiCardCtl.CardSoldierPool(f.Scene.UiRoot)!;
        card.InnitCard(where, f.Profile.GetDataCharacter(id)!, record);
        return card;
    }

    private static CardHero Hero(MenuFixture f, Card.InWhere where, DisposeHero? record, int id = 0)
    {
        var card = f.Menu._UiCardCtl.CardHeroPool(f.Scene.UiRoot)!;
        card.InnitCard(where, f.Profile.GetDataHero(id)!, record);
        return card;
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(5, 5, false)]
    [InlineData(6, 0, true)]
    [InlineData(10, 0, true)]
    public void A_soldier_shows_one_pip_per_level_up_to_five_and_a_badge_above(int level, int pips, bool badge)
    {
        using var f = new MenuFixture();
        var card = Soldier(f, Card.InWhere.MainMenu, new DisposeSolider(7, 0, level));
        var grid = card._LevelSmaller5!;
        // Visibility is read through the hierarchy: from level 6 the whole grid is switched off,
        // so its pips count as 0 whatever their own flags say.
        Assert.Equal(pips, Enumerable.Range(0, grid.Transform.ChildCount).Count(i => grid.Transform.GetChild(i).GameObject.ActiveInHierarchy));
        Assert.Equal(badge, card._LevelBigger5!.ActiveInHierarchy);
        if (!badge) return;
        Assert.Equal("IcLv" + level, card._SpriteLevelBigger5!.SpriteName);
        Assert.Equal("Lv." + level, card._TxtLevelCard!.Text);
    }

    /// <summary>
    /// The frame depends on the quality's colour family and the plus on the step within it:
    /// Platinum and Platinum3 share a frame but only the latter has the plus.
    /// </summary>
    [Theory]
    [InlineData(QualityHero.Blue, "CardBlue", false)]
    [InlineData(QualityHero.Violet1, "CardPurple", true)]
    [InlineData(QualityHero.Red1, "CardRed", true)]
    [InlineData(QualityHero.Platinum, "CardPlatinum", false)]
    [InlineData(QualityHero.Platinum3, "CardPlatinum", true)]
    public void A_hero_card_is_framed_by_its_quality_with_a_plus_for_the_upper_ones(QualityHero quality, string frame, bool plus)
    {
        using var f = new MenuFixture();
        var card = Hero(f, Card.InWhere.MainMenu, new DisposeHero(3, 1, (int)quality, 4));
        Assert.Equal(frame, card._SpriteCard!.SpriteName);
        Assert.Equal(frame, card.nameColorCard);
        Assert.Equal(frame, CardHero.GetNameColorCardFollowQuality(quality));
        Assert.Equal(plus, card._Plus!.ActiveSelf);
        Assert.Equal("Lv.4", card._TxtLevelCard!.Text);
        // A number outside the known qualities yields an empty name instead of throwing.
        Assert.Equal("", CardHero.GetNameColorCardFollowQuality((QualityHero)13));
    }

    [Theory]
    [InlineData(Card.InWhere.Spin, false)]
    [InlineData(Card.InWhere.GiftPanel2, false)]
    [InlineData(Card.InWhere.SkillInGamePlay, false)]
    [InlineData(Card.InWhere.MainMenu, true)]
    public void A_type_not_owned_is_shown_locked_except_on_the_wheel_the_reward_panel_and_the_ultimate_buttons(Card.InWhere where, bool locked)
    {
        using var f = new MenuFixture();
        var hero = Hero(f, where, null);
        Assert.Equal(locked, hero._ObjLock!.ActiveSelf);
        Assert.Equal(Card.NotOwned, hero.IdDispose);
        // The ultimate buttons carry heroes, so the soldier half of the check is skipped for them.
        if (where == Card.InWhere.SkillInGamePlay) return;
        var soldier = Soldier(f, where, null);
        Assert.Equal(locked, soldier._ObjLock!.ActiveSelf);
        // NotOwned is an id for display and must never end up on a record in the roster.
        Assert.DoesNotContain(f.Profile.dataUserDisposeTroop.disposeSoliders, s => s.idDisposeSolider == Card.NotOwned);
    }

    /// <summary>The summon house, counting the revealed cards.</summary>
    private sealed class CountingSummon : UiSummonHero
    {
        public int Revealed;
        /// <summary>
        /// Counts without calling the base method, so the test needs none of the summon screen's
        /// widgets.
        /// </summary>
        public override void CountActiveBtnBackInSummon() => Revealed++;
    }

    [Fact]
    public void A_summon_card_tapped_twice_turns_face_up_once()
    {
        using var f = new MenuFixture();
        var summon = new CountingSummon();
        f.Menu._UiSummonHero = summon;
        var card = Hero(f, Card.InWhere.Summon, new DisposeHero(2, 3, 6, 1));
        card.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        f.Host.Step();
        Assert.True(card._SpriteBehindCard!.GameObject.ActiveSelf);
        int swaps = 0;
        // The last seen state of the card's back. Each change is counted as a swap, so a card that
        // turned and turned back would give 2.
        bool back = true;
        f.Host.Click(MenuFixture.At(card));
        for (int i = 0; i < 90; i++)
        {
            // The second tap comes ten frames after the first, and the remaining frames leave time
            // for a second turn to show itself if the tap were accepted.
            if (i == 10) f.Host.Click(MenuFixture.At(card));
            f.Host.Step();
            if (card._SpriteBehindCard.GameObject.ActiveSelf != back)
            {
                back = !back;
                swaps++;
            }
        }
        Assert.Equal(1, swaps);
        Assert.False(card._SpriteBehindCard.GameObject.ActiveSelf);
        Assert.True(card._SpriteCard!.GameObject.ActiveSelf);
        Assert.Equal(1, summon.Revealed);
    }

    /// <summary>
    /// Each value but Equal breaks exactly one condition for merging, so a failing row points to
    /// the rule concerned.
    /// </summary>
    public enum Pair { Placed, SameRecord, Locked, LevelsDiffer, LastLevel, TypesDiffer, Equal }

    [Theory]
    [InlineData(Pair.Placed, false)]
    [InlineData(Pair.SameRecord, false)]
    [InlineData(Pair.Locked, false)]
    [InlineData(Pair.LevelsDiffer, false)]
    [InlineData(Pair.LastLevel, false)]
    [InlineData(Pair.TypesDiffer, false)]
    [InlineData(Pair.Equal, true)]
    public void Two_cards_merge_only_when_equal_free_distinct_and_below_the_last_level(Pair pair, bool can)
    {
        using var f = new MenuFixture();
        int level = pair == Pair.LastLevel ? f.Profile.MaxLevelSoldierUpgrade(1) : 2;
        // The first card takes the placed and locked cases, the second the deviations in id, type
        // and level. In the LastLevel case both stand at the highest level.
        var a = Soldier(f, Card.InWhere.GamePlay, new DisposeSolider(1, 1, level, pair == Pair.Placed ? 10 : -1, pair == Pair.Locked ? 1 : 0), 1);
        var b = Soldier(f, Card.InWhere.GamePlay, new DisposeSolider(pair == Pair.SameRecord ? 1 : 2, pair == Pair.TypesDiffer ? 0 : 1,
            pair == Pair.LevelsDiffer ? level + 1 : level), pair == Pair.TypesDiffer ? 0 : 1);
        Assert.Equal(can, a.IsCanUpgrade(b));
        // The question is asked both ways round, because a player can drag either card onto the
        // other.
        Assert.Equal(can, b.IsCanUpgrade(a));
    }

    /// <summary>The battle's command object, placing (or not) what a barracks tap asks for.</summary>
    private sealed class Placer : UIManager
    {
        public bool Answer;
        public int Asked;
        /// <summary>
        /// Answers as told by the test, without touching the grid, and records that it was asked.
        /// </summary>
        public override bool AutoDisposeSolider(DisposeSolider disposeSolider)
        {
            Asked++;
            return Answer;
        }
    }

    /// <summary>
    /// A placed card or a drag in progress stops the tap before anything is asked. Otherwise
    /// placement is requested once, and the mark follows the answer.
    /// </summary>
    [Theory]
    [InlineData("placed", 0, false)]
    [InlineData("dragging", 0, false)]
    [InlineData("no free cell", 1, false)]
    [InlineData("free cell", 1, true)]
    public void A_barracks_tap_places_only_a_waiting_card_when_nothing_is_dragged_and_marks_only_what_was_placed(string state, int asked, bool marked)
    {
        using var f = new MenuFixture();
        var placer = f.Scene.UiRoot.GameObject.AddComponent<Placer>();
        UIManager.instance = placer;
        placer.Answer = state == "free cell";
        var card = Soldier(f, Card.InWhere.GamePlay, new DisposeSolider(4, 0, 1, state == "placed" ? 3 : -1, 0));
        // The mark is switched off first, so finding it on afterwards can only be the tap's doing.
        card._ObjSelectIsGamePlay!.SetActive(false);
        // Any other card held as the current drag is enough to block the tap.
        if (state == "dragging") f.Menu._CardDragCurrent = Soldier(f, Card.InWhere.GamePlay, new DisposeSolider(5, 0, 1));
        card.Click();
        Assert.Equal(asked, placer.Asked);
        Assert.Equal(marked, card._ObjSelectIsGamePlay.ActiveSelf);
    }

    /// <summary>
    /// With false as the second argument the merge is followed on the cards alone: the kept card
    /// shows level 3 and the other leaves the list, while the record stays at 2, the roster keeps
    /// both soldiers and no mission step is counted. A caller passing false must not rely on it to
    /// change the profile.
    /// </summary>
    [Fact]
    public void A_merge_followed_from_the_grid_raises_the_card_only()
    {
        using var f = new MenuFixture(gc => MenuFixture.Roster(gc, (1, 2, 3), (1, 2, 4)));
        var cards = f.Menu._UiCardCtl;
        cards.CreateAllSoldierCard(f.Menu._UiGamePlay._GridSoldierBarrack!, Card.InWhere.GamePlay, false, 0, true);
        f.Missions.Steps.Clear();
        var (kept, gone) = (f.Card(0), f.Card(1));
        kept.UpgradeCard(gone, false);
        Assert.Equal(3, kept.Level);
        Assert.Equal(2, f.Record(0).levelSolider);
        Assert.Equal(2, f.Profile.dataUserDisposeTroop.disposeSoliders.Count);
        Assert.Equal([kept], cards.AllCardSoldierCurrent);
        Assert.Empty(f.Missions.Steps);
    }
}
