using Halvex.FilteredLoggerConfigurator;

namespace Halvex;

/// <summary>Runs the <see cref="FrameHostComponent"/>. Its events can be subscribed to once it has started.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
[FormerlyKnownAs("Halvex.FrameHostModule")]
public sealed class FrameHostService : CoreService, IFrameHostService
{
    private const string HostName = "Frame Host";

    private readonly Dictionary<IEnumerator<Wait>, Routine> _routines = [];
    private readonly Dictionary<Action, IEnumerator<Wait>> _delayedCalls = [];
    private FrameHostComponent? _host;

    public event Action? FrameUpdate
    {
        add => _host?.FrameUpdate += value;
        remove => _host?.FrameUpdate -= value;
    }

    public event Action? LateFrameUpdate
    {
        add => _host?.LateFrameUpdate += value;
        remove => _host?.LateFrameUpdate -= value;
    }

    public event Action<bool>? ApplicationPause
    {
        add => _host?.ApplicationPause += value;
        remove => _host?.ApplicationPause -= value;
    }

    public event Action<bool>? ApplicationFocus
    {
        add => _host?.ApplicationFocus += value;
        remove => _host?.ApplicationFocus -= value;
    }

    public event Action? ApplicationQuit
    {
        add => _host?.ApplicationQuit += value;
        remove => _host?.ApplicationQuit -= value;
    }

    public event Action? Disable
    {
        add => _host?.Disable += value;
        remove => _host?.Disable -= value;
    }

    public void InvokeAfterRealtime(Action? callback, float time) => Schedule(callback, CountDown(time, isScaled: false));

    public void InvokeAfter(Action? callback, float time) => Schedule(callback, CountDown(time, isScaled: true));

    public void CancelInvokeAfter(Action callback)
    {
        if (_delayedCalls.Remove(callback, out var countDown))
            StopRoutine(countDown);
        else
            Log.Warning("Could not find delegate. Impossible to cancel invokation.");
    }

    public Routine? StartRoutine(IEnumerator<Wait> routine, Action<IEnumerator<Wait>>? callback = null)
    {
        if (!_host.Exists())
            return null;

        var handle = _host.Run(RunToEnd(routine, callback));
        if (handle.IsRunning)
            _routines[routine] = handle;
        return handle;
    }

    public void StopRoutine(IEnumerator<Wait> routine)
    {
        if (_routines.Remove(routine, out var handle))
            handle.Stop();
    }

    protected override void Initialize() => _host = Scene.Create(HostName).Add<FrameHostComponent>();

    protected override void Deinitialize()
    {
        _routines.Clear();
        _delayedCalls.Clear();
        if (_host.Exists())
            _host.Owner.DestroyNow();
    }

    private IEnumerator<Wait> RunToEnd(IEnumerator<Wait> routine, Action<IEnumerator<Wait>>? callback)
    {
        yield return Wait.For(routine);
        _routines.Remove(routine);
        callback?.Invoke(routine);
    }

    private void Schedule(Action? callback, IEnumerator<Wait> countDown)
    {
        if (callback is null)
            return;

        _delayedCalls[callback] = countDown;
        StartRoutine(countDown, _ =>
        {
            _delayedCalls.Remove(callback);
            callback();
        });
    }

    /// <summary>No delay at all still takes a frame, and a negative one never ends.</summary>
    private static IEnumerator<Wait> CountDown(float time, bool isScaled)
    {
        for (var progress = 0f; progress < 1f;)
        {
            progress += time == 0f ? 1f : (isScaled ? Clock.Delta : Clock.UnscaledDelta) / time;
            yield return Wait.NextFrame;
        }
    }
}
