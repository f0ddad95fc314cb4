/*
 * Drives the lucky wheel through the real menu scene and checks prices, turn angles, point track
 * and backend pushes. Wheel scripts the random draws, sets the profile, opens the wheel panel and
 * hands back a fixture; each test then calls the menu's spin methods and lets RunSpins advance
 * simulated time until the gifts are paid. A price is taken when a spin starts, points arrive spin
 * by spin, and gifts arrive at the end, so the moment of an assertion matters. CountingAudio
 * stands in for the sound device in the test that counts clicks.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>The lucky wheel on the whole game scene: prices, the turn, the point track and what each step pushes.</summary>
[Collection(ProfileCollection.Name)]
public class WheelTests
{
    /// <summary>Draws of the wheel's slot pick (0 to 100.1): slot 0 (2000 gold), 1 (50 diamonds), 4 (5000 gold), 9 (a hero).</summary>
    private const double Slot0 = 10, Slot1 = 30, Slot4 = 60, Slot9 = 99;

    /// <summary>
    /// Each value in draws decides one spin's slot, in order, so a test passes as many draws as it
    /// makes spins. Audio may stay null where a test does not count sounds.
    /// </summary>
    private static MenuFixture Wheel(Action<GameController> prepare, CountingAudio? audio = null, params double[] draws)
    {
        var f = new MenuFixture(gc =>
        {
            gc.allDataAsset.random = new ScriptedRandom(draws);
            prepare(gc);
        }, realBattlePanels: true, audio: audio);
        // ActivePnlSpin toggles the panel: this first call opens it, and a second one closes it,
        // as ClosingThePanelPushesNothingEvenAfterASpin relies on. The step gives the opened panel
        // one frame before the test acts.
        f.Menu.ActivePnlSpin();
        f.Host.Step();
        return f;
    }

    private static UiSpin Spin(MenuFixture f) => f.Menu._UiSpin;

    // A spin takes 4 s to turn and 2 s at its stop; after the last, half a second before the panel.
    private static void RunSpins(MenuFixture f, int spins) => f.Host.RunFor(spins * 6.05 + 0.6);

    /// <summary>
    /// Each row leaves just one way to pay, or a cheaper one ahead of it: with a free spin and 2
    /// tickets the tickets stay at 2, with 1 ticket it drops to 0, and with neither 180 diamonds
    /// go.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0, false, 2, 0)]
    [InlineData(false, 1, 0, false, 0, 0)]
    [InlineData(false, 0, 180, false, 0, 0)]
    public void ASingleSpinUsesTheFreeSpinThenATicketThenDiamonds(bool free, int tickets, int diamonds, bool freeAfter, int ticketsAfter, int diamondsAfter)
    {
        using var f = Wheel(gc => (gc.FreeSpin, gc.SpinTicket, gc.Diamond) = (free, tickets, diamonds), null, Slot1);
        f.Menu.SpinX1();
        // Checked before any time passes, so the price must be taken by the call itself. Slot 1
        // then pays 50 diamonds, which is why the last row goes 180, 0, 50.
        Assert.Equal((freeAfter, ticketsAfter, diamondsAfter), (f.Profile.FreeSpin, f.Profile.SpinTicket, f.Profile.Diamond));
        RunSpins(f, 1);
        Assert.Equal(10, f.Profile.AmountPointSpin);
        Assert.Equal(diamondsAfter + 50, f.Profile.Diamond);
    }

    [Fact]
    public void WithoutFreeSpinOrTicket179DiamondsDoNotSpin()
    {
        // 179 is one diamond below the price of 180, and no draw is scripted because no spin may
        // start.
        using var f = Wheel(gc => (gc.FreeSpin, gc.SpinTicket, gc.Diamond) = (false, 0, 179));
        f.Menu.SpinX1();
        Assert.Equal("Not Enought Diamond", f.Notice());
        // Five seconds is longer than the 4 s turn, so a spin started by mistake would have had
        // time to show in the points.
        f.Host.RunFor(5);
        Assert.Equal((179, 0), (f.Profile.Diamond, f.Profile.AmountPointSpin));
        Assert.All(Spin(f)._AllBtnHide, go => Assert.True(go.ActiveSelf));
        Assert.Equal(("Spin x1", "180"), (Spin(f)._TxtX1Spin!.Text, Spin(f)._TxtSpriteX1Spin!.Text));
    }

    [Fact]
    public void FiveSpinsCost810DiamondsAdd50PointsAndPayTheirGiftsOnceAtTheEndOnOnePanelWithOnePush()
    {
        // The draws pay 2000 + 2000 + 5000 gold and 50 + 50 diamonds. 809 is one short of the
        // price of 810, which is itself 90 below five single spins (5 × 180 = 900).
        using var f = Wheel(gc => (gc.FreeSpin, gc.SpinTicket, gc.Diamond, gc.Gold) = (true, 3, 809, 100), null, Slot0, Slot1, Slot0, Slot4, Slot1);
        f.Menu.SpinX5();
        Assert.Equal("Not Enought Diamond", f.Notice());
        Assert.Equal(809, f.Profile.Diamond);
        f.Profile.Diamond = 810;
        // The count is taken after the refused attempt, so the later checks see just the pushes of
        // the paid run.
        var pushes = f.Backend.Pushes.Count;
        f.Menu.SpinX5();
        // Tickets and the free spin are not the five spins' price.
        Assert.Equal((0, 3, true), (f.Profile.Diamond, f.Profile.SpinTicket, f.Profile.FreeSpin));
        // After 24.2 s four spins are over and the fifth is still turning: their 40 points are in
        // the profile, but no gift has been paid and nothing has been pushed.
        f.Host.RunFor(4 * 6.05);
        Assert.Equal((100, 0, 40), (f.Profile.Gold, f.Profile.Diamond, f.Profile.AmountPointSpin));
        Assert.Empty(f.PushesSince(pushes));
        RunSpins(f, 1);
        Assert.Equal((100 + 2000 + 2000 + 5000, 50 + 50, 50), (f.Profile.Gold, f.Profile.Diamond, f.Profile.AmountPointSpin));
        Assert.True(f.Menu._uiGiftPanel2._PnlUiGift!.ActiveSelf);
        Assert.Equal(5, f.Menu._uiGiftPanel2._GridParentGfit!.Transform.Children.Count(c => c.GameObject.ActiveSelf));
        var push = Assert.Single(f.PushesSince(pushes));
        // The push already carries 9100 gold (100 + 9000), which proves that the gifts are added
        // to the profile before the slice is sent.
        Assert.Equal((50, 9100), ((int)push["AmountPointSpin"], (int)push["Gold"]));
        Assert.All(Spin(f)._AllBtnHide, go => Assert.True(go.ActiveSelf));
    }

    [Fact]
    public void SlotZeroStopsFiveTurnsBackTheNextSpinTurnsOnFromThereAndEachSectorBoundaryClicks()
    {
        var audio = new CountingAudio();
        using var f = Wheel(gc => (gc.FreeSpin, gc.SpinTicket) = (true, 1), audio, Slot0, Slot9);
        var spin = Spin(f);
        var click = f.Menu._SoundCtl._AudioClipSpin!;
        f.Menu.SpinX1();
        RunSpins(f, 1);
        // Slot 0 ends at -2160°: five turns (1800°) plus ten sectors of 36° (360°). That is a
        // whole number of turns, so the next spin starts from zero again.
        Assert.Equal((-2160f, 0f), (spin._finalAngle, spin._startAngle));
        // The start angle is negative zero. The tuple comparison above can't tell it from +0,
        // since the two compare equal, so the sign needs its own check.
        Assert.True(float.IsNegative(spin._startAngle));
        // One click for each 36° passed: 2160 / 36 = 60.
        Assert.Equal(60, audio.Starts(click));
        // The reward panel of the first spin is closed before the second spin, which is paid with
        // the one ticket.
        f.Menu.UnActivePnlUiGift2();
        f.Menu.SpinX1();
        RunSpins(f, 1);
        Assert.Equal(-1836f, spin._finalAngle);
        // Five turns and the tenth slot's 36° from -0: 51 boundaries.
        Assert.Equal(60 + 51, audio.Starts(click));
        // Rotating the up vector and comparing the results avoids comparing quaternions directly,
        // where q and -q stand for the same rotation. The tolerance absorbs float rounding.
        var z = Vector3.Transform(Vector3.UnitY, spin._Circle!.LocalRotation);
        var expected = Vector3.Transform(Vector3.UnitY, MathX.Euler(0, 0, -1836));
        Assert.True(Vector3.Distance(expected, z) < 1e-3f);
        Assert.Equal(9, spin.indexGiftCurrent);
    }

    /// <summary>
    /// The wheel turns towards negative angles. A boundary counts when the step lands on it (0 to
    /// -36 gives 1) but not when the step starts on it (-36 to -71.9 gives 0), so consecutive
    /// frames never count one twice. No movement gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.5f, 0)]
    [InlineData(0f, -36f, 1)]
    [InlineData(-35.9f, -36.1f, 1)]
    [InlineData(-36f, -71.9f, 0)]
    [InlineData(0f, -2160f, 60)]
    [InlineData(-10f, -10f, 0)]
    public void BoundariesCrossedCountTheMultiplesOf36PassedOnTheWayDown(float from, float to, int clicks) =>
        Assert.Equal(clicks, UiSpin.BoundariesCrossed(from, to));

    [Fact]
    public void ASpinFrom190PointsMakesThe200PointChestClaimable()
    {
        // One spin adds 10 points, so 190 becomes exactly 200, the last chest's threshold. Slot 1
        // pays only diamonds.
        using var f = Wheel(gc => (gc.FreeSpin, gc.AmountPointSpin) = (true, 190), null, Slot1);
        var last = Spin(f).ListbtnGiftSpins[4];
        Assert.False(last._SpriteNotification!.ActiveSelf);
        f.Menu.SpinX1();
        RunSpins(f, 1);
        Assert.True(last.CanClaim);
        Assert.True(last._SpriteNotification.ActiveSelf);
        Assert.True(last._TweenRotate!.Enabled);
    }

    [Fact]
    public void TheFifthClaimEmptiesTheTrackBeforeTheSliceIsPushed()
    {
        // Chests 0 to 3 are already claimed and the points are at 200, so chest 4 is the one claim
        // that completes the set.
        using var f = Wheel(gc =>
        {
            gc.AmountPointSpin = 200;
            foreach (var id in new[] { 0, 1, 2, 3 }) gc.AddGiftSpinClaim(id);
        });
        var pushes = f.Backend.Pushes.Count;
        var hero = f.Profile.dataUserDisposeTroop.disposeHeros.Count;
        // Claiming an already claimed chest must send nothing.
        Spin(f).ListbtnGiftSpins[0].Claim();
        Assert.Empty(f.PushesSince(pushes));
        Spin(f).ListbtnGiftSpins[4].Claim();
        var push = Assert.Single(f.PushesSince(pushes));
        // The single push holds the emptied claim list and zero points, so the reset happens
        // before the slice is built. Pushing first would leave the backend with five claimed
        // chests and 200 points.
        Assert.Equal(("", 0), ((string)push["SpinGiftId"], (int)push["AmountPointSpin"]));
        Assert.Equal(hero + 1, f.Profile.dataUserDisposeTroop.disposeHeros.Count);
        Assert.Equal("0/200", Spin(f)._TxtPointGift!.Text);
        Assert.All(Spin(f).ListbtnGiftSpins, c => Assert.False(c._GiftOpen!.ActiveSelf));
        // Reward panel 2 shows the chest's hero.
        Assert.True(f.Menu._uiGiftPanel2._PnlUiGift2!.ActiveSelf);
    }

    [Fact]
    public void ClosingThePanelPushesNothingEvenAfterASpin()
    {
        using var f = Wheel(gc => gc.FreeSpin = true, null, Slot1);
        f.Menu.SpinX1();
        RunSpins(f, 1);
        f.Menu.UnActivePnlUiGift2();
        // The baseline is taken after the spin has finished, so the spin's own push is left out
        // and just the closing of the panel is measured.
        var pushes = f.Backend.Pushes.Count;
        f.Menu.ActivePnlSpin();
        f.Host.RunFor(1);
        Assert.False(Spin(f)._PnlSpin!.ActiveSelf);
        Assert.Empty(f.PushesSince(pushes));
    }

    [Fact]
    public void EachButtonRefreshReplacesTheCountDown()
    {
        using var f = Wheel(gc => gc.FreeSpin = false);
        var spin = Spin(f);
        // The running countdown is kept so that the test can see it stopped. Without that stop,
        // each refresh would leave one more coroutine writing to the same label.
        var first = spin._CoroCountDown!;
        spin.SetBtnSpin();
        Assert.True(first.IsStopped);
        Assert.False(spin._CoroCountDown!.IsStopped);
        Assert.True(spin._CountDown!.ActiveSelf);
        f.Host.RunFor(2.5);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", spin._TxtTimeCountDown!.Text);
    }

    [Fact]
    public void TheRewardPanelLeavesTheSectorCards()
    {
        using var f = Wheel(gc => gc.FreeSpin = true, null, Slot1);
        var spin = Spin(f);
        // Reads the hierarchy afresh on each call, so a card that was moved to the reward panel or
        // destroyed would be missing from the second result.
        Card[] SectorCards() => [.. spin._ListTransformParentSpin.SelectMany(t => t.Children).Select(c => c.GameObject.GetComponent<Card>()).OfType<Card>()];
        var before = SectorCards();
        Assert.Equal(3, before.Length);
        f.Menu.SpinX1();
        RunSpins(f, 1);
        Assert.True(f.Menu._uiGiftPanel2._PnlUiGift!.ActiveSelf);
        Assert.Equal(before, SectorCards());
        Assert.All(before, c => Assert.True(c.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void TheHomeDotShowsWhileAFreeSpinOrATicketWaits()
    {
        // Neither a free spin nor a ticket, so the dot must be off until SetSpinTicket adds one.
        // SetShowInHome is called again before each check because it refreshes the dot.
        using var f = Wheel(gc => (gc.FreeSpin, gc.SpinTicket) = (false, 0));
        var dot = Spin(f)._SpriteNotification!;
        f.Menu.SetShowInHome();
        Assert.False(dot.ActiveSelf);
        Spin(f).SetSpinTicket(1, true);
        f.Menu.SetShowInHome();
        Assert.True(dot.ActiveSelf);
        Assert.Equal("x1", Spin(f)._TxtAountTicketSpin!.Text);
    }
}

/// <summary>A sound device that counts what starts playing.</summary>
internal sealed class CountingAudio : IAudioBackend
{
    /// <summary>
    /// Grows with each start and is not reduced by Stop, so the counts cover the whole test.
    /// </summary>
    private readonly List<AudioClip> _started = [];
    private int _voice;

    /// <summary>
    /// Compares by reference, so a test must ask with the same clip object that the game plays.
    /// </summary>
    public int Starts(AudioClip clip) => _started.Count(c => ReferenceEquals(c, clip));

    public bool IsAvailable => true;

    /// <summary>
    /// Handles count up from 1 and are not reused, so each started sound has its own.
    /// </summary>
    public int Start(AudioClip clip, float volume, bool loop)
    {
        _started.Add(clip);
        return ++_voice;
    }

    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetLoop(int voice, bool loop) { }
}
