using System.Collections.Concurrent;

namespace Engine;

/// <summary>The thread that steps the engine, and the way onto it from any other.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>One for all main threads: an await that began under another context would resume a frame late.</summary>
    private static readonly FrameContext Context = new();

    private static int _threadId = Environment.CurrentManagedThreadId;

    /// <summary>Raised on a thread that has just become the main thread.</summary>
    public static event Action? Adopted;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Runs the action early in the next frame, whatever the time scale. Callable from any thread.</summary>
    public static void Post(Action action) => Queue.Enqueue(action);

    public static Task NextFrame()
    {
        var completion = new TaskCompletionSource();
        Post(completion.SetResult);
        return completion.Task;
    }

    /// <summary>Lets a task run on its own; a failure is logged, a cancellation is not.</summary>
    public static void Forget(this Task task) =>
        task.ContinueWith(
            static failed => EngineLog.Exception(failed.Exception!.GetBaseException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    /// <summary>Makes the calling thread the main thread. The one that was so before must be done with the engine.</summary>
    public static void Adopt()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
        Adopted?.Invoke();
    }

    /// <summary>Runs what was posted before this call; what that posts waits a frame, so a yielding loop cannot spin.</summary>
    internal static void Drain()
    {
        for (var left = Queue.Count; left > 0 && Queue.TryDequeue(out var action); left--)
            Guard.Run(action);
    }

    private sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
