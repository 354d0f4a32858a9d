using System.Collections;

namespace Halvex;

/// <summary>Lowest priority first, and equal priorities in the order they came. It enumerates in heap order, not sorted.</summary>
public sealed class SimplePriorityQueue<T> : IReadOnlyCollection<T>
{
    private readonly PriorityQueue<T, (float Priority, long Arrival)> _heap = new();
    private long _arrivals;

    public int Count => _heap.Count;

    /// <summary>The item that <see cref="Dequeue"/> would give.</summary>
    public T First => _heap.Peek();

    public void Enqueue(T item, float priority) => _heap.Enqueue(item, (priority, _arrivals++));

    public T Dequeue() => _heap.Dequeue();

    public bool Contains(T item) => this.Any(queued => AreEqual(queued, item));

    /// <exception cref="InvalidOperationException">The item is not in the queue.</exception>
    public float GetPriority(T item) => _heap.UnorderedItems.First(entry => AreEqual(entry.Element, item)).Priority.Priority;

    /// <summary>The item keeps its place among equals.</summary>
    public void UpdatePriority(T item, float priority)
    {
        if (!_heap.Remove(item, out var queued, out var rank))
            throw new InvalidOperationException($"'{item}' is not in the queue.");

        _heap.Enqueue(queued, (priority, rank.Arrival));
    }

    public void Clear() => _heap.Clear();

    /// <summary>Walks a snapshot, so priorities may be updated on the way.</summary>
    public IEnumerator<T> GetEnumerator() => _heap.UnorderedItems.Select(entry => entry.Element).ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool AreEqual(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);
}
