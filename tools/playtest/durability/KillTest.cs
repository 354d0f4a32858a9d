using System.Diagnostics;

namespace Playtest;

/// <summary>Kills a real process at random moments while it saves without pause, and has its successor check what was left.</summary>
internal static class KillTest
{
    /// <summary>The hidden verb that the victim is started with.</summary>
    public const string VictimVerb = "save-until-killed";

    private const int LongestLifeMilliseconds = 150;
    private const string CounterKey = "KillTestCounter";

    public static bool Run(int kills, int seed)
    {
        var chance = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("velmora-kills-");
        var (acknowledged, failures) = (0, 0);
        for (var kill = 1; kill <= kills; kill++)
        {
            var balances = RunVictim(folder.FullName, chance.Next(LongestLifeMilliseconds));

            // The victim may have died between a write and its report of it, but never the other way round.
            if (balances is not [var loaded, ..] || loaded - acknowledged is not (0 or 1) || folder.EnumerateFiles("*.corrupt").Any())
            {
                Console.Error.WriteLine($"Restart {kill} did not find the files as they were left, at {acknowledged}.");
                failures++;
            }

            acknowledged = balances.LastOrDefault();
            if (kill % 20 == 0)
                Console.WriteLine($"{kill} kills, {acknowledged} saves");
        }

        folder.Delete(recursive: true);
        Console.WriteLine($"kills: {kills}, {failures} bad restarts");
        return failures == 0;
    }

    /// <summary>Prints the balance it loaded, and then each balance that it has saved.</summary>
    public static void SaveUntilKilled(string folder)
    {
        GameApp.Launch(new RuntimeOptions(folder));
        Runtime.Step(Sim.FrameSeconds);
        while (true)
        {
            var balance = Wallet.Coins;
            Console.WriteLine(balance);
            Preferences.SetInt(CounterKey, balance);
            Preferences.Flush();
            BreweryController.RemoveBreweryTimer(0);
            BreweryController.StartBrewing(0);
            MetaCurrencyController.AddCurrency(CountableItemType.Soft, 1);
        }
    }

    private static List<int> RunVictim(string folder, int lifeMilliseconds)
    {
        using var victim = Process.Start(Self.StartInfo(VictimVerb, folder))!;
        var loaded = victim.StandardOutput.ReadLine();
        Thread.Sleep(lifeMilliseconds);
        victim.Kill();
        return [.. $"{loaded}\n{victim.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
    }
}
