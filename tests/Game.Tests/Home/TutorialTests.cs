/*
 * Checks the tutorial by calling TutorialWithCase with a step number and then looking at the
 * pointer panel, the hand's position and the two hint panels. Whether a step acts depends on the
 * profile, which each test sets in the fixture's callback: the campaign level, the player level,
 * the card rolls, the unlocked buildings and the tutorial flag. Steps may act some time after the
 * call, so a wait stands between the call and its assertions. Further tests cover the end of the
 * tutorial, its push, and the hand hiding under other panels.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Home.HomeFixture;

namespace QuietLantern.Game.Tests.Home;

/// <summary>The opening tutorial's fourteen steps, each acting only when its condition holds, and its two hints.</summary>
[Collection(ProfileCollection.Name)]
public sealed class TutorialTests
{
    /// <summary>
    /// A position far from the screen's targets: a hand still found here was not moved by the step.
    /// </summary>
    private static readonly Vector3 Away = new(9999, 9999, 0);
    /// <summary>
    /// Negative, so that neither can be taken for an index into the list of pointer targets, which
    /// starts at 0.
    /// </summary>
    private const int None = -1, ArcheryPoint = -2;

    /// <summary>
    /// Rows come in pairs where a condition matters. Step 5 shows target 3 at player level 2 and
    /// does nothing at level 3; step 2 at campaign level 2 leaves an open pointer open and unmoved.
    /// Steps 4 and 13 can only hide the pointer, and 15 lies past the last step and changes
    /// nothing.
    /// </summary>
    [Theory]
    // step, campaign level, player level, rolls bought, Archery Range unlocked, pointer shown before, shown after, target
    [InlineData(1, 1, 1, 0, false, false, true, 0)]
    [InlineData(1, 2, 1, 0, false, false, false, None)]
    [InlineData(2, 1, 1, 0, false, true, true, 1)]
    [InlineData(2, 2, 1, 0, false, true, true, None)]
    [InlineData(3, 1, 1, 0, false, true, true, 2)]
    [InlineData(4, 1, 1, 0, false, true, false, None)]
    [InlineData(4, 2, 2, 0, false, true, true, None)]
    [InlineData(5, 2, 2, 0, false, false, true, 3)]
    [InlineData(5, 2, 3, 0, false, false, false, None)]
    [InlineData(6, 2, 2, 0, false, true, true, 4)]
    [InlineData(6, 2, 2, 1, false, true, true, None)]
    [InlineData(7, 2, 2, 0, false, true, true, 5)]
    [InlineData(8, 2, 2, 1, false, true, true, 6)]
    [InlineData(8, 2, 2, 0, false, true, true, None)]
    [InlineData(10, 3, 3, 1, false, false, true, 7)]
    [InlineData(10, 3, 3, 1, true, false, false, None)]
    [InlineData(11, 3, 3, 1, false, false, true, ArcheryPoint)]
    [InlineData(11, 2, 3, 1, false, false, false, None)]
    [InlineData(12, 3, 3, 1, false, true, true, 8)]
    [InlineData(12, 3, 3, 1, true, true, true, None)]
    [InlineData(13, 3, 3, 1, true, true, false, None)]
    [InlineData(15, 1, 1, 0, false, true, true, None)]
    public void A_step_acts_only_when_its_condition_holds(int step, int levelPlay, int levelPlayer, int rolls, bool archery, bool shownBefore, bool shownAfter, int target)
    {
        using var f = new MenuFixture(gc =>
        {
            gc.LevelPlay = levelPlay;
            gc.LevelPlayer = levelPlayer;
            gc.IndexRollCardSoldier = rolls;
            if (archery) gc.AddTrainerUnLock(2);
        });
        var tutorial = f.Menu._UiTutorial;
        // The starting state is forced, because a step that does not act has to leave the panel as
        // it was, whether shown or hidden.
        tutorial._PnlTutorial!.SetActive(shownBefore);
        // Detached from its target before it is moved, so that following cannot pull the hand back
        // from Away.
        tutorial._ObjMove!.GetComponent<TutorialHand>()!.Follow(null);
        tutorial._ObjMove.Transform.Position = Away;
        f.Menu.TutorialWithCase(step);
        // Step 8 shows its target only after 1.2 seconds and step 10 gets 0.5, so a shorter wait
        // would read the state before they act.
        f.Wait(step == 8 ? 1.4f : step == 10 ? 0.5f : 0.1f);
        Assert.Equal(shownAfter, tutorial._PnlTutorial.ActiveSelf);
        var at = tutorial._ObjMove.Transform;
        // The tolerance is wider than for the targets below, because neighbouring float values
        // near 9999 already lie about 0.001 apart.
        if (target == None) Assert.True(Vector3.Distance(Away, at.Position) < 0.01f);
        else if (target == ArcheryPoint) Assert.Equal(UiTutorial.ArcheryPlatePoint, at.LocalPosition);
        else Assert.True(Vector3.Distance(tutorial._ListTranFormToForcusMouse[target]!.Position, at.Position) < 1e-3f);
    }

    [Fact]
    public void With_the_tutorial_off_no_step_acts_but_the_flag_hint_still_shows_at_level_3()
    {
        using var f = new MenuFixture(gc =>
        {
            gc.IsTutorial = false;
            gc.LevelPlay = 3;
        });
        var tutorial = f.Menu._UiTutorial;
        f.Wait(0.2f);
        Assert.False(tutorial._PnlTutorial!.ActiveSelf);
        for (int step = 1; step <= 14; step++) f.Menu.TutorialWithCase(step);
        // Longer than step 8's delay of 1.2 seconds, so a late reveal would still be caught.
        f.Wait(1.5f);
        Assert.False(tutorial._PnlTutorial.ActiveSelf);
        Assert.False(tutorial._PnlTutorialUpgradeSoldier!.ActiveSelf);
        Assert.False(f.Profile.IsTutorial);
        // The flag hint hangs on the camera's change to the fight view and not on the tutorial
        // flag, so it appears here although the steps are off.
        CameraManager.instance!.SetStateCamFight();
        Assert.True(tutorial._PnlTutorialSetflagInGame!.ActiveSelf);
    }

    [Fact]
    public void Fight_at_level_3_ends_the_tutorial_before_its_push_which_carries_it_off()
    {
        using var f = new MenuFixture(gc => gc.LevelPlay = 3, realBattlePanels: true);
        f.Menu.ActivePnlCampaign();
        f.Menu.CampaignStart();
        // Taken after CampaignStart, so only pushes caused by Fight are searched.
        int before = f.Backend.Pushes.Count;
        f.Menu.Fight();
        Assert.False(f.Profile.IsTutorial);
        // Single fails on none and on two, so exactly one push carries the flag. Its value also
        // proves the order: a push built before the tutorial ended would not carry it as off.
        var play = f.Backend.Pushes.Skip(before).Single(p => p.ContainsKey("IsTutorial"));
        // The push writes the switched-off flag as -1, not as 0 or false.
        Assert.Equal(-1, play["IsTutorial"]);
        f.Menu.TutorialWithCase(1);
        f.Wait(0.2f);
        Assert.False(f.Menu._UiTutorial._PnlTutorial!.ActiveSelf);
    }

    [Fact]
    public void The_reveal_target_comes_1_2_real_seconds_after_a_purchase_even_while_paused()
    {
        using var f = new MenuFixture(gc =>
        {
            // Campaign level 2 with one roll made is the condition under which step 8 acts.
            gc.LevelPlay = 2;
            gc.IndexRollCardSoldier = 1;
        });
        var tutorial = f.Menu._UiTutorial;
        var target = tutorial._ListTranFormToForcusMouse[6]!;
        // The time scale is static and outlives the fixture, so the finally block has to restore
        // it even when an assertion throws.
        Time.TimeScale = 0f;
        try
        {
            f.Menu.TutorialWithCase(8);
            f.Wait(0.1f);
            Assert.False(tutorial._PnlTutorial!.ActiveSelf);
            // At 0.1 + 1.0 = 1.1 seconds the target must still be hidden; the next 0.3 brings the
            // total to 1.4, past the 1.2.
            f.Wait(1.0f);
            Assert.False(tutorial._PnlTutorial.ActiveSelf);
            f.Wait(0.3f);
            Assert.True(tutorial._PnlTutorial.ActiveSelf);
            Assert.True(Vector3.Distance(target.Position, tutorial._ObjMove!.Transform.Position) < 1e-3f);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void The_upgrade_hint_shows_once_and_closes_the_roll()
    {
        using var f = new MenuFixture(gc => gc.LevelPlay = 2, realBattlePanels: true);
        var tutorial = f.Menu._UiTutorial;
        var roll = f.Menu._UiGamePlay._PnlRollCardSoldier!;
        roll.SetActive(true);
        f.Menu.TutorialWithCase(9);
        f.Wait(0.1f);
        Assert.True(tutorial._PnlTutorialUpgradeSoldier!.ActiveSelf);
        Assert.False(roll.ActiveSelf);
        Assert.False(tutorial._PnlTutorial!.ActiveSelf);
        f.Click(tutorial._PnlTutorialUpgradeSoldier.Transform.FindDeep("BtnClose")!.GetComponent<Platform.UI.Widget>()!);
        Assert.False(tutorial._PnlTutorialUpgradeSoldier.ActiveSelf);
        // The roll is opened again because the first hint closed it. Its staying open shows that
        // the second call does nothing at all, rather than only skipping the hint.
        roll.SetActive(true);
        f.Menu.TutorialWithCase(9);
        f.Wait(0.1f);
        Assert.False(tutorial._PnlTutorialUpgradeSoldier.ActiveSelf);
        Assert.True(roll.ActiveSelf);
    }

    [Fact]
    public void Step_11s_point_falls_on_the_Archery_Ranges_plate_in_the_overview()
    {
        using var f = new MenuFixture(gc => gc.LevelPlay = 3);
        var tutorial = f.Menu._UiTutorial;
        f.Menu.TutorialWithCase(11);
        f.Wait(0.2f);
        var body = f.Menu._UiHome.AllTrainerInformShow[2].Transform.Find("Body")!.GetComponent<Platform.UI.Widget>()!;
        var plate = MenuFixture.At(body);
        // The hand is in world space and the plate in window space, so the hand is taken through
        // the UI root's space and the letterbox before they are compared.
        var ui = f.Scene.UiRoot.InverseTransformPoint(tutorial._ObjMove!.Transform.Position);
        var hand = Platform.UI.UiCamera.Letterbox.UiToWindow(new Vector2(ui.X, ui.Y));
        // Landing anywhere within half the plate's width and height of its middle is enough, so
        // small layout changes do not break the test.
        Assert.True(Math.Abs(plate.X - hand.X) < body.Width / 2f && Math.Abs(plate.Y - hand.Y) < body.Height / 2f, $"plate at {plate}, pointer at {hand}");
    }

    [Theory]
    // what opens over the campaign button the hand points at: nothing, the settings, the lucky wheel, the shop
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void The_hand_hides_while_a_panel_drawn_over_its_target_is_open(int opened, bool shown)
    {
        using var f = new MenuFixture();
        var tutorial = f.Menu._UiTutorial;
        f.Menu.TutorialWithCase(1);
        f.Wait(0.2f);
        var hand = tutorial._ObjMove!.GetComponent<TutorialHand>()!.hand!;
        Assert.True(hand.Visible);
        // Indexed by the test's first argument; entry 0 opens nothing and shows that the hand
        // stays visible without a covering panel.
        Action[] open = [() => { }, f.Menu.ActivePnlSetting, f.Menu.ActivePnlSpin, f.Menu.ActivePnlShop];
        open[opened]();
        f.Wait(0.2f);
        // The pointer panel stays active and only the hand is hidden, so the step is not lost
        // while the other panel is open.
        Assert.True(tutorial._PnlTutorial!.ActiveSelf);
        Assert.Equal(shown, hand.Visible);
    }

    [Fact]
    public void Step_11s_hand_shows_with_the_home_screen_only_and_hides_under_the_shop()
    {
        using var f = new MenuFixture(gc => gc.LevelPlay = 3);
        var tutorial = f.Menu._UiTutorial;
        f.Menu.TutorialWithCase(11);
        f.Wait(0.2f);
        var hand = tutorial._ObjMove!.GetComponent<TutorialHand>()!.hand!;
        Assert.True(hand.Visible);
        f.Menu.ActivePnlShop();
        f.Wait(0.2f);
        Assert.False(hand.Visible);
        // The same call closes the shop when it is open, and the hand must come back without the
        // step being called again.
        f.Menu.ActivePnlShop();
        f.Wait(0.2f);
        Assert.True(hand.Visible);
        // Leaving the home screen hides the hand too, as the plate it points at is no longer in
        // view.
        f.Menu.ActiveCastle();
        f.Wait(1f);
        Assert.False(hand.Visible);
    }
}
