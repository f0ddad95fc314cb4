/*
 * Checks the text form of roster records and how GameController keeps cards, gift claims and gift
 * codes. The record tests call RecordText directly, while the others build a controller with new,
 * so no start-up read runs. Tests that look at stored keys hold a ProfileFixture and compare
 * f.Prefs with the controller's own lists, since a change has to reach both.
 */
using QuietLantern.Game.Data;

namespace QuietLantern.Game.Tests.Profile;

[Collection(ProfileCollection.Name)]
public class RosterTests
{
    [Fact]
    public void Record_texts_are_their_fields_joined_by_underscores()
    {
        Assert.Equal("0_0_1_3_0", RecordText.Of(new DisposeSolider(0, 0, 1, 3, 0)));
        // Four arguments are given and twelve fields come out: the other eight are defaults, which
        // the text still spells out.
        Assert.Equal("0_2_1_1_-1_0_-1_-1_-1_-1_-1_-1", RecordText.Of(new DisposeHero(0, 2, 1, 1)));
        Assert.Equal("3_1_1_10", RecordText.Of(new DisposeMission(3, 1, true, 10)));
        // False is written as -1, not 0, so only the third field differs from the line before.
        Assert.Equal("3_1_-1_10", RecordText.Of(new DisposeMission(3, 1, false, 10)));
    }

    /// <summary>
    /// The last row holds a 0, which the writer does not produce for false; it still reads as not
    /// complete.
    /// </summary>
    [Theory]
    [InlineData("3_1_1_10", true)]
    [InlineData("3_1_-1_10", false)]
    [InlineData("3_1_0_10", false)]
    public void A_mission_is_complete_only_for_a_stored_one(string text, bool complete)
    {
        var m = RecordText.ReadMission(text)!;
        Assert.Equal(complete, m.IsComplete);
        Assert.Equal(10, m.Amount);
    }

    [Theory]
    [InlineData("1_2_3")]
    [InlineData("a_b_c_d_e")]
    [InlineData("")]
    public void A_broken_record_text_is_skipped(string text) => Assert.Null(RecordText.ReadSolider(text));

    [Fact]
    public void New_card_ids_follow_the_last_card_and_soldier_changes_rewrite_both_arrays()
    {
        using var f = new ProfileFixture();
        var gc = new GameController();
        Assert.Equal(0, gc.GenerateNewIdSoliderOnBag());
        gc.AddUserDisposeSolider(new DisposeSolider(5, 0, 1));
        gc.AddUserDisposeSolider(new DisposeSolider(2, 1, 1));
        // The last card in the list has id 2, so the next is 3; the higher id 5 before it plays no
        // part.
        Assert.Equal(3, gc.GenerateNewIdSoliderOnBag());
        gc.AddUserDisposeHero(new DisposeHero(0, 2, 1, 1));
        // This is a new object, yet it takes the place of the card with id 5, so the order of the
        // stored array stays.
        gc.ChangeUserDisposeSolider(new DisposeSolider(5, 0, 3, 10, 1));
        Assert.Equal(["5_0_3_10_1", "2_1_1_-1_0"], f.Prefs.GetStringArray("DisposeSolider"));
        Assert.Equal(["0_2_1_1_-1_0_-1_-1_-1_-1_-1_-1"], f.Prefs.GetStringArray("DisposeHero"));
        // Removal goes by identity: an equal copy removes nothing.
        gc.RemoveUserDisposeSolider(new DisposeSolider(2, 1, 1));
        Assert.Equal(2, gc.dataUserDisposeTroop.disposeSoliders.Count);
        gc.RemoveUserDisposeSolider(gc.dataUserDisposeTroop.disposeSoliders[1]);
        Assert.Equal(["5_0_3_10_1"], f.Prefs.GetStringArray("DisposeSolider"));
    }

    [Fact]
    public void Claims_are_kept_once_and_spin_claims_are_their_own_track()
    {
        using var f = new ProfileFixture();
        var gc = new GameController();
        gc.AddDailyMissionGiftClaim(2);
        gc.AddDailyMissionGiftClaim(2);
        gc.AddGiftSpinClaim(2);
        Assert.Equal("2", f.Prefs.GetString("DailyMissionGiftId"));
        Assert.Equal("2", f.Prefs.GetString("SpinGiftId"));
        // The reset empties the claims in memory only; the stored text keeps its 2.
        gc.ResetGiftSpinHaveClaim();
        Assert.Equal(0, gc.CountGiftSpinHave);
        Assert.Equal("2", f.Prefs.GetString("SpinGiftId"));
    }

    /// <summary>
    /// The text starts with a slash, so splitting gives an empty first entry. An empty text gives
    /// no entries at all.
    /// </summary>
    [Theory]
    [InlineData("/A/B", new[] { "", "A", "B" })]
    [InlineData("", new string[0])]
    public void Used_gift_codes_restore_from_their_slash_text(string text, string[] codes)
    {
        var gc = new GameController();
        gc.RestoreGiftCodes(text);
        Assert.Equal(codes, gc._ListGiftCodeHave);
        gc.AddGiftCode("C");
        Assert.Equal(text + "/C", gc.sGiftCodeSave);
        Assert.True(gc.IsHaveGiftCode("C"));
        // Codes are compared with case.
        Assert.False(gc.IsHaveGiftCode("c"));
    }
}
