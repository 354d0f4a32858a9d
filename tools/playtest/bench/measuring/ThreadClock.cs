using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playtest;

/// <summary>
/// The processor time of the calling thread, its garbage collections included, which other programs on the machine disturb far less
/// than they do the wall clock. Only Linux tells it finely enough; elsewhere this is the wall clock.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadProcessorClock = 3;

    public static double Milliseconds =>
        OperatingSystem.IsLinux() && ReadClock(ThreadProcessorClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Reading time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
