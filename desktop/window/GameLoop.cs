using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Plays the started engine in a window: input in, one step, sound and picture out, at the rate the game asks for.</summary>
internal sealed class GameLoop : IDisposable
{
    private const int DefaultFrameRate = 60;
    private const int MinimisedPollRate = 10;

    private readonly NativeWindow _window;
    private readonly FrameRenderer _renderer;
    private readonly Speakers _speakers = new();
    private readonly WindowEvents _events;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastStep;
    private TimeSpan _nextFrame;
    private long _framesDrawn;
    private bool _isPaused;

    public GameLoop(NativeWindow window, FrameRenderer renderer)
    {
        _window = window;
        _renderer = renderer;
        _events = new WindowEvents();
        _events.Minimised += SetPaused;
        window.PlayFrame = PlayFrame;
    }

    public void Run()
    {
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        _window.Run();
        if (App.IsRestartRequested)
            Runtime.Halt();
        else
            Runtime.Quit();
    }

    public void Dispose()
    {
        _events.Dispose();
        _speakers.Dispose();
    }

    /// <summary>Lets the game save, as closing the window does. A second signal ends the process at once.</summary>
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !App.IsQuitRequested;
        App.Quit();
    }

    private bool PlayFrame()
    {
        _events.Feed(_window.Size);
        if (App.IsQuitRequested)
            _window.Exit();

        var isPlaying = !_isPaused && !App.IsQuitRequested;
        if (isPlaying)
            StepAndDraw();
        WaitForNextFrame();
        return isPlaying;
    }

    private void StepAndDraw()
    {
        if (_framesDrawn++ == 1)
            EngineLog.Info(DesktopApp.FirstFrameNotice);

        var now = _clock.Elapsed;
        Runtime.Step((float)(now - _lastStep).TotalSeconds);
        _lastStep = now;
        _speakers.PlayQueue();
        _renderer.Draw(Frame.Compose(_window.Size.Scale), _window.Size);
    }

    /// <summary>Where the monitor already holds the frames back, the deadline has passed and nothing is added to that.</summary>
    private void WaitForNextFrame()
    {
        var rate = _isPaused ? MinimisedPollRate : App.TargetFrameRate > 0 ? App.TargetFrameRate : DefaultFrameRate;
        _nextFrame += TimeSpan.FromSeconds(1.0 / rate);
        var early = _nextFrame - _clock.Elapsed;
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);
        else
            _nextFrame -= early;
    }

    private void SetPaused(bool isPaused)
    {
        if (isPaused == _isPaused)
            return;

        _isPaused = isPaused;
        _speakers.SetSuspended(isPaused);
        Runtime.SetPaused(isPaused);

        // No frame follows to write what the pause hooks changed, and the process may never be woken again.
        if (isPaused)
            Preferences.Flush();
    }
}
