/*
 * Checks the widgets that float over units, and what they cost per frame. Bars and coin labels are
 * requested from the menu with a transform to follow; they then run on the host's frames and go
 * back to the engine's pool by themselves when their time is up. The tests therefore step the host
 * for a known number of frames or seconds and look at position, visibility and whether the pool
 * still counts the object as lent. The second class runs a fight with bars, HUD and a cooling
 * ultimate together and measures the memory allocated.
 */
using System.Numerics;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using static QuietLantern.Game.Tests.Hud.HudFixture;

namespace QuietLantern.Game.Tests.Hud;

/// <summary>The widgets over units: the information bar's following and level display, and the coin label of a death.</summary>
[Collection(ProfileCollection.Name)]
public class UnitBarTests
{
    [Fact]
    public void A_bar_over_a_unit_that_leaves_the_view_hides_once_and_shows_once_when_it_comes_back()
    {
        using var f = Deploy(5, [(0, 1, 24)]);
        f.Host.Step(60);
        var squad = ManagerOf(f).groundController1!.groundUnits[24].squad!;
        var bar = f.Menu.ShowInformBar(squad.Transform, 3, "Swordsman", Vector3.Zero, 0)!;
        var changes = new List<bool>();
        // The listener is attached before the first step after the bar is made, so the first
        // showing is recorded too and the expected sequence starts with true.
        bar._UifollowTarget!.onChange = changes.Add;
        f.Host.Step(5);
        var onScreen = bar.Transform.LocalPosition;
        var home = squad.Transform.Position;
        // Moving the squad 60 units back along Z takes it out of the camera's view.
        squad.Transform.Position = home + new Vector3(0, 0, -60);
        f.Host.Step(10);
        // While hidden the bar keeps its last place on the screen instead of following the unit
        // out of view. It hides by switching off its children, which is why those are checked one
        // by one.
        Assert.Equal(onScreen, bar.Transform.LocalPosition);
        Assert.All(Enumerable.Range(0, bar.Transform.ChildCount), i => Assert.False(bar.Transform.GetChild(i).GameObject.ActiveSelf));
        squad.Transform.Position = home;
        f.Host.Step(10);
        Assert.Equal([true, false, true], changes);
        Assert.True(bar.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(onScreen, bar.Transform.LocalPosition);
    }

    /// <summary>
    /// Levels 5 and 6 are the two sides of the switch: 5 lights five pips, 6 hides the pip grid and
    /// shows the badge with its sprite and text.
    /// </summary>
    [Theory]
    [InlineData(5, false, 5)]
    [InlineData(1, false, 1)]
    [InlineData(6, true, 0)]
    [InlineData(10, true, 0)]
    public void The_bar_shows_up_to_five_pips_and_from_six_the_level_s_badge(int level, bool badge, int pips)
    {
        using var f = Deploy(5, [(0, 1, 24)]);
        var bar = f.Menu.ShowInformBar(f.Scene.UiRoot, level, "Archer", Vector3.Zero, 0)!;
        Assert.Equal(badge, bar._LevelBigger5!.ActiveSelf);
        Assert.Equal(!badge, bar._LevelSmaller5!.GameObject.ActiveSelf);
        if (!badge)
        {
            Assert.Equal(pips, Enumerable.Range(0, bar._LevelSmaller5.Transform.ChildCount).Count(i => bar._LevelSmaller5.Transform.GetChild(i).GameObject.ActiveSelf));
            return;
        }
        Assert.Equal("Lv." + level, bar._TxtLevelCard!.Text);
        Assert.Equal("IcLv" + level, bar._SpriteLevelBigger5!.SpriteName);
        Assert.Equal("Archer", bar._TxtNameCard!.Text);
    }

    /// <summary>
    /// The last argument is the time to hide, in seconds, and 0 means the bar stays. A frame is a
    /// sixtieth of a second: after 58 frames the one-second bar is still up, after 61 it is back in
    /// the pool. With the time scale at 0, a countdown on game time would never end.
    /// </summary>
    [Fact]
    public void A_bar_with_a_time_to_hide_returns_itself_after_that_many_real_seconds_even_paused()
    {
        using var f = Deploy(5, [(0, 1, 24)]);
        Time.TimeScale = 0;
        var bar = f.Menu.ShowInformBar(f.Scene.UiRoot, 2, "Knight", Vector3.Zero, 1)!;
        var kept = f.Menu.ShowInformBar(f.Scene.UiRoot, 2, "Knight", Vector3.Zero, 0)!;
        f.Host.Step(58);
        Assert.True(bar.GameObject.ActiveSelf);
        f.Host.Step(3);
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.False(f.Host.Engine.Pool.IsLent(bar.GameObject));
        f.Host.RunFor(3);
        Assert.True(kept.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_coin_label_over_a_death_rises_fades_and_returns_itself_to_the_pool()
    {
        using var f = Deploy(5, [(0, 1, 24)]);
        f.Host.Step(60);
        var squad = ManagerOf(f).groundController1!.groundUnits[24].squad!;
        var coin = f.Menu.ShowCoinShowInGame(squad.Transform, new Vector2(0, 50), new Vector2(2, 2), 0.5f)!;
        Assert.Equal(new Vector3(2, 2, 0), coin.Transform.LocalScale);
        var start = coin.Transform.LocalPosition;
        f.Host.RunFor(0.25);
        // The label climbs 50 units in 0.5 seconds, so about 25 are due after half that time; the
        // range allows for frame rounding.
        Assert.InRange(coin.Transform.LocalPosition.Y - start.Y, 20, 30);
        f.Host.RunFor(0.3);
        Assert.False(f.Host.Engine.Pool.IsLent(coin.GameObject));
        // A second death takes the same label back from the pool.
        var again = f.Menu.ShowCoinShowInGame(squad.Transform, new Vector2(0, 50), Vector2.One, 0.5f)!;
        Assert.Same(coin, again);
    }

    [Fact]
    public void Every_death_of_a_real_fight_shows_a_coin_label_and_every_label_goes_back()
    {
        using var f = Deploy(3, [(0, 5, 3), (0, 5, 4)]);
        int shown = 0;
        // Labels are counted as the pool recycles them, so the number covers those that finished
        // their run.
        f.Host.Engine.Pool.Recycling += go => { if (go.GetComponent<CoinShowInGame>() != null) shown++; };
        Fight(f);
        Assert.True(f.Host.RunUntil(() => ManagerOf(f).isEndGame, 60));
        // One more second lets the labels of the last deaths run out before the pool is checked
        // for copies still lent.
        f.Host.RunFor(1);
        Assert.True(shown >= 2);
        Assert.Empty(f.Host.Engine.Pool.LentCopies(Scenes.UnitBarsPanel.CoinTemplate));
    }
}

/// <summary>What the HUD costs a battle's frame: once started, its routines, the bars and the UI allocate nothing.</summary>
[Collection(ProfileCollection.Name)]
public class HudFrameTests
{
    [Fact]
    public void A_fight_s_frames_with_the_hud_bars_and_an_ultimate_cooling_allocate_nothing()
    {
        using var f = Deploy(4, [(0, 3, 3), (1, 3, 4), (2, 3, 10)], heroes: [(0, 0)]);
        foreach (var squad in ManagerOf(f).troop1!.GameObject.GetComponentsInChildren<SquadController>()) f.Menu.ShowHeathBar(squad.Transform, 3);
        Fight(f, frozen: true);
        // Past the fight's opening (its camera's switch, the first charge's label).
        f.Host.RunFor(3);
        var hud = Panels(f);
        // An ultimate must be cooling when the measurement starts, otherwise its countdown would
        // not be part of the frames measured.
        Assert.True(hud.IsCoolingDown(0));
        // The counter belongs to the current thread and the window holds nothing but the 120
        // steps. Assertions allocate, so they stay outside it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // At least one soldier charge has built up, which proves that the HUD's charging ran
        // during the fight.
        Assert.True(hud._NumCanSpawnSoldier >= 1);
        Assert.Equal(0, allocated);
    }
}
