using System.Collections;

namespace Quor.DataStructures.PriorityCollections;

/// <summary>Something that sorts by a whole-number priority, lowest first.</summary>
public interface IPriorityItem : IComparable<IPriorityItem>, IComparable
{
    int ItemPriority { get; }
}

/// <summary>A priority item that needs only to name its priority.</summary>
public abstract class APriorityItem : IPriorityItem
{
    public abstract int ItemPriority { get; }

    public virtual int CompareTo(IPriorityItem? other) => other is null ? 0 : ItemPriority.CompareTo(other.ItemPriority);

    public virtual int CompareTo(object? obj) => CompareTo(obj as IPriorityItem);
}

/// <summary>A list in ascending priority, where equal items stay in the order they were added.</summary>
public sealed class PriorityList<T>(int capacity = 0) : IReadOnlyList<T> where T : IPriorityItem
{
    private const string InsertRefused = "Insert not allowed in PriorityList!";

    private readonly List<T> _items = new(capacity);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        var index = _items.FindIndex(element => item.CompareTo(element) < 0);
        _items.Insert(index < 0 ? _items.Count : index, item);
    }

    public void AddRange(IEnumerable<T> collection)
    {
        foreach (var item in collection)
        {
            Add(item);
        }
    }

    public void Insert(int index, T item) => throw new InvalidOperationException(InsertRefused);

    public void InsertRange(int index, IEnumerable<T> collection) => throw new InvalidOperationException(InsertRefused);

    public int IndexOf(T item) => _items.IndexOf(item);

    public bool Remove(T item) => _items.Remove(item);

    public void RemoveAt(int index) => _items.RemoveAt(index);

    public void Clear() => _items.Clear();

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
