namespace Engine;

/// <summary>The time that passes as the engine is stepped. All values are seconds.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall never makes the game leap.</summary>
    public const float MaxDelta = 1f / 3f;

    private const float Smoothing = 0.2f;

    private static readonly PriorityQueue<TaskCompletionSource, (double Due, long Order)> Delays = new();
    private static readonly HashSet<TimeHold> Holds = [];
    private static long _delaysMade;
    private static float _frameDelta;
    private static double _unsimulated;

    /// <summary>How fast game time runs; at 0 it stands still and no fixed step is taken.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(0f, value);
    } = 1f;

    /// <summary>The game time this frame covers; inside a fixed step, that step's.</summary>
    public static float Delta => IsInFixedStep ? FixedDelta : _frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>The real time this frame covers, a stall in full: <see cref="UnscaledDelta"/> before its cap.</summary>
    public static float RealDelta { get; private set; }

    /// <summary><see cref="UnscaledDelta"/>, averaged over the last few frames.</summary>
    public static float SmoothDelta { get; private set; }

    public static float Time => (float)ExactTime;
    public static float UnscaledTime => (float)ExactUnscaledTime;

    /// <summary>All the time since the start, stalls included.</summary>
    public static double RealTime { get; private set; }

    public static long Frame { get; private set; }
    public static bool IsInFixedStep { get; internal set; }

    internal static double ExactTime { get; private set; }

    /// <summary>How many fixed steps have reached their collision phase.</summary>
    internal static long FixedSteps { get; set; }

    private static double ExactUnscaledTime { get; set; }

    /// <summary>Completes on the main thread once that much real time has passed, and never within this frame.</summary>
    public static Task Delay(int milliseconds, CancellationToken cancellation = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), cancellation);

    /// <inheritdoc cref="Delay(int, CancellationToken)"/>
    public static Task Delay(TimeSpan delay, CancellationToken cancellation = default)
    {
        var completion = new TaskCompletionSource();
        lock (Delays)
            Delays.Enqueue(completion, (RealTime + Math.Max(0, delay.TotalSeconds), _delaysMade++));
        return completion.Task.WaitAsync(cancellation);
    }

    /// <summary>Stops game time until the result is disposed. Unlike a <see cref="Scale"/> of 0, the game cannot undo it.</summary>
    public static IDisposable Hold()
    {
        var hold = new TimeHold();
        Holds.Add(hold);
        return hold;
    }

    internal static void BeginFrame(float seconds)
    {
        Frame++;
        RealTime += seconds;
        RealDelta = seconds;
        UnscaledDelta = MathF.Min(seconds, MaxDelta);
        _frameDelta = Holds.Count > 0 ? 0f : UnscaledDelta * Scale;
        SmoothDelta = float.Lerp(SmoothDelta, UnscaledDelta, Frame == 1 ? 1f : Smoothing);
        ExactTime += _frameDelta;
        ExactUnscaledTime += UnscaledDelta;
        _unsimulated += _frameDelta;
    }

    internal static bool TryTakeFixedStep()
    {
        if (_unsimulated < FixedDelta || Scale == 0f)
            return false;
        _unsimulated -= FixedDelta;
        return true;
    }

    /// <summary>Hands the delays that are over to the main thread's queue, so that one started by their waiters is a frame later.</summary>
    internal static void PostDueDelays()
    {
        lock (Delays)
        {
            while (Delays.TryPeek(out _, out var key) && key.Due <= RealTime)
                MainThread.Post(Delays.Dequeue().SetResult);
        }
    }

    private sealed class TimeHold : IDisposable
    {
        public void Dispose() => Holds.Remove(this);
    }
}
