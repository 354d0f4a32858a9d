/*
 * Plays short runs through the real game and reads how far quest conditions have counted. A test
 * gets its quests from the shipped configs through Authored, or builds one around a single
 * condition through Begin, then plays and looks at IsCompleted or at Count. A quest counts from
 * the moment it is created until it is dropped, so it has to exist before the step that it is to
 * notice. The tests that compare several quests let them listen to the same events, so that a
 * wrong match shows beside a right one.
 */
using static Velmora.Tests.Run.RunSteps;

namespace Velmora.Tests.Meta;

/// <summary>Drives the conditions that listen to a run to their targets, through the real game.</summary>
public class QuestConditionTests
{
    /// <summary>
    /// Waves are numbered from zero here. Starting at LastWave leaves one wave to win, and starting
    /// at LastWave - 1 leaves two, which WinLastTwoWaves relies on.
    /// </summary>
    private const int World = 0, Level = 2, LastWave = 4;

    /// <summary>
    /// The axe is left out of the loop because its quest is the control: it hears the kills of the
    /// other weapons and must stay incomplete.
    /// </summary>
    [Fact]
    public void AKillCountsForItsWeaponOfWhateverClass() => Sandbox.Run(() =>
    {
        FiringRange.Open();
        var bystander = Begin("!KillEntityConditionReference {weaponConfig: DataAssets/Items/Weapons/Axe}");
        foreach (var weapon in WeaponFactory.GetAllWeaponConfigs().Where(weapon => weapon.ID != "Axe"))
        {
            // A fresh quest for this weapon, begun before the weapon is given, so that kills from
            // earlier rounds cannot complete it.
            var quest = Begin(new KillEntityConditionReference { WeaponConfig = weapon });
            FiringRange.Clear();
            // Twelve dummies stand in a ring, 30 degrees apart: hour 0 is at 0 degrees, hour 3 at
            // 90 and hour 11 at 330. Whichever way a weapon strikes, a target is near.
            FiringRange.Dummies(Enumerable.Range(0, 12).Select(hour => 1.6f * Maths.Direction(hour * 30f)), health: 1);
            FiringRange.Give(ItemType.Weapon, weapon.ID, weapon.MinRarity);
            Sim.Until(() => quest.IsCompleted, 30f, $"a kill with the {weapon.ID}");
            Player.Refresh();
        }

        // Had the condition counted kills without comparing the weapon, this quest would have been
        // completed in the first round.
        Assert.False(bystander.IsCompleted);
    });

    /// <summary>
    /// Sends the same four kills to three quests, so that the differences between their counts come
    /// from the enemy that each names.
    /// </summary>
    [Fact]
    public void ANamedEnemyCountsOnlyItselfAndNotItsOtherRanks() => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        RunSetup.ShieldPlayer();
        var (goons, drones) = (Authored("daily_goon_squad"), Authored("achievement_no_fly_zone"));
        // Names no enemy. Its target of 9 lies above the four kills to come, so the count is not
        // cut short by completion.
        var anyEnemy = Begin("!KillEntityConditionReference {targetValue: 9}");
        FiringRange.Give(ItemType.Weapon, "Revolver", ItemRarity.Legendary);

        // The enemies come one at a time, and the next is placed once the last is dead, so four
        // kills are certain by the end of the loop.
        foreach (var id in new[] { "AlienGoon", "AlienGoon2", "AlienGoon6", "ReconDrone3" })
        {
            var enemy = Arena.Place(id, new Vector2(3f, 0f));
            Sim.Until(() => !enemy.HealthProcessor.IsAlive);
        }

        // Of the three goon ranks just one counts for the goon quest, and the drone of another
        // rank leaves the drone quest at 0, while the quest that names nobody has 4.
        Assert.Equal((1, 0, 4), (Count(goons), Count(drones), Count(anyEnemy)));
    });

    /// <summary>
    /// Guards the shipped data: a kill quest for an enemy that no level spawns could not be
    /// completed by playing the levels.
    /// </summary>
    [Fact]
    public void EveryEnemyThatAShippedKillQuestNamesIsMetInSomeLevel() => Sandbox.Run(() =>
    {
        Game.Start();
        // A condition that names no enemy yields a null ID here, which OfType drops, so quests
        // open to other enemies do not disturb the comparison.
        var named = QuestFactory.GetAllDailyQuests().Concat(QuestFactory.GetAllAchievementQuests())
            .SelectMany(quest => quest.CompleteConditions).OfType<KillEntityConditionReference>()
            .Select(condition => condition.EntityConfig?.ID).OfType<string>().ToHashSet();
        // Gathers the spawn lists of the three difficulties, since an enemy met on one of them is
        // enough.
        var met = LevelController.GetWorldConfigs().Values.SelectMany(world => world.LevelConfigs)
            .SelectMany(level => level.EasyEnemies.Concat(level.MediumEnemies).Concat(level.HardEnemies))
            .Select(spawn => spawn.Config.ID).ToHashSet();

        // An empty set is a subset of whatever it is compared with, so without this check the next
        // one would pass even if no named enemy had been found.
        Assert.NotEmpty(named);
        Assert.Subset(met, named);
    });

    [Fact]
    public void AKillByAnAbilityIsReportedByTheWeaponHolderAndCountsForNoQuest() => Sandbox.Run(() =>
    {
        FiringRange.Open(save => FiringRange.EquipAbility(save, "AirStrike"));
        var quest = Begin("!KillEntityConditionReference {}");
        var dummy = FiringRange.Dummy(new Vector2(1.1f, -0.4f), health: 1);
        var ability = AbilityController.Instance.SecondaryAbiltiiyButton!.Button;

        // The kill is reported with the ability's ID, for which the weapon processor finds no
        // weapon. The error is part of the behaviour under test and is announced before the tap
        // that leads to it.
        Sim.ExpectError("[WeaponProcessor] Can't find with ID: AirStrike");
        Sim.Until(() => ability.Interactable);
        Finger.Tap(ability);
        Sim.Until(() => !dummy.HealthProcessor.IsAlive);

        // The condition names neither weapon nor enemy, so a zero shows that the kill did not
        // reach the quests, rather than that it failed to match.
        Assert.Equal(0, Count(quest));
    });

    /// <summary>A shot, a bomb or a beam still on its way, or a laid mine, as the slots are rebuilt for a weapon taken mid-wave.</summary>
    [Theory]
    [InlineData("Revolver")]
    [InlineData("Dynamite")]
    [InlineData("BugZapper")]
    [InlineData("PieMine")]
    public void AKillByWhatAWeaponLaunchedBeforeTheSlotsWereRebuiltCountsForItsQuests(string id) => Sandbox.Run(() =>
    {
        FiringRange.Open();
        var config = WeaponFactory.GetWeaponConfig(id)!;
        // One quest names the weapon and the other names none. Both begin before the launch and
        // must agree at the end.
        var (named, anyWeapon) = (Begin(new KillEntityConditionReference { WeaponConfig = config }), Begin("!KillEntityConditionReference {}"));
        // At 4.2 units the dummy is far enough away for the test to step in between the launch and
        // the hit.
        var dummy = FiringRange.Dummy(new Vector2(4.2f, 0f), health: 1);
        FiringRange.Give(ItemType.Weapon, id, config.MinRarity);
        Sim.Until(() => Scene.FindAll<LaunchedDamageSource>().Exists(IsLaunchedBy), 10f, $"something launched by the {id}");
        // Were the dummy dead already, the kill would have come before the slots were rebuilt and
        // the test would prove nothing.
        Assert.True(dummy.HealthProcessor.IsAlive);

        // The axe reaches neither the dummy nor, once the player has stepped back, the mine at their feet.
        var mine = Scene.FindAll<TrapProjectile>().Find(IsLaunchedBy);
        // Of the launched things just a mine stays where it was laid; for the others the search
        // gives null and the player keeps their place.
        if (mine is not null)
            Player.Position = new Vector3(-4f, 0f, 0f);
        FiringRange.Give(ItemType.Weapon, "Axe");
        if (mine is not null)
        {
            Sim.Seconds(2f);
            // The mine does not travel, so its target is brought to it, after the slots have
            // changed.
            dummy.Position = mine.Position;
        }

        Sim.Until(() => !dummy.HealthProcessor.IsAlive, 10f, $"a kill by what the {id} launched");
        Assert.Equal((1, 1), (Count(named), Count(anyWeapon)));

        // Tells the source's weapon by the config ID of its damage meter provider. A provider that
        // is null or no weapon fails the pattern and gives false.
        bool IsLaunchedBy(LaunchedDamageSource source) => source.GetDamageMeterDataProvider() is Weapon { ConfigID: var weapon } && weapon == id;
    });

    [Fact]
    public void AKillByAMineLaidBeforeThePlayerFellCountsOnceTheWeaponsAreGone() => Sandbox.Run(() =>
    {
        FiringRange.Open();
        var config = WeaponFactory.GetWeaponConfig("PieMine")!;
        var (named, anyWeapon) = (Begin(new KillEntityConditionReference { WeaponConfig = config }), Begin("!KillEntityConditionReference {}"));
        var dummy = FiringRange.Dummy(new Vector2(4.2f, 0f), health: 1);
        FiringRange.Give(ItemType.Weapon, "PieMine", config.MinRarity);
        Sim.Until(() => Scene.FindAll<TrapProjectile>().Count > 0, 10f, "a laid mine");
        Assert.True(dummy.HealthProcessor.IsAlive);
        var mine = Scene.FindAll<TrapProjectile>()[0];
        // Takes the player off the mine, so that the dummy can later be moved onto it alone.
        Player.Position = new Vector3(-4f, 0f, 0f);

        // With no revive to offer, time runs on through the fall and past the weapons' removal.
        var revivals = Player.GetStat(StatType.PaidRevival);
        revivals.ModifyValue(-revivals.GetValue());
        Player.HealthProcessor.Kill();
        Sim.Until(() => Sight.IsShown(ScreenType.Death), 5f, "the death screen");
        // Confirms that the weapons are gone before the dummy is moved, so the kill must be
        // credited without a weapon in the slots.
        Assert.All(Player.WeaponProcessor.PrimaryWeapons, Assert.Null);
        dummy.Position = mine.Position;
        Sim.Until(() => !dummy.HealthProcessor.IsAlive, 10f, "a kill by the mine");

        Assert.Equal((1, 1), (Count(named), Count(anyWeapon)));
    });

    /// <summary>
    /// Covers two goals that are counted within one wave, chips collected and dodges made, and
    /// steps past each goal once more after it is met.
    /// </summary>
    [Theory]
    [InlineData("daily_deep_pockets")]
    [InlineData("daily_tuck_and_roll")]
    public void AGoalMetWithinAWaveIsReportedAgainWithEachStepPastItButSavedOnce(string id) => Sandbox.Run(() =>
    {
        Game.Start(Progress.LateGame, save =>
        {
            // Only the copy that the game loads is to listen.
            var saved = Authored(id);
            saved.Drop();
            save.DailyQuests = [saved];
        });
        Game.StartLevel(World, Level);
        // The goal has to be met within one wave, so the wave must not run out while the steps are
        // repeated.
        WaveController.SetInfiniteWaveTime();
        var quest = DailyQuestsController.CurrentQuests[0];
        var condition = quest.CompleteConditions[0];
        var savePath = DataFolder.PathOf("SaveData.json");
        var reports = 0;
        quest.OnQuestProgressEvent += () => reports++;
        Action step = condition is CollectWaveCurrencyCondition ? () => Collect(1) : Dodge;
        // Brings the chips to one short of the goal, so that a single further chip meets it: for a
        // target of 50, 49 are collected here. Dodges need no such start, as the loop below
        // repeats them.
        if (condition is CollectWaveCurrencyCondition)
            Collect(condition.TargetValue - 1);

        var warnings = Sim.Log.Count(IsCompletionWarning);
        var before = File.ReadAllText(savePath);
        // Steps until the first report, which comes with completion. The test is for equality, so
        // it also relies on partial progress raising no report.
        Sim.Until(() => { step(); return reports == 1; });
        var completed = File.ReadAllText(savePath);
        Assert.NotEqual(before, completed);
        Sim.Until(() => { step(); return reports == 2; });

        // The step past the goal is reported, yet the value stays at the target instead of growing
        // beyond it.
        Assert.Equal((true, condition.TargetValue), (quest.IsCompleted, condition.CurrentValue));
        // The file is the same text as after the first report, so the second one changed nothing
        // in the save.
        Assert.Equal(completed, File.ReadAllText(savePath));
        Assert.Equal(warnings + 2, Sim.Log.Count(IsCompletionWarning));

        static bool IsCompletionWarning(LogEntry entry) => entry is { Kind: LogKind.Warning, Message: "[Quest] Quest Completed" };

        static void Collect(int chips)
        {
            // The chips are dropped at the player's own position to be picked up, and the wait
            // ends when none is left lying.
            WaveCurrencyController.CreateCurrency(Player.Position.X, Player.Position.Y, chips, experience: 0);
            Sim.Until(() => WaveCurrencyController.Entries.Count == 0);
        }

        static void Dodge()
        {
            // Steers, then tries both ability slots, so it need not know which one holds the
            // dodge. TryTap lets a step pass in which a button cannot be tapped.
            Finger.Steer(Vector2.UnitX);
            Finger.TryTap(Scene.FindTagged("PrimaryAbility"));
            Finger.TryTap(Scene.FindTagged("SecondaryAbility"));
        }
    });

    [Fact]
    public void AWinCountsOnceForEachQuestAboutTheWeaponsCarried() => Sandbox.Run(() =>
    {
        const string SixRevolvers = "achievement_six_six_shooters";
        StartEmpty(World, Level, LastWave);
        // With a target of 2, a single win leaves this quest halfway, which shows by how much one
        // win counts.
        var twice = "!SameWeaponLevelCompleteConditionReference {targetValue: 2, weaponConfig: DataAssets/Items/Weapons/Revolver}";
        var (six, sixTwice, dropped) = (Authored(SixRevolvers), Begin(twice), Authored(SixRevolvers));
        var withRevolver = Begin("!CompleteLevelWithWeaponConditionReference {weaponConfig: DataAssets/Items/Weapons/Revolver}");
        var (withAxe, single) = (Authored("achievement_lumberjack"), Authored("achievement_old_faithful"));
        var (uncommon, legendary) = (Authored("daily_bigger_iron"), Authored("achievement_tall_tale"));
        // A second copy of the six-revolver quest, dropped before the win, to show that the win
        // reaches listening quests alone.
        dropped.Drop();

        // The seventh revolver finds the slots full and merges into one of the six.
        FiringRange.Clear();
        for (var bought = 0; bought < 7; bought++)
            RunSetup.Give(WeaponFactory.GetWeaponConfig("Revolver")!);
        RunClockOut();

        Assert.All([six, withRevolver, uncommon], quest => Assert.True(quest.IsCompleted, quest.ConfigID));
        Assert.All([dropped, withAxe, single, legendary], quest => Assert.Equal(0, Count(quest)));
        // Six matching revolvers in one win still add 1, not 6.
        Assert.Equal(1, Count(sixTwice));
    });

    /// <summary>
    /// Plays three runs against the same achievement: hit in the first of two waves, hit in the
    /// last, and unhurt. The third shows that the earlier hits are not carried over.
    /// </summary>
    [Fact]
    public void AHitInAnyWaveSpoilsThatRunButNotTheNext() => Sandbox.Run(() =>
    {
        StartEmpty(World, Level, LastWave - 1);
        var quest = AchievementController.CurrentAchievements.Single(quest => quest.ConfigID == "achievement_clean_flannel");
        Player.HealthProcessor.TakeDamage(null, 1);
        WinLastTwoWaves(() => { });
        Assert.False(quest.IsCompleted);

        Game.StartLevel(World, Level, LastWave - 1);
        WinLastTwoWaves(() => Player.HealthProcessor.TakeDamage(null, 1));
        Assert.False(quest.IsCompleted);

        Game.StartLevel(World, Level, LastWave - 1);
        WinLastTwoWaves(() => { });
        Assert.True(quest.IsCompleted);

        // The action runs after the step to the last wave and before its clock runs out. Waiting
        // for the end screen makes sure that the win has been handled before the caller reads the
        // quest.
        static void WinLastTwoWaves(Action inLastWave)
        {
            RunClockOut();
            GoOnToNextWave();
            inLastWave();
            RunClockOut();
            WaitFor(ScreenType.LevelEnd);
        }
    });

    [Fact]
    public void EachKindOfChestAndAScoutedStartCountForTheirOwnQuests() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        var (inShop, inLevel) = (Authored("daily_retail_therapy"), Begin("!LevelChestConditionReference {}"));
        var scouted = Authored("daily_look_first");
        Game.Open(ScreenType.Shop);
        Finger.Drag(new Vector2(20f, 300f), new Vector2(20f, 900f), seconds: 1.5f);
        Sim.Seconds(2f);
        Finger.Tap("WeaponChest/Buy");
        Finger.Tap("Collect");
        // The chest bought in the shop completes the shop quest and leaves the level chest quest
        // untouched.
        Assert.Equal((true, false, false), (inShop.IsCompleted, inLevel.IsCompleted, scouted.IsCompleted));

        // The level is marked as scouted before it starts, since the start is what the scouting
        // quest counts.
        ReconController.SetReconStatus(new LevelKey(1, 0, LevelDifficulty.Hard), true);
        EntitiesController.StopEnemySpawn();
        // The chest is awaited in the level's target wave, so the run starts there, with enemy
        // spawning stopped and 200 seconds on the clock to reach it.
        Game.StartLevel(1, 0, LevelController.GetLevelConfig(1, 0).TargetWave);
        WaveController.CurrentWaveTime = 200f;
        RunSetup.ShieldPlayer();
        Sim.Until(() => Scene.FindAll<LevelChest>().Count == 1);
        Player.Position = Scene.FindAll<LevelChest>()[0].Position;
        WaitFor(ScreenType.LevelChest);

        Assert.True(inLevel.IsCompleted && scouted.IsCompleted);
    });

    private static Quest Authored(string id) => QuestFactory.Create(QuestFactory.GetQuestConfig(id)!);

    /// <summary>
    /// The text is read as game content: the tag picks the type of condition, and the braces set
    /// the fields that are to differ from its defaults.
    /// </summary>
    private static Quest Begin(string condition) => Begin(Content.Parse<QuestCompleteConditionReference>(condition));

    private static Quest Begin(QuestCompleteConditionReference condition) => new($"{condition.Type}", 0, [condition.CreateCondition()], []);

    /// <summary>
    /// Reads the first condition alone, which is the whole of a quest made by Begin.
    /// </summary>
    private static int Count(Quest quest) => quest.CompleteConditions[0].CurrentValue;
}
