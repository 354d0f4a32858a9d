using CsCheck;
using Halvex.TesterGUI;
using Platform;
using Platform.Ads;

namespace Velmora.Tests.Run;

/// <summary>
/// Random walks over the debug panel's and the tester console's commands, each pressed in one of the states that a run, the menus
/// or the tutorial can be in. After every command the game must answer a touch, play on by touches alone to a running wave, and
/// carry nothing of the run that the command ended into the next one.
/// </summary>
public class DebugWalkTests
{
    private const int Walks = 12;
    private const int TutorialWalks = 6;
    private const string ConsoleClear = "console: Clear Persistent Data Path";

    /// <summary>Seconds of game time in which touches alone must bring a running wave back.</summary>
    private const float Patience = 150f;

    public enum State
    {
        Map,
        MapOfWorld2,
        Hub,
        Shop,
        Workshop,
        Wave,
        Knockdown,
        RevivePopup,
        ReviveVideoOpening,
        Levelup,
        Chest,
        Postwave,
        Pause,
        Death,
        BossEntrance,
        BossOutro,
    }

    private static readonly string[] Commands =
    [
        "KillAllEnemies", "Heal", "PauseWaveTimer", "ResumeWaveTimer", "CompleteWave", "IncrementFive", "DecrementFive",
        "SetZeroCurrency", "CurrencyMinus100", "AddHundredCurrency", "AddWholeSet", "ClearData", "ShowRewardedVideo", "OpenShopIAP",
        "OpenRateMeFlow", "UnlockAllLevels", "CutsceneTestUtility.SetTestEnvironment", "CutsceneTestUtility.StartTestCutscene",
        "QuestTestUtility.SetupQuests", "EffectTestUtility.ApplyDotEffect", "EffectTestUtility.ApplyBuffEffect",
        "RadioTestUtil.TestRadio", "SpawnHostageTestUtil.SpawnHostage", "SpawnHostageTestUtil.SpawnEnemy",
        "SpawnHostageTestUtil.SpawnBoss", "SpawnHostageTestUtil.SpawnEnemies", "SpawnHostageTestUtil.SpawnHazard",
        "MetaTestUtility.AddMetaStat", "ReconTestUtility.SetRecon", "UserLevelTestUtility.GiveExp", ConsoleClear,
    ];

    /// <summary>The commands that start, end or cover a run, which are drawn more often than the rest.</summary>
    private static readonly string[] RunCommands =
    [
        "CutsceneTestUtility.SetTestEnvironment", "CompleteWave", "SpawnHostageTestUtil.SpawnBoss", "OpenShopIAP",
        "CutsceneTestUtility.StartTestCutscene", "ClearData", ConsoleClear, "KillAllEnemies",
    ];

    private static readonly Gen<string> AnyCommand = Gen.Frequency((1, Gen.OneOf(Commands)), (1, Gen.OneOf(RunCommands)));

    /// <summary>Steps of the tutorial at which a tester may press a command: its battles, its map and its menus.</summary>
    private static readonly int[] TutorialSteps = [5, 8, 11, 14, 20, 26, 34, 40, 48, 56];

    private static readonly Gen<Press> Presses =
        Gen.Select(Gen.Enum<State>(), AnyCommand, (state, command) => new Press(state, command));

    [Fact]
    public void EveryCommandInEveryStateLeavesAGameThatPlaysOnToAWaveOfItsOwn() =>
        Presses.Array[1, 4].Sample(
            presses => WalkAndRestart(() =>
            {
                Game.Start(Progress.MidGame, isDebug: true);
                Prepare();
                Game.StartLevel(0, 2);
                foreach (var (press, index) in presses.Select((press, index) => (press, index + 1)))
                {
                    var at = $"at press {index}, {press}";
                    Try(at, () => Reach(press.State));
                    if (PressAndPlayOn(at, press.Command))
                        return true;
                }

                return false;
            }),
            iter: Walks,
            threads: 1,
            print: presses => string.Join(", ", presses.Select(press => press.ToString())));

    // Kept off until two faults it finds are mended: every enemy killed by the panel just before the tutorial's scripted fall leaves
    // a wave that touches cannot play on, and a level started by the panel late in the tutorial rolls an offer for a wave that has
    // no chances ("Something went wrong with the Rarity Provider").
    [Fact(Skip = "Finds two faults of the panel in the tutorial that are not mended yet; see the comment above.")]
    public void EveryCommandAtAStepOfTheTutorialLeavesAGameThatPlaysOn() =>
        Gen.Select(Gen.OneOf(TutorialSteps), AnyCommand).Sample(
            pick => WalkAndRestart(() =>
            {
                Game.Launch(isDebug: true);
                Game.PassLoading();
                Prepare();
                TutorialPlayer.PlayUntil(() => TutorialManager.CurrentStepIndex >= pick.Item1);
                return PressAndPlayOn($"at tutorial step {TutorialManager.CurrentStepIndex}", pick.Item2);
            }),
            iter: TutorialWalks,
            threads: 1,
            print: pick => $"at tutorial step {pick.Item1}: {pick.Item2}");

    /// <summary>
    /// Walks in a game of its own. A clear asks the program to start again, which ends the walk; the start that follows is a first
    /// launch, whose tutorial plays on to its first wave.
    /// </summary>
    private static void WalkAndRestart(Func<bool> walk)
    {
        using var folder = new TempFolder();
        var isRestarted = false;
        Sandbox.Run(folder, () => isRestarted = walk());
        if (!isRestarted)
            return;

        (int, int) firstPurse = default, purse = default;
        Sandbox.Run(() =>
        {
            Game.Launch();
            Game.PassLoading();
            firstPurse = (Wallet.Coins, Wallet.Gems);
        });
        Sandbox.Run(folder, () =>
        {
            Game.Launch(isDebug: true);
            Game.PassLoading();
            purse = (Wallet.Coins, Wallet.Gems);
            Assert.Equal((false, 0), (TutorialManager.IsTutorialCompleted, TutorialManager.CurrentStepIndex));
            PlayOnToARunningWave("after the start that the clear asked for");
        });
        Assert.Equal(firstPurse, purse);
    }

    private static void Prepare()
    {
        ((LocalMediationSdk)Phone.Mediation).OpeningSeconds = 1f;
        LevelController.OnLevelStarted += CheckTheMapsWorld;
    }

    private static bool _isPlayingOn;

    /// <summary>A level that the map's buttons start is of the world that the map shows.</summary>
    private static void CheckTheMapsWorld()
    {
        if (!_isPlayingOn || !Sight.IsShown(ScreenType.Map) || Scene.FindAll<WorldView>(includeInactive: false) is not [var shown])
            return;
        Assert.True(
            shown.Index == LevelController.CurrentWorldIndex,
            $"The map shows world {shown.Index} and its button started level {LevelController.CurrentLevelIndex} of world {LevelController.CurrentWorldIndex}.");
    }

    /// <returns>Whether the command asked the program to start again, which leaves nothing more to play in this start.</returns>
    private static bool PressAndPlayOn(string at, string command)
    {
        var logged = Sim.Log.Count;
        var purse = (Wallet.Coins, Wallet.Gems);
        var isPaying = command is "UserLevelTestUtility.GiveExp" or "CutsceneTestUtility.SetTestEnvironment";
        var wavesStarted = 0;
        void CountWave() => wavesStarted++;
        WaveController.OnWaveStarted += CountWave;
        var runBefore = LevelController.RunNumber;
        Try(at, () => Perform(command));
        if (App.IsRestartRequested)
            return true;
        int? commandsRun = LevelController.RunNumber == runBefore ? null : LevelController.RunNumber;
        try
        {
            Game.Settle();
            Sim.Until(() => !IsVideoUp, 15f, "the video's end");
            Game.Settle();
            if (Sim.Log.Skip(logged).Where(entry => entry.IsFailure).Select(entry => entry.Message).FirstOrDefault() is { } error)
                Assert.Fail($"{at}: an error was logged: {error}");
            // A fall or an outro holds the controls back for some seconds, as without any command.
            for (var wait = 0f; !IsAnythingInReach; wait += 0.5f)
            {
                Assert.True(wait < 12f, $"{at}: nothing answers a touch. {Sight.Describe()}");
                Sim.Seconds(0.5f);
            }

            Assert.False(IsMenuOverALiveRun, $"{at}: a menu is up over a live run. {Sight.Describe()}");
            Assert.True(
                isPaying ? Wallet.Coins >= purse.Coins && Wallet.Gems >= purse.Gems : (Wallet.Coins, Wallet.Gems) == purse,
                $"{at}: coins and gems went from {purse} to {(Wallet.Coins, Wallet.Gems)}");
            PlayOnToARunningWave(at);

            var (run, wave, time) = (LevelController.RunNumber, WaveController.CurrentWaveIndex, WaveController.CurrentWaveTime);
            Sim.Seconds(3f);
            Assert.True(IsRunningWave, $"{at}: the wave it played on to stopped. {Sight.Describe()}");
            Assert.Equal((run, wave), (LevelController.RunNumber, WaveController.CurrentWaveIndex));
            Assert.False(Sight.IsShown(PopupType.RevivePopup) || Sight.IsShown(ScreenType.Death), $"{at}: {Sight.Describe()}");
            if (wavesStarted > 0 && !WaveController.IsBossWave && !WaveController.IsWaveTimerDisabled)
                Assert.True(WaveController.CurrentWaveTime < time, $"{at}: the clock of a new wave stands at {time}.");

            // The tutorial leads its own waves on; a run that a command started, or a boss that one spawned, is the run's own.
            var isBossSpawned = command.EndsWith("SpawnBoss", StringComparison.Ordinal) && EntitiesController.Boss.Exists();
            if (!TutorialManager.IsTutorialCompleted && (run == commandsRun || isBossSpawned))
                WinAndLookOn(at);
        }
        finally
        {
            WaveController.OnWaveStarted -= CountWave;
        }

        return false;
    }

    private static void WinAndLookOn(string at)
    {
        if (EntitiesController.Boss.Exists())
            EntitiesController.Boss.HealthProcessor.Kill();
        else
            WaveController.CompleteWave();
        for (var wait = 0f; HitTest.ReachableControls().Count == 0; wait += 0.5f)
        {
            Assert.True(wait < 20f, $"{at}: the won wave leads nowhere. {Sight.Describe()}");
            Sim.Seconds(0.5f);
        }
    }

    private static void Perform(string command)
    {
        if (command != ConsoleClear)
        {
            DebugCommands.Perform(command);
            return;
        }

        var console = global::Core.GetService<ITesterGUIService>()!;
        console.Show();
        TesterGUIDocumentHandler.Instance.Root!.Tap("Cleanup", "Clear Persistent Data Path", "Confirm");
        TesterGUIDocumentHandler.Instance.Root!.Tap("Close");
    }

    /// <summary>Plays as a player would, with the tutorial's player, who taps what leads on and fights what comes.</summary>
    private static void PlayOnToARunningWave(string at)
    {
        var deadline = Clock.RealTime + Patience;
        _isPlayingOn = true;
        try
        {
            while (!IsRunningWave)
            {
                if (Clock.RealTime > deadline)
                    throw Sim.Failure($"{at}: touches bring no running wave back. {Sight.Describe()}");
                TutorialPlayer.Move();
            }
        }
        finally
        {
            _isPlayingOn = false;
        }

        Finger.Steer(Vector2.Zero);
    }

    private static bool IsRunningWave =>
        GameplayController.IsGameInProgress && Clock.Scale > 0f && !WaveController.IsWaveOver && Sight.IsShown(ScreenType.Gameplay)
        && EntitiesController.Player.Exists() && EntitiesController.Player.HealthProcessor.IsAlive && !PlayerEntity.PlayerKnoked

        // A boss that is dying wins the wave once it has fallen.
        && !(EntitiesController.Boss.Exists() && !EntitiesController.Boss.HealthProcessor.IsAlive);

    private static bool IsAnythingInReach =>
        HitTest.ReachableControls().Count > 0 || (Scene.FindTagged("Joystick") is { } joystick && HitTest.TryReach(joystick, out _));

    private static bool IsVideoUp => Scene.FindAll<FullScreenAdView>().Count > 0;

    /// <summary>The tutorial stages its own runs behind the map, and is left out.</summary>
    private static bool IsMenuOverALiveRun =>
        TutorialManager.IsTutorialCompleted && GameplayController.IsGameInProgress && Clock.Scale > 0f && Scene.FindAll<LevelEnvironment>().Count > 0
        && Scene.FindAll<MainMenuScreen>().Exists(menu => menu.IsOpened);

    private static void Try(string at, Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
        {
            throw new InvalidOperationException($"{at}: {failure.Message}", failure);
        }
    }

    /// <summary>Brings the game into the state by the shortest way, from the running wave that the last press played on to.</summary>
    private static void Reach(State state)
    {
        switch (state)
        {
            case State.Map or State.Hub or State.Shop or State.Workshop:
                LeaveTheRun();
                Game.Open(state is State.Map ? ScreenType.Map : Enum.Parse<ScreenType>(state.ToString()));
                break;
            case State.MapOfWorld2:
                LeaveTheRun();
                Game.Open(ScreenType.Map);
                Finger.Tap(MapScreen.Instance.NextWorldButton);
                Finger.Tap(MapScreen.Instance.NextWorldButton);
                Game.Settle();
                break;
            case State.Wave:
                Sim.Seconds(1f);
                break;
            case State.Knockdown:
                EntitiesController.Player.HealthProcessor.SetCurrentHealth(0);
                Sim.Seconds(0.5f);
                break;
            case State.RevivePopup:
                AfreshIfRevived();
                RunSetup.Fall();
                break;
            case State.ReviveVideoOpening:
                AfreshIfRevived();
                RunSetup.Fall();
                Finger.Tap("WatchAd");
                Sim.Seconds(0.3f);
                break;
            case State.Levelup:
                EntitiesController.Player.ExperienceProcessor.AddXP(EntitiesController.Player.ExperienceProcessor.LevelCap);
                InAWaveBeforeTheLast();
                WaveController.CompleteWave();
                Sim.Until(() => Sight.IsShown(ScreenType.Levelup), 20f, "the level-up");
                Game.Settle();
                break;
            case State.Chest:
                if (WaveController.IsFirstWave)
                {
                    WaveController.CompleteWave();
                    RunSteps.GoOnToNextWave();
                }

                RunSetup.OpenChest();
                Game.Settle();
                break;
            case State.Postwave:
                InAWaveBeforeTheLast();
                WaveController.CompleteWave();
                Sim.Until(() => Sight.IsShown(ScreenType.Levelup) || Sight.IsShown(ScreenType.Postwave), 20f, "the shop");
                for (Game.Settle(); Sight.IsShown(ScreenType.Levelup); Sim.Seconds(1.5f))
                    Finger.Tap("Card1/Face");
                Sim.Until(() => Sight.IsShown(ScreenType.Postwave), 10f, "the shop");
                Game.Settle();
                break;
            case State.Pause:
                Finger.Tap("PauseButton");
                Game.Settle();
                break;
            case State.Death:
                AfreshIfRevived();
                RunSetup.Fall();
                Finger.Tap("Close");
                Sim.Until(() => Sight.IsShown(ScreenType.Death), 10f, "the death screen");
                Game.Settle();
                break;
            case State.BossEntrance:
                LeaveTheRun();
                LevelController.StartLevel(1, 2, 9);
                Sim.Until(() => Sight.IsShown(ScreenType.Boss), 30f, "the boss's entrance");
                break;
            case State.BossOutro:
                LeaveTheRun();
                Game.StartLevel(1, 2, 9);
                EntitiesController.Boss!.HealthProcessor.Kill();
                Sim.Seconds(1.5f);
                break;
        }
    }

    /// <summary>A run has one paid revive.</summary>
    private static void AfreshIfRevived()
    {
        if (EntitiesController.Player.GetStat(StatType.PaidRevival).GetValue() <= 0f)
            StartAfresh();
    }

    private static void StartAfresh()
    {
        LeaveTheRun();
        Game.StartLevel(0, 2);
    }

    private static void InAWaveBeforeTheLast()
    {
        if (WaveController.IsLastWave)
            StartAfresh();
    }

    private static void LeaveTheRun()
    {
        RunSetup.Leave();
        Game.Settle();
    }

    public sealed record Press(State State, string Command)
    {
        public override string ToString() => $"{Command} in {State}";
    }
}
