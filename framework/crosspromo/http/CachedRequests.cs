namespace Halvex.CrossPromo;

/// <summary>The addresses that found no connection and have not been answered since, each once.</summary>
internal sealed class CachedRequests
{
    public const int Size = 15;

    private readonly List<string> _requests = [];

    /// <summary>A full list keeps what it has.</summary>
    public void AddRequest(string url)
    {
        if (_requests.Count < Size && !_requests.Contains(url))
            _requests.Add(url);
    }

    public void RemoveRequest(string url) => _requests.Remove(url);

    /// <summary>Takes the newest.</summary>
    public string? ConsumeRequest()
    {
        if (_requests is not [.., var newest])
            return null;

        _requests.Remove(newest);
        return newest;
    }
}
