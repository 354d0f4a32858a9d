namespace Halvex.Worker;

/// <summary>A piece of work for a <see cref="Worker{T}"/>, which may take many frames.</summary>
public abstract class Task
{
    public enum State
    {
        Idle,
        Running,
        Succeded,
        Failed,
        Aborted,
    }

    public State CurrentState { get; private set; }
    public bool IsFinished => CurrentState > State.Running;

    public virtual void Execute() => CurrentState = State.Running;

    public virtual void Abort() => CurrentState = State.Aborted;

    public virtual bool IsValidTask() => true;

    /// <summary>Whether doing this right after <paramref name="task"/> comes to doing neither.</summary>
    public abstract bool WouldCancel(Task task);

    public abstract bool IsTheSameAs(Task task);

    public void Fail() => CurrentState = State.Failed;

    public void Success() => CurrentState = State.Succeded;
}
