namespace Halvex;

/// <summary>The base of a service whose start and stop each end by calling back, once, now or later.</summary>
public abstract class AsyncCoreService : IAsyncCoreService
{
    public event Action? WillInitialize;
    public event Action? InitializationSucceeded;
    public event Action? InitializationFailed;
    public event Action? WillDeinitialize;
    public event Action? Deinitialized;

    public bool IsInitialized { get; private set; }

    void ICoreServiceBase.Initialize()
    {
        if (!this.MayStart())
            return;

        WillInitialize?.Invoke();
        Initialize(OnInitializationFinished);
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (!this.MayStop())
        {
            // Whoever asked is waiting for the event.
            OnDeinitialized();
            return;
        }

        WillDeinitialize?.Invoke();
        Deinitialize(OnDeinitialized);
    }

    protected abstract void Initialize(Action<bool> callback);

    protected abstract void Deinitialize(Action callback);

    protected void OnInitializationFinished(bool result)
    {
        IsInitialized = result;
        (result ? InitializationSucceeded : InitializationFailed)?.Invoke();
    }

    protected void OnDeinitialized()
    {
        IsInitialized = false;
        Deinitialized?.Invoke();
    }
}
