namespace Velmora.Core.Infrastructure.Timer;

/// <summary>The player's calendar day, on which logins, quests and offers turn over.</summary>
public static class LocalDay
{
    /// <summary>The Unix second of 23:59:59 local time today.</summary>
    public static long End => WallClock.FromLocal(WallClock.Now.Date.AddDays(1).AddTicks(-1)).ToUnixTimeSeconds();
}
