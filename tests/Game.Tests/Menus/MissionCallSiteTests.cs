/*
 * Performs real game actions, such as spending gold, merging cards, killing an enemy or winning a
 * battle, and checks that the missions hear of them. Each test starts the scene with a few
 * missions of its own, acts through the menu or the battle, and reads the progress from the row's
 * record. SetAmountMission is never called here directly, so a lost link between an action and its
 * mission makes a test fail.
 */
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Profile;
using static QuietLantern.Game.Tests.Menus.MissionFixture;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>The game events that reach the missions: each moves its row on the real panel.</summary>
[Collection(ProfileCollection.Name)]
public class MissionCallSiteTests
{
    [Fact]
    public void Spending_gold_lowers_the_gold_missions_once_the_counter_has_run()
    {
        using var f = Start([M(TypeDataMission.GetGold, 1000)]);
        f.Menu.SetCoin(-500, TypeCost.Gold, 0);
        // The counter needs ten steps of 0.05 seconds, so 0.6 seconds lets it finish. Progress may
        // go below zero: 0 - 500 gives -500.
        f.Host.RunFor(0.6);
        Assert.Equal(-500, f.DailyRow(0)._DisposeMission!.Amount);
    }

    [Fact]
    public void A_merge_in_a_card_list_counts_a_soldier_levelled_up()
    {
        // Two equal soldiers of level 1 form a pair; after the merge a single one of level 2 is
        // left.
        using var f = Start([M(TypeDataMission.LevelUpSoldier, 3)], prepare: gc => MenuFixture.Roster(gc, (0, 1, -1), (0, 1, -1)));
        var home = f.Menu._UiHome;
        home._PnlSoldierInform!.SetActive(true);
        f.Menu._UiCardCtl.CreateAllSoldierCard(home._GridSoldierUpgradeMainMenu!, Card.InWhere.Trainer, true, 0, true);
        f.Menu.AutoUpgradeCard();
        Assert.Equal(1, f.DailyRow(0)._DisposeMission!.Amount);
        Assert.Equal(2, Assert.Single(f.Profile.dataUserDisposeTroop.disposeSoliders).levelSolider);
    }

    [Fact]
    public void A_soldier_killed_in_battle_counts_for_its_type_and_for_any_soldier()
    {
        using var f = Start([M(TypeDataMission.KillSoldier, 30)], [[M(TypeDataMission.KillSoldier, 5, idExtra: 99)]], gc => gc.LevelPlay = 3);
        var manager = f.Scene.World!.Manager;
        manager.OnPreStart();
        var enemy = manager.legion2.troop.OfType<FightCharacter>().First();
        int type = enemy.CharacterInfo.ID;
        var main = f.MainRow(0);
        // The enemy's type is known only after the battle has set up its troops, so it replaces
        // the 99 given at the start. The daily row keeps -1, which accepts any type.
        main._DataMission!.IdExtra = type;
        enemy.Die();
        Assert.Equal((1, 1), (f.DailyRow(0)._DisposeMission!.Amount, main._DisposeMission!.Amount));
    }

    [Fact]
    public void A_won_battle_with_a_hero_counts_a_battle_with_a_hero_a_battle_and_the_level_reached()
    {
        using var f = Start([M(TypeDataMission.FightWithHero, 3), M(TypeDataMission.CompleteBattleCampaign, 3)],
            [[M(TypeDataMission.PassLevelCampaign, 10)]], gc =>
            {
                gc.dataUserDisposeTroop.disposeHeros.Clear();
                gc.dataUserDisposeTroop.disposeHeros.Add(new DisposeHero(0, 1, 0, 1, 0, 0, -1, -1, -1, -1, -1, -1));
                gc.LevelPlay = 6;
            }, realBattlePanels: true);
        f.Menu.ActivePnlWin();
        // One win moves three missions. The two battle counts go up by one, while the campaign
        // mission takes over the level itself, 6.
        Assert.Equal((1, 1, 6), (f.DailyRow(0)._DisposeMission!.Amount, f.DailyRow(1)._DisposeMission!.Amount, f.MainRow(0)._DisposeMission!.Amount));
    }
}
