using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Playtest;

/// <summary>Damages the player's files at random and checks that the game still comes to a screen on which one can play.</summary>
internal static partial class MutationTest
{
    /// <summary>The hidden verb that runs one batch.</summary>
    public const string BatchVerb = "mutate-batch";

    /// <summary>A sandbox's code stays loaded for good, so the cases are spread over processes.</summary>
    private const int BatchSize = 20;

    private static readonly string[] HostileValues = ["null", "-1", "0", "99", "2147483647", "1e99", "true", "\"\"", "\"x\"", "[]", "{}"];

    public static bool Run(int count, int seed)
    {
        var failures = Enumerable.Range(seed, count).Chunk(BatchSize).AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Sum(batch =>
            {
                using var process = Process.Start(Self.StartInfo(BatchVerb, $"{batch[0]}", $"{batch.Length}"))!;
                Console.Write(process.StandardOutput.ReadToEnd());
                process.WaitForExit();
                return process.ExitCode;
            });
        Console.WriteLine($"mutations: {count}, {failures} unplayable");
        return failures == 0;
    }

    /// <returns>How many cases failed.</returns>
    public static int RunBatch(int firstSeed, int count)
    {
        var files = HealthyFiles();
        var failures = Enumerable.Range(firstSeed, count).Count(seed => !Survives(files, seed));
        Console.WriteLine($"mutations {firstSeed} to {firstSeed + count - 1}: {failures} unplayable");
        return failures;
    }

    private static Dictionary<string, string> HealthyFiles()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start(Progress.MidGame);
            BreweryController.StartBrewing(1);
            ReconController.StartRecon(new LevelKey(0, 2, LevelDifficulty.Easy));
            Game.Open(ScreenType.Bar);
            Game.Open(ScreenType.Shop);
            Halvex.Config.ConfigTools.ApplyPatch("""{"activityConfig": {"activityStateKey": "patched"}}""", permanent: true);
            Runtime.Quit();
        });
        return Directory.GetFiles(folder.Path, "*.json").Order(StringComparer.Ordinal)
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
    }

    private static bool Survives(Dictionary<string, string> files, int seed)
    {
        var chance = new Random(seed);
        var victim = chance.Next(2) == 0 ? "SaveData.json" : files.Keys.ElementAt(chance.Next(files.Count));
        using var folder = new TempFolder();
        foreach (var (name, text) in files)
            File.WriteAllText(folder.PathOf(name), name == victim ? Mutate(text, chance) : text);

        return Scenario.Passes($"mutation {seed} of {victim}", () => Sandbox.Run(folder, static () =>
        {
            // Reporting the damage is what the game should do.
            Sim.TolerateError("");
            Game.Resume();
            if (!TutorialManager.IsTutorialCompleted)
            {
                Sim.Until(() => ScreenManager.CurrentScreenType != ScreenType.Loading);
                return;
            }

            Sim.Until(() => Sight.IsShown(ScreenType.Map) && HitTest.ReachableControls().Count > 0);
            Game.StartLevel(0, 2);
        }));
    }

    private static string Mutate(string text, Random chance)
    {
        var at = chance.Next(text.Length);
        var values = Value().Matches(text);
        return chance.Next(10) switch
        {
            0 => text[..at],
            1 => text.Remove(at, Math.Min(chance.Next(1, 80), text.Length - at)),
            2 => text.Insert(at, text.Substring(at, Math.Min(chance.Next(1, 200), text.Length - at))),
            > 3 when values.Count > 0 && values[chance.Next(values.Count)] is var value =>
                text.Remove(value.Index, value.Length).Insert(value.Index, HostileValues[chance.Next(HostileValues.Length)]),
            _ => text.Remove(at, 1).Insert(at, $"{(char)chance.Next(128)}"),
        };
    }

    /// <summary>A number, flag or text after a colon: damage there leaves the file well-formed.</summary>
    [GeneratedRegex("""(?<=:\s*)(?:-?[\d.]+|true|false|null|"[^"\\]*")""")]
    private static partial Regex Value();
}
