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

    // From here on the queue is drained every frame, so a main-thread caller before the first one is no sign that nobody does.
    // Queued actions still wait for that frame: the services after this one have not started yet.
    protected override void OnCreated() => ThreadUtility.MarkDispatched();

    protected override void OnFrame()
    {
        // A listener that fails every frame must not starve the queue.
        Guard.Run(FrameUpdate, this);
        ThreadUtility.InvokeAwaitingCallbacks();
    }

    protected override void OnLateFrame() => LateFrameUpdate?.Invoke();

    protected override void OnAppPaused(bool isPaused) => ApplicationPause?.Invoke(isPaused);

    protected override void OnAppFocused(bool hasFocus) => ApplicationFocus?.Invoke(hasFocus);

    protected override void OnAppQuit() => ApplicationQuit?.Invoke();

    protected override void OnDisabled() => Disable?.Invoke();
}
