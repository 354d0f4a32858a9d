namespace Harness;

/// <summary>A wall clock that moves only as the engine is stepped, or when it is told to.</summary>
/// <param name="zone">None for a zone that is always <paramref name="utcOffset"/> ahead of UTC.</param>
public sealed class SteppedTime(DateTimeOffset start, TimeSpan utcOffset, TimeZoneInfo? zone = null) : TimeProvider
{
    private DateTimeOffset _start = start.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.CreateCustomTimeZone("Local", utcOffset, "Local", "Local");

    public override DateTimeOffset GetUtcNow() => _start.AddSeconds(Clock.RealTime);

    /// <summary>Sets the clock forwards or backwards with no frame passing.</summary>
    public void Jump(TimeSpan by) => _start += by;
}
