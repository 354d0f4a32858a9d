using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Playtest;

/// <summary>
/// Damages the player's files at random and checks that the game still comes to a screen on which one can play, and that damage
/// to any file but the save costs the player nothing that they own.
/// </summary>
internal static partial class MutationTest
{
    /// <summary>The hidden verb that runs one batch.</summary>
    public const string BatchVerb = "mutate-batch";

    /// <summary>A sandbox's code stays loaded for good, so the cases are spread over processes.</summary>
    private const int BatchSize = 20;

    private const string SaveName = "SaveData.json";
    private const string SaveLoadError = "Exception while loading save data";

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
        var (files, owned) = HealthyFiles();
        var failures = Enumerable.Range(firstSeed, count).Count(seed => !Survives(files, owned, seed));
        Console.WriteLine($"mutations {firstSeed} to {firstSeed + count - 1}: {failures} unplayable");
        return failures;
    }

    private static (Dictionary<string, string> Files, string Owned) HealthyFiles()
    {
        using var folder = new TempFolder();
        var owned = "";
        Sandbox.Run(folder, () =>
        {
            Game.Start(Progress.MidGame);
            BreweryController.StartBrewing(1);
            ReconController.StartRecon(new LevelKey(0, 2, LevelDifficulty.Easy));
            Game.Open(ScreenType.Bar);
            Game.Open(ScreenType.Shop);
            Halvex.Config.ConfigTools.ApplyPatch("""{"activityConfig": {"activityStateKey": "patched"}}""", permanent: true);
            owned = Owned();
            Runtime.Quit();
        });
        var files = Directory.GetFiles(folder.Path, "*.json").Order(StringComparer.Ordinal)
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
        return (files, owned);
    }

    /// <summary>The player's currencies, items and progress.</summary>
    private static string Owned()
    {
        var data = SaveDataController.Data;
        var balances = data.Currencies.Where(pair => pair.Value != 0).OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}");
        var items = data.AllItems.Select(item => $"{item.ConfigID}:{item.Rarity}:{item.Level}").Order(StringComparer.Ordinal);
        var won = data.CompletedLevels.Values.Sum(levels => levels.Count);
        return string.Join(
            " | ",
            string.Join(" ", balances),
            string.Join(" ", items),
            $"won {won} tutorial {data.IsTutorialCompleted}/{data.CurrentTutorialStepIndex}",
            $"buildings {string.Join(" ", data.Buildings.Select(building => building.Level))} recon {data.ReconData.Count}");
    }

    private static bool Survives(Dictionary<string, string> files, string owned, int seed)
    {
        var chance = new Random(seed);

        // Every file in turn, and the save once more, so that a few cases damage each of them.
        var victim = files.Keys.Append(SaveName).ElementAt(seed % (files.Count + 1));
        using var folder = new TempFolder();
        foreach (var (name, text) in files)
            File.WriteAllText(folder.PathOf(name), name == victim ? Mutate(text, chance) : text);

        return Scenario.Passes($"mutation {seed} of {victim}", () => Sandbox.Run(folder, () =>
        {
            // Reporting the damage is what the game should do.
            Sim.TolerateError("");
            Game.Resume();
            if (victim != SaveName && Owned() != owned)
                throw Sim.Failure($"The player lost what they owned:\nfound    {Owned()}\nexpected {owned}");
            if (File.Exists(DataFolder.PathOf(SaveName + ".corrupt")) && !Sim.Logged(SaveLoadError))
                throw Sim.Failure("The save was set aside without a word.");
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
