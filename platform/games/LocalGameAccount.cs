/*
 * Keeps sign-in state, achievement steps and best scores in memory, so a new instance starts
 * empty. Callbacks are posted through MainThread, while steps and scores change inside the call
 * itself, before their callback is posted. Some calls leave a journal line, and what the player
 * should see goes through Tell as a toast.
 */
using Platform.Records;
using Platform.Views;

namespace Platform.Games;

/// <summary>An account that exists on this machine only. Signing in always succeeds, and progress lasts for the process.</summary>
public sealed class LocalGameAccount : IGameAccount
{
    private const int StepsToComplete = 100;
    private const float NoticeSeconds = 2.5f;

    private readonly Journal _journal = new("game-account");
    private readonly Dictionary<string, int> _steps = [];
    private readonly Dictionary<string, long> _bestScores = [];

    public bool IsAvailable => true;
    public bool IsSignedIn { get; private set; }
    public string DisplayName => IsSignedIn ? "Local Player" : "";
    public string PlayerId => IsSignedIn ? "local" : "";
    public bool LogsVerbosely { get; set; }

    /// <summary>
    /// Recomputed on each read from the step totals, so an achievement counts once its sum reaches
    /// 100.
    /// </summary>
    private string[] Completed => [.. _steps.Where(pair => pair.Value >= StepsToComplete).Select(pair => pair.Key)];

    public void Activate() => _journal.Write("activate");

    public void SignIn(bool isManual, Action<SignInStatus> finished) => MainThread.Post(() =>
    {
        // Set before the callback and the toast, because DisplayName is empty until then.
        IsSignedIn = true;
        finished(SignInStatus.Success);
        Tell($"Signed in as {DisplayName}", "Your progress stays on this device.");
    });

    public void RequestServerAccess(bool forceRefresh, Action<string> authCode) => MainThread.Post(() => authCode("local"));

    public void LoadCompletedAchievements(Action<IReadOnlyCollection<string>> loaded) => MainThread.Post(() => loaded(Completed));

    public void IncrementAchievement(string id, int steps, Action<bool> finished)
    {
        // Steps add up without a cap: 60 and then 50 give 110, which still counts as complete.
        _steps[id] = _steps.GetValueOrDefault(id) + steps;
        _journal.Write("achievement", $"{id} +{steps}");
        MainThread.Post(() => finished(true));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> finished)
    {
        // The new score is also the fallback, so a first score of -5 is stored as -5 and not as 0.
        _bestScores[leaderboardId] = Math.Max(score, _bestScores.GetValueOrDefault(leaderboardId, score));
        _journal.Write("score", $"{leaderboardId} {score}");
        MainThread.Post(() => finished(true));
    }

    public void ShowAchievements() => Tell("Achievements", $"{Completed.Length} completed on this device.");

    public void ShowLeaderboard(string? id)
    {
        var scores = _bestScores.Where(pair => id is null || pair.Key == id).Select(pair => $"{pair.Key}: {pair.Value}");
        Tell("Leaderboards", string.Join(", ", scores.DefaultIfEmpty("No scores yet.")));
    }

    private static void Tell(string title, string text) => Toast.Show(new Notice(title, text, "Account", NoticeSeconds));
}
