namespace Velmora.Core.Recon;

/// <summary>Scouts a level ahead of a run. The mark holds for every difficulty and is used up by leaving the level.</summary>
public static class ReconController
{
    /// <summary>Seconds.</summary>
    public const int DEFAULT_RECON_TIME = 600;

    private const int NotificationContextsPerWorld = 1000;

    private static List<LevelKey> _reconStatus = [];

    public static void Initialize()
    {
        LoadReconData();
        LevelController.OnLevelQuit += OnLevelQuit;
        TimerHandler.OnTimerComplete += OnTimerCompleted;
    }

    public static void LoadReconData() => _reconStatus = SaveDataController.LoadReconData();

    public static void SaveReconData() => SaveDataController.SaveReconData(_reconStatus);

    public static bool IsLevelReconDone(LevelKey key) => _reconStatus.Exists(done => IsSameLevel(done, key));

    public static bool IsCurrentLevelReconed() => IsLevelReconDone(LevelKey.Current);

    public static bool IsLevelReconInProgress(LevelKey key) => GetReconTimer(key) is not null;

    /// <summary>The level's timer, while it is still running.</summary>
    public static Timer? GetReconTimer(LevelKey key)
    {
        var running = TimersOf(key).FirstOrDefault(timer => !timer.IsComplete());
        if (running is null)
            EngineLog.Warning($"[ReconController] Couldn't find recon timer with key: World {key.WorldIndex} Level {key.LevelIndex}");
        return running;
    }

    /// <summary>Whether the level's recon has reached its end and only waits for the next tick to mark the level.</summary>
    public static bool HasReconEnded(LevelKey key) => !IsLevelReconDone(key) && TimersOf(key).Any(timer => timer.IsComplete());

    public static ReconTimerData GetReconTimerData(LevelKey key)
    {
        var now = TimerHandler.Now;
        return new ReconTimerData(now, now + DEFAULT_RECON_TIME, key);
    }

    public static Timer StartRecon(LevelKey key)
    {
        if (GetReconTimer(key) is { } running)
        {
            EngineLog.Error("[ReconController] Couldn't start new recon cause timer already exists");
            return running;
        }

        var data = GetReconTimerData(key);
        PushNotificationsHandler.ScheduleNotification(PushNotificationType.Recon, data.EndTime, NotificationContext(key));
        return TimerHandler.ScheduleTimer(data);
    }

    /// <summary>
    /// Marks or unmarks a level, ending any recon that runs for it. The mark reaches the save with the ended timer's id, before
    /// the timer file lets the timer go.
    /// </summary>
    public static void SetReconStatus(LevelKey levelKey, bool isReconDone)
    {
        using var transaction = SaveDataController.BeginTransaction();
        if (!isReconDone)
            _reconStatus.RemoveAll(done => IsSameLevel(done, levelKey));
        else if (IsLevelReconDone(levelKey))
            return;
        else
            _reconStatus.Add(levelKey);

        RemoveReconTimer(levelKey);
        SaveReconData();
    }

    public static void RemoveReconTimer(LevelKey levelKey)
    {
        if (TimersOf(levelKey).FirstOrDefault() is { } timer)
            TimerHandler.ClaimTimer(timer);
        PushNotificationsHandler.CancelAllScheduledNotifications(PushNotificationType.Recon, NotificationContext(levelKey));
    }

    private static void OnLevelQuit() => SetReconStatus(LevelKey.Current, false);

    /// <summary>The handler has let the timer go already, and writes its file once the mark is saved.</summary>
    private static void OnTimerCompleted(Timer timer)
    {
        if (timer.Data is not ReconTimerData recon || IsLevelReconDone(recon.LevelKey))
            return;

        using var transaction = SaveDataController.BeginTransaction();
        SaveDataController.SaveClaimedTimer(timer.Data.ID);
        SetReconStatus(recon.LevelKey, true);
    }

    private static IEnumerable<Timer> TimersOf(LevelKey key) => TimerHandler.GetTimers(TimerType.Recon).Where(timer =>
    {
        if (timer.Data is ReconTimerData recon)
            return IsSameLevel(recon.LevelKey, key);
        EngineLog.Error("[ReconPopup] Couldn't parse timer data");
        return false;
    });

    public static bool IsSameLevel(LevelKey a, LevelKey b) => a.WorldIndex == b.WorldIndex && a.LevelIndex == b.LevelIndex;

    /// <summary>The same for every difficulty of a level, and in every process.</summary>
    public static int NotificationContext(LevelKey key) => key.WorldIndex * NotificationContextsPerWorld + key.LevelIndex;
}
