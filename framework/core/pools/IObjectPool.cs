namespace Halvex;

/// <summary>Hands out reusable elements and takes them back.</summary>
public interface IObjectPool<T>
{
    int Count { get; }
    int Active { get; }
    int Inactive { get; }

    /// <summary>Elements released beyond this many are destroyed; 0 means no limit.</summary>
    uint MaximumInactiveElements { get; set; }

    T Get();

    /// <summary>An element that is not in use is ignored.</summary>
    void Release(T element);

    /// <summary>Destroys the inactive elements and leaves those in use alone.</summary>
    void Clear();

    /// <summary>Creates elements until <paramref name="size"/> are inactive.</summary>
    void Populate(int size);
}
