namespace Velmora.Core.Infrastructure.Timer;

/// <summary>
/// Keeps the device's notifications in line with the hub's timers. A start or an early end reaches the timer file and the device in
/// two writes, so a kill between them can leave a notification for a timer that does not exist, or a running timer without one;
/// each launch puts that right once the timers are loaded.
/// </summary>
public static class TimerNotifications
{
    /// <summary>Schedules each running timer's notification at its end and cancels every other that a timer of the hub could own.</summary>
    public static void Realign()
    {
        var running = new HashSet<(PushNotificationType Type, int Context)>();
        foreach (var timer in TimerHandler.GetAllTimersStats().Values.SelectMany(timers => timers))
        {
            if (timer.IsComplete() || NotificationOf(timer.Data) is not { } owned)
                continue;
            running.Add(owned);
            PushNotificationsHandler.ScheduleNotification(owned.Type, timer.Data.EndTime, owned.Context);
        }

        foreach (var owned in Owners().Where(owned => !running.Contains(owned)))
            PushNotificationsHandler.CancelAllScheduledNotifications(owned.Type, owned.Context);
    }

    private static (PushNotificationType Type, int Context)? NotificationOf(TimerData data) => data switch
    {
        ReconTimerData recon => (PushNotificationType.Recon, ReconController.NotificationContext(recon.LevelKey)),
        BreweryTimerData barrel => (PushNotificationType.Brewery, barrel.TierIndex),
        PatrolTimerData => (PushNotificationType.Patrol, BarScreen.PatrolNotificationContext),
        _ => null,
    };

    /// <summary>Every notification that a timer of the hub can have: the patrol's, each barrel's and each level's recon.</summary>
    private static IEnumerable<(PushNotificationType Type, int Context)> Owners()
    {
        yield return (PushNotificationType.Patrol, BarScreen.PatrolNotificationContext);
        for (var tier = 0; tier < BreweryController.TierCount; tier++)
            yield return (PushNotificationType.Brewery, tier);
        foreach (var world in LevelController.GetWorldConfigs().Values)
        {
            for (var level = 0; level < world.LevelConfigs.Count; level++)
                yield return (PushNotificationType.Recon, ReconController.NotificationContext(new LevelKey(world.Index, level, default)));
        }
    }
}
