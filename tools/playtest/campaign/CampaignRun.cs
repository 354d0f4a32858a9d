/*
 * Plays attempts with one bot inside a sandbox and prints a line for each. Without named levels,
 * Play goes through the tutorial and then wins every Easy stage still open, repeating a stage
 * until it is won or the attempts run out. With named levels, it adjusts a prepared save and plays
 * each level a fixed number of times, counting the wins. Both ways lead through Attempt, which
 * describes the gear, lets the bot play the stage and prints the outcome.
 */
using Driver.Bot;

namespace Playtest;

/// <summary>Lets the bot play the whole game on Easy, or single levels for measuring, and prints how it went.</summary>
internal sealed class CampaignRun(CampaignOptions options)
{
    /// <summary>A level that takes more attempts than this is a wall, and fails the campaign.</summary>
    private const int MaxAttempts = 5;

    /// <summary>
    /// One bot serves the whole run, so its counts of choices add up over all attempts.
    /// </summary>
    private readonly BotPlayer _bot = new(options.Seed, options.Style) { IsIdle = options.IsIdle };

    public static bool Run(CampaignOptions options)
    {
        // A sandbox has its own copy of every type, so only plain values can be handed in.
        var (seed, style, isIdle, isVerbose, levels, difficulty, runs, save, gearLevel, gearRarity) = options;
        // The lambda must capture the separate values and not the options object, which it
        // rebuilds from the sandbox's own type. Play returns nothing and reports failure by
        // throwing, as Win and FindStage do; attempts lost while measuring do not fail the run.
        return Scenario.Passes($"campaign {seed}", () => Sandbox.Run(() =>
            new CampaignRun(new(seed, style, isIdle, isVerbose, levels, difficulty, runs, save, gearLevel, gearRarity)).Play()));
    }

    private static bool IsWon(Stage stage) => SaveDataController.IsLevelCompleted(stage.World, stage.Level, stage.Difficulty);

    private static string NameOf(Stage stage) => $"{stage.World}-{stage.Level}";

    /// <summary>The weapon's name, then the initial of the rarity and the level of each thing that is worn, the weapon first.</summary>
    private static string DescribeGear()
    {
        var worn = MetaLoadoutController.GetEquippedItems().Select(item => MetaLoadoutController.GetItem(item.ID));
        // A rare item at level 3 becomes R3. Sorting by slot fixes the order, so lines of
        // different attempts can be compared.
        var grades = worn.OrderBy(item => item.GetEquipSlot()).Select(item => $"{item.Rarity.ToString()[0]}{item.Level}");
        return $"{MetaLoadoutController.GetEquippedWeapon()?.ConfigID} {string.Join(' ', grades)}";
    }

    /// <summary>
    /// The number of recorded waves stands for the wave in which the run was lost, so the record
    /// has to include the unfinished one. Health is a fraction: 0.25 prints as 25%. The boss part
    /// is left out when there is no time for it.
    /// </summary>
    private static string Summarize(RunRecord run) =>
        !run.IsWon ? $"lost in wave {run.Waves.Count}"
        : $"won with {run.LowestHealth:0%} health at worst{(run.BossSeconds is { } seconds ? $", boss {seconds:0} s" : "")}";

    private static void PrintWaves(RunRecord run)
    {
        foreach (var (index, wave) in run.Waves.Index())
        {
            Console.WriteLine(
                $"    wave {index + 1,2}: {wave.Seconds,3:0} s, {wave.Kills,3} kills, {wave.LargestCrowd,3} at once, {wave.Chips,3} chips, "
                + $"{wave.LowestHealth,4:0%} of {wave.MaxHealth} health, level {wave.HeroLevel,2}, {wave.Weapons}");
        }

        var wounds = run.Wounds.OrderByDescending(wound => wound.Value).Select(wound => $"{wound.Key} {wound.Value}");
        Console.WriteLine($"    hurt by {string.Join(", ", wounds)}");
    }

    private void Play()
    {
        if (options.Levels.Length == 0)
            PlayCampaign();
        else
            Measure();
        // 3/8 means taken 3 times out of 8 offers. The query is lazy and does its work only if it
        // is printed.
        var choices = _bot.Choices.Counts.Select(choice => $"{choice.Key} {choice.Value.Taken}/{choice.Value.Offered}");
        if (options.IsVerbose)
            Console.WriteLine($"Taken: {string.Join(", ", choices)}");
    }

    private void PlayCampaign()
    {
        PlayTutorial();
        // Stages that the tutorial has already won are skipped. ConvertAll plays everything here
        // and now; a lazy Select would play only while the message is put together, after its
        // clock had been read, and print too short a time.
        var attempts = Campaign.Stages.Where(stage => stage.Difficulty == LevelDifficulty.Easy && !IsWon(stage)).ToList().ConvertAll(Win);
        Console.WriteLine(
            $"campaign: seed {options.Seed}, {options.Style}, won in {Clock.RealTime / 60:0} minutes; "
                + $"attempts {string.Join(' ', attempts)}");
    }

    private void PlayTutorial()
    {
        Game.Launch(options.Seed);
        // Stops at the weapon popup so that the choice follows the options; the second call plays
        // the rest.
        TutorialPlayer.PlayUntil(() => Scene.FindFirst<TutorialSelectWeaponPopup>() is not null);
        Finger.Tap($"TutorialSelectWeapon/{options.Style}");
        TutorialPlayer.Play();
        Game.Settle();
        Finger.Tap("MapTab");
        var won = Campaign.Stages.Where(IsWon).Select(stage => Campaign.LevelOf(stage).Name);
        Console.WriteLine($"The tutorial took {Clock.RealTime / 60:0} minutes, and won {string.Join(", ", won)}.");
    }

    /// <returns>The attempts that it took.</returns>
    private int Win(Stage stage)
    {
        // The result counts the winning attempt too: two losses and then a win return 3. An idle
        // bot skips the preparation and goes in with what it has.
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            if (!options.IsIdle)
                _bot.Prepare();
            if (Attempt(stage, attempt).IsWon)
                return attempt;
        }

        throw new ScenarioException($"{Campaign.LevelOf(stage).Name} was not won in {MaxAttempts} attempts.");
    }

    private void Measure()
    {
        // Filled by Adjust, so the loop below relies on Game.Start having called it before
        // returning.
        List<Stage> stages = [];
        Game.Start(options.Save, Adjust, options.Seed);
        foreach (var stage in stages)
        {
            // Unlike Win, this plays every attempt whether or not one is won, and never calls
            // Prepare, so the bot does not re-equip between them.
            var wins = Enumerable.Range(1, options.Runs).Count(attempt => Attempt(stage, attempt).IsWon);
            Console.WriteLine($"{NameOf(stage)} {stage.Difficulty}, {options.Style}: won {wins} of {options.Runs}");
        }

        void Adjust(SaveData save)
        {
            // An unknown name throws here, before the save is changed.
            stages = [.. options.Levels.Select(FindStage)];
            stages.ForEach(stage => PreparedSave.Reach(save, stage));
            // The first worn item supplies whatever the options leave open, for the whole outfit:
            // with only --gear-level 5, everything gets level 5 and this item's rarity. The save
            // must therefore wear at least one item.
            var worn = save.EquippedItems[0];
            var rarity = options.GearRarity == ItemRarity.Undefined ? worn.Rarity : options.GearRarity;
            PreparedSave.Outfit(save, options.Style, rarity, options.GearLevel > 0 ? options.GearLevel : worn.Level);
        }
    }

    /// <summary>
    /// The list pattern accepts exactly one match; none or several throw. The tutorial is never
    /// found by name.
    /// </summary>
    private Stage FindStage(string name) =>
        Campaign.Stages.Where(stage => stage != Campaign.Tutorial && stage.Difficulty == options.Difficulty)
            .Where(stage => NameOf(stage) == name).ToList() is [var found]
            ? found
            : throw new ScenarioException($"The map has no level '{name}' on {options.Difficulty}.");

    private RunRecord Attempt(Stage stage, int number)
    {
        // Read before playing, so that the line shows the gear the attempt began with.
        var gear = DescribeGear();
        var run = _bot.Play(stage);
        Console.WriteLine($"{NameOf(stage)} {Campaign.LevelOf(stage).Name}, attempt {number}: {Summarize(run)} ({gear})");
        if (options.IsVerbose)
            PrintWaves(run);
        return run;
    }
}
