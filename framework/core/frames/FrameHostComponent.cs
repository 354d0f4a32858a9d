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

    // An answer can come in before the first frame, and must not be taken for a sign that nobody drains the queue.
    protected override void OnCreated() => ThreadUtility.InvokeAwaitingCallbacks();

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
