/*
 * Hands out items made by a factory and takes them back for reuse. The list holds a container for
 * each item made, while the lookup holds those now out, so GetItem and ReleaseItem must keep the
 * containers' used flags and the lookup in step. GetItem searches the list for a free container
 * and makes one if it finds none; ReleaseItem finds the container through the item itself.
 */
using Driftholm.Platform;

namespace Core.Managers.Pooling;

/// <summary>A growable pool: one slot more each time all are out; slots are never removed.</summary>
public class ObjectPool<T> where T : notnull
{
    private readonly List<ObjectPoolContainer<T>> _list;
    private readonly Dictionary<T, ObjectPoolContainer<T>> _lookup;
    private readonly Func<T> _factoryFunc;
    private readonly Log? _log;
    /// <summary>
    /// Where the last search stopped; the next one starts one further on, so free items are reused
    /// in turn.
    /// </summary>
    private int _lastIndex;

    public ObjectPool(Func<T> factoryFunc, int initialSize, Log? log = null)
    {
        _factoryFunc = factoryFunc;
        _log = log;
        _list = new List<ObjectPoolContainer<T>>(initialSize);
        _lookup = new Dictionary<T, ObjectPoolContainer<T>>(initialSize, ReferenceComparer<T>.Instance);
        for (var i = 0; i < initialSize; i++) CreateContainer();
    }

    public int Count => _list.Count;

    public int CountUsedItems => _lookup.Count;

    /// <summary>
    /// Adds this many containers to those already there: Warm(5) on a pool of 3 gives 8.
    /// </summary>
    public void Warm(int capacity)
    {
        for (var i = 0; i < capacity; i++) CreateContainer();
    }

    public ObjectPoolContainer<T> CreateContainer()
    {
        var container = new ObjectPoolContainer<T>(_factoryFunc());
        _list.Add(container);
        return container;
    }

    /// <summary>
    /// Looks at each slot at most once, wrapping at the end. With 3 slots and _lastIndex 2, the
    /// order is 0, 1, 2. An empty pool skips the loop and goes straight to CreateContainer.
    /// </summary>
    public T GetItem()
    {
        ObjectPoolContainer<T>? container = null;
        for (var i = 0; i < _list.Count; i++)
        {
            _lastIndex++;
            if (_lastIndex > _list.Count - 1) _lastIndex = 0;
            if (_list[_lastIndex].Used) continue;
            container = _list[_lastIndex];
            break;
        }

        container ??= CreateContainer();
        container.Consume();
        // Add throws on a key already present, so the factory must return a different item on each
        // call.
        _lookup.Add(container.Item, container);
        return container.Item;
    }

    public void ReleaseItem(object item) => ReleaseItem((T)item);

    /// <summary>
    /// Removing the entry first makes a second release of the same item end in the warning, with no
    /// flag changed.
    /// </summary>
    public void ReleaseItem(T item)
    {
        if (_lookup.Remove(item, out var container))
        {
            container.Release();
            return;
        }
        _log?.Warning("This object pool does not contain the item provided: " + item);
    }

    /// <summary>Pooled items are keyed by identity, never by value equality.</summary>
    private sealed class ReferenceComparer<TItem> : IEqualityComparer<TItem>
    {
        public static readonly ReferenceComparer<TItem> Instance = new();

        public bool Equals(TItem? x, TItem? y) => typeof(TItem).IsValueType ? EqualityComparer<TItem>.Default.Equals(x, y) : ReferenceEquals(x, y);

        public int GetHashCode(TItem obj) => typeof(TItem).IsValueType ? EqualityComparer<TItem>.Default.GetHashCode(obj!) : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj!);
    }
}
