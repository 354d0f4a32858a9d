namespace Velmora.Core.Infrastructure.Timer;

/// <summary>Writes a countdown.</summary>
public static class TimerFormatter
{
    /// <summary>"mm:ss", or "hh:mm:ss" from an hour up. Whole days are not shown.</summary>
    public static string GetTimerText(long timeRemaining)
    {
        var time = TimeSpan.FromSeconds(timeRemaining);
        return time.ToString(time.Hours == 0 ? @"mm\:ss" : @"hh\:mm\:ss");
    }
}
