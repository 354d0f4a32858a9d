namespace Platform.RemoteConfig;

/// <summary>The texts that the publisher sets on a server, by key.</summary>
public interface IRemoteValues
{
    void Initialize(IRemoteValuesListener listener, long minimumFetchSeconds);

    /// <summary>Answers the listener once, with the whole set or with a failure.</summary>
    void Fetch();
}

/// <summary>Receives the answers of <see cref="IRemoteValues"/>, possibly on another thread.</summary>
public interface IRemoteValuesListener
{
    void InitializeSucceeded();

    void FetchSucceeded(RemoteValuesReport report);

    void FetchFailed();

    /// <summary>The server has changed something; the report holds the difference only.</summary>
    void UpdateValues(RemoteValuesReport report);
}

/// <summary>Values from the server.</summary>
/// <param name="Fetched">False when the server had nothing newer than what was already held.</param>
public sealed record RemoteValuesReport(
    bool Fetched, IEnumerable<KeyValuePair<string, string>> Changed, IEnumerable<string>? Removed = null);
