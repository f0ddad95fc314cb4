/*
 * Checks when BattleWorld.PrepareNavigation keeps the installed navigation world and when it puts
 * another in its place. Both cases install a graph in an emptied headless scene and then prepare
 * the battle: a graph with the battlefield's settings is kept and scanned again, one with other
 * settings is replaced.
 */
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Game.Tests.Battle;

[Collection(ProfileCollection.Name)]
public class BattleWorldNavigationTests
{
    [Fact]
    public void The_start_up_graph_is_rescanned_once_the_field_stands_and_kept()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        // At start-up (the loading screen) nothing stands yet: no ground, so nothing is walkable, but the scan is done.
        var startUp = NavigationWorld.Install(host.Engine, BattleWorld.NavigationSettings());
        Assert.True(startUp.Paths.IsReady);
        // The node indices are kept and asked again after the rescan, so both answers are about
        // the same node.
        Assert.True(startUp.Graph.TryGetNode(BattleWorld.FieldCentre, out var x, out var z));
        Assert.False(startUp.Graph.IsWalkable(x, z));

        var ground = new GameObject("Ground") { Layer = CombatLayers.Ground };
        ground.Transform.Position = BattleWorld.FieldCentre;
        // A thin box as wide and deep as the field, on the Ground layer; it is the only thing
        // added between the two walkability checks.
        ground.AddComponent<BoxCollider>().Size = new Vector3(BattleWorld.FieldSize.X, 0.1f, BattleWorld.FieldSize.Y);

        var battle = BattleWorld.PrepareNavigation(host.Engine);
        Assert.Same(startUp, battle);
        Assert.True(battle.Graph.IsWalkable(x, z));
    }

    [Fact]
    public void A_graph_of_other_settings_is_replaced_by_the_battlefield_graph()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var other = NavigationWorld.Install(host.Engine, new GridGraphSettings { Width = 4, Depth = 4, NodeSize = 1 });
        var battle = BattleWorld.PrepareNavigation(host.Engine);
        Assert.NotSame(other, battle);
        Assert.Same(battle, NavigationWorld.Current);
        Assert.Equal(BattleWorld.NavigationSettings().Width, battle.Graph.Width);
    }
}
