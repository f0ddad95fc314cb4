namespace QuietLantern.Platform;

/// <summary>
/// A set of objects kept in a dense list for fast iteration, with O(1) add and remove by swapping the last item into
/// the hole. Iteration order is therefore not insertion order once something was removed.
/// </summary>
public sealed class SwapSet<T> where T : class
{
    private readonly List<T> _items;
    private readonly Dictionary<T, int> _index;

    public SwapSet(int capacity = 16)
    {
        _items = new List<T>(capacity);
        _index = new Dictionary<T, int>(capacity, ReferenceEqualityComparer.Instance);
    }

    public int Count => _items.Count;
    public T this[int i] => _items[i];
    public bool Contains(T item) => _index.ContainsKey(item);

    public bool Add(T item)
    {
        if (!_index.TryAdd(item, _items.Count)) return false;
        _items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_index.Remove(item, out var i)) return false;
        var last = _items[^1];
        _items[i] = last;
        if (!ReferenceEquals(last, item)) _index[last] = i;
        _items.RemoveAt(_items.Count - 1);
        return true;
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
}
