/*
 * Plays the heroes screen on a whole game scene. Each test writes a roster and some design data
 * into the profile before the scene is built, enters the heroes tab, then opens cards and presses
 * buttons or calls the menu directly. Results are read from the widgets, from the profile's gold,
 * diamonds and hero levels, and from the recorders of mission steps and backend pushes. Those
 * recorders run from start-up on, so a test clears the steps or notes the push count just before
 * the action it measures.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Menus.HeroScreenFixture;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>
/// A fixture replaces the static GameController.instance and GameServices, so these tests share a
/// collection, whose tests xUnit does not run in parallel.
/// </summary>
[Collection(ProfileCollection.Name)]
public class HeroScreenTests
{
    private const string Untouched = "untouched";

    /// <summary>
    /// The callback runs before the scene exists, so the cards are built from the changed data. The
    /// caller owns the returned fixture and disposes it.
    /// </summary>
    private static MenuFixture Open(Action<GameController> prepare)
    {
        var f = new MenuFixture(prepare);
        // The scene's start-up runs shortly after loading; these frames let it finish before the
        // tab changes.
        f.Host.Step(5);
        f.EnterHeroes();
        return f;
    }

    /// <summary>
    /// The last six columns are expectations: level button, diamond row, quality notice, max-level
    /// notice, notice text after the press, and whether the level rose. Level n pays from cost row
    /// n - 1, so 5 rows carry a hero up to level 6, which has no row left: that case shows the
    /// max-level text although the quality cap of 10 is not reached.
    /// </summary>
    [Theory]
    // level, Blue's level cap, level-cost rows (0: as shipped), gold, diamonds, the diamond cost of the level
    [InlineData(3, 10, 0, 5000, 0, 0, true, false, false, false, null, true)]
    [InlineData(3, 10, 0, 5000, 100, 40, true, true, false, false, null, true)]
    [InlineData(10, 10, 0, 5000, 100, 0, false, false, true, false, null, false)]
    [InlineData(6, 10, 5, 5000, 100, 0, false, false, false, true, null, false)]
    [InlineData(10, 10, 9, 5000, 100, 0, false, false, true, true, null, false)]
    [InlineData(3, 10, 0, 0, 0, 40, true, true, false, false, "Not Enough Gold", false)]
    [InlineData(3, 10, 0, 5000, 10, 40, true, true, false, false, "Not Enought Diamond", false)]
    public void The_level_up_shows_its_costs_below_both_caps_and_pays_only_what_the_level_costs(int level, int qualityCap, int costRows,
        int gold, int diamonds, int diamondCost, bool button, bool diamondRow, bool qualityNotice, bool maxNotice, string? notice, bool raised)
    {
        // Stays 0 when the level has no cost row; it is read only in cases with a button or a
        // raise, and those have a row.
        int goldCost = 0;
        using var f = Open(gc =>
        {
            SetHeroes(gc, (0, QualityHero.Blue, level));
            gc.allDataAsset._DataMaxLevelCanUpgradeWithQualities[0].LevelMax = qualityCap;
            var costs = gc.allDataAsset._AllDataNeedToUpgradeLevels;
            // Cutting the tail lowers the highest level that can be bought, independently of the
            // quality cap above.
            if (costRows > 0) costs.RemoveRange(costRows, costs.Count - costRows);
            if (level <= costs.Count)
            {
                // Written even when 0, so a diamond cost in the shipped data cannot change a case.
                costs[level - 1].Diamond = diamondCost;
                goldCost = costs[level - 1].Gold;
            }
            gc.Gold = gold;
            gc.Diamond = diamonds;
        });
        var ui = f.Menu._UiHero;
        f.Click(ui._AllCardHeroUpgradeUnLockMainMenu[0]);
        Assert.True(Shown(ui._PnlDetailHero));
        Assert.Equal(button, Shown(ui._BtnLevelUp));
        Assert.Equal(diamondRow, Shown(ui._DiamondNeedToUpgrade));
        Assert.Equal(qualityNotice, Shown(ui._TxtNeedToUprageQuality!.GameObject));
        Assert.Equal(maxNotice, Shown(ui._TxtIsMaxLevel!.GameObject));
        if (button) Assert.Equal($"{goldCost}/{gold}", ui._TxtCoinNeedToUpgrade!.Text);

        // Reset after the card is open, so whatever is found later comes from the level-up alone.
        f.Menu._TxtDiamond!.Text = Untouched;
        f.Menu._UiNotification._TxtNotifi!.Text = "";
        f.Missions.Steps.Clear();
        // A hidden button cannot be pressed, so the handler is called directly: the caps must hold
        // there too, not just in what is shown.
        if (button) f.Click(ui._BtnLevelUp!.GetComponent<Platform.UI.Widget>()!);
        else f.Menu.UpgradeLevelHero();
        f.Host.Step(60);

        Assert.Equal(notice ?? "", f.Notice());
        Assert.Equal(raised ? level + 1 : level, f.Hero(0).levelHero);
        Assert.Equal(raised ? gold - goldCost : gold, f.Profile.Gold);
        Assert.Equal(raised ? diamonds - diamondCost : diamonds, f.Profile.Diamond);
        // A level without a diamond cost pays in one change: the diamond counter is not touched.
        Assert.Equal(raised && diamondCost != 0 ? (diamonds - diamondCost).ToString(System.Globalization.CultureInfo.InvariantCulture) : Untouched, f.Menu._TxtDiamond.Text);
        // The amount is the hero's new level, not a count of one: raising level 3 reports 4.
        Assert.Equal(raised ? [(TypeDataMission.LevelUpHero, level + 1, 0)] : [],
            f.Missions.Steps.Where(s => s.Kind == TypeDataMission.LevelUpHero));
        if (raised) Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ui._TxtLevel!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_level_ups_report_the_rosters_highest_level_and_push_the_heroes_once_on_closing_or_leaving_the_tab(bool leaveTab)
    {
        using var f = Open(gc =>
        {
            // The hero to be raised starts below the other one, so the roster's highest level and
            // the raised hero's level differ at first.
            SetHeroes(gc, (0, QualityHero.Violet, 6), (1, QualityHero.Violet, 4));
            gc.Gold = 100000;
        });
        var ui = f.Menu._UiHero;
        f.Missions.Steps.Clear();
        f.Click(ui._AllCardHeroUpgradeUnLockMainMenu.Single(c => c._DataHeroCurrent!.idDisposeHero == 1));
        int before = f.Backend.Pushes.Count;
        for (int i = 0; i < 3; i++) f.Click(ui._BtnLevelUp!.GetComponent<Platform.UI.Widget>()!);
        // Card 1 goes 5, 6, 7 beside a hero of level 6, so the highest level reads 6, 6, 7.
        Assert.Equal([6, 6, 7], f.Missions.Steps.Where(s => s.Kind == TypeDataMission.LevelUpHero).Select(s => s.Amount));
        // Level-ups are saved up while the panel is open; nothing has gone to the backend yet.
        Assert.Empty(f.PushesSince(before));

        if (leaveTab) f.Menu.ActiveHome();
        else f.Click(ui._PnlDetailHero!.Transform.FindDeep("BtnClose")!.GetComponent<Platform.UI.Widget>()!);
        var pushes = f.PushesSince(before);
        var push = Assert.Single(pushes);
        // The quote pins the start of the record: card 1, hero 1, quality 2, level 7. The single
        // push therefore carries the final level.
        Assert.Contains("\"1_1_2_7_", push["DisposeHero"].ToString());
        Assert.False(Shown(ui._PnlDetailHero));
        // Leaving the tab gives the cards back to the pool; closing keeps the screen.
        Assert.Equal(leaveTab ? 0 : 2, ui._AllCardHeroUpgradeUnLockMainMenu.Count);
        // Flushing must add nothing, because closing or leaving has already used up the pending
        // push.
        f.Menu.FlushDeferredPushes();
        Assert.Single(f.PushesSince(before));
    }

    [Fact]
    public void Two_cards_of_one_hero_are_both_owned_browsing_wraps_both_ways_and_an_empty_list_does_not_move()
    {
        using var f = Open(gc => SetHeroes(gc, (2, QualityHero.Blue, 1), (2, QualityHero.Red, 3), (4, QualityHero.Yellow, 2)));
        var ui = f.Menu._UiHero;
        // One card per roster entry, not per hero: hero 2 appears twice, and the not-owned list
        // holds the remaining ids once each.
        Assert.Equal([2, 2, 4], ui._AllCardHeroUpgradeUnLockMainMenu.Select(c => c._DataHero!.id));
        Assert.Equal([0, 1, 3, 5], ui._AllCardHeroUpgradeLockMainMenu.Select(c => c._DataHero!.id));
        // The owned grid shows quality first; the list keeps roster order for browsing.
        var grid = ui._GridHeroUnLockMainMenu!.Transform;
        Assert.Equal([QualityHero.Red, QualityHero.Yellow, QualityHero.Blue], Enumerable.Range(0, grid.ChildCount).Select(i => grid.GetChild(i).GameObject.GetComponent<CardHero>()!._ColorCard));

        f.Click(ui._AllCardHeroUpgradeUnLockMainMenu[0]);
        var shown = new List<int>();
        // From card 0 the steps give 1, 2 and, past the end, 0 again.
        for (int i = 0; i < 3; i++)
        {
            f.Menu.NextHero();
            shown.Add(ui._CardHeroCurrent!._DataHeroCurrent!.idDisposeHero);
        }
        // Back from card 0 wraps to 2. The next two steps pass 1 unrecorded and end on 0.
        f.Menu.PrevioursHero();
        shown.Add(ui._CardHeroCurrent!._DataHeroCurrent!.idDisposeHero);
        f.Menu.PrevioursHero();
        f.Menu.PrevioursHero();
        shown.Add(ui._CardHeroCurrent!._DataHeroCurrent!.idDisposeHero);
        Assert.Equal([1, 2, 0, 2, 0], shown);
        Assert.Equal("Psamtik", ui._TxtNameHero!.Text);

        // A not-owned card: browsing walks the not-owned list.
        ui._AllCardHeroUpgradeLockMainMenu[3].Click();
        Assert.False(ui.IsShowUnlock);
        // Index 3 is the last of four not-owned cards, so the next one wraps to index 0.
        f.Menu.NextHero();
        Assert.Equal(0, ui.indexHeroCurrent);
        Assert.Equal("Elissa", ui._TxtNameHero.Text);
        // Emptied under the open panel, the list has no length to wrap by; the index must stay and
        // nothing may throw.
        ui._AllCardHeroUpgradeLockMainMenu.Clear();
        f.Menu.NextHero();
        Assert.Equal(0, ui.indexHeroCurrent);
    }

    /// <summary>
    /// With thresholds 1, 15, 30 and 45, level 14 is still at index 0, 15 reaches index 1 and 60
    /// stays on the last, 3.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, "a|1")]
    [InlineData(14, false, 0, "a|1")]
    [InlineData(15, false, 1, "b|c|2")]
    [InlineData(60, false, 3, "e|4")]
    public void A_skill_is_locked_below_its_first_level_and_described_at_the_last_threshold_reached(int level, bool locked, int s, string described)
    {
        using var f = Open(gc =>
        {
            SetHeroes(gc, (0, QualityHero.Blue, level));
            gc.allDataAsset._DataMaxLevelCanUpgradeWithQualities[0].LevelMax = 60;
            gc.skillHeroAsset.levelUnlockSkill1 = [1, 15, 30, 45];
            var skill = gc.skillHeroAsset.dataSkills[0].skills[0];
            // The value "b-c" splits at its dash into two arguments and the exist time follows as
            // the last, so index 1 needs three places: "b|c|2".
            skill.content = s == 1 ? "{0}|{1}|{2}" : "{0}|{1}";
            skill.value = ["a", "b-c", "d", "e"];
            skill.existTime = [1, 2, 3, 4];
        });
        var ui = f.Menu._UiHero;
        // The index is 0 both below the first threshold and at it, so the lock is told from
        // GetDataLevelSkillHero, which gives 0 only while locked.
        Assert.Equal(locked, f.Profile.GetDataLevelSkillHero(level, 0) == 0);
        Assert.Equal(s, UiHero.SkillLevelIndex([1, 15, 30, 45], level));
        Assert.Equal(described, UiHero.Describe(f.Profile.skillHeroAsset.dataSkills[0].skills[0], s, 0, 0));
        // A hero of level 0 has no stats to show; the rest are opened and looked at.
        if (level == 0) return;
        ui._AllCardHeroUpgradeUnLockMainMenu[0].Click();
        Assert.Equal(locked, Shown(ui._ListIconSKillHero[0]._Lock));
        Assert.Equal("Elissa1", ui._ListIconSKillHero[0]._SpriteIcon!.SpriteName);
        Assert.Equal("Lv.1", ui._ListIconSKillHero[0]._TxtLevelNeed!.Text);

        f.Click(ui._ListIconSKillHero[0]);
        var popup = ui._ShowInformSkillHero!;
        Assert.True(Shown(popup.GameObject));
        Assert.Equal(described, popup._TxtDescription!.Text);
        // Remains Lv.1 even for the level 60 hero, whose description is the fourth one.
        Assert.Equal("Lv.1", popup._TxtLevelSkill!.Text);
        Assert.Equal("Elissa1", popup._SpriteSkill!.SpriteName);
        // The arrow takes the pressed icon's horizontal position, so it points at the skill being
        // described.
        Assert.Equal(ui._ListIconSKillHero[0].Transform.Position.X, popup._TransFormArrow!.Position.X, 4);
    }

    [Fact]
    public void A_skill_text_that_does_not_fit_its_arguments_shows_as_it_stands()
    {
        using var log = Log.Capture();
        using var f = Open(gc =>
        {
            SetHeroes(gc, (0, QualityHero.Blue, 1));
            var skill = gc.skillHeroAsset.dataSkills[0].skills[1];
            // Place {3} needs a fourth argument, but value "2.5" gives one and the empty times add
            // none, so formatting fails. The raw text is shown and an error logged.
            skill.content = "Deals {3} damage";
            skill.value = ["2.5", "3", "4", "5"];
            skill.existTime = [];
        });
        var ui = f.Menu._UiHero;
        ui._AllCardHeroUpgradeUnLockMainMenu[0].Click();
        f.Menu.ClickShowDetailSkill2();
        Assert.Equal("Deals {3} damage", ui._ShowInformSkillHero!._TxtDescription!.Text);
        Assert.Contains(log.Texts(LogChannel.Error), t => t.Contains("does not fit", StringComparison.Ordinal));
    }

    [Fact]
    public void The_preview_model_is_replaced_not_added_and_a_hero_without_one_leaves_it()
    {
        using var log = Log.Capture();
        using var f = Open(gc => SetHeroes(gc, (0, QualityHero.Blue, 1), (3, QualityHero.Blue, 1)));
        var ui = f.Menu._UiHero;
        var root = ui._TransParentBornModel!;
        ui._AllCardHeroUpgradeUnLockMainMenu[0].Click();
        // Called while hero 0's model stands under the same root, so a count of one proves the old
        // model went.
        ui.CreateModelHero(3, root);
        Assert.Single(root.GameObject.GetComponentsInChildren<ModelShow>(includeInactive: true));
        var kept = ui._ModelHeroShowCurrent;
        // No model exists for id 99; hero 3's must survive as the same object.
        ui.CreateModelHero(99, root);
        Assert.Same(kept, ui._ModelHeroShowCurrent);
        f.Host.Step(3);
        Assert.True(kept!.Animator!.IsInState(ModelShow.ShowState));
        ui.DestroyModel();
        // Searched in the same frame, inactive objects included, so the model must leave the tree
        // at once and not merely be hidden.
        Assert.Empty(root.GameObject.GetComponentsInChildren<ModelShow>(includeInactive: true));
    }
}
