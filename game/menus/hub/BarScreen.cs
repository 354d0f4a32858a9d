namespace Velmora.UI.Screens;

/// <summary>
/// Runs the patrol, whose haul grows for twelve hours. Claiming pays the share earned so far and sends the next patrol out.
/// </summary>
public sealed class BarScreen : MainMenuScreen
{
    /// <summary>Seconds.</summary>
    private const long _patrolDefaultTimerDuration = 43200;
    private const long TutorialElapsedSeconds = 10000;

    /// <summary>There is one patrol, and its notification has this context.</summary>
    public const int PatrolNotificationContext = 0;

    [Authored, Required] private PatrolTimerView _patrolTimerView = null!;

    private Timer? _patrol;

    public static BarScreen Instance { get; private set; } = null!;

    public override ScreenType Type => ScreenType.Bar;

    [Authored, Required] public Button ClaimDefaultRewards { get; private set; } = null!;

    public static PatrolTimerData GetPatrolTimerData() => GetPatrolTimerData(TimerHandler.Now);

    public override void Open()
    {
        base.Open();
        InitPatrolTimer();
    }

    public void CollectPatrolRewards()
    {
        if (TimerHandler.GetTimer(TimerType.Patrol) is not { Data: PatrolTimerData patrol } timer)
            return;

        // The haul, what it leaves unpaid and the claimed patrol reach the save in one write; the timer file follows it, with
        // the next patrol.
        using var transaction = SaveDataController.BeginTransaction();
        var haul = patrol.GetPatrolRewards(SaveDataController.GetPatrolUnpaid(), out var leftUnpaid);
        if (haul.Count > 0)
            MetaCurrencyController.AddCurrency(haul);
        SaveDataController.SavePatrolUnpaid(leftUnpaid);
        SaveDataController.SavePatrolSentAt(TimerHandler.Now);
        EngineLog.Info("[BarScreen]Removing current patSrol timer");
        TimerHandler.ClaimTimer(timer);
        EngineLog.Info("[BarScreen] Timer is done, removed.");
        EngineLog.Info("[BarScreen]Timer removed, initializing new patrol timer");
        InitPatrolTimer();
    }

    /// <summary>
    /// Puts the patrol far enough on its way that there is something to claim. A patrol already that far, as after a lesson played
    /// again, is left as it is: moving it again would shorten it once more.
    /// </summary>
    public void SetTutorialTime()
    {
        if (TimerHandler.GetTimer(TimerType.Patrol) is { } patrol && patrol.Data.GetElapsed() >= TutorialElapsedSeconds)
            return;

        TimerHandler.SetCurrentTime(TimerType.Patrol, GetPatrolTimerData().ID, TutorialElapsedSeconds);
        _patrolTimerView.Init(TimerHandler.GetTimer(TimerType.Patrol));
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        InitPatrolTimer();
        ClaimDefaultRewards.SetListener(CollectPatrolRewards);
        TimerHandler.OnTimerComplete += OnTimerComplete;
    }

    private static PatrolTimerData GetPatrolTimerData(long startTime) => new(startTime, startTime + _patrolDefaultTimerDuration);

    /// <summary>
    /// Sends the patrol out, from the last claim if there was one: a patrol is missing after a claim only when the timer file
    /// lost it, and the one that claim sent out has been on its way since. One that is home already has no return to announce.
    /// </summary>
    private static Timer StartPatrol()
    {
        var sentAt = SaveDataController.GetPatrolSentAt();
        var timer = TimerHandler.ScheduleTimer(GetPatrolTimerData(sentAt > 0 ? Math.Min(sentAt, TimerHandler.Now) : TimerHandler.Now));
        if (!timer.IsComplete())
            PushNotificationsHandler.ScheduleNotification(PushNotificationType.Patrol, timer.Data.EndTime, PatrolNotificationContext);
        return timer;
    }

    private static void SendAttention(bool isCompleted) =>
        AttentionController.SendAttentionData(new BarAttentionData { IsPatrolCompleted = isCompleted });

    private void InitPatrolTimer()
    {
        _patrol = TimerHandler.GetTimer(TimerType.Patrol) ?? StartPatrol();
        _patrolTimerView.Init(_patrol);
        SendAttention(_patrol.IsComplete());
    }

    private void OnTimerComplete(Timer timer)
    {
        if (timer == _patrol)
            SendAttention(timer.IsComplete());
    }
}
