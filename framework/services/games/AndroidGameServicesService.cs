/*
 * Signs the player in to the phone's game account and passes achievements, leaderboards and scores
 * on to it. Initialize reads the config and, unless manual authentication is set, signs in at
 * once; LogIn does so on request. Both go through SignIn, whose answer arrives in
 * OnSignInFinished. Completed achievements are cached: the cache is reloaded after a sign-in
 * answer and after a report, and IsAchievementReached reads only that cache.
 */
using Platform;
using Platform.Games;

namespace Halvex.GameServices;

/// <summary>Game services over the player's account on the phone.</summary>
[RequiredServices]
public sealed class AndroidGameServicesService : CoreService, IAndroidGameServicesService
{
    private GameServicesConfigNode _configNode = new();
    private IReadOnlyCollection<string> _completedAchievements = [];

    public event Action? LogInSuccessful;
    public event Action? LogInFailed;
    public event Action? GetAchievementsSuccessful;
    public event Action? GetAchievementsFailed;

    public bool IsLoggedIn => Account is { IsAvailable: true, IsSignedIn: true };
    public string DisplayName => Account.IsAvailable ? Account.DisplayName : "no_name";
    public string PlayerID => Account.IsAvailable ? Account.PlayerId : "no_id";

    private static IGameAccount Account => Phone.GameAccount;

    public void LogIn()
    {
        this.Announce();
        SignIn(isManual: true);
    }

    /// <summary>
    /// Compares ids: a configured name is translated first, and anything else is taken as the id
    /// itself. The answer is only as fresh as the last load.
    /// </summary>
    public bool IsAchievementReached(string achievementId) =>
        IsLoggedIn && _completedAchievements.Contains(IdOf(achievementId, _configNode.androidAchievements) ?? achievementId);

    public void ReportAchievement(string achievementName, float percent)
    {
        // The cast drops the fraction, so 12.7 adds 12. The completed list is loaded again after
        // the increment so that IsAchievementReached catches up.
        if (IdOf(achievementName, _configNode.androidAchievements) is { } id)
            Account.IncrementAchievement(id, (int)percent, _ => LoadAchievements());
    }

    public void ShowAchievements()
    {
        if (!IsLoggedIn)
            return;

        Account.ShowAchievements();
        GetAchievementsSuccessful?.Invoke();
    }

    public void GetAchievements()
    {
        Log.Info("GET ACHIEVEMENTS NOT IMPLEMENTED ON ANDROID PLATFORM");
        GetAchievementsFailed?.Invoke();
    }

    public void ResetAchievements() => Log.Info("RESET ACHIEVEMENTS NOT IMPLEMENTED ON ANDROID PLATFORM");

    public void GetWorldRank(string leaderboardName) => Log.Info("GET WORLD RANK NOT IMPLEMENTED ON ANDROID PLATFORM");

    public void ShowLeaderboards(TimeScope timeScope) => Account.ShowLeaderboard(null);

    public void ShowLeaderboard(string leaderboardId) => Account.ShowLeaderboard(leaderboardId);

    public void ReportScore(int score, string leaderboardId) =>
        Account.ReportScore(score, IdOf(leaderboardId, _configNode.androidLeaderboards) ?? leaderboardId, succeeded =>
        {
            if (succeeded)
                Log.Info("Score reported successfuly");
        });

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string> callback)
    {
        this.Announce();
        if (IsLoggedIn)
            Account.RequestServerAccess(forceRefreshToken, callback);
        else
            callback("");
    }

    protected override void Initialize()
    {
        _configNode = Core.Config.GetConfigNode<GameServicesConfigNode>(GameServicesConfigNode.DefaultConfigKey);
        if (!_configNode.manualAuthentication)
            SignIn(isManual: false);
    }

    protected override void Deinitialize()
    {
    }

    /// <summary>
    /// With duplicate names the last entry wins. A missing list, an unknown name and an entry
    /// without an id all give null, and each caller picks its own fallback.
    /// </summary>
    private static string? IdOf(string name, List<GameServicesDataContainer>? items) => items?.FindLast(item => item.Name == name)?.Id;

    private void SignIn(bool isManual)
    {
        // An exception from the account is turned into LogInFailed, so whoever waits for one of
        // the two login events is not left without an answer.
        try
        {
            // An automatic sign-in turns verbose logging on; a manual one leaves the setting as it
            // was.
            Account.LogsVerbosely |= !isManual;
            Account.Activate();
            Account.SignIn(isManual, OnSignInFinished);
        }
        catch (Exception)
        {
            this.Announce("Login Error");
            LogInFailed?.Invoke();
        }
    }

    private void OnSignInFinished(SignInStatus status)
    {
        this.Announce(status.ToString());
        (status == SignInStatus.Success ? LogInSuccessful : LogInFailed)?.Invoke();
        // Runs after the events, so a LogInSuccessful handler that asks IsAchievementReached still
        // gets its answer from an earlier load.
        LoadAchievements();
    }

    private void LoadAchievements()
    {
        if (IsLoggedIn)
            Account.LoadCompletedAchievements(completed => _completedAchievements = completed);
    }
}
