/*
 * Checks claims on mission rows and point chests from the payment to the push. A test starts the
 * scene with its own missions, calls Record to swap in a reward panel that keeps what it is given,
 * raises progress or points through the menu, and then claims. The results are read in several
 * places that must agree: the gifts paid, the mission record, the buttons of the row and the data
 * sent to the backend.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using static QuietLantern.Game.Tests.Menus.MissionFixture;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>Claiming mission rows and the daily point chests: what is paid, what completes, what is sent.</summary>
[Collection(ProfileCollection.Name)]
public class MissionClaimTests
{
    /// <summary>
    /// Call it after Start and before the first claim. The menu must exist for its reward panel to
    /// be replaced, and emptying Sent removes what the start sent, so the push counts in the tests
    /// begin at zero.
    /// </summary>
    private static RecordingGifts Record(MenuFixture f)
    {
        var gifts = new RecordingGifts();
        f.Menu._uiGiftPanel2 = gifts;
        f.Backend.Sent.Clear();
        return gifts;
    }

    [Fact]
    public void A_daily_claim_pays_once_completes_adds_its_points_counts_a_completed_mission_and_is_sent_at_once()
    {
        using var f = Start([M(TypeDataMission.OpenSoldier, 2, points: 15, coin: 300, diamond: 5), M(TypeDataMission.CompleteMission, 3)]);
        var gifts = Record(f);
        f.Menu.SetAmountMission(TypeDataMission.OpenSoldier, 2, 0);
        var row = f.DailyRow(0);
        row.Claim();
        // The second claim finds the record complete and must change nothing, otherwise the points
        // would read 30 and the completed missions 2.
        row.Claim();

        Assert.Equal("Gold:300 Diamond:5", RecordingGifts.Text(Assert.Single(gifts.Paid)));
        Assert.True(row._DisposeMission!.IsComplete);
        Assert.Equal(15, f.Profile.PointGiftDailyMissionCurrent);
        Assert.Equal(1, f.DailyRow(1)._DisposeMission!.Amount);
        var push = Assert.Single(f.Backend.Pushes);
        Assert.Equal(f.Profile.BuildSlice(TypePushData.Mission)!.Keys, push.Keys);
        // The stored text holds index, level, completion and progress: mission 0, level 1,
        // complete (1; an open one has -1), progress 2.
        Assert.Contains("\"0_1_1_2\"", (string)push[GameController.Keys.DisposeDailyMission]);
        Assert.Equal((false, false, true), (row._BtnClaim!.ActiveSelf, row._BtnGo!.ActiveSelf, row._ObjectComplete!.ActiveSelf));
        // The claim has already been sent, so nothing may be left waiting for the panel to close.
        Assert.False(f.Menu._UiMission._canPushDataToSv);
        // The claimed row drops below the open one, to the last of the two places.
        Assert.Same(row.Transform, f.Menu._UiMission._GridParentDailyMission!.Transform.GetChild(1));
    }

    [Fact]
    public void A_main_claim_moves_to_the_next_level_with_its_progress_and_the_last_level_completes()
    {
        using var f = Start([M(TypeDataMission.CompleteMission, 5)],
            [[M(TypeDataMission.PassLevelCampaign, 5, coin: 100), M(TypeDataMission.PassLevelCampaign, 10, diamond: 20, card: TypeCard.Soldier, idCard: 2, cards: 1)]]);
        var gifts = Record(f);
        var row = f.MainRow(0);
        // A progress of 7 meets the first target of 5. It is carried over to level 2, where 7 of
        // 10 is not enough, so the button goes back to Go.
        f.Menu.SetAmountMission(TypeDataMission.PassLevelCampaign, 7, 0);
        row.Claim();
        Assert.Equal((2, false, 7), (row._DisposeMission!.Level, row._DisposeMission.IsComplete, row._DisposeMission.Amount));
        Assert.Equal(10, row._DataMission!.Amount);
        Assert.Equal("Go", row._BtnGo!.ActiveSelf ? "Go" : "Claim");
        // Stored on the device as well.
        Assert.Equal("0_2_-1_7", Assert.Single(f.Profile.Prefs.GetStringArray(GameController.Keys.DisposeMainMission)));

        f.Menu.SetAmountMission(TypeDataMission.PassLevelCampaign, 10, 0);
        row.Claim();
        // There is no third level, so the level stays at 2 and the record is marked complete
        // instead.
        Assert.Equal((2, true), (row._DisposeMission.Level, row._DisposeMission.IsComplete));
        Assert.Equal(["Gold:100", "Diamond:20 Soldier:1"], gifts.Paid.Select(RecordingGifts.Text));
        Assert.Equal(2, gifts.Paid[1][1].ID);
        // A main claim counts nothing toward completed missions, and a finished chain stays finished.
        Assert.Equal(0, f.DailyRow(0)._DisposeMission!.Amount);
        // Progress stays at 10 although the event brings 30, because a complete record takes no
        // more events.
        f.Menu.SetAmountMission(TypeDataMission.PassLevelCampaign, 30, 0);
        Assert.Equal(10, row._DisposeMission.Amount);
        Assert.Equal(2, f.Backend.Pushes.Count);
    }

    [Fact]
    public void A_chest_pays_once_its_points_are_reached_and_never_twice()
    {
        using var f = Start([M(TypeDataMission.OpenSoldier, 2)], prepare: gc =>
        {
            // The shipped chests are replaced by two, at 20 and 40 points, so that the counts and
            // pictures below are known.
            gc.allDataAsset._AllGiftDailyMission.Clear();
            gc.allDataAsset._AllGiftDailyMission.Add(new DataGiftMission(0, 20, [TypeDataGiftMission.Gold], [500]));
            gc.allDataAsset._AllGiftDailyMission.Add(new DataGiftMission(1, 40, [TypeDataGiftMission.Diamond, TypeDataGiftMission.CardSoldier], [20, 2]));
        });
        var gifts = Record(f);
        f.Menu.ActivePnlMission();
        var chests = f.Menu._UiMission.AllBtnGiftMission;
        Assert.Equal(2, chests.Count);
        // The last chest of the row has a closed picture of its own.
        Assert.Equal(MissionTexts.ChestLastClosed, chests[1]._SpriteGiftClose!.SpriteName);
        Assert.Equal(MissionTexts.ChestClosed, chests[0]._SpriteGiftClose!.SpriteName);

        // No points have been earned yet and the first chest needs 20, so this claim is refused.
        chests[0].ClaimGift();
        Assert.Empty(gifts.Paid);
        f.Menu.SetPointGift(TypeMission.Daily, 45);
        // The bar is filled in proportion to 100 points: 45 points give 0.45.
        Assert.Equal(("45", 0.45f), (f.Menu._UiMission._TxtPointCurrent!.Text, f.Menu._UiMission._SpriteFillRun!.FillAmount));
        Assert.True(chests[1]._TweenRotation!.Enabled);
        chests[1].ClaimGift();
        chests[1].ClaimGift();
        var paid = Assert.Single(gifts.Paid);
        // A reward of two soldier cards is paid as two gifts of one card each, drawn separately.
        Assert.Equal("Diamond:20 Soldier:1 Soldier:1", RecordingGifts.Text(paid));
        // Drawn among the Blue soldiers.
        Assert.All(paid.Skip(1), g => Assert.Equal(ColorSoldier.Blue, f.Profile.GetDataCharacter(g.ID)!.ColorSoldier));
        // Only the claimed chest is noted. Chest 0 is within reach at 45 points too, but it waits
        // for its own claim.
        Assert.Equal([1], f.Profile.DailyMissionGiftId);
        Assert.Equal((true, false, false), (chests[1]._GiftOpen!.ActiveSelf, chests[1]._GiftClose!.ActiveSelf, chests[1]._TweenRotation!.Enabled));
        var push = Assert.Single(f.Backend.Pushes);
        Assert.Equal(("1", 45), ((string)push[GameController.Keys.DailyMissionGiftId], (int)push["PointGiftDailyMissionCurrent"]));
    }

    [Fact]
    public void A_claim_left_unsent_goes_out_when_the_panel_closes_or_the_game_is_minimised()
    {
        using var f = Start([M(TypeDataMission.OpenSoldier, 2)]);
        Record(f);
        f.Menu.ActivePnlMission();
        // ActivePnlMission opens and closes the panel in turn. The flag is set by hand to stand
        // for an unsent claim; closing sends it, and opening again sends nothing more.
        f.Menu._UiMission._canPushDataToSv = true;
        f.Menu.ActivePnlMission();
        f.Menu.ActivePnlMission();
        Assert.Single(f.Backend.Pushes);
        f.Menu._UiMission._canPushDataToSv = true;
        // The panel is open at this point, so the pause has to send the claim without waiting for
        // a close. The flush that follows finds nothing left to send.
        f.Host.Engine.SetPaused(true);
        Assert.Equal(2, f.Backend.Pushes.Count);
        f.Menu.FlushDeferredPushes();
        Assert.Equal(2, f.Backend.Pushes.Count);
    }
}
