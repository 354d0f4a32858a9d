namespace Velmora.Core.DailyLogin;

/// <summary>Unlocks one calendar day for each local date on which the game is played, and pays each once.</summary>
public static class DailyLoginController
{
    private static bool _isLoaded;

    public static event Action? OnRewardClaimed;

    /// <summary>Raised when a new login day has changed what the calendar offers, in a game that stayed open into it.</summary>
    public static event Action? OnDayBegun;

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
        _isLoaded = true;
        EngineLog.Info(
            $"Loaded DailyLoginData: VisitedDays = {DailyLoginData.VisitedDays}, "
                + $"ExpirationTimestamp = {DailyLoginData.ExpirationTimestamp}");
    }

    /// <summary>
    /// On a new local date, unlocks the next day; after the last, the calendar is emptied and rests for that day. A date that a move
    /// west across time zones shows again is no new day.
    /// </summary>
    public static void ValidateLoginData() => BeginDayIfDue();

    /// <summary>
    /// Begins the login day of a new local date in a game that stays open (back from the background, or past midnight), as a start
    /// does; nothing before the start has read the record, and nothing on a date that has had its day.
    /// </summary>
    public static void BeginDayWhileRunning()
    {
        if (_isLoaded && BeginDayIfDue())
            OnDayBegun?.Invoke();
    }

    private static bool BeginDayIfDue()
    {
        DailyLoginData.Day ??= LocalDay.DayEndingAt(DailyLoginData.ExpirationTimestamp);
        if (!LocalDay.IsAfter(DailyLoginData.Day))
            return false;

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
        return true;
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
