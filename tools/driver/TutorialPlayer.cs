namespace Driver;

/// <summary>
/// Plays a new game to the end of the tutorial by touches alone: it presses what the hand points at, reads every dialogue and
/// comic, and fights its waves. It keeps no plan, so it can take over at any moment, also after a restart.
/// </summary>
public static class TutorialPlayer
{
    /// <summary>Seconds between two looks at the screen, which pass in one frame.</summary>
    private const float GlanceSeconds = 0.1f;

    private const float PatienceSeconds = 1500f;

    /// <summary>World units within which an enemy is backed away from.</summary>
    private const float SafeDistance = 2.2f;

    /// <summary>
    /// The share of an escape that goes sideways, and the distance from the middle at which the walls push as hard as enemies.
    /// </summary>
    private const float Sidestep = 0.5f;
    private const float WallDistance = 12f;

    /// <summary>Plays a game that has been launched until its tutorial is over.</summary>
    public static void Play() => PlayUntil(() => TutorialManager.IsTutorialCompleted);

    public static void PlayUntil(Func<bool> isDone)
    {
        for (var deadline = Clock.RealTime + PatienceSeconds; !isDone(); Move())
        {
            if (Clock.RealTime > deadline)
                throw Sim.Failure($"The tutorial is stuck at step {TutorialManager.CurrentStepIndex}. {Sight.Describe()}");
        }

        Finger.Steer(Vector2.Zero);
    }

    /// <summary>Looks at the screen, does one thing, and lets a moment pass.</summary>
    public static void Move()
    {
        var canSteer = Scene.FindTagged("Joystick") is { } joystick && HitTest.TryReach(joystick, out _);
        Finger.Steer(canSteer ? ChooseDirection() : Vector2.Zero);
        if (!canSteer)
            Finger.TryTap(ChooseControl(HitTest.ReachableControls())?.Owner);
        Sim.Step(GlanceSeconds);
    }

    private static Control? ChooseControl(List<Control> controls)
    {
        // The mask leaves one control within reach, and so do dialogues, comics and rewards.
        if (controls.Count <= 1)
            return controls.FirstOrDefault();

        return First(controls, "AcceptAll", "Male", "Woodman", "Ranged", "Resume") ?? ChooseOnScreen(controls) ?? First(controls, "Close");
    }

    private static Control? ChooseOnScreen(List<Control> controls) => ScreenManager.CurrentScreenType switch
    {
        ScreenType.Postwave => AffordableOffer(controls) ?? (IsDealing() ? null : First(controls, "NextWave")),
        ScreenType.Levelup or ScreenType.LevelChest => First(controls, "Face"),
        ScreenType.Death or ScreenType.LevelEnd => First(controls, "Exit"),
        ScreenType.Map => First(controls, "Start") ?? NewestLevel(controls),
        _ => First(controls, "MapTab"),
    };

    private static Control? First(List<Control> controls, params string[] names) =>
        names.SelectMany(name => controls.Where(control => control.Owner.Name == name)).FirstOrDefault();

    private static Control? NewestLevel(List<Control> controls) =>
        Scene.FindAll<WorldViewLevelButton>().Select(level => level.LevelButton).LastOrDefault(controls.Contains);

    private static Control? AffordableOffer(List<Control> controls) =>
        Scene.FindAll<WaveBuyableEntry>().Find(card => controls.Contains(card.CardButton) && CanTake(card))?.CardButton;

    private static bool IsDealing() => Scene.FindAll<WaveBuyableEntry>().Exists(card => card is { Buyable: not null, IsRevealed: false });

    private static bool CanTake(WaveBuyableEntry card) =>
        card.Buyable is { } offer && WaveCurrencyController.IsEnoughCurrency(offer.Price)
        && (offer.Config.ItemType != ItemType.Weapon || !LoadoutController.IsAllWeaponsSlotEquiped());

    /// <summary>Away from close enemies and the walls, and otherwise to the nearest chip or enemy.</summary>
    private static Vector2 ChooseDirection()
    {
        var here = EntitiesController.Player.Owner.Position2D;
        var enemies = EntitiesController.Enemies.ConvertAll(enemy => enemy.Owner.Position2D - here);
        var threats = enemies.FindAll(offset => offset.Length() < SafeDistance);
        if (threats.Count > 0)
        {
            var away = threats.Aggregate(Vector2.Zero, (sum, offset) => sum - offset.Normalized()).Normalized();
            return away + new Vector2(-away.Y, away.X) * Sidestep - here / WallDistance;
        }

        var chips = WaveCurrencyController.Entries.Select(chip => chip.Owner.Position2D - here).ToList();
        return (chips.Count > 0 ? chips : enemies).DefaultIfEmpty(Vector2.UnitY - here).MinBy(offset => offset.LengthSquared());
    }
}
