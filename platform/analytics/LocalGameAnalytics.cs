using Platform.Consent;
using Platform.Records;

namespace Platform.Analytics;

/// <summary>
/// Writes the game's events to a journal while the user accepts analytics. Its push channel hands out a token and then stays silent.
/// </summary>
public sealed class LocalGameAnalytics : IGameAnalytics
{
    private readonly ConsentedJournal _journal = new(new Journal("game-analytics"));

    public int LogLevel { get; set; }

    public void Initialize(string appId, string secret)
    {
        _journal.Follow(DataService.Analytics);
        _journal.Write("initialize");
    }

    public void EnablePush(PushPresentation presentation, PushCallbacks callbacks) =>
        MainThread.Post(() => callbacks.TokenReceived(ServiceFiles.Identity("push-token")));

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        _journal.WriteFields($"event {name}", parameters);

    public void LogTutorial(int step) => _journal.Write("tutorial", step);
}
