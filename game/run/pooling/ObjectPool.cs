namespace Velmora.Pooling;

/// <summary>
/// A first-in, first-out stock of reusable objects. Making, showing and hiding them is the owner's business; what has been
/// handed out is not tracked, so the owner must return each object only once.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Queue<T> _currentStock;
    private readonly Func<T?> _factoryMethod;
    private readonly bool _isDynamic;
    private readonly Action<T> _turnOnCallback;
    private readonly Action<T> _turnOffCallback;

    /// <summary>A pool that makes its first objects at once and switches them off.</summary>
    public ObjectPool(
        Func<T?> factoryMethod, Action<T> turnOnCallback, Action<T> turnOffCallback, int initialStock = 0, bool isDynamic = true)
        : this(factoryMethod, turnOnCallback, turnOffCallback, [], isDynamic)
    {
        for (var i = 0; i < initialStock; i++)
        {
            if (factoryMethod() is { } made)
                ReturnObject(made);
        }
    }

    /// <summary>A pool that starts with existing objects, as they are.</summary>
    public ObjectPool(
        Func<T?> factoryMethod, Action<T> turnOnCallback, Action<T> turnOffCallback, List<T> initialStock, bool isDynamic = true)
    {
        _factoryMethod = factoryMethod;
        _turnOnCallback = turnOnCallback;
        _turnOffCallback = turnOffCallback;
        _isDynamic = isDynamic;
        _currentStock = new Queue<T>(initialStock);
    }

    /// <summary>Switches on and hands out the object idle longest, or a new one. Null when the pool is empty and may not grow.</summary>
    public T? GetObject()
    {
        if (!_currentStock.TryDequeue(out var result) && _isDynamic)
            result = _factoryMethod();

        if (result is null)
        {
            EngineLog.Error("[ObjectPool] Null result while getting object");
            return null;
        }

        _turnOnCallback(result);
        return result;
    }

    public void ReturnObject(T item)
    {
        _turnOffCallback(item);
        AddObject(item);
    }

    /// <summary>Stocks an object without switching it off.</summary>
    public void AddObject(T item) => _currentStock.Enqueue(item);

    /// <summary>Drops the objects idle longest until <paramref name="maxInactive"/> are left; a component's object is destroyed.</summary>
    public void TrimExcess(int maxInactive)
    {
        while (_currentStock.Count > maxInactive)
        {
            if (_currentStock.Dequeue() is Component component)
                component.Owner.Destroy();
        }
    }
}
