namespace Velmora.Core.Weapons;

/// <summary>Guards the log lines that come with every hit, which in a crowd would cost more than the hits do.</summary>
public static class HitTrace
{
    public static bool IsOn => App.IsDebug;
}
