namespace Velmora.Core.Infrastructure.Timer;

/// <summary>
/// The player's calendar day, on which logins, quests and offers turn over. A feature keeps the date of its last turnover and
/// turns over again only on a later date: a moment stored as the day's end would come again as a new day for a player who moves
/// west across time zones.
/// </summary>
public static class LocalDay
{
    /// <summary>The Unix second of 23:59:59 local time today.</summary>
    public static long End => EndOf(Today);

    /// <summary>Today's date in the zone that the device is in now.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(WallClock.Now.DateTime);

    /// <summary>Whether a feature that last turned over on that date (none: never) has a new day to begin.</summary>
    public static bool IsAfter(DateOnly? lastTurnover) => lastTurnover is not { } day || Today > day;

    /// <summary>
    /// The Unix second of 23:59:59 local time on that date: the last before the next date begins, also where the clocks go back
    /// at midnight and show that time twice.
    /// </summary>
    public static long EndOf(DateOnly day) => day == DateOnly.MaxValue
        ? long.MaxValue
        : WallClock.FromLocal(day.AddDays(1).ToDateTime(TimeOnly.MinValue)).ToUnixTimeSeconds() - 1;

    /// <summary>
    /// The date whose end an older record stored instead of its date; none for a record that has never turned over. That end was
    /// 23:59:59 in a zone that is not known now, so the date is read half a day before the midnight that followed it: right for a
    /// device that has moved up to twelve hours either way since, where the end itself falls on the next date after any move east.
    /// </summary>
    public static DateOnly? DayEndingAt(long endOfDay)
    {
        if (endOfDay <= 0)
            return null;
        if (endOfDay >= DateTimeOffset.MaxValue.ToUnixTimeSeconds() - 2 * TimeSpan.SecondsPerDay)
            return DateOnly.MaxValue;
        var midday = DateTimeOffset.FromUnixTimeSeconds(endOfDay + 1).AddHours(-12);
        return DateOnly.FromDateTime(WallClock.ToLocal(midday).DateTime);
    }
}
