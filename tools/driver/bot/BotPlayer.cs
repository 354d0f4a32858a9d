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

    /// <summary>
    /// A kill quest asks the weapon holder about every kill, and the holder reports each one that none of its weapons made, such as an
    /// air strike's.
    /// </summary>
    private const string KillByNoWeapon = "[WeaponProcessor] Can't find with ID: ";

    private readonly Pilot _pilot = new(new Random(seed));

    /// <summary>It stands still and buys nothing, to show what a level does to a player who does nothing.</summary>
    public bool IsIdle { get; init; }

    public Tally Choices { get; } = new();

    private static ScreenType OpenScreen => Scene.FindAll<ScreenBase>().Find(screen => screen.IsOpened)?.Type ?? ScreenType.None;

    private static bool IsFighting => OpenScreen == ScreenType.Gameplay && GameplayController.IsGameInProgress;

    private StatType School => Build.SchoolOf(WeaponFactory.GetDefaultWeapon(style));

    /// <summary>Starts a level from the map, plays it to its end, and returns to the map.</summary>
    public RunRecord Play(Stage stage)
    {
        Sim.TolerateError(KillByNoWeapon);
        Start(stage);
        Sim.Until(() => IsFighting);
        var record = RunRecord.Of(PlayToTheEnd);
        Finger.Tap($"{OpenScreen}/Exit");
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

    /// <returns>Whether the level was won.</returns>
    private bool PlayToTheEnd()
    {
        for (var deadline = Clock.RealTime + LongestRunSeconds; OpenScreen is not (ScreenType.Death or ScreenType.LevelEnd); Act())
        {
            if (Clock.RealTime > deadline)
                throw Sim.Failure($"The level does not end. {Sight.Describe()}");
        }

        return OpenScreen == ScreenType.LevelEnd;
    }

    private void Act()
    {
        if (!IsIdle && IsFighting)
        {
            _pilot.React();
            return;
        }

        _pilot.LetGo();
        Answer(new Shopper(School, Choices));
        Sim.Seconds(GlanceSeconds);
    }

    private void Answer(Shopper shopper)
    {
        switch (OpenScreen)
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
