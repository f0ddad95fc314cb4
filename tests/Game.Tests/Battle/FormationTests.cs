/*
 * Checks the pure layout calculations of a battle, without an engine or a scene: the places of
 * squad members, the scenery chosen for a level and the sideways spread of tower shooters.
 */
using System.Numerics;

namespace QuietLantern.Game.Tests.Battle;

public class FormationTests
{
    private const float D = 0.35f;

    // Offsets in multiples of the spacing, member by member.
    public static TheoryData<int, bool, string> Tables => new()
    {
        { 1, true, "0,0" }, { 1, false, "0,0" },
        { 3, true, "0,0 1,0 -1,0" }, { 3, false, "0,0 1,0 -1,0" },
        { 5, true, "0,0 1,0 0,1 -1,0 0,-1" }, { 5, false, "0,0 1,0 -1,0 0,1 0,-1" },
        { 7, true, "0,0 0,1 0,-1 -1,1 1,1 1,-1 -1,-1" }, { 7, false, "0,0 0,1 0,-1 -1,-1 1,-1 -1,1 1,1" },
        { 9, true, "-1,-1 -1,0 -1,1 0,-1 0,0 0,1 1,-1 1,0 1,1" }, { 9, false, "-1,-1 -1,0 -1,1 0,-1 0,0 0,1 1,-1 1,0 1,1" },
    };

    /// <summary>
    /// Spawn and relayout use the same places but not the same order: in a squad of five, member 2
    /// spawns at 0,1 and is laid out again at -1,0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void Members_take_their_places_in_table_order(int size, bool spawn, string expected)
    {
        var want = expected.Split(' ').Select(p => p.Split(',')).Select(p => new Vector3(int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture) * D, 0, int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture) * D)).ToArray();
        var got = Enumerable.Range(0, size).Select(k => spawn ? Formations.SpawnOffset(size, k, D) : Formations.RelayoutOffset(size, k, D)).ToArray();
        Assert.Equal(want, got);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(11)]
    public void Other_sizes_have_no_formation(int size) => Assert.False(Formations.HasFormation(size));

    /// <summary>
    /// Ten levels share a scenery: 1 to 10 give 0 and 31 to 40 give 3. Level 41 starts over at 0,
    /// level 0 counts like 40 and 80, and -5 gives -1.
    /// </summary>
    [Theory]
    [InlineData(40, 3)]
    [InlineData(41, 0)]
    [InlineData(80, 3)]
    [InlineData(0, 3)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(30, 2)]
    [InlineData(31, 3)]
    [InlineData(-5, -1)]
    public void Scenery_follows_the_level_in_cycles_of_forty(int level, int map) => Assert.Equal(map, EnvironmentManager.MapIndex(level));

    /// <summary>
    /// An odd count puts the first shooter in the middle and then goes left before right; an even
    /// count leaves the middle empty and goes right first.
    /// </summary>
    [Theory]
    [InlineData(1, "0")]
    [InlineData(3, "0 -1.4 1.4")]
    [InlineData(4, "1.4 -1.4 2.8 -2.8")]
    [InlineData(5, "0 -1.4 1.4 -2.8 2.8")]
    public void Tower_shooters_spread_from_the_middle(int n, string xs)
    {
        var want = xs.Split(' ').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var got = Enumerable.Range(0, n).Select(i => Tower.ShooterX(i, n, 1.4f)).ToArray();
        Assert.Equal(want, got, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }
}
