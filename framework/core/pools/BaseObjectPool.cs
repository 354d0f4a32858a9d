namespace Halvex;

/// <summary>The bookkeeping of a pool; making and destroying elements is left to subclasses.</summary>
public abstract class BaseObjectPool<T> : IObjectPool<T>
{
    private readonly Stack<T> _inactive = new();
    private readonly List<T> _inUse = [];

    public int Count { get; private set; }
    public int Active => _inUse.Count;
    public int Inactive => _inactive.Count;
    public uint MaximumInactiveElements { get; set; }

    private bool IsFull => MaximumInactiveElements != 0 && Inactive >= MaximumInactiveElements;

    public T Get()
    {
        var element = TakeOrCreate();
        _inUse.Add(element);
        OnObjectTaken(element);
        return element;
    }

    public void Release(T element)
    {
        if (!_inUse.Remove(element))
            return;

        // The hook resets the element before it can be taken again: a hook that takes one must get another. A hook that fails
        // still leaves the element kept or destroyed, not lost to the pool's counts.
        var isKept = !IsFull && !Existence.IsGone(element);
        try
        {
            OnObjectReturned(element);
        }
        finally
        {
            Settle(element, isKept);
        }
    }

    private void Settle(T element, bool isKept)
    {
        if (isKept)
        {
            _inactive.Push(element);
            return;
        }

        DestroyElement(element);
        CountOneLess();
    }

    public void Populate(int size)
    {
        while (Inactive < size)
            _inactive.Push(Create());
    }

    public void Clear()
    {
        while (_inactive.TryPop(out var element))
            DestroyElement(element);
        Count = 0;
    }

    protected abstract T CreateElement();

    protected abstract void DestroyElement(T element);

    protected virtual void OnObjectTaken(T element)
    {
    }

    protected virtual void OnObjectReturned(T element)
    {
    }

    private T TakeOrCreate()
    {
        while (_inactive.TryPop(out var element))
        {
            if (!Existence.IsGone(element))
                return element;
            CountOneLess();
        }

        return Create();
    }

    private T Create()
    {
        var element = CreateElement();
        Count++;
        return element;
    }

    private void CountOneLess() => Count = Math.Max(0, Count - 1);
}
