using System.Diagnostics;

namespace Playtest;

/// <summary>Times the desktop program from the start of its process to its first picture. Needs a display.</summary>
internal static class LaunchBench
{
    /// <summary>Names a published program to measure in place of the one built with this tool.</summary>
    private const string ProgramVariable = "VELMORA_PROGRAM";

    private const int Launches = 5;
    private const double MostSeconds = 1.5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(5);

    public static bool Run()
    {
        var seconds = Enumerable.Range(0, Launches).Select(_ => TimeOneLaunch()).Order().ElementAt(Launches / 2);
        return Figure.AtMost("launch, first frame in the window", seconds, MostSeconds, "s");
    }

    private static double TimeOneLaunch()
    {
        using var folder = new TempFolder();
        var watch = Stopwatch.StartNew();
        using var game = Start("--data-dir", folder.Path, "--size", "540x960");
        try
        {
            while (!HasShownFrame(folder.PathOf(EngineLog.FileName)))
            {
                if (game.WaitForExit(PollInterval) || watch.Elapsed > Patience)
                    throw new ScenarioException("The game showed no picture.");
            }

            return watch.Elapsed.TotalSeconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static Process Start(params string[] arguments)
    {
        // Output folders lie side by side, each named after its project.
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        var built = Path.Combine(output.Parent!.Parent!.FullName, "Desktop", output.Name, "Desktop.dll");
        return Environment.GetEnvironmentVariable(ProgramVariable) is { } published
            ? Process.Start(published, arguments)
            : Process.Start("dotnet", [built, .. arguments]);
    }

    private static bool HasShownFrame(string log)
    {
        if (!File.Exists(log))
            return false;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(Desktop.DesktopApp.FirstFrameNotice);
    }
}
