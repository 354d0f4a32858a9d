using CsCheck;
using FreeMap = Velmora.Tests.Menus.FreeMap;

namespace Velmora.Tests.Run;

/// <summary>
/// The tutorial with a fall in each of its levels, the revive declined and the run tried again or left, and a visit to the shop
/// of the map that a death in the campground leaves free, killed in one chain of restarts as the tutorial row kills it, and in a
/// retry of the last level after a wave won. Each walk is played twice: once without kills, in which the player ends with an
/// uninterrupted tutorial's gems and drones and what the shop gave on top, and once with them, which ends with the same goods.
/// </summary>
public partial class KillTests
{
    private const int DeathWalks = 3;

    /// <summary>Beyond the last step of the script, so that a kill drawn there never comes.</summary>
    private const int PastTheScript = 130;

    public enum LastLevel
    {
        Left,
        TriedAgainThenLeft,
        TriedAgainThenKilled,
    }

    private static readonly Gen<FreeMap.Deed[]> ShopVisits = Gen.Bool.Array[FreeMap.All.Length]
        .Select(chosen => FreeMap.All.Where((_, index) => chosen[index]).ToArray())
        .Where(deeds => deeds.Contains(FreeMap.Deed.Gift) || deeds.Contains(FreeMap.Deed.GemPack));

    private static readonly Gen<DeathsPlan> DeathsPlans = Gen.Select(
        Gen.Select(Gen.Int[0, 3], Gen.Int[1, 3], ShopVisits),
        Gen.Select(
            Gen.Int[0, 1],
            Gen.Frequency(
                (1, Gen.Const(LastLevel.Left)),
                (1, Gen.Const(LastLevel.TriedAgainThenLeft)),
                (2, Gen.Const(LastLevel.TriedAgainThenKilled)))),
        Gen.Int[0, PastTheScript].Array[0, 3],
        (campground, last, kills) => new DeathsPlan(
            campground.Item1, campground.Item2, campground.Item3, last.Item1, last.Item2, [.. kills.Distinct().Order()]));

    [Fact]
    public void ATutorialWithDeathsAndTheFreeMapKilledAnywhereEndsWithItsOwnGiftsOnTopOfWhatThePlayerGot()
    {
        var uninterrupted = (Gems: 0, Drones: 0);
        Sandbox.Run(() =>
        {
            Game.Resume();
            TutorialPlayer.Play();
            uninterrupted = (Wallet.Gems, Wallet.Drones);
        });

        DeathsPlans.Sample(
            plan =>
            {
                var (expected, expectedCoins, got) = PlayDeaths(plan);
                Assert.True(
                    (expected.Gems, expected.Drones) == (uninterrupted.Gems + got.Gems, uninterrupted.Drones + got.Drones),
                    $"Without kills: {expected.Gems} gems and {expected.Drones} drones, where an uninterrupted tutorial's "
                        + $"{uninterrupted.Gems} and {uninterrupted.Drones}, and {got.Gems} and {got.Drones} from the shop, make "
                        + $"{uninterrupted.Gems + got.Gems} and {uninterrupted.Drones + got.Drones}");

                // The patrol runs on while the game is closed, and a restart plays the dialogue before its claim at a pace of its
                // own, so the coins that it owes, paid or not, may differ a little.
                var (found, coins, kills) = PlayDeathsKilled(plan);
                Assert.True(
                    found == expected.Goods && coins - expectedCoins is >= -0.5f and <= 5f,
                    $"After kills {string.Join(", ", kills)}:\nfound    {coins} coins, {found}\n"
                        + $"expected {expectedCoins} coins, {expected.Goods}");
            },
            iter: DeathWalks,
            threads: 1,
            print: plan => plan.ToString());
    }

    private static ((string Goods, int Gems, int Drones) Goods, float Coins, (int Gems, int Drones) Got) PlayDeaths(DeathsPlan plan)
    {
        var (done, got) = (new HashSet<string>(), new int[2]);
        var (goods, gems, drones, coins) = ("", 0, 0, 0f);
        Sandbox.Run(() =>
        {
            var walk = new DeathsWalk(plan, isKilledInRetry: false, done, got);
            Game.Resume();
            TutorialPlayer.PlayUntil(() => walk.Act(killer: null) || TutorialManager.IsTutorialCompleted);
            Game.Settle();
            (goods, gems, drones, coins) = (TutorialGoods(), Wallet.Gems, Wallet.Drones, CoinsOwed());
        });
        return ((goods, gems, drones), coins, (got[0], got[1]));
    }

    private static (string Goods, float Coins, List<string> Kills) PlayDeathsKilled(DeathsPlan plan)
    {
        using var folder = new TempFolder();
        var (done, got) = (new HashSet<string>(), new int[2]);
        var (lastStep, lastOrdinal, targets) = (-1, -1, new Queue<int>(plan.KillSteps));
        var (found, coins, kills) = ("", 0f, new List<string>());
        for (var lives = 1; found.Length == 0; lives++)
        {
            Assert.True(lives < 20, $"Still not through after {lives} lives, killed at {string.Join(", ", kills)}.");
            Sandbox.Run(folder, () =>
            {
                var walk = new DeathsWalk(plan, isKilledInRetry: plan.LastLevel == LastLevel.TriedAgainThenKilled, done, got);
                var last = new KillPoint(lastStep, lastOrdinal);
                Game.Launch();
                var target = targets.TryPeek(out var step) ? new KillPoint(step, -1) : new KillPoint(PastTheScript, 0);
                var killer = new Killer(target.CompareTo(last) > 0 ? target : last);
                Game.PassLoading();
                var (current, isKilledByWalk) = (-1, false);
                TutorialPlayer.PlayUntil(() =>
                {
                    isKilledByWalk = walk.Act(killer);
                    if (current != TutorialManager.CurrentStepIndex && !Sight.IsShown(ScreenType.Gameplay))
                        killer.Pass();
                    current = TutorialManager.CurrentStepIndex;
                    return isKilledByWalk || killer.IsKilled || TutorialManager.IsTutorialCompleted;
                });

                if (killer.IsKilled)
                {
                    kills.Add(killer.Last.ToString());
                    (last, lastStep, lastOrdinal) = (killer.Last, killer.Last.Step, killer.Last.Ordinal);
                    while (targets.TryPeek(out var passed) && new KillPoint(passed, -1).CompareTo(last) <= 0)
                        targets.Dequeue();
                }
                else if (isKilledByWalk)
                {
                    kills.Add($"step {TutorialManager.CurrentStepIndex}, after the retry's wave");
                }
                else
                {
                    Game.Settle();
                    (found, coins) = (TutorialGoods(), CoinsOwed());
                }

                killer.Release();
            });
        }

        return (found, coins, kills);
    }

    /// <summary>The coins, with the part of one that the patrol's claims so far have left unpaid, above or below.</summary>
    private static float CoinsOwed() => Wallet.Coins + SaveDataController.Data.PatrolUnpaid.GetValueOrDefault(CountableItemType.Soft);

    /// <param name="RetryWave">The wave of the campground in which the player falls and tries again; 0 for none.</param>
    /// <param name="ExitWave">The wave of the campground, after the retry, in which the player falls and leaves for the map.</param>
    /// <param name="Deeds">What the player then does in the shop.</param>
    /// <param name="LastLevelWave">The wave of the last level, after its checkpoint, in which the player falls.</param>
    /// <param name="KillSteps">The steps at or after which the kills come, one a restart, as the tutorial row makes them.</param>
    private sealed record DeathsPlan(
        int RetryWave, int ExitWave, FreeMap.Deed[] Deeds, int LastLevelWave, LastLevel LastLevel, int[] KillSteps)
    {
        public override string ToString() =>
            $"campground: {(RetryWave > 0 ? $"falls in wave {RetryWave}, tries again; " : "")}falls in wave {ExitWave}, exits, "
            + $"shop: {string.Join(" ", Deeds)}; last level: falls in wave {LastLevelWave}, {LastLevel}; "
            + $"kills at steps {string.Join(" ", KillSteps)}";
    }

    /// <summary>Does each deed of the plan once, when its moment comes, whatever restarts lie between.</summary>
    /// <param name="done">The deeds done, kept from one life to the next.</param>
    /// <param name="got">The gems and the drones that the shop gave.</param>
    private sealed class DeathsWalk(DeathsPlan plan, bool isKilledInRetry, HashSet<string> done, int[] got)
    {
        private const string Retry = "retry";
        private const string Exit = "exit";
        private const string LastFall = "last level";

        /// <returns>True when the walk kills the game here.</returns>
        public bool Act(Killer? killer)
        {
            if (killer?.IsKilled == true)
                return false;

            var hasRetried = plan.RetryWave == 0 || done.Contains(Retry);
            if (!hasRetried && IsInWave(1, plan.RetryWave))
            {
                Held(killer, () => FallAndTap("Restart"));
                done.Add(Retry);
            }
            else if (hasRetried && !done.Contains(Exit) && IsInWave(1, plan.ExitWave))
            {
                Held(killer, () =>
                {
                    FallAndTap("Exit");
                    Sim.Until(() => Sight.IsShown(ScreenType.Map));
                    Game.Settle();
                    var (gems, drones) = FreeMap.Shop(plan.Deeds);
                    (got[0], got[1]) = (got[0] + gems, got[1] + drones);
                });
                done.Add(Exit);
            }
            else if (!done.Contains(LastFall) && IsInWave(2, plan.LastLevelWave)
                && SaveDataController.Data.CurrentTutorialStepIndex == TutorialManager.CurrentStepIndex)
            {
                done.Add(LastFall);
                var isKilled = false;
                Held(killer, () =>
                {
                    FallAndTap(plan.LastLevel == LastLevel.Left ? "Exit" : "Restart");
                    if (plan.LastLevel == LastLevel.Left)
                        return;

                    Game.WaitForWave();
                    WaveController.CompleteWave();
                    RunSteps.WaitFor(ScreenType.Postwave);
                    isKilled = isKilledInRetry;
                    if (!isKilled)
                        RunSetup.Leave();
                });
                return isKilled;
            }

            return false;
        }

        private static bool IsInWave(int level, int wave) =>
            LevelController.CurrentLevelIndex == level && WaveController.CurrentWaveIndex == wave
            && GameplayController.IsGameInProgress && Sight.IsShown(ScreenType.Gameplay);

        private static void FallAndTap(string button)
        {
            RunSetup.Fall();
            Finger.Tap("Revive/Close");
            RunSteps.WaitFor(ScreenType.Death);
            Finger.Tap(button);
        }

        private static void Held(Killer? killer, Action deed)
        {
            if (killer is not null)
                killer.IsHeld = true;
            deed();
            if (killer is not null)
                killer.IsHeld = false;
        }
    }
}
