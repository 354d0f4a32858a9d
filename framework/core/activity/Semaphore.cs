/*
 * Counts nested holds and raises an event only when the count leaves zero or returns to it: two
 * raises followed by two releases give one Locked and one Unlocked.
 */
namespace Halvex;

/// <summary>A counting lock for one thread.</summary>
public sealed class Semaphore
{
    public event Action? Locked;
    public event Action? Unlocked;

    public int Value { get; private set; }
    public bool IsLocked => Value != 0;
    public bool IsUnlocked => Value == 0;

    public void Raise()
    {
        if (++Value == 1)
            Locked?.Invoke();
    }

    public void Release()
    {
        if (IsUnlocked)
            Exceptions.Throw(new InvalidOperationException("Semaphore exception: Value is 0 when trying to release"));
        else if (--Value == 0)
            Unlocked?.Invoke();
    }
}
