namespace Halvex.GameServices;

/// <summary>Signs the player in to the platform's game service, and reports achievements and scores.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IGameServicesService : ICoreService
{
    event Action? LogInSuccessful;
    event Action? LogInFailed;
    event Action? GetAchievementsSuccessful;
    event Action? GetAchievementsFailed;

    bool IsLoggedIn { get; }
    string DisplayName { get; }
    string PlayerID { get; }

    /// <summary>Ends with either <see cref="LogInSuccessful"/> or <see cref="LogInFailed"/>.</summary>
    void LogIn();

    /// <param name="achievementId">A configured name, or the platform's id.</param>
    bool IsAchievementReached(string achievementId);

    /// <summary>Adds to the achievement's progress; a name that is not configured is ignored.</summary>
    void ReportAchievement(string achievementName, float percent);

    void ResetAchievements();

    void ShowAchievements();

    void GetAchievements();

    /// <param name="leaderboardId">A configured name, or the platform's id.</param>
    void ReportScore(int score, string leaderboardId);

    void GetWorldRank(string leaderboardName);

    void ShowLeaderboards(TimeScope timeScope);
}

/// <summary>What only the phone's game service offers.</summary>
public interface IAndroidGameServicesService : IGameServicesService
{
    /// <param name="callback">Gets the code with which a server can act for the player; empty when nobody is signed in.</param>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string> callback);
}

/// <summary>The period that a leaderboard covers.</summary>
public enum TimeScope
{
    Today,
    Week,
    AllTime,
}
