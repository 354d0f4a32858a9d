namespace Velmora.Core.DailyLogin;

/// <summary>The saved progress through the login calendar.</summary>
public sealed class DailyLoginData
{
    /// <summary>The last Unix second of the present login day.</summary>
    public long ExpirationTimestamp { get; set; }

    /// <summary>The local date on which the present login day began; absent in records saved before it was kept.</summary>
    public DateOnly? Day { get; set; }

    /// <summary>Days with an index below this are unlocked.</summary>
    public int VisitedDays { get; set; }

    public HashSet<int> ClaimedRewards { get; set; } = [];
}
