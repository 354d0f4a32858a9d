namespace Halvex;

/// <summary>Turns the engine's hooks into events, and drains the main-thread queue once a frame.</summary>
public sealed class FrameHostComponent : Component
{
    public event Action? FrameUpdate;
    public event Action? LateFrameUpdate;
    public event Action<bool>? ApplicationPause;
    public event Action<bool>? ApplicationFocus;
    public event Action? ApplicationQuit;
    public event Action? Disable;

    private Action<Action>? _call;

    // From here on the queue is drained every frame, so a main-thread caller before the first one is no sign that nobody does.
    // Queued actions still wait for that frame: the services after this one have not started yet.
    protected override void OnCreated() => ThreadUtility.MarkDispatched();

    protected override void OnFrame()
    {
        // A listener that fails every frame must not starve the queue.
        Raise(ref FrameUpdate);
        ThreadUtility.InvokeAwaitingCallbacks();
    }

    protected override void OnLateFrame() => Raise(ref LateFrameUpdate);

    protected override void OnAppPaused(bool isPaused) => Raise(ref ApplicationPause, isPaused);

    protected override void OnAppFocused(bool hasFocus) => Raise(ref ApplicationFocus, hasFocus);

    protected override void OnAppQuit() => Raise(ref ApplicationQuit);

    protected override void OnDisabled() => Raise(ref Disable);

    /// <summary>
    /// Each listener on its own: one that fails must not cost those after it their call. One removed by an earlier listener of the
    /// same raise is skipped, as a listener that stops the framework leaves the stopped services' listeners nothing to work on.
    /// </summary>
    private void Raise(ref Action? listeners) => Listeners.Raise(ref listeners, _call ??= listener => Guard.Run(listener, this));

    private void Raise(ref Action<bool>? listeners, bool argument) =>
        Listeners.Raise(ref listeners, listener => Guard.Run(listener, argument, this));
}
