using Platform.Records;

namespace Platform.Consent;

/// <summary>
/// A journal for what needs the user's consent. Entries wait in memory until the first answer, and none is written after a refusal.
/// </summary>
internal sealed class ConsentedJournal(Journal journal)
{
    private const int MaxWaiting = 200;

    private readonly List<Action<Journal>> _waiting = [];
    private bool _isFollowing;

    /// <summary>The latest answer; null before the first.</summary>
    public bool? HasConsent { get; private set; }

    public void Write(string what, object? value = null) => Send(target => target.Write(what, value));

    public void WriteFields<T>(string what, IEnumerable<KeyValuePair<string, T>>? fields)
    {
        var copy = fields?.ToArray();
        Send(target => target.WriteFields(what, copy));
    }

    public void SetConsent(bool isGranted)
    {
        journal.Write("consent", HasConsent = isGranted);
        if (isGranted)
            _waiting.ForEach(write => write(journal));
        _waiting.Clear();
    }

    /// <summary>Takes the answer straight from the local consent platform, for a service whose caller never passes it on.</summary>
    public void Follow(DataService service)
    {
        if (_isFollowing || Phone.Consent is not LocalConsentPlatform platform)
            return;

        _isFollowing = true;
        platform.Decided += Read;
        if (platform.IsDecided)
            Read();

        void Read() => SetConsent(platform.IsAccepted(service));
    }

    private void Send(Action<Journal> write)
    {
        if (HasConsent == true)
            write(journal);
        else if (HasConsent is null && _waiting.Count < MaxWaiting)
            _waiting.Add(write);
    }
}
