/*
 * Keeps the queue in a linked list whose first node is the front, so elements can be unlinked
 * anywhere without shifting the rest.
 */
using System.Collections;

namespace Halvex;

/// <summary>A first-in, first-out queue that also lets elements leave from the middle.</summary>
public sealed class ManagedQueue<T> : IReadOnlyCollection<T>
{
    public LinkedList<T> List { get; } = [];
    public int Count => List.Count;

    public void Enqueue(T item) => List.AddLast(item);

    /// <summary>
    /// Throws on an empty queue, which Dequeue relies on before it removes the node.
    /// </summary>
    public T Peek() => (List.First ?? throw new InvalidOperationException("The queue is empty.")).Value;

    public T Dequeue()
    {
        var front = Peek();
        List.RemoveFirst();
        return front;
    }

    public bool Remove(T item) => List.Remove(item);

    public void RemoveAllMatching(Predicate<T> predicate)
    {
        for (var node = List.First; node is not null;)
        {
            // Read before the removal, which clears the node's own Next and would end the walk
            // early.
            var next = node.Next;
            if (predicate(node.Value))
                List.Remove(node);
            node = next;
        }
    }

    public bool Contains(T item) => List.Contains(item);

    public void Clear() => List.Clear();

    public IEnumerator<T> GetEnumerator() => List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
