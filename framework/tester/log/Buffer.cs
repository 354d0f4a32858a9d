using System.Collections;

namespace Halvex.TesterGUI.Output;

/// <summary>
/// A ring of fixed length in which each new value replaces the oldest. It is also an untyped list that can only be read: it
/// answers searches and copies its values, and refuses every change but adding a typed value as a read-only list does.
/// </summary>
public class Buffer<T> : IReadOnlyList<T>, IList
{
    public readonly int length;

    private const string OnlyAdded = "The buffer is only written by adding a typed value.";

    private readonly T[] _slots;

    /// <summary>The slot that the next <see cref="Add(T)"/> writes.</summary>
    protected int writeIndex;

    /// <summary>How many values were added since construction or the last <see cref="Clear"/>, also those overwritten since.</summary>
    protected int totalSamples;

    protected T? lastAddeValue;

    protected Buffer(int size) => (length, _slots) = (size, new T[size]);

    public virtual int Count => Math.Min(totalSamples, length);

    public virtual bool IsReadOnly => true;

    public virtual bool IsFixedSize => true;

    /// <summary>The buffer has no lock to offer: each read gives a new object.</summary>
    public virtual object SyncRoot => false;

    public virtual bool IsSynchronized => false;

    /// <summary>
    /// The value at an index counted from the oldest once the ring has wrapped, and the slot of that number before. Any index,
    /// also a negative one, wraps around the slots.
    /// </summary>
    public T this[int index]
    {
        get
        {
            if (totalSamples > length)
                index = (index + writeIndex) % length;
            index %= length;
            return _slots[index < 0 ? index + length : index];
        }
        set => throw new NotSupportedException(OnlyAdded);
    }

    object? IList.this[int index]
    {
        get => UntypedGet(index);
        set => UntypedSet(index, value);
    }

    public void Add(T value)
    {
        _slots[writeIndex] = value;
        lastAddeValue = value;
        writeIndex = (writeIndex + 1) % length;
        totalSamples++;
    }

    public virtual int Add(object? value) =>
        throw new NotSupportedException("Please use a typed Add (this overload takes an object and is not implemented)");

    public virtual bool Contains(object? value) => IndexOf(value) >= 0;

    /// <summary>Forgets the values; the slots keep them until they are written again.</summary>
    public virtual void Clear() => writeIndex = totalSamples = 0;

    /// <summary>The position counted from the oldest value, or -1.</summary>
    public virtual int IndexOf(object? value)
    {
        if (value is not T && value is not null)
            return -1;
        for (var i = 0; i < Count; i++)
        {
            if (Equals(this[i], value))
                return i;
        }

        return -1;
    }

    public virtual void Insert(int index, object? value) => throw new NotSupportedException(OnlyAdded);

    public virtual void Remove(object? value) => throw new NotSupportedException(OnlyAdded);

    public virtual void RemoveAt(int index) => throw new NotSupportedException(OnlyAdded);

    /// <summary>The values oldest first, from that index of the array on.</summary>
    public virtual void CopyTo(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        for (var i = 0; i < Count; i++)
            array.SetValue(this[i], index + i);
    }

    /// <summary>The values oldest first.</summary>
    public virtual IEnumerator<T> GetEnumerator() => new BufferEnumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual object? UntypedGet(int index) => this[index];

    /// <summary>Does nothing: the buffer is only written by adding.</summary>
    protected virtual void UntypedSet(int index, object? value)
    {
    }

    public class BufferEnumerator(Buffer<T> buffer) : IEnumerator<T>
    {
        private readonly Buffer<T> _buffer = buffer;
        private int _index = -1;

        public virtual T Current => _buffer[_index];

        object? IEnumerator.Current => UntypedCurrent;

        protected virtual object? UntypedCurrent => Current;

        public virtual void Dispose()
        {
        }

        public virtual bool MoveNext() => ++_index < _buffer.Count;

        public virtual void Reset() => _index = -1;
    }
}
