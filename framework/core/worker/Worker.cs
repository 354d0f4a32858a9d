/*
 * Keeps tasks in a queue and runs them through a single frame routine. Registering a task or
 * releasing a lock calls TryRun, which starts Process unless it is already running. Process prunes
 * the queue, executes the next task and polls it once a frame until it reports an end state. A
 * lock holds back the next task but does not interrupt the one in progress.
 */
namespace Halvex.Worker;

/// <summary>Runs tasks one after another on the frame host, skipping those that later ones make pointless.</summary>
public sealed class Worker<T> where T : Task
{
    private readonly Semaphore _lock = new();
    private Routine? _processing;
    private bool _isStarting;

    public ManagedQueue<T> Tasks { get; } = new();
    public T? CurrentTask { get; private set; }
    public int LockDepth => _lock.Value;
    public bool IsLocked => _lock.IsLocked;

    public void Lock() => _lock.Raise();

    public void Unlock()
    {
        _lock.Release();
        TryRun();
    }

    public bool RegisterTask(T task)
    {
        // Checked only while nothing waits: a queued task may undo the current one, and then the
        // same work is needed again.
        if (Tasks.Count == 0 && CurrentTask?.IsTheSameAs(task) == true)
            return false;
        if (Tasks.Contains(task))
        {
            Log.Error("Task already registered!");
            return false;
        }

        Tasks.Enqueue(task);
        TryRun();
        return true;
    }

    public void RemoveTask(Predicate<T> predicate) => Tasks.RemoveAllMatching(predicate);

    public void ClearTasks() => Tasks.Clear();

    private void TryRun()
    {
        if (IsLocked || _isStarting || _processing is { IsRunning: true })
            return;

        // The first task runs inside this call, and may register another.
        _isStarting = true;
        // Without a frame host this is null, and the tasks stay queued until the next TryRun.
        _processing = Core.FrameHost?.StartRoutine(Process());
        _isStarting = false;
    }

    private IEnumerator<Wait> Process()
    {
        while (Tasks.Count > 0)
        {
            while (IsLocked)
                yield return Wait.NextFrame;
            // Pruning can empty the queue although the loop condition held, so null ends the
            // routine.
            if ((CurrentTask = TakeNext()) is not { } task)
                yield break;

            if (task.IsValidTask())
                task.Execute();
            else
                task.Abort();
            while (!task.IsFinished)
                yield return Wait.NextFrame;
            CurrentTask = null;
        }
    }

    private T? TakeNext()
    {
        RemovePairs(first => first.Next?.Value.WouldCancel(first.Value));
        // Of A, B, A the first two go and the last A remains.
        RemovePairs(first => first.Next?.Next?.Value.IsTheSameAs(first.Value));
        return Tasks.Count > 0 ? Tasks.Dequeue() : null;
    }

    /// <summary>Removes each matching task with its successor, and starts over, since that makes new neighbours.</summary>
    private void RemovePairs(Func<LinkedListNode<T>, bool?> startsPair)
    {
        for (var node = Tasks.List.First; node is not null;)
        {
            if (startsPair(node) != true)
            {
                node = node.Next;
                continue;
            }

            // The successor exists here, since both predicates give null without one.
            Tasks.List.Remove(node.Next!);
            Tasks.List.Remove(node);
            node = Tasks.List.First;
        }
    }
}
