/*
 * Runs the home screen's background fight in the full game scene and checks its line-up, its
 * upkeep over time, its coins, its restart and its place on screen. Seeded fixes the random
 * numbers and builds the scene; the fight then starts by itself, and each test steps the host and
 * reads UIBattleManager's static instance. Target1 holds the blue side and target2 the red. Since
 * that instance and the generators are static, a test must create its fixture before it touches
 * any of the helpers.
 */
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>The decorative skirmish behind the home screen, in the whole game scene without a window.</summary>
[Collection(ProfileCollection.Name)]
public class SkirmishTests
{
    private static MenuFixture Seeded(ulong seed = 21)
    {
        // Both generators are static and must be seeded before the fixture exists, because the
        // fight starts without being asked and would otherwise draw unseeded numbers.
        Skirmish.Seed(seed);
        MeleeSoliderUI.random = SeededRandom.ForConcern(seed, "skirmish");
        return new MenuFixture();
    }

    /// <summary>
    /// Looked up again on each use, so it follows the fixture now running; it is valid only once a
    /// fixture has set the instance.
    /// </summary>
    private static UIBattleManager Skirmish0 => UIBattleManager.instance!;

    private static IEnumerable<Character> Reds => Skirmish0.target2.troop;
    private static IEnumerable<Character> Blues => Skirmish0.target1.troop;

    [Fact]
    public void ItStartsItselfWithFiveBlueAndThreeRedAtTheirSpeedsOnItsOwnLayerAndCamera()
    {
        using var f = Seeded();
        f.Host.RunFor(0.2);
        var s = Skirmish0;
        Assert.True(s.isFighting);
        Assert.True(s.camBattleUI!.ActiveSelf);
        Assert.Equal((5, 3, 3), (s.target1.troop.Count, s.target1.meleeTroop.Count, s.target2.troop.Count));
        // Sorted, so the order in which units join does not matter: two blues stand still and the
        // three melee ones move at 1.125.
        Assert.Equal([0f, 0f, 1.125f, 1.125f, 1.125f], Blues.Select(u => u.CharacterInfo.SpeedMove).Order());
        Assert.All(Reds, u => Assert.Equal(2.25f, u.CharacterInfo.SpeedMove));
        var camera = s.camBattleUI.GetComponent<Camera>()!;
        Assert.Equal(SkirmishStage.Mask, camera.CullingMask);
        // The greater depth draws the fight's camera after the home camera. The zero mask below
        // shows that the home camera leaves the skirmish layer out, so units are not drawn twice.
        Assert.True(camera.Depth > f.Scene.World!.Cameras.camBrain!.GetComponent<Camera>()!.Depth);
        Assert.Equal(0, f.Scene.World!.Cameras.camBrain!.GetComponent<Camera>()!.CullingMask & SkirmishStage.Mask);
        Assert.All(Blues.Concat(Reds), u => Assert.Equal(SkirmishStage.Layer, u.GetComponentInChildren<ModelRenderer>()!.GameObject.Layer));
    }

    [Fact]
    public void InAMinuteEveryRedDeathIsReplacedTheBlueSideIsNeverWoundedAndNothingIsPaid()
    {
        using var f = Seeded();
        var slices = Slices(f);
        // Counted before the fight gets going, so anything sent during the minute would show up in
        // the comparison at the end.
        var sent = f.Backend.Sent.Count;
        f.Host.RunFor(0.2);
        // A replacement may be a pooled copy of a fallen one: what is new is what was not listed a frame before.
        var before = new HashSet<Character>(Reds);
        int replacements = 0;
        // 3600 frames at 60 a second make the minute; the message below turns the frame number
        // back into seconds the same way.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            f.Host.Step();
            // The red side is at three after every frame, so the count can never reveal a death. A
            // unit that was not listed one frame earlier does.
            Assert.Equal(3, Skirmish0.target2.troop.Count);
            foreach (var red in Reds)
                if (!before.Contains(red))
                {
                    replacements++;
                    // Replacements move at 3, while the three reds that open the fight move at
                    // 2.25.
                    Assert.Equal(3f, red.CharacterInfo.SpeedMove);
                }
            // A copy of the list, renewed each frame, so a pooled unit that falls and later
            // returns is counted again.
            before = new HashSet<Character>(Reds);
            // The fight keeps to its ground: nothing walks off the square.
            if (frame % 60 == 0)
                foreach (var unit in Blues.Concat(Reds))
                {
                    var p = unit.CacheTransform.LocalPosition - SkirmishStage.GroundCentre;
                    // Distance from the centre may reach half the ground's size plus a margin of
                    // 0.6. GroundSize is two-dimensional, so its Y is measured along the world's
                    // Z.
                    Assert.True(MathF.Abs(p.X) < SkirmishStage.GroundSize.X / 2 + 0.6f && MathF.Abs(p.Z) < SkirmishStage.GroundSize.Y / 2 + 0.6f,
                        $"a unit stands at {unit.CacheTransform.LocalPosition} after {frame / 60} s");
                }
        }
        // With the side held at three, each newcomer stands for one fallen red.
        int deaths = replacements;
        Assert.True(deaths >= 5, $"only {deaths} red soldiers fell in a minute");
        Assert.Equal(5, Skirmish0.target1.troop.Count);
        Assert.All(Blues, u => Assert.Equal(u.CharacterInfo.MaxHp, u.CharacterInfo.CurHp));
        Assert.Equal(slices, Slices(f));
        Assert.Equal(sent, f.Backend.Sent.Count);
    }

    // Every slice of the profile, as "key=value" texts; the stamps of "now" aside.
    private static List<string> Slices(MenuFixture f) =>
        [.. Enum.GetValues<Game.Data.TypePushData>().SelectMany(k => f.Profile.BuildSlice(k) ?? [])
            .Where(p => !p.Key.StartsWith("DateTime", StringComparison.Ordinal)).Select(p => p.Key + "=" + p.Value)];

    [Fact]
    public void SixteenCoinsOnTheGroundAreCollectedThreeSecondsLaterAndLaterCoinsWaitForTheNextCollection()
    {
        using var f = Seeded();
        f.Host.RunFor(0.2);
        var s = Skirmish0;
        // Read off a fielded unit, so it has to be fetched before the fight is cleared.
        var coinTemplate = ((MeleeSoliderUI)s.target1.meleeTroop[0]).prefabCoin!;
        // The fight is cleared, so only these coins lie on the ground.
        s.RecycleSoliderUI();
        // Set after the clearing, so that the first collection depends on the number of coins
        // alone.
        s.canCollectCoin = true;
        void Drop(int n)
        {
            for (int i = 0; i < n; i++)
                f.Host.Engine.Pool.Spawn(coinTemplate, new Vector3(0, 1, -5), null).GetComponent<CoinEffect>()!.OnStart(new Vector3(0, 5, 0), new Vector3(10, 0, 10));
        }
        Drop(15);
        // Five seconds is longer than the three-second wait, so fifteen coins still lying there
        // prove that fifteen do not start a collection.
        f.Host.RunFor(5);
        Assert.Equal(15, s.coinContainter.Count);
        Drop(1);
        // The sixteenth coin starts the wait; at 2.9 s nothing has been taken yet, and the coin
        // dropped next still joins this collection.
        f.Host.RunFor(2.9);
        Assert.Equal(16, s.coinContainter.Count);
        Drop(1);
        // The collection at 3 s takes all 17; each flies half a second.
        f.Host.RunFor(0.8);
        Assert.Empty(s.coinContainter);
        // An empty list is not enough: the copies must also have gone back to the pool.
        Assert.Empty(f.Host.Engine.Pool.LentCopies(coinTemplate));
        // Within 4 s of the trigger, more than 15 coins start nothing; the first coin after it does.
        Drop(16);
        // These sixteen land 3.7 s after the trigger (2.9 + 0.8), just inside the 4 s. They are
        // still there 3.5 s later, so reaching the number did not start a delayed collection.
        f.Host.RunFor(3.5);
        Assert.Equal(16, s.coinContainter.Count);
        Drop(1);
        // Three seconds of wait and half a second of flight fit into 3.6 s.
        f.Host.RunFor(3.6);
        Assert.Empty(s.coinContainter);
    }

    [Fact]
    public void ClearingAndRebuildingStartsFromEightFreshUnitsWithNoCoinsAndNoArrows()
    {
        using var f = Seeded();
        // Long enough for deaths, coins on the ground and arrows in flight.
        f.Host.RunFor(20);
        var s = Skirmish0;
        s.RecycleSoliderUI();
        var pool = f.Host.Engine.Pool;
        Assert.False(s.isFighting);
        Assert.False(s.camBattleUI!.ActiveSelf);
        Assert.Empty(s.coinContainter);
        Assert.Empty(Manager.instance!.weapon);
        // Counts the copies still lent out by the pool, which would expose a unit that left the
        // troop lists without being returned.
        Assert.Empty(pool.LentCopies(s.meleePrefab!));
        Assert.Empty(pool.LentCopies(s.rangePrefab!));
        s.OnStart();
        f.Host.RunFor(0.2);
        Assert.Equal((5, 3, 0), (s.target1.troop.Count, s.target2.troop.Count, s.coinContainter.Count));
        // Eight lent copies over both prefabs match five blues and three reds; a unit left over
        // from the first fight would raise the number.
        Assert.Equal(8, pool.LentCopies(s.meleePrefab!).Count + pool.LentCopies(s.rangePrefab!).Count);
        // The opening speed, not the 3 of a replacement, shows that the reds are a first wave
        // again.
        Assert.All(Reds, u => Assert.Equal(2.25f, u.CharacterInfo.SpeedMove));
        // A second start while one runs does not double the field.
        s.OnStart();
        f.Host.RunFor(0.2);
        Assert.Equal((5, 3), (s.target1.troop.Count, s.target2.troop.Count));
    }

    [Fact]
    public void TheCollectedCoinsEndOnTheGoldCounterAndTheFightLiesOnTheHomeSquare()
    {
        using var f = Seeded();
        // The home camera settles on the overview.
        f.Host.RunFor(3);
        var camera = Skirmish0.camBattleUI!.GetComponent<Camera>()!;
        var coinBox = MenuFixture.At(f.Menu._TxtCoin!.Transform.Parent!.GameObject.GetComponent<Platform.UI.Widget>()!);
        // The counter belongs to the UI and the coins to the skirmish camera, so both are compared
        // as screen points, with 40 units of tolerance.
        var counter = camera.WorldToScreenPoint(UIBattleManager.CounterPoint(Skirmish0.ratioScreen));
        Assert.InRange(Vector2.Distance(coinBox, new Vector2(counter.X, counter.Y)), 0, 40);
        // The same point of the scene is seen by two cameras: the square through the main one, the
        // middle of the fight through its own. They have to meet on screen for the fight to appear
        // on the square.
        var square = Camera.Main!.WorldToScreenPoint(f.Scene.MenuWorld!.Home.SkirmishSquare.Position);
        var middle = camera.WorldToScreenPoint(Skirmish0.blueSoliderparent!.TransformPoint(SkirmishStage.FightMiddle));
        Assert.InRange(Vector2.Distance(new Vector2(square.X, square.Y), new Vector2(middle.X, middle.Y)), 0, 40);
    }
}
