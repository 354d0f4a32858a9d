namespace Velmora.Core.Infrastructure.Timer;

/// <summary>The stored record of one timer. Times are Unix seconds.</summary>
public class TimerData(long startTime, long endTime)
{
    public string ID { get; set; } = Dice.NewGuid().ToString();
    public long StartTime { get; set; } = startTime;
    public long EndTime { get; set; } = endTime;
    public TimerType Type { get; set; }

    public long GetDuration() => EndTime - StartTime;

    public long GetElapsed() => TimerHandler.Now - StartTime;

    /// <summary>Moves the start so that that much has passed, at most the whole duration.</summary>
    public void SetElapsedTime(long elapsedSeconds) => StartTime = TimerHandler.Now - Math.Max(0, Math.Min(elapsedSeconds, GetDuration()));
}
