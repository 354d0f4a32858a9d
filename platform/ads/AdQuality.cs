using Platform.Records;

namespace Platform.Ads;

/// <summary>The service that watches which ads a user gets to see.</summary>
public interface IAdQuality
{
    void Initialize(string? appKey, string? userId);

    void ChangeUserId(string? userId);
}

/// <summary>Notes the calls in a journal, without the key and the id.</summary>
public sealed class LocalAdQuality : IAdQuality
{
    private readonly Journal _journal = new("ad-quality");

    public string? UserId { get; private set; }

    public void Initialize(string? appKey, string? userId)
    {
        UserId = userId;
        _journal.Write("initialize");
    }

    public void ChangeUserId(string? userId)
    {
        UserId = userId;
        _journal.Write("user id changed");
    }
}
