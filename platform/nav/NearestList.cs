using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace QuietLantern.Platform.Nav;

/// <summary>A candidate of a nearest-first list: its squared distance and its index (an agent or a wall cell).</summary>
internal readonly record struct Neighbour(float DistanceSq, int Index)
{
    /// <summary>Nearer first; at an equal distance the lower index, so the order is total and the same in any visiting order.</summary>
    public bool IsCloserThan(Neighbour other) => DistanceSq < other.DistanceSq || (DistanceSq == other.DistanceSq && Index < other.Index);
}

/// <summary>
/// The bounded insertion behind the k-nearest lists of the avoidance step. The neighbour grid keeps its candidates
/// packed: the squared distance's bits above the index, so one unsigned comparison orders by distance, then index
/// (a non-negative float's bits sort as the float does, and a NaN sorts after every distance).
/// </summary>
internal static class NearestList
{
    public static ulong Pack(float distanceSq, int index) => ((ulong)BitConverter.SingleToUInt32Bits(distanceSq) << 32) | (uint)index;

    public static int IndexOf(ulong packed) => (int)(uint)packed;

    public static float DistanceSqOf(ulong packed) => BitConverter.UInt32BitsToSingle((uint)(packed >> 32));

    /// <summary>Free places a buffer for <see cref="KeepNearest"/> keeps beyond its candidates.</summary>
    public const int Padding = 4;

    /// <summary>
    /// Leaves the <paramref name="limit"/> nearest of the first <paramref name="count"/> packed candidates (all below
    /// 2^63, none equal) at the front of <paramref name="candidates"/>, nearest first, and returns how many there are.
    /// Each candidate's place is the number of candidates below it, counted without branches for four candidates at a
    /// time where the processor can; <paramref name="kept"/> has a place beyond the last for the ones that fall off.
    /// </summary>
    public static int KeepNearest(Span<ulong> candidates, int count, int limit, Span<ulong> kept)
    {
        if (count <= 1) return Math.Min(count, limit);
        var all = MemoryMarshal.Cast<ulong, long>(candidates);
        if (Vector256.IsHardwareAccelerated)
        {
            int blocks = (count + 3) >> 2;
            all.Slice(count, blocks * 4 - count).Fill(long.MaxValue);
            for (int b = 0; b < blocks; b++)
            {
                var mine = Vector256.Create<long>(all.Slice(b * 4, 4));
                var below = Vector256<long>.Zero;
                for (int j = 0; j < count; j++) below -= Vector256.GreaterThan(mine, Vector256.Create(all[j]));
                for (int lane = 0, lanes = Math.Min(4, count - b * 4); lane < lanes; lane++)
                {
                    kept[(int)Math.Min(below.GetElement(lane), limit)] = (ulong)mine.GetElement(lane);
                }
            }
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                long item = all[i];
                int below = 0;
                for (int j = 0; j < count; j++) below += all[j] < item ? 1 : 0;
                kept[Math.Min(below, limit)] = (ulong)item;
            }
        }
        int found = Math.Min(count, limit);
        kept[..found].CopyTo(candidates);
        return found;
    }

    /// <summary>Inserts into a list kept sorted nearest first; the farthest falls off a full list.</summary>
    public static int Insert(Span<Neighbour> list, int count, int limit, Neighbour item)
    {
        if (count == limit && !item.IsCloserThan(list[limit - 1])) return count;
        int i = count < limit ? count : limit - 1;
        while (i > 0 && item.IsCloserThan(list[i - 1]))
        {
            list[i] = list[i - 1];
            i--;
        }
        list[i] = item;
        return count < limit ? count + 1 : count;
    }
}
