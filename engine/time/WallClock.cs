namespace Engine;

/// <summary>The date and time of day, from the provider the engine was started with.</summary>
public static class WallClock
{
    public static DateTimeOffset UtcNow => Provider.GetUtcNow();
    public static DateTimeOffset Now => Provider.GetLocalNow();
    public static long UnixSeconds => UtcNow.ToUnixTimeSeconds();
    public static long UnixMilliseconds => UtcNow.ToUnixTimeMilliseconds();
    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    internal static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTimeOffset ToLocal(DateTimeOffset time) => TimeZoneInfo.ConvertTime(time, Zone);

    /// <summary>The moment at which the local clocks show that date and time.</summary>
    public static DateTimeOffset FromLocal(DateTime localTime)
    {
        var unspecified = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        return new DateTimeOffset(unspecified, Zone.GetUtcOffset(unspecified));
    }
}
