namespace Velmora.Core.Infrastructure.Timer;

/// <summary>A running or completed timer.</summary>
public sealed class Timer
{
    private int _modifiedRemainingTime;

    public Timer(TimerData data)
    {
        Data = data;
        RecalculateRemainingTime();
    }

    public TimerData Data { get; }

    public bool IsComplete() => TimerHandler.Now >= Data.EndTime;

    /// <summary>Whole seconds, never below 0.</summary>
    public int GetRemainingTime() => (int)MathF.Max(0f, Data.EndTime - TimerHandler.Now);

    /// <summary>The remaining time as it was when the timer was made or last changed.</summary>
    public int GetModifiedRemainingTime() => _modifiedRemainingTime;

    public void RecalculateRemainingTime() => _modifiedRemainingTime = GetRemainingTime();

    /// <summary>Brings the end nearer, at most to now; a negative amount lengthens the timer.</summary>
    public void SubtractTime(long seconds)
    {
        Data.EndTime = Math.Max(TimerHandler.Now, Data.EndTime - seconds);
        RecalculateRemainingTime();
    }
}
