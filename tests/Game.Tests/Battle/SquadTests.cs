/*
 * Checks what happens to a squad already on the player's grid when its level is raised or lowered,
 * or when it is removed. Each test sets up a battle at level 5, takes the squad from its cell and
 * calls the change on it. Members and card change at once, but the formation is laid out a frame
 * later, so the tests step the host before reading positions.
 */
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;

namespace QuietLantern.Game.Tests.Battle;

[Collection(ProfileCollection.Name)]
public class SquadTests
{
    [Fact]
    public void A_merge_from_one_to_three_spreads_one_frame_later_with_the_new_stats()
    {
        using var run = new BattleRun(5, 1, Rosters.Of((0, 1, 3)));
        run.PreStart();
        var squad = run.Manager.groundController1!.groundUnits[3].squad!;
        Assert.True(squad.IncreaseLevel());
        Assert.Equal(2, squad.disposeSolider!.levelSolider);
        Assert.Equal(3, squad.soliderParent.ChildCount);
        // The two new members wait at the centre until the next frame. The first child is skipped
        // because it was there before the merge.
        Assert.All(squad.soliderParent.Children.Skip(1), c => Assert.Equal(Vector3.Zero, c.LocalPosition));
        run.Host.Step(1);
        var row = run.Profile.GetDataCharacterUpgrade(0, 2)!;
        Assert.Equal([Vector3.Zero, new Vector3(0.35f, 0, 0), new Vector3(-0.35f, 0, 0)], squad.soliderParent.Children.Select(c => c.LocalPosition));
        // The member that was there before must get the new level's health as well, not just the
        // two added ones.
        Assert.All(squad.soliderParent.Children, c => Assert.Equal(row.hp, c.GameObject.GetComponent<CharacterInfo>()!.MaxHp, 3));
        Assert.Equal(3, run.Manager.legion1.troop.Count);
        Assert.Equal(2, run.Profile.dataUserDisposeTroop.disposeSoliders[0].levelSolider);
    }

    [Fact]
    public void A_squad_at_its_last_level_is_not_raised()
    {
        using var run = new BattleRun(5, 1, Rosters.Of((0, 10, 3)));
        run.PreStart();
        var squad = run.Manager.groundController1!.groundUnits[3].squad!;
        int members = squad.soliderParent.ChildCount;
        Assert.False(squad.CanIncreaseLevel());
        Assert.False(squad.IncreaseLevel());
        // Two frames are run so that a delayed spawn or layout would show up too.
        run.Host.Step(2);
        Assert.Equal(10, squad.disposeSolider!.levelSolider);
        Assert.Equal(members, squad.soliderParent.ChildCount);
    }

    [Fact]
    public void Lowering_seven_to_five_removes_the_first_two_and_lays_out_a_plus()
    {
        var data = ShippedDesignData.LoadDefault();
        // The level is looked up in the tables, not fixed, so the test survives a change of squad
        // sizes. The search covers levels 2 to 10, because level 1 has no level below it to
        // compare with.
        int level = Enumerable.Range(2, 9).First(l => data.GetDataCharacterUpgrade(0, l)!.amount == 7 && data.GetDataCharacterUpgrade(0, l - 1)!.amount == 5);
        using var run = new BattleRun(5, 1, Rosters.Of((0, level, 3)));
        run.PreStart();
        var squad = run.Manager.groundController1!.groundUnits[3].squad!;
        // Taken before the lowering: children 2 to 6 of the seven must be the ones left, in the
        // same order.
        var kept = squad.soliderParent.Children.Skip(2).Select(c => c.GameObject).ToArray();
        Assert.True(squad.DecreaseLevel());
        run.Host.Step(1);
        Assert.Equal(kept, squad.soliderParent.Children.Select(c => c.GameObject));
        Assert.Equal(Enumerable.Range(0, 5).Select(k => Formations.RelayoutOffset(5, k, 0.35f)), squad.soliderParent.Children.Select(c => c.LocalPosition));
        Assert.Equal(5, run.Manager.legion1.troop.Count);
    }

    [Fact]
    public void Removing_a_squad_for_good_deletes_its_card_and_frees_its_cell()
    {
        using var run = new BattleRun(5, 1, Rosters.Of((0, 3, 3), (1, 1, 4)));
        run.PreStart();
        var cell = run.Manager.groundController1!.groundUnits[3];
        run.Manager.RemoveSquadSolider(cell.squad!, true);
        Assert.Null(cell.squad);
        Assert.Single(run.Profile.dataUserDisposeTroop.disposeSoliders);
        // The type 1 squad has a single member at level 1, so one unit is left once the other
        // squad is gone.
        Assert.Single(run.Manager.legion1.troop);
    }
}
