namespace QuietLantern.Platform;

/// <summary>An item of a <see cref="SlotList"/>: it keeps its own place in the list, -1 while out of it.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// Unordered lists of live items that know their place: adding twice is harmless, and removing swaps the last item
/// into the hole instead of searching and shifting the list.
/// </summary>
internal static class SlotList
{
    public static void Add<T>(List<T> list, T item) where T : class, ISlotted
    {
        if (item.Slot >= 0) return;
        item.Slot = list.Count;
        list.Add(item);
    }

    public static void Remove<T>(List<T> list, T item) where T : class, ISlotted
    {
        int i = item.Slot;
        if (i < 0) return;
        var last = list[^1];
        list[i] = last;
        last.Slot = i;
        list.RemoveAt(list.Count - 1);
        item.Slot = -1;
    }
}
