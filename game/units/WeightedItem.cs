using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A value with a weight, and the weighted random choice over a list of them.</summary>
public sealed class WeightedItem<T> where T : class
{
    /// <summary>The generator of this concrete item type, created once when the type is first used.</summary>
    public static IRandomSource rndInst = new SeededRandom(0x5eed_0002, (ulong)typeof(T).Name.Length);

    public T value;
    public float weight;
    /// <summary>Sum of the weights up to and including this item, written by <see cref="Choose"/>.</summary>
    public float cumulativeSum;

    public WeightedItem(T value, float weight)
    {
        this.value = value;
        this.weight = weight;
    }

    /// <summary>
    /// The value of the first item whose running sum reaches a uniform spot in [0, total], or null for an empty list;
    /// with a total of 0 the first item is chosen.
    /// </summary>
    public static T? Choose(List<WeightedItem<T>> list)
    {
        if (list.Count == 0) return null;
        float total = 0;
        for (int i = 0; i < list.Count; i++)
        {
            total += list[i].weight;
            list[i].cumulativeSum = total;
        }
        double spot = rndInst.Value * (double)total;
        for (int i = 0; i < list.Count; i++)
            if (spot <= list[i].cumulativeSum) return list[i].value;
        return list[^1].value;
    }
}
