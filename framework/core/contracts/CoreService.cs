namespace Halvex;

/// <summary>
/// The base of a service that has started when its start returns. It can only fail by throwing, and a start that throws is
/// stopped again at once: it may already hold a part of the phone, such as a receiver of its callbacks, that no later stop
/// would let go of, since the framework stops only the services that started.
/// </summary>
public abstract class CoreService : ICoreService
{
    public bool IsInitialized { get; private set; }

    void ICoreServiceBase.Initialize()
    {
        if (!this.MayStart())
            return;

        try
        {
            Initialize();
        }
        catch
        {
            StopAfterFailure();
            throw;
        }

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

    /// <summary>The start's own failure is the one reported; a stop that fails as well only adds its line.</summary>
    private void StopAfterFailure()
    {
        try
        {
            Deinitialize();
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Exception while deinitializing services:\n{0}", error);
        }
    }
}
