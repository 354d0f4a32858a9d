namespace Halvex.Advertisements;

/// <summary>Marks the classes that the configuration may name as a unit's selector.</summary>
public interface ISelectorMarker;

/// <summary>Decides which of a unit's providers serves the next ad.</summary>
public interface ISelector<TResult> : ISelectorMarker where TResult : class, IAdResult
{
    /// <param name="immediate">Whether a show is waiting for the answer.</param>
    /// <returns>Null when no provider could be chosen.</returns>
    Task<IAdUnitProvider<TResult>?> SelectProvider(
        IReadOnlyList<IAdUnitProvider<TResult>> providers, string? placement, bool immediate, CancellationToken cancellationToken);

    /// <summary>Called after every show of the unit.</summary>
    void OnFinished(TResult result);
}
