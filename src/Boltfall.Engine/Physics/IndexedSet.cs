namespace Boltfall.Engine.Physics;

/// <summary>
/// A set walked in a list's order, with adding and removing in constant time: a removed item's place is taken
/// by the last one, so the order depends only on the adds and removes made.
/// </summary>
internal sealed class IndexedSet<T> where T : class
{
    private readonly List<T> _items = [];
    private readonly Dictionary<T, int> _indices = [];

    public int Count => _items.Count;

    public void Add(T item)
    {
        if (_indices.TryAdd(item, _items.Count))
        {
            _items.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (!_indices.Remove(item, out var index))
        {
            return;
        }
        var last = _items.Count - 1;
        if (index != last)
        {
            var moved = _items[last];
            _items[index] = moved;
            _indices[moved] = index;
        }
        _items.RemoveAt(last);
    }

    public void Clear()
    {
        _items.Clear();
        _indices.Clear();
    }

    /// <summary>Walks the items; adding or removing during the walk throws, as for a list.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
}
