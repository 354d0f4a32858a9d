namespace Halvex;

/// <summary>What a pool of clones tells its owner. No pool activates or deactivates a clone; these are the place for that.</summary>
public sealed record PoolCallbacks<T>(
    Action<T>? ObjectCreated = null,
    Action<T>? WillDestroyObject = null,
    Action<T>? ObjectTaken = null,
    Action<T>? ObjectReturned = null)
{
    internal PoolCallbacks<TOuter> Through<TOuter>(Func<TOuter, T> select) => new(
        outer => ObjectCreated?.Invoke(select(outer)),
        outer => WillDestroyObject?.Invoke(select(outer)),
        outer => ObjectTaken?.Invoke(select(outer)),
        outer => ObjectReturned?.Invoke(select(outer)));
}
