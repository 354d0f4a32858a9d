namespace Playtest;

/// <summary>Plays a text script against the real game. A line is a verb and its words; see <see cref="ScriptVerbs"/>.</summary>
internal static class Script
{
    /// <summary>Ends the game as a kill would. What follows runs in a new game on the same data folder.</summary>
    private const string Kill = "kill";

    public static bool Run(FileInfo file)
    {
        var (name, lines) = (file.Name, File.ReadAllLines(file.FullName));
        using var folder = new TempFolder();
        var isPassed = Scenario.Passes(name, () =>
        {
            for (var next = 0; next < lines.Length;)
                next = PlayUntilKill(folder, name, lines, next);
        });
        Console.WriteLine($"play: {name} {(isPassed ? "passed" : "failed")}");
        return isPassed;
    }

    /// <returns>The line after the kill.</returns>
    private static int PlayUntilKill(TempFolder folder, string name, string[] lines, int next)
    {
        Sandbox.Run(folder, () =>
        {
            while (next < lines.Length && lines[next++].Trim() is not Kill and var line)
            {
                try
                {
                    if (line is not ("" or ['#', ..]))
                        ScriptVerbs.Perform(line);
                }
                catch (Exception failure) when (failure is ScenarioException or FormatException or ArgumentException)
                {
                    throw new ScenarioException($"{name}:{next}: {line}\n{failure.Message}");
                }
            }
        });
        return next;
    }
}
