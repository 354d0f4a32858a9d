namespace Platform.Games;

/// <summary>The player's account with the phone's game service, with its achievements and leaderboards.</summary>
public interface IGameAccount
{
    /// <summary>False when the device has no such service.</summary>
    bool IsAvailable { get; }

    bool IsSignedIn { get; }
    string DisplayName { get; }
    string PlayerId { get; }
    bool LogsVerbosely { get; set; }

    void Activate();

    /// <param name="isManual">Whether the player asked for it, and so may be shown a form.</param>
    void SignIn(bool isManual, Action<SignInStatus> finished);

    void RequestServerAccess(bool forceRefresh, Action<string> authCode);

    /// <summary>Answers with the ids of the achievements that are complete.</summary>
    void LoadCompletedAchievements(Action<IReadOnlyCollection<string>> loaded);

    void IncrementAchievement(string id, int steps, Action<bool> finished);

    void ReportScore(long score, string leaderboardId, Action<bool> finished);

    void ShowAchievements();

    /// <param name="id">Null shows them all.</param>
    void ShowLeaderboard(string? id);
}

/// <summary>How a sign-in ended.</summary>
public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
}
