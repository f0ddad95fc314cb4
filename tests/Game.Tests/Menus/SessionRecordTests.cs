/*
 * Plays a session on the home screen, takes the backend's record of it, then starts a second game
 * from that record and checks what came back. Both tests share this shape: the record is taken
 * inside the first game's using block, so nothing sent during its disposal can count, and the
 * second game gets the same daily missions. The restart is the real check, because balances that
 * look right in the first game prove nothing about what was pushed.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using static QuietLantern.Game.Tests.Menus.MissionFixture;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>What the backend holds after the home screen's claims and purchases, read back by a restart.</summary>
[Collection(ProfileCollection.Name)]
public class SessionRecordTests
{
    private static readonly DateTime Now = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_claim_then_a_kill_and_a_slice_without_missions_restart_with_the_reward_and_the_completion_and_no_second_claim()
    {
        DataMission[] daily = [M(TypeDataMission.OpenSoldier, 1, coin: 300)];
        string record;
        using (var f = Start(daily))
        {
            f.Profile.Diamond = 100;
            f.Menu.SetAmountMission(TypeDataMission.OpenSoldier, 1, 0);
            f.DailyRow(0).Claim();
            // This progress comes after the claim and is for a mission that is not in the daily
            // list; it must not undo the completion already recorded.
            f.Menu.SetAmountMission(TypeDataMission.KillSoldier, 1, 0);
            // The slot purchase's slice carries the gold but no missions.
            f.Menu.ActivePnlBuyMoreSlotSoldier();
            f.Menu.BuyMoreSlot();
            Assert.Equal(2700, f.Profile.Gold);
            record = f.Backend.Record();
        }
        using var again = Start(daily, record: record);
        var row = again.DailyRow(0);
        Assert.True(row._DisposeMission!.IsComplete);
        // Claiming again on a completed row must pay nothing: gold stays at 2700 instead of rising
        // by another 300.
        row.Claim();
        Assert.Equal((2700, 0), (again.Profile.Gold, again.Profile.Diamond));
    }

    [Fact]
    public void Idle_chest_claims_purchases_slots_and_mission_claims_are_all_on_the_backend_and_come_back_after_a_restart()
    {
        DataMission[] daily = [M(TypeDataMission.GetGoldInChestAFK, 600, points: 20, coin: 100)];
        string record;
        (int Gold, int Diamond) money;
        using (var f = Start(daily, prepare: gc =>
        {
            MenuFixture.Roster(gc, (0, 2, -1));
            gc.Gold = 5000;
            gc.Diamond = 300;
            gc.LevelPlay = 3;
        }))
        {
            f.Backend.Now = Now;
            // Two minutes at 300 gold an hour make 10 gold, and the fast claim adds 2 * 300 = 600.
            // The 610 together pass the mission's goal of 600, which lets its row be claimed
            // below.
            f.Profile.DateTimeGiftAfkOld = Now.AddMinutes(-2);
            // Two minutes of 300 gold an hour; then the day's fast claim, two hours' worth.
            f.Menu.ClaimGiftAFK();
            f.Menu.ClaimGiftFast2hAFK();
            Assert.Equal(5000 + 10 + 600, f.Profile.Gold);
            var home = f.Menu._UiHome;
            home.ShowInformBuySoldier(0, 2, true, "", "");
            home.NextAmountBuySoldier();
            home.NextAmountBuySoldier();
            f.Menu.BuySoldierAccept();
            f.Menu.ActivePnlBuyMoreSlotHero();
            f.Menu.BuyMoreSlot();
            f.Menu.ActivePnlBuyMoreSlotSoldier();
            f.Menu.BuyMoreSlot();
            f.DailyRow(0).Claim();
            f.Menu.ActivePnlMission();
            f.Menu._UiMission.AllBtnGiftMission[0].ClaimGift();
            money = (f.Profile.Gold, f.Profile.Diamond);
            // From 5610 gold the soldiers take 300, the mission pays 100 and the points gift 500,
            // leaving 5910. The two slots cost 100 diamonds each and the points gift adds 10,
            // leaving 110.
            Assert.Equal((5610 - 300 + 100 + 500, 300 + 10 - 200), money);
            record = f.Backend.Record();
        }

        using var again = Start(daily, record: record);
        var gc = again.Profile;
        Assert.Equal(money, (gc.Gold, gc.Diamond));
        Assert.Equal((0, Now), (gc.AmountGiftFast2h, gc.DateTimeGiftAfkOld));
        Assert.Equal([(0, 2), (0, 2), (0, 2)], gc.dataUserDisposeTroop.disposeSoliders.Select(s => (s.idSolider, s.levelSolider)));
        Assert.Equal((105, 105), (gc.MaxSlotSoldierCurrent, gc.MaxSlotHeroCurrent));
        Assert.True(again.DailyRow(0)._DisposeMission!.IsComplete);
        Assert.Equal(20, gc.PointGiftDailyMissionCurrent);
        Assert.Equal([0], gc.DailyMissionGiftId);
    }
}
