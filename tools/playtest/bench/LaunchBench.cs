/*
 * Builds a release of the game once, then starts it several times, each with a fresh data folder,
 * and judges the median launch. Publish returns the program's path; TimeOneLaunch runs it and
 * polls its log through HasShownFrame until the first-frame notice appears. A failed publish, an
 * early exit or too long a wait ends the benchmark with a ScenarioException.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playtest;

/// <summary>Publishes the game, and times it from the start of its process to its first picture. Needs a display.</summary>
internal static class LaunchBench
{
    private const int Launches = 5;
    private const double MostSeconds = 1.5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(5);

    public static bool Run()
    {
        var program = Publish();
        // Tuples sort by their first item, the seconds, so index 2 of 5 is the median launch, and
        // busy belongs to that same launch.
        var (seconds, busy) = Enumerable.Range(0, Launches).Select(_ => TimeOneLaunch(program)).Order().ElementAt(Launches / 2);
        return Figure.AtMost($"launch, first frame in the window (its main thread worked {busy:F2} s)", seconds, MostSeconds, "s");
    }

    private static (double Seconds, double MainThreadSeconds) TimeOneLaunch(string program)
    {
        using var folder = new TempFolder();
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(program, ["--data-dir", folder.Path, "--size", "540x960"]);
        try
        {
            while (!HasShownFrame(folder.PathOf(EngineLog.FileName)))
            {
                // WaitForExit doubles as the 5 ms pause between looks at the log; it returns true
                // only if the game has ended by itself.
                if (game.WaitForExit(PollInterval) || watch.Elapsed > Patience)
                    throw new ScenarioException("The game showed no picture.");
            }

            // Read before the game is killed, as the threads of a process that has ended can no
            // longer be queried.
            return (watch.Elapsed.TotalSeconds, game.Threads[0].TotalProcessorTime.TotalSeconds);
        }
        finally
        {
            // The game must be gone before the folder is deleted, which happens when the using
            // declarations above are disposed after this block.
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <returns>The path of the program.</returns>
    private static string Publish()
    {
        var repository = Path.GetDirectoryName(Content.Root)!;
        var output = Path.Combine(repository, "artifacts", "publish", "bench");
        Console.WriteLine($"launch: publishing to {output}, which takes a minute");
        using var publisher = Process.Start("dotnet",
        [
            "publish", Path.Combine(repository, "desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "-o", output, "-v", "quiet", "--nologo",
        ]);
        publisher.WaitForExit();
        return publisher.ExitCode == 0 ? Path.Combine(output, "Desktop") : throw new ScenarioException("The game could not be published.");
    }

    private static bool HasShownFrame(string log)
    {
        if (!File.Exists(log))
            return false;
        // The game may still have the log open for writing, so this reader has to allow that with
        // FileShare.ReadWrite.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(Desktop.DesktopApp.FirstFrameNotice);
    }
}
