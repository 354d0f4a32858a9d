using System.Runtime.ExceptionServices;

namespace Desktop;

/// <summary>
/// Launches the game on a thread of its own, so that the window, which must open on the process's first thread, can open meanwhile.
/// The engine belongs to that other thread until <see cref="TakeOver"/>.
/// </summary>
internal sealed class BackgroundLaunch : IDisposable
{
    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;

    public BackgroundLaunch(Action launch)
    {
        _thread = new Thread(() => Attempt(launch)) { Name = "Launch" };
        _thread.Start();
    }

    /// <summary>Waits for the launch, throws what it threw, and makes the calling thread the engine's main thread.</summary>
    public void TakeOver()
    {
        _thread.Join();
        _failure?.Throw();
        MainThread.Adopt();
    }

    /// <summary>A launch that nobody takes over still runs to its end, as it may be writing the player's files.</summary>
    public void Dispose() => _thread.Join();

    private void Attempt(Action launch)
    {
        try
        {
            launch();
        }
        catch (Exception failure)
        {
            _failure = ExceptionDispatchInfo.Capture(failure);
        }
    }
}
