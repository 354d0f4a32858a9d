/*
 * Reads and changes one game timer from the debug panel. Four commands pass a signed number of
 * seconds to Modify, where a positive number brings the end nearer: 5 * 3600 takes 18000 seconds
 * off the wait.
 */
namespace Velmora.Debugging;

/// <summary>Winds one of the hub's timers by an hour or by five. "Adding" time that has passed brings its end nearer.</summary>
public sealed class DebugSettingTimer
{
    private const string Category = "7. Timers";
    private const int Hour = 3600;

    private readonly Timer? _timer;

    public DebugSettingTimer(Timer? timer)
    {
        _timer = timer;
        if (timer is null)
            EngineLog.Warning("Provided timer is null.");
    }

    /// <summary>
    /// The fallback is only for show, since Modify does nothing without a timer and so never passes
    /// this text on as an ID.
    /// </summary>
    public string TimerName => _timer?.Data.ID ?? "Timer Name";

    [Option(Category, 0, "Seconds left")]
    public int Value => _timer?.GetModifiedRemainingTime() ?? 0;

    [Option(Category, 1, "1 h sooner")]
    public void AddFive() => Modify(Hour);

    [Option(Category, 2, "1 h later")]
    public void RemoveFive() => Modify(-Hour);

    [Option(Category, 3, "5 h sooner")]
    public void AddTen() => Modify(5 * Hour);

    [Option(Category, 4, "5 h later")]
    public void RemoveTen() => Modify(-5 * Hour);

    /// <summary>
    /// Finds the timer by type and ID, so the handler changes it, not this object.
    /// </summary>
    private void Modify(long seconds)
    {
        if (_timer is not null)
            TimerHandler.ModifyTimer(_timer.Data.Type, TimerName, seconds);
    }
}
