namespace Velmora.Tests.Run;

/// <summary>
/// The tutorial and the first start under kills. Inside one run the test makes every write of the save and the timers itself, as
/// the game asks for it, and a kill stops it making them: what is on disk is then what a kill at that moment would leave.
/// </summary>
public partial class KillTests
{
    [Fact]
    public void ATutorialKilledAfterEachOfItsWritesAndAtEachTapEndsWithTheGoodsOfOneNeverKilled()
    {
        var (expected, expectedCoins) = ("", 0);
        Sandbox.Run(() =>
        {
            Game.Resume();
            TutorialPlayer.Play();
            Game.Settle();
            (expected, expectedCoins) = (TutorialGoods(), Wallet.Coins);
        });

        // Each run is killed at the first write or wait that comes later in the script than the last run's kill, and the next
        // one plays on from wherever the files leave it; the last run reaches the end.
        using var folder = new TempFolder();
        var (lastStep, lastOrdinal) = (-1, -1);
        var (lives, found, coins, kills) = (0, "", 0, new List<string>());
        while (found.Length == 0)
        {
            Assert.True(++lives < 600, $"Still not through after {lives} kills, the last at step {lastStep}.");
            Sandbox.Run(folder, () =>
            {
                Game.Launch();
                var killer = new Killer(new KillPoint(lastStep, lastOrdinal));
                Game.PassLoading();
                var step = -1;
                TutorialPlayer.PlayUntil(() =>
                {
                    // Away from a battle, a step that the player finds current waits for a tap, and is killed at before it.
                    if (step != TutorialManager.CurrentStepIndex && !Sight.IsShown(ScreenType.Gameplay))
                        killer.Pass();
                    step = TutorialManager.CurrentStepIndex;
                    return killer.IsKilled || TutorialManager.IsTutorialCompleted;
                });

                if (killer.IsKilled)
                {
                    kills.Add(killer.Last.ToString());
                    (lastStep, lastOrdinal) = (killer.Last.Step, killer.Last.Ordinal);
                }
                else
                {
                    Game.Settle();
                    (found, coins) = (TutorialGoods(), Wallet.Coins);
                }

                killer.Release();
            });
        }

        // The patrol runs on while the game is closed, so each restart before its claim adds a little to its coins.
        Assert.True(
            found == expected && coins - expectedCoins is >= 0 and <= 5,
            $"After {kills.Count} kills:\nfound    {coins} coins, {found}\nexpected {expectedCoins} coins, {expected}");
        Assert.InRange(kills.Count, 80, 300);
    }

    [Fact]
    public void ACharacterCreatedAtTheFirstStartIsWornAfterAKillAtAnyOfItsWrites()
    {
        var lives = new List<string>();
        for (var killAt = 0; ; killAt++)
        {
            using var folder = new TempFolder();
            var isKilled = false;
            Sandbox.Run(folder, () =>
            {
                Game.Resume();
                TutorialPlayer.PlayUntil(() => Sight.IsShown(ScreenType.CharacterCreation));
                Game.Settle();
                var killer = new Killer(new KillPoint(TutorialManager.CurrentStepIndex, killAt - 1), countsFromHere: true);
                Finger.Tap("Name");
                Keys.Type("Jo");
                Game.Settle();
                Finger.Tap("Female");
                Sim.Seconds(1.1f);
                Finger.Tap("Biker");
                Game.Settle();
                isKilled = killer.IsKilled;
                killer.Release();
            });
            if (!isKilled)
                break;

            // The player, back, chooses otherwise on a creation screen that comes back.
            Sandbox.Run(folder, () =>
            {
                Game.Resume();
                var isAskedAgain = false;
                TutorialPlayer.PlayUntil(() =>
                {
                    isAskedAgain |= Sight.IsShown(ScreenType.CharacterCreation);
                    return TutorialManager.IsPlayerUnlocked;
                });
                var (body, outfit) = isAskedAgain ? ("Male", "Woodman") : ("Female", "Biker");
                var worn = MetaLoadoutController.GetEquippedApparelConfigs().Select(piece => piece.SetName.ToString()).Distinct();
                lives.Add($"killed after write {killAt + 1}: {(isAskedAgain ? "asked again" : "not asked")}");
                Assert.True(
                    (body, outfit) == (MetaLoadoutController.BodyType.ToString(), string.Join(" ", worn))
                        && MetaLoadoutController.GetEquippedItems().Count == 7,
                    $"{string.Join("; ", lives)}: {MetaLoadoutController.BodyType} in {string.Join(" ", worn)}, "
                        + $"{MetaLoadoutController.GetEquippedItems().Count} items equipped; {body} in {outfit} expected");
            });
        }

        Assert.NotEmpty(lives);
    }

    /// <summary>What a new player has at the end of the tutorial, but coins, with the scrap of a run, drawn at random, as one sum.</summary>
    private static string TutorialGoods()
    {
        var data = SaveDataController.Data;
        var items = MetaLoadoutController.GetAllItems();
        static bool IsScrap(CountableItemType type) => type.ToString().EndsWith("Scrap", StringComparison.Ordinal);
        var balances = data.Currencies.Where(pair => pair.Value != 0 && pair.Key != CountableItemType.Soft && !IsScrap(pair.Key))
            .OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}")
            .Append($"scrap={data.Currencies.Where(pair => IsScrap(pair.Key)).Sum(pair => pair.Value)}");
        var statUnits = data.MetaStats.Values.Sum(stat => stat.RawValue / UnitOf(stat.Type));
        var buildings = data.Buildings.OrderBy(building => building.BuildingType).Select(building => $"{building.BuildingType}:{building.Level}");
        var worn = MetaLoadoutController.GetEquippedApparelConfigs().Select(piece => piece.SetName).Distinct();
        return string.Join(
            " | ",
            string.Join(" ", balances),
            $"stats {MathF.Round(statUnits, 2)}",
            $"items {items.Count} equipped {MetaLoadoutController.GetEquippedItems().Count} {MetaLoadoutController.BodyType} {string.Join(" ", worn)}",
            string.Join(" ", buildings),
            $"recon {data.ReconData.Count} won {data.CompletedLevels.Values.Sum(levels => levels.Count)}");

        static float UnitOf(StatType type) => StatFactory.GetStatConfig(type)!.GetScalingAttribute(ItemRarity.Default).Value;
    }

    /// <summary>A place in the script: a step, and the how-manieth write or wait at that step in its run.</summary>
    private readonly record struct KillPoint(int Step, int Ordinal) : IComparable<KillPoint>
    {
        public int CompareTo(KillPoint other) => (Step, Ordinal).CompareTo((other.Step, other.Ordinal));

        public override string ToString() => $"step {Step}, #{Ordinal}";
    }

    /// <summary>
    /// Fails the game's own writes of the save and the timers and makes each itself, until the first write or wait past
    /// <c>after</c>: from then on it makes none, and once released, when the run plays no more frames, it puts the preferences
    /// back as they were on disk at that moment.
    /// </summary>
    private sealed class Killer
    {
        private readonly KillPoint _after;
        private readonly bool _countsFromHere;
        private readonly string _prefs = DataFolder.PathOf(Preferences.FileName);
        private readonly string[] _obstacles = [DataFolder.PathOf(SaveName) + ".tmp", DataFolder.PathOf(TimerHandler.FileName) + ".tmp"];
        private KillPoint _counting = new(-1, -1);
        private byte[]? _prefsAtKill;
        private bool _isPrefsMissingAtKill;
        private bool _isInLevel;

        /// <param name="countsFromHere">Counts every event from here as at the step current now, wherever the tutorial goes.</param>
        public Killer(KillPoint after, bool countsFromHere = false)
        {
            (_after, _countsFromHere) = (after, countsFromHere);
            if (countsFromHere)
                _counting = after with { Ordinal = -1 };
            Sim.TolerateError(SaveWriteError);
            Sim.TolerateError(TimersWriteError);
            foreach (var obstacle in _obstacles)
                Directory.CreateDirectory(obstacle);
            EngineLog.Written += OnLogged;
            LevelController.OnLevelStarted += () => _isInLevel = true;
            LevelController.OnLevelQuit += () => _isInLevel = false;
        }

        public bool IsKilled { get; private set; }

        /// <summary>While set, the writes are made and no kill comes: for a deed whose own kills other rows make.</summary>
        public bool IsHeld { get; set; }

        public KillPoint Last { get; private set; }

        /// <summary>A moment to be killed at that writes nothing.</summary>
        public void Pass()
        {
            if (!IsKilled)
                Reach();
        }

        /// <summary>Lets the game write again, and leaves the preferences as a kill would have.</summary>
        public void Release()
        {
            EngineLog.Written -= OnLogged;
            foreach (var obstacle in _obstacles)
                Directory.Delete(obstacle);
            if (_prefsAtKill is not null)
                File.WriteAllBytes(_prefs, _prefsAtKill);
            else if (_isPrefsMissingAtKill)
                File.Delete(_prefs);
        }

        private void OnLogged(LogEntry entry)
        {
            if (IsKilled)
                return;
            if (entry.Message.Contains(SaveWriteError))
                File.WriteAllText(DataFolder.PathOf(SaveName), SaveSerializer.Serialize(SaveDataController.Data));
            else if (entry.Message.Contains(TimersWriteError))
                File.WriteAllText(DataFolder.PathOf(TimerHandler.FileName), TimersFile());
            else
                return;
            Reach();
        }

        private void Reach()
        {
            if (IsHeld || IsInFreeRun())
                return;

            var step = _countsFromHere ? _counting.Step : TutorialManager.CurrentStepIndex;
            _counting = step == _counting.Step ? _counting with { Ordinal = _counting.Ordinal + 1 } : new KillPoint(step, 0);
            if (_counting.CompareTo(_after) <= 0)
                return;

            (IsKilled, Last) = (true, _counting);
            _isPrefsMissingAtKill = !File.Exists(_prefs);
            _prefsAtKill = _isPrefsMissingAtKill ? null : File.ReadAllBytes(_prefs);
        }

        /// <summary>
        /// In a run that the tutorial only waits to end, after a checkpoint that resumes at the waiting step: a kill there ends the
        /// run as a kill ends any run, and the tutorial goes on without it.
        /// </summary>
        private bool IsInFreeRun() =>
            _isInLevel && SaveDataController.Data.CurrentTutorialStepIndex == TutorialManager.CurrentStepIndex;
    }
}
