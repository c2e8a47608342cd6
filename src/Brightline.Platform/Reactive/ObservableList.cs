/*
 * Wraps a list and pushes each added element to subscribers synchronously. Removing or clearing
 * raises no event, so a subscriber's own tally can differ from Count.
 */
using System.Collections;
using R3;

namespace Brightline.Platform.Reactive;

/// <summary>A list that tells its subscribers of each element added to it.</summary>
public sealed class ObservableList<T> : IReadOnlyList<T>
{
    private readonly List<T> _items = [];
    private readonly Subject<T> _added = new();

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    /// <summary>Each element added from now on, one event per element.</summary>
    public Observable<T> ObserveAdd() => _added;

    public void Add(T item)
    {
        // Stored before the event, so a subscriber already finds the item in the list.
        _items.Add(item);
        _added.OnNext(item);
    }

    public void AddRange(IEnumerable<T> items)
    {
        // Goes through Add one by one: three items added to an empty list are announced at Count
        // 1, 2 and 3.
        foreach (var item in items) Add(item);
    }

    public bool Remove(T item) => _items.Remove(item);
    public void RemoveAt(int index) => _items.RemoveAt(index);
    public void Clear() => _items.Clear();
    public bool Contains(T item) => _items.Contains(item);
    public int IndexOf(T item) => _items.IndexOf(item);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
