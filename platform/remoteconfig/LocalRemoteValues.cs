using System.Text.Json;
using Platform.Records;

namespace Platform.RemoteConfig;

/// <summary>Serves the members of "Services/remote-config.json", and pushes an update when the file changes.</summary>
public sealed class LocalRemoteValues : IRemoteValues
{
    public const string FileName = "remote-config.json";

    /// <summary>Always served, because its readers take an empty set for a failure.</summary>
    private const string PatchKey = "CORE_CONFIG_DIFF";

    private readonly string _path = ServiceFiles.PathOf(FileName);
    private IRemoteValuesListener? _listener;
    private Dictionary<string, string>? _served;
    private DateTime _writtenAt;

    public void Initialize(IRemoteValuesListener listener, long minimumFetchSeconds)
    {
        if (_listener is null)
            ServiceFiles.Poll(PushChanges);
        _listener = listener;
        MainThread.Post(listener.InitializeSucceeded);
    }

    /// <summary>
    /// Like a real server, it does not answer within the application's first frame: a game that is new on the device wipes the
    /// preferences then, and would lose a patch that had just been stored.
    /// </summary>
    public void Fetch() => MainThread.Post(Clock.Frame == 0 ? () => MainThread.Post(Answer) : Answer);

    private void Answer()
    {
        if (ReadValues() is { } values)
            _listener?.FetchSucceeded(new RemoteValuesReport(Fetched: true, _served = values));
        else
            _listener?.FetchFailed();
    }

    private void PushChanges()
    {
        if (_served is not { } before || File.GetLastWriteTimeUtc(_path) == _writtenAt || ReadValues() is not { } now)
            return;

        _served = now;
        var (changed, removed) = (now.Except(before).ToList(), before.Keys.Except(now.Keys).ToList());
        if (changed.Count + removed.Count > 0)
            _listener?.UpdateValues(new RemoteValuesReport(Fetched: true, changed, removed));
    }

    /// <returns>Null when there is a file that makes no sense.</returns>
    private Dictionary<string, string>? ReadValues()
    {
        _writtenAt = File.GetLastWriteTimeUtc(_path);
        var members = File.Exists(_path) ? ServiceFiles.Read<Dictionary<string, JsonElement>>(FileName) : [];
        var values = members?.ToDictionary(pair => pair.Key, pair => TextOf(pair.Value));
        values?.TryAdd(PatchKey, "");
        return values;
    }

    private static string TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
}
