namespace Velmora.Core.DailyLogin;

/// <summary>Unlocks one calendar day for each day on which the game is started, and pays each once.</summary>
public static class DailyLoginController
{
    public static event Action? OnRewardClaimed;

    public static DailyLoginData DailyLoginData { get; private set; } = new();

    public static void Init()
    {
        DailyLoginEntry.OnClaimButtonClick += OnClaimButtonClick;
        LoadLoginData();
        ValidateLoginData();
    }

    public static void LoadLoginData()
    {
        DailyLoginData = SaveDataController.Data.DailyLogin ?? new DailyLoginData();
        EngineLog.Info(
            $"Loaded DailyLoginData: VisitedDays = {DailyLoginData.VisitedDays}, "
                + $"ExpirationTimestamp = {DailyLoginData.ExpirationTimestamp}");
    }

    /// <summary>
    /// On a new local date, unlocks the next day; after the last, the calendar is emptied and rests for that day. A date that a move
    /// west across time zones shows again is no new day.
    /// </summary>
    public static void ValidateLoginData()
    {
        DailyLoginData.Day ??= LocalDay.DayEndingAt(DailyLoginData.ExpirationTimestamp);
        if (!LocalDay.IsAfter(DailyLoginData.Day))
            return;

        var days = DailyLoginFactory.GetConfig().Days.Count;
        EngineLog.Info($"Max Days in Config: {days}");
        if (DailyLoginData.VisitedDays < days)
        {
            DailyLoginData.VisitedDays++;
        }
        else
        {
            DailyLoginData.VisitedDays = 0;
            DailyLoginData.ClaimedRewards.Clear();
        }

        DailyLoginData.Day = LocalDay.Today;
        DailyLoginData.ExpirationTimestamp = GetExpirationTimestamp();
        SaveLoginData();
    }

    public static int GetVisitedDaysCount() => DailyLoginData.VisitedDays;

    public static bool IsRewardAvailable(int dayIndex) => dayIndex < DailyLoginData.VisitedDays;

    public static bool IsRewardClaimed(int dayIndex) => DailyLoginData.ClaimedRewards.Contains(dayIndex);

    public static bool IsRewardAvailableToClaim(int dayIndex) => IsRewardAvailable(dayIndex) && !IsRewardClaimed(dayIndex);

    public static void ClaimReward(int dayIndex)
    {
        using var transaction = SaveDataController.BeginTransaction();
        DailyLoginData.ClaimedRewards.Add(dayIndex);
        GiveReward(DailyLoginFactory.GetConfig().Days[dayIndex]);
        SaveLoginData();
        OnRewardClaimed?.Invoke();
    }

    public static void SaveLoginData() => SaveDataController.SaveDailyLogin(DailyLoginData);

    /// <summary>Has the next start begin a new calendar.</summary>
    public static void ResetLoginData() => SaveDataController.SaveDailyLogin(null);

    private static long GetExpirationTimestamp() => LocalDay.End;

    private static void GiveReward(DailyLoginDayReference day) => day.Rewards.ForEach(RewardsController.ReceiveReward);

    private static void OnClaimButtonClick(int dayIndex)
    {
        if (!IsRewardClaimed(dayIndex))
            ClaimReward(dayIndex);
    }
}
