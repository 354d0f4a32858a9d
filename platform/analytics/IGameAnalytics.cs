namespace Platform.Analytics;

/// <summary>The analytics back end that the game calls directly. It has a push channel of its own.</summary>
public interface IGameAnalytics
{
    int LogLevel { get; set; }

    void Initialize(string appId, string secret);

    void EnablePush(PushPresentation presentation, PushCallbacks callbacks);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);

    /// <param name="step">The number of the step that was completed, -1 for the start or -2 for the finish.</param>
    void LogTutorial(int step);
}

/// <summary>The ways in which a push message may make itself known.</summary>
[Flags]
public enum PushPresentation
{
    Badge = 1,
    Sound = 2,
    Alert = 4,
    Provisional = 64,
}

/// <summary>Who hears of the push channel's events.</summary>
/// <param name="Opened">Gets the message's action and the button that was pressed, if any.</param>
public sealed record PushCallbacks(
    Action<IReadOnlyDictionary<string, string>> Received,
    Action<string, string?> Opened,
    Action<string> TokenFailed,
    Action<string> TokenReceived);
