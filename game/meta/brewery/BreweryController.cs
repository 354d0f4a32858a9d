namespace Velmora.Core.Brewery;

/// <summary>Brews permanent stat bonuses in three barrels. A barrel is nothing but its timer, which is kept until it is claimed.</summary>
public static class BreweryController
{
    private const int SkipPricePerTier = 20;

    /// <summary>The Unix epoch, before any clock that a player can set.</summary>
    private const long PaidFinishTime = 0;

    /// <summary>Seconds, by tier.</summary>
    private static readonly int[] _tierTimerIntervals = [3600, 14400, 43200];

    public static int TierCount => _tierTimerIntervals.Length;

    public static void Initialize()
    {
        TimerHandler.OnTimerComplete += OnTimerComplete;
        SendAttentionData();
    }

    public static Timer StartBrewing(int tierIndex)
    {
        if (GetBreweryTimer(tierIndex) is { } running)
        {
            EngineLog.Error($"[BreweryController] Couldn't start new brewery with TierIndex: {tierIndex} cause timer already exists");
            return running;
        }

        var data = GetBreweryTimerData(tierIndex);
        PushNotificationsHandler.ScheduleNotification(PushNotificationType.Brewery, data.EndTime, tierIndex);
        return TimerHandler.ScheduleTimer(data);
    }

    public static Timer? GetBreweryTimer(int tierIndex)
    {
        var timer = FindBarrel(tierIndex, () => EngineLog.Warning("[BreweryController] Couldn't parse timer data"));
        if (timer is null)
            EngineLog.Warning($"[BreweryController] Couldn't find brewery timer with tier: {tierIndex}");
        return timer;
    }

    public static BreweryTimerData GetBreweryTimerData(int tierIndex)
    {
        var now = TimerHandler.Now;
        return new BreweryTimerData(tierIndex, now, now + _tierTimerIntervals[tierIndex]);
    }

    /// <summary>In hard currency.</summary>
    public static int GetSkipPrice(int tierIndex) => SkipPricePerTier * (tierIndex + 1);

    /// <summary>Finishes a barrel that is still brewing, for an ad or for hard currency.</summary>
    public static void TrySkipBrewingTimer(int tierIndex, bool isAd)
    {
        if (GetBreweryTimer(tierIndex)?.IsComplete() != false)
            return;

        if (isAd)
        {
            AdsManager.ShowAd(AdUnitType.BreweryBoost, () => ForceFinishBrewing(tierIndex));
            return;
        }

        // The barrel and the balance lie in two files: finishing first means that a kill between the writes can cost the
        // player nothing, where charging first could take the price of a barrel that goes on brewing.
        if (!MetaCurrencyController.IsEnoughCurrency(CountableItemType.Hard, GetSkipPrice(tierIndex)))
            return;
        ForceFinishBrewing(tierIndex);
        MetaCurrencyController.SpendCurrency(CountableItemType.Hard, GetSkipPrice(tierIndex), out _);
    }

    public static void ForceFinishBrewing(int tierIndex)
    {
        if (GetBreweryTimer(tierIndex) is not { } timer)
        {
            EngineLog.Warning($"[BreweryController] Couldn't finish brewery with TierIndex: {tierIndex} cause no timer found");
            return;
        }

        // Not the handler's "done", ten seconds ago: a paid finish must hold however far the clock is put back, where a barrel
        // that was only waited for goes on brewing.
        timer.Data.EndTime = PaidFinishTime;
        TimerHandler.SaveExistingTimers();
        OnTimerComplete(timer);
        CancelNotification(tierIndex);
    }

    /// <summary>Empties a finished barrel into the player's permanent stats and shows them.</summary>
    public static void ClaimBrewingResults(int tierIndex)
    {
        if (GetBreweryTimer(tierIndex) is not { } timer || !timer.IsComplete())
            return;

        var stats = GetTierRewards(tierIndex);

        // The stats and the claimed barrel reach the save in one write, and the timer file follows. The save adopts the stat
        // it is given and adds later ones of that kind to it, which would change what is shown.
        using (SaveDataController.BeginTransaction())
        {
            foreach (var stat in stats)
                SaveDataController.ModifyMetaStatData(new Stat(stat.Type, stat.RawValue));
            TimerHandler.ClaimTimer(timer);
        }

        SendAttentionData();
        (PopupManager.OpenPopup(PopupType.BreweryRewardsPopup) as BreweryRewardsPopup)?.Init(stats);
    }

    /// <summary>One random stat more than the tier's number; kinds may repeat.</summary>
    public static List<Stat> GetTierRewards(int tierIndex) =>
    [
        .. Enumerable.Range(0, tierIndex + 1)
            .Select(_ => StatFactory.GetRandomStatConfig())
            .Select(config => new Stat(config.Type, config.GetScalingAttribute(ItemRarity.Default).Value)),
    ];

    public static List<int> GetCompletedBreweryTimers()
    {
        var tiers = new List<int>();
        foreach (var timer in TimerHandler.GetTimers(TimerType.Brewery))
        {
            if (timer.Data is not BreweryTimerData barrel)
                EngineLog.Warning("[BreweryController] Timer has invalid data type.");
            else if (timer.IsComplete())
                tiers.Add(barrel.TierIndex);
        }

        return tiers;
    }

    public static void SendAttentionData() =>
        AttentionController.SendAttentionData(new BreweryAttentionData { CompletedBarrels = GetCompletedBreweryTimers() });

    /// <summary>Empties a barrel with no reward.</summary>
    public static void RemoveBreweryTimer(int index)
    {
        if (FindBarrel(index, () => EngineLog.Error("[Brewery] Couldn't parse timer data")) is { } timer)
            TimerHandler.RemoveTimer(timer);
        CancelNotification(index);
    }

    private static void OnTimerComplete(Timer timer)
    {
        if (timer.Data is BreweryTimerData)
            SendAttentionData();
    }

    /// <summary>The first barrel of the tier; a timer on the way that holds no barrel is reported and passed over.</summary>
    private static Timer? FindBarrel(int tierIndex, Action reportStranger) => TimerHandler.GetTimers(TimerType.Brewery).Find(timer =>
    {
        if (timer.Data is BreweryTimerData barrel)
            return barrel.TierIndex == tierIndex;
        reportStranger();
        return false;
    });

    private static void CancelNotification(int tierIndex) =>
        PushNotificationsHandler.CancelAllScheduledNotifications(PushNotificationType.Brewery, tierIndex);
}
