using System.Numerics;

namespace QuietLantern.Game;

/// <summary>
/// The fixed squad formations: where member k of a squad of 1, 3, 5, 7 or 9 stands, in multiples of the member
/// spacing across x and along z. The spawn order and the relayout order hold the same places in another order.
/// </summary>
public static class Formations
{
    private static readonly (int X, int Z)[] Spawn1 = [(0, 0)];
    private static readonly (int X, int Z)[] Line3 = [(0, 0), (1, 0), (-1, 0)];
    private static readonly (int X, int Z)[] Spawn5 = [(0, 0), (1, 0), (0, 1), (-1, 0), (0, -1)];
    private static readonly (int X, int Z)[] Spawn7 = [(0, 0), (0, 1), (0, -1), (-1, 1), (1, 1), (1, -1), (-1, -1)];
    private static readonly (int X, int Z)[] Block9 =
        [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 0), (0, 1), (1, -1), (1, 0), (1, 1)];
    private static readonly (int X, int Z)[] Relayout5 = [(0, 0), (1, 0), (-1, 0), (0, 1), (0, -1)];
    private static readonly (int X, int Z)[] Relayout7 = [(0, 0), (0, 1), (0, -1), (-1, -1), (1, -1), (-1, 1), (1, 1)];

    /// <summary>True for the sizes that have a formation.</summary>
    public static bool HasFormation(int size) => size is 1 or 3 or 5 or 7 or 9;

    /// <summary>The local offset of member <paramref name="index"/> of a newly built squad of <paramref name="size"/>.</summary>
    public static Vector3 SpawnOffset(int size, int index, float spacing) => Offset(SpawnTable(size), index, spacing);

    /// <summary>The local offset of member <paramref name="index"/> after a squad's level changed to <paramref name="size"/>.</summary>
    public static Vector3 RelayoutOffset(int size, int index, float spacing) => Offset(RelayoutTable(size), index, spacing);

    private static (int X, int Z)[] SpawnTable(int size) => size switch
    {
        1 => Spawn1, 3 => Line3, 5 => Spawn5, 7 => Spawn7, 9 => Block9,
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "no formation for this size"),
    };

    private static (int X, int Z)[] RelayoutTable(int size) => size switch
    {
        1 => Spawn1, 3 => Line3, 5 => Relayout5, 7 => Relayout7, 9 => Block9,
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "no formation for this size"),
    };

    private static Vector3 Offset((int X, int Z)[] table, int index, float spacing)
    {
        var (x, z) = table[index];
        return new Vector3(x * spacing, 0, z * spacing);
    }
}
