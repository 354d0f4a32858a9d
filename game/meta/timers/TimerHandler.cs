namespace Velmora.Core.Infrastructure.Timer;

/// <summary>Holds the wall-clock timers, which have a file of their own. It ticks once a second and reports the completed ones.</summary>
public sealed partial class TimerHandler : Component
{
    private const float TickSeconds = 1f;
    private const int DoneMarginSeconds = 10;

    private static readonly OrderedDictionary<TimerType, List<Timer>> _timers = [];
    private static float _timeInterval;

    public static event Action? OnTick;

    /// <summary>Raised on every tick for each completed timer that is still held, and once for one that is dropped on completion.</summary>
    public static event Action<Timer>? OnTimerComplete;

    public static TimerHandler? Instance { get; private set; }

    /// <summary>Unix seconds.</summary>
    public static long Now => WallClock.UnixSeconds;

    /// <summary>An end time that makes a timer complete at once.</summary>
    public static long Done => Now - DoneMarginSeconds;

    private static IEnumerable<Timer> AllTimers => _timers.Values.SelectMany(timers => timers);

    public static Timer ScheduleTimer(TimerData data)
    {
        EngineLog.Info($"[TimerHandler] Scheduling Timer using TimerData. Type: {data.Type}");
        var timer = CreateTimer(data);
        ScheduleTimer(timer);
        return timer;
    }

    public static void ScheduleTimer(Timer timer)
    {
        EngineLog.Info($"[TimerHandler] Scheduling Timer using Timer. Type: {timer.Data.Type}");
        AddTimer(timer.Data.Type, timer);
    }

    /// <exception cref="InvalidCastException">The record is not of the class that its kind needs.</exception>
    public static Timer CreateTimer(TimerData data) => new(data.Type switch
    {
        TimerType.Recon => (ReconTimerData)data,
        TimerType.Brewery => (BreweryTimerData)data,
        TimerType.Patrol => (PatrolTimerData)data,
        _ => data,
    });

    public static void AddTimer(TimerType type, Timer timer)
    {
        _timers.TryAdd(type, []);
        _timers[type].Add(timer);
        SaveExistingTimers();
    }

    public static void RemoveTimer(Timer timer)
    {
        if (_timers.TryGetValue(timer.Data.Type, out var timers) && timers.Remove(timer))
            SaveExistingTimers();
    }

    /// <summary>
    /// Removes a timer whose pay the caller records in the same save transaction: the save, with the timer's id, is written
    /// before the timer file, and loading drops a timer that the save lists as claimed.
    /// </summary>
    public static void ClaimTimer(Timer timer)
    {
        using var transaction = SaveDataController.BeginTransaction();
        SaveDataController.SaveClaimedTimer(timer.Data.ID);
        RemoveTimer(timer);
    }

    public static Timer? GetTimer(TimerType type) => GetTimers(type).FirstOrDefault();

    /// <summary>The handler's own list: stop walking it after removing a timer.</summary>
    public static List<Timer> GetTimers(TimerType type)
    {
        if (_timers.GetValueOrDefault(type) is { Count: > 0 } timers)
            return timers;
        WarnOfNoTimers(type);
        return [];
    }

    public static IReadOnlyDictionary<TimerType, List<Timer>> GetAllTimersStats() => _timers;

    public static List<Timer> GetCompletedTimers() => [.. AllTimers.Where(timer => timer.IsComplete())];

    /// <summary>Barrels and patrols wait to be claimed; the rest go as they complete.</summary>
    public static bool ShouldAutoRemoveTimer(Timer timer) => timer.Data.Type is not (TimerType.Brewery or TimerType.Patrol);

    /// <summary>
    /// Makes the first timer of a kind look as if it had run that long, its notification moving with its end. The id only names it
    /// in the log.
    /// </summary>
    public static bool SetCurrentTime(TimerType type, string timerID, long elapsedSeconds)
    {
        if (_timers.GetValueOrDefault(type) is not [var timer, ..])
            return WarnOfMissingTimer(type, timerID);

        timer.Data.SetElapsedTime(elapsedSeconds);
        timer.SubtractTime(elapsedSeconds);
        EngineLog.Info($"[TimerHandler] Timer {timerID} of type {type} current time set to {elapsedSeconds} seconds elapsed and reduced.");
        SaveExistingTimers();
        RealignNotifications();
        return true;
    }

    /// <summary>Moves a timer towards its completion, or away from it by a negative amount, and its notification with it.</summary>
    public static bool ModifyTimer(TimerType type, string timerID, long amountInSeconds)
    {
        if (!_timers.TryGetValue(type, out var timers))
        {
            WarnOfNoTimers(type);
            return false;
        }

        if (timers.Find(candidate => candidate.Data.ID == timerID) is not { } timer)
            return WarnOfMissingTimer(type, timerID);

        timer.SubtractTime(amountInSeconds);
        timer.Data.SetElapsedTime(timer.Data.GetElapsed() + amountInSeconds);
        SaveExistingTimers();
        RealignNotifications();
        return true;
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnFixedStep()
    {
        if (_timers.Count == 0 || (_timeInterval += Clock.FixedDelta) < TickSeconds)
            return;

        _timeInterval = 0f;
        OnTick?.Invoke();
        foreach (var timer in GetCompletedTimers())
        {
            // What the owners record of a completion reaches the save before the timer leaves the timer file.
            using var transaction = SaveDataController.BeginTransaction();
            if (ShouldAutoRemoveTimer(timer))
                RemoveTimer(timer);
            OnTimerComplete?.Invoke(timer);
        }
    }

    protected override void OnAppQuit() => SaveExistingTimers();

    private static void WarnOfNoTimers(TimerType type) =>
        EngineLog.Warning($"[TimerHandler] TimerHandler contains no timers of type: {type}");

    private static bool WarnOfMissingTimer(TimerType type, string timerID)
    {
        EngineLog.Warning($"[TimerHandler] Timer with ID {timerID} and type {type} not found.");
        return false;
    }
}
