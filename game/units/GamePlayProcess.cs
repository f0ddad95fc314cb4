using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Small helpers of the battle: the list shuffle and the child search by name.</summary>
public static class GamePlayProcess
{
    /// <summary>Draws of the shuffles (seeded for reproducible fights).</summary>
    public static IRandomSource random = new SeededRandom(0x5eed_0003);

    /// <summary>Shuffles in place: each position but the last swaps with a uniform position at or after it.</summary>
    public static void Shuffle<T>(List<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The first transform among the target and its active descendants, depth first, with that name.</summary>
    public static Transform? GetChildGameObject(Transform target, string withName)
    {
        if (string.Equals(target.GameObject.Name, withName, StringComparison.Ordinal)) return target;
        for (int i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            var found = GetChildGameObject(child, withName);
            if (found != null) return found;
        }
        return null;
    }
}
