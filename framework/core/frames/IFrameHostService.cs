namespace Halvex;

/// <summary>Frames, application events, delayed calls and routines for code that has no component of its own.</summary>
[ServiceTypeKey(ServicesFacadeConfigNode.ServicesConfigPath + "/frameHostServiceType", "Halvex.FrameHostService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFrameHostService : ICoreService
{
    event Action? FrameUpdate;
    event Action? LateFrameUpdate;

    /// <summary>True when the application pauses, false when it resumes.</summary>
    event Action<bool>? ApplicationPause;

    /// <summary>True when the application gains the focus, false when it loses it.</summary>
    event Action<bool>? ApplicationFocus;
    event Action? ApplicationQuit;
    event Action? Disable;

    /// <summary>Calls back once after <paramref name="time"/> seconds, whatever the time scale.</summary>
    void InvokeAfterRealtime(Action? callback, float time);

    /// <summary>Calls back once after <paramref name="time"/> seconds of game time.</summary>
    void InvokeAfter(Action? callback, float time);

    void CancelInvokeAfter(Action callback);

    /// <summary>Runs the routine's first step at once; null when the host is not running.</summary>
    /// <param name="callback">Called with the routine when it has run to its end.</param>
    Routine? StartRoutine(IEnumerator<Wait> routine, Action<IEnumerator<Wait>>? callback = null);

    void StopRoutine(IEnumerator<Wait> routine);
}
