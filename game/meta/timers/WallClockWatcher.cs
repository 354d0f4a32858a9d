namespace Velmora.Core.Infrastructure.Timer;

/// <summary>
/// Does for a game that stays open what each launch does once. On a new local date, and on the way back from the background, the
/// daily quests and the login calendar begin their new day, if it is due; when the clock is set back, and on the way back from the
/// background, the hub's notifications are put in line with the timers, which the new time may have set running again.
/// </summary>
public sealed class WallClockWatcher : Component
{
    private DateOnly _date;
    private DateTimeOffset _lastSeen;

    protected override void OnCreated() => (_date, _lastSeen) = (LocalDay.Today, WallClock.UtcNow);

    protected override void OnFrame()
    {
        var now = WallClock.UtcNow;
        if (now < _lastSeen)
            TimerHandler.RealignNotifications();
        _lastSeen = now;

        if (LocalDay.Today != _date)
            BeginDueDays();
    }

    protected override void OnAppPaused(bool isPaused)
    {
        if (isPaused)
            return;

        BeginDueDays();
        TimerHandler.RealignNotifications();
        _lastSeen = WallClock.UtcNow;
    }

    /// <summary>The stored dates decide: a second call on the same date, or on a date the clock or a move west brought back, does nothing.</summary>
    private void BeginDueDays()
    {
        _date = LocalDay.Today;
        Guard.Run(DailyQuestsController.SetupQuestsWhileRunning);
        Guard.Run(DailyLoginController.BeginDayWhileRunning);
    }
}
