namespace Halvex.Firebase;

/// <summary>Listens to the device's remote configuration on behalf of a handler.</summary>
public interface INativeProxy<TResult>
{
    void Build(IFirebaseFetchCallbacksHandler<TResult> handler);
}

/// <summary>Gets what an <see cref="INativeProxy{TResult}"/> has heard, on the main thread.</summary>
public interface IFirebaseFetchCallbacksHandler<in TResult>
{
    void OnInitializeSucceeded();

    void OnFetchSucceeded(TResult fetchData);

    void OnFetchFailed(string? error);

    void OnValuesUpdated(TResult fetchData);
}
