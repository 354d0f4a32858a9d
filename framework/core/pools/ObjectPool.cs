namespace Halvex;

/// <summary>A pool that makes, resets and destroys its elements through callbacks.</summary>
public class ObjectPool<T> : BaseObjectPool<T>
{
    private readonly Func<T> _creator;
    private readonly Action<T>? _destructor;
    private readonly Action<T>? _resetter;

    /// <param name="creator">The parameterless constructor when absent.</param>
    /// <param name="resetter">Runs on every release, also on one that destroys the element.</param>
    public ObjectPool(Func<T>? creator = null, Action<T>? destructor = null, Action<T>? resetter = null, int initialSize = 0)
    {
        (_creator, _destructor, _resetter) = (creator ?? Activator.CreateInstance<T>, destructor, resetter);
        Populate(initialSize);
    }

    protected sealed override T CreateElement() => _creator();

    protected sealed override void DestroyElement(T element) => _destructor?.Invoke(element);

    protected sealed override void OnObjectReturned(T element) => _resetter?.Invoke(element);
}
