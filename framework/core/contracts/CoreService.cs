namespace Halvex;

/// <summary>The base of a service that has started when its start returns. It can only fail by throwing.</summary>
public abstract class CoreService : ICoreService
{
    public bool IsInitialized { get; private set; }

    void ICoreServiceBase.Initialize()
    {
        if (!this.MayStart())
            return;

        Initialize();
        IsInitialized = true;
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (!this.MayStop())
            return;

        Deinitialize();
        IsInitialized = false;
    }

    protected abstract void Initialize();

    protected abstract void Deinitialize();
}
