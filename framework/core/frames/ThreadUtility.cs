using System.Collections.Concurrent;

namespace Halvex.Utility;

/// <summary>Hands work from any thread to the main one, and from the main one to a worker.</summary>
public static class ThreadUtility
{
    private static readonly ConcurrentQueue<Action> AwaitingCallbacks = new();
    private static bool _wasDispatched;
    private static int _mainThreadId;

    /// <summary>False on every thread until <see cref="SetMainThreadId"/> has run.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static void SetMainThreadId() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs the callback at once on the main thread; from any other, queues it for the next frame.</summary>
    public static void ExecuteOnMainThread(Action? callback)
    {
        if (callback is null)
            return;
        if (!IsMainThread)
        {
            AwaitingCallbacks.Enqueue(callback);
            return;
        }

        if (!_wasDispatched)
        {
            Log.Warning("The main thread dispatcher method was never called. " +
                "Call ThreadUtility.InvokeAwaitingCallbacks every frame, or install the frame host service.");
        }

        callback();
    }

    /// <summary>Tells the dispatcher that something will drain the queue from now on, without draining it now.</summary>
    internal static void MarkDispatched() => _wasDispatched = true;

    /// <summary>Runs what was queued before this call, in order. A failure is logged and costs the others nothing.</summary>
    public static void InvokeAwaitingCallbacks()
    {
        _wasDispatched = true;
        for (var left = AwaitingCallbacks.Count; left > 0 && AwaitingCallbacks.TryDequeue(out var callback); left--)
            Guard.Run(callback);
    }

    /// <summary>Runs a method on a thread of its own, logs how it ended, and calls back on that thread.</summary>
    public static Thread RunMethodInThread(Action targetMethod, Action? callback = null) =>
        StartThread(targetMethod.Method.Name, targetMethod, callback, awaitsTask: false);

    /// <summary>As <see cref="RunMethodInThread"/>, awaiting the task; a cancelled one is a result of its own, not an error.</summary>
    public static Thread RunMethodInThreadAsync(Func<Task> targetMethod, Action? callback = null) =>
        StartThread(targetMethod.Method.Name, () => targetMethod().GetAwaiter().GetResult(), callback, awaitsTask: true);

    private static Thread StartThread(string name, Action work, Action? callback, bool awaitsTask)
    {
        var thread = new Thread(Run) { Name = name, IsBackground = true };
        thread.Start();
        return thread;

        void Run()
        {
            Log.InfoFormat("[Thread / {0}] Started", name);
            Log.InfoFormat("[Thread / {0}] Result: {1}", name, ResultOf(work, awaitsTask));
            Guard.Run(callback);
        }
    }

    private static string ResultOf(Action work, bool awaitsTask)
    {
        try
        {
            work();
            return "Success";
        }
        catch (OperationCanceledException) when (awaitsTask)
        {
            return "Async task cancelled.";
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Exception while executing thread:\n{0}", error);
            return "Unexpected error";
        }
    }
}
