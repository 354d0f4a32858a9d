using Halvex.FilteredLoggerConfigurator;

namespace Halvex;

/// <summary>
/// Counts entries into the busy mode. The framework has no window to show for it, so entering and leaving succeed at once.
/// </summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
public sealed class ActivityService : AsyncCoreService, IActivityService
{
    private readonly Semaphore _entered = new();
    private Action<bool>? _exitCallbacks;

    public bool IsEntered => _entered.IsLocked;

    public void Enter(bool withTransition = true, Action<bool>? callback = null)
    {
        Log.Info("Activity Enter");
        _entered.Raise();
        if (_entered.Value > 1)
        {
            Log.InfoFormat("Activity was already entered. Raising entered state to '{0}'", _entered.Value);
        }
        else
        {
            Log.Info("Activity cannot show ActivityWindow. Reporting successful show anyways.");
            Log.InfoFormat("Activity finish entering with result '{0}'", true);
        }

        callback?.Invoke(true);
    }

    public void Exit(bool withTransition = true, Action<bool>? callback = null)
    {
        Log.Info("Activity Exit");
        _exitCallbacks += callback;
        if (!TryRelease())
            return;
        if (IsEntered)
        {
            Log.InfoFormat("Activity entered state released. Current entered state is '{0}'", _entered.Value);
            return;
        }

        Log.Info("Activity cannot hide ActivityWindow. Reporting successful hide anyways.");
        CallExitCallbacks(true);
    }

    protected override void Initialize(Action<bool> callback) => callback(true);

    /// <summary>An exit still waiting for the last one is answered now: nothing will exit this service once it has stopped.</summary>
    protected override void Deinitialize(Action callback)
    {
        if (_exitCallbacks is not null)
            CallExitCallbacks(false);
        callback();
    }

    private bool TryRelease()
    {
        try
        {
            _entered.Release();
            return true;
        }
        catch (InvalidOperationException error)
        {
            CallExitCallbacks(false);
            Log.ErrorFormat("Trying to exit Activity when it was not entered.\n {0}", error);
            return false;
        }
    }

    private void CallExitCallbacks(bool result)
    {
        Log.InfoFormat("Activity call exit callback with result '{0}'", result);
        // Each waits for its own exit: one that fails must neither keep the others waiting nor reach the caller of this exit.
        foreach (var callback in Delegate.EnumerateInvocationList(Interlocked.Exchange(ref _exitCallbacks, null)))
            Guard.Run(callback, result);
    }
}
