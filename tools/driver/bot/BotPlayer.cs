namespace Driver.Bot;

/// <summary>
/// Plays levels as a person does: it knows what the screen shows, and acts by touches alone. It watches no ad, buys no pack and takes no
/// revival.
/// </summary>
/// <param name="style">The school of weapons that it favours.</param>
public sealed class BotPlayer(int seed, WeaponType style)
{
    /// <summary>Longer than any level takes, unless its boss cannot be hurt or a screen cannot be left.</summary>
    private const float LongestRunSeconds = 1800f;

    private const float GlanceSeconds = 0.2f;

    private readonly Pilot _pilot = new(new Random(seed));

    /// <summary>It stands still and buys nothing, to show what a level does to a player who does nothing.</summary>
    public bool IsIdle { get; init; }

    public Tally Choices { get; } = new();

    private StatType School => Build.SchoolOf(WeaponFactory.GetDefaultWeapon(style));

    /// <summary>Starts a level from the map, plays it to its end, and returns to the map.</summary>
    public RunRecord Play(Stage stage)
    {
        Start(stage);
        var record = new RunRecord();
        Sim.Until(() => GameplayController.IsGameInProgress);
        var health = EntitiesController.Player.HealthProcessor;
        health.OnDamageTaken += record.NoteWound;
        for (var deadline = Clock.RealTime + LongestRunSeconds; ScreenManager.CurrentScreenType is not (ScreenType.Death or ScreenType.LevelEnd);)
        {
            if (Clock.RealTime > deadline)
                throw Sim.Failure($"{stage} does not end. {Sight.Describe()}");
            Act(record);
        }

        health.OnDamageTaken -= record.NoteWound;
        record.IsWon = Sight.IsShown(ScreenType.LevelEnd);
        Finger.Tap($"{ScreenManager.CurrentScreenType}/Exit");
        Sim.Until(() => Sight.IsShown(ScreenType.Map));
        Game.Settle();
        return record;
    }

    /// <summary>Claims what is free and spends what the runs have paid, from the map and back to it.</summary>
    public void Prepare()
    {
        Errands.ClaimRewards();
        Errands.TendBuildings();
        new Outfitter(School).Refit();
        Finger.Tap("MapTab");
    }

    private static void Start(Stage stage)
    {
        while (LevelController.CurrentWorldIndex != stage.World)
            Finger.Tap(LevelController.CurrentWorldIndex < stage.World ? "NextWorld" : "PreviousWorld");
        if (DifficultyController.CurrentDifficulty != stage.Difficulty)
        {
            Finger.Tap("Map/Difficulty");
            Finger.Tap($"Difficulty/{stage.Difficulty}");
        }

        Finger.Tap(MapScreen.Instance.GetLevelButton(stage.World, stage.Level)!.LevelButton);
        Finger.Tap("LevelOverview/Start");
    }

    private void Act(RunRecord record)
    {
        if (ScreenManager.CurrentScreenType == ScreenType.Gameplay && GameplayController.IsGameInProgress)
        {
            record.Observe();
            Fight();
            record.Observe();
            return;
        }

        _pilot.LetGo();
        Answer(new Shopper(School, Choices));
        Sim.Seconds(GlanceSeconds);
    }

    private void Fight()
    {
        if (IsIdle)
            Sim.Seconds(GlanceSeconds);
        else
            _pilot.React();
    }

    private void Answer(Shopper shopper)
    {
        switch (ScreenManager.CurrentScreenType)
        {
            case ScreenType.Levelup when Sight.Controls("Card3/Face").Count > 0:
                shopper.ChooseLevelUp();
                break;
            case ScreenType.LevelChest:
                shopper.ChooseGift();
                break;
            case ScreenType.Postwave:
                if (!IsIdle)
                    shopper.Shop();
                Finger.Tap(PostwaveScreen.Instance.ProceedButton);
                Sim.Until(() => !Sight.IsShown(ScreenType.Postwave));
                break;
            case var _ when Sight.IsShown(PopupType.RevivePopup):
                Finger.Tap("Revive/Close");
                break;
            case var _ when Scene.FindFirst<DialogueScreen>() is not null:
                Finger.Tap(Display.Size / 2f);
                break;
        }
    }
}
