using System.Collections;

namespace Halvex.TesterGUI.Output;

/// <summary>A ring of fixed length in which each new value replaces the oldest.</summary>
public class Buffer<T> : IReadOnlyList<T>
{
    public readonly int length;

    private readonly T[] _slots;
    private int _writeIndex;

    protected Buffer(int size) => (length, _slots) = (size, new T[size]);

    public int Count { get; private set; }

    protected T? LastAddedValue { get; private set; }

    /// <summary>The value at an index counted from the oldest. Any index wraps around the slots, also onto unwritten ones.</summary>
    public T this[int index] => _slots[(index % length + length + (Count == length ? _writeIndex : 0)) % length];

    public void Add(T value)
    {
        LastAddedValue = _slots[_writeIndex] = value;
        _writeIndex = (_writeIndex + 1) % length;
        Count = Math.Min(Count + 1, length);
    }

    public void Clear() => _writeIndex = Count = 0;

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
