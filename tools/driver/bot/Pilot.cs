namespace Driver.Bot;

/// <summary>
/// Steers through a wave and presses the abilities. It has a person's faults: what it decides reaches the joystick a fifth of a second
/// later and a little askew, it minds only the nearest dangers, and now and then it does not look at all.
/// </summary>
public sealed class Pilot(Random chance)
{
    private const float ReactionSeconds = 0.2f;
    private const float ThumbErrorDegrees = 14f;
    private const float LapseChance = 0.15f;
    private const int ThreatsMinded = 10;
    private const int Headings = 16;
    private const float HeroRadius = 0.4f;

    /// <summary>The distance at which a threat begins to be minded, and at which a wall does.</summary>
    private const float Berth = 0.7f, WallBerth = 1.6f;

    private const float DangerWeight =
        10f, WallWeight = 2.5f, ChipWeight = 0.8f, RangeWeight = 0.9f, ChestWeight = 1.2f, TurnWeight = 0.25f;

    /// <summary>The share of its weapons' reach at which it likes to keep the nearest enemy.</summary>
    private const float FightingDistance = 0.8f;

    private const float DangerWorthARoll = 1.6f;
    private const float CrowdRadius = 4f;
    private const int CrowdWorthAnAbility = 4;
    private const float HealthWorthHealing = 0.6f;

    /// <summary>The moments of the coming walk at which it is checked, in seconds after the decision takes effect.</summary>
    private static readonly float[] Foresight = [0.12f, 0.28f, 0.45f, 0.7f];

    private readonly Battlefield _field = new();
    private List<Threat> _threats = [];
    private Vector2 _heading;

    private static PlayerEntity Player => EntitiesController.Player;

    /// <summary>Looks, decides, plays the frames that reacting takes, and acts.</summary>
    public void React()
    {
        if (chance.NextSingle() < LapseChance)
        {
            Sim.Seconds(ReactionSeconds);
            return;
        }

        _field.Look();
        _threats = [.. _field.Threats.OrderBy(threat => threat.Clearance(_field.Hero, ReactionSeconds)).Take(ThreatsMinded)];
        var pace = Player.MovementProcessor.CalculateSpeed();
        var start = _field.Hero + _heading * pace * ReactionSeconds;
        var reach = Build.OfPlayer().Reach;
        var choice = Choices().MinBy(heading => Cost(start, heading, pace, reach));
        var shouldRoll = choice != Vector2.Zero && Danger(start, choice * pace) > DangerWorthARoll;

        Sim.Seconds(ReactionSeconds);
        _heading = choice;
        var error = (2f * chance.NextSingle() - 1f) * ThumbErrorDegrees;
        Finger.Steer(choice == Vector2.Zero ? choice : Maths.Direction(choice.Angle() + error));
        if (shouldRoll)
            Press("PrimaryAbility");
        else if (IsAbilityWorthUsing())
            Press("SecondaryAbility");
    }

    public void LetGo()
    {
        _heading = Vector2.Zero;
        Finger.Steer(_heading);
    }

    private static IEnumerable<Vector2> Choices() =>
        Enumerable.Range(0, Headings).Select(step => Maths.Direction(360f / Headings * step)).Append(Vector2.Zero);

    private static void Press(string tag)
    {
        if (Scene.FindTagged(tag)?.GetInChildren<Button>() is { Interactable: true } button)
            Finger.TryTap(button.Owner);
    }

    private static float Cramp(Vector2 point)
    {
        var size = LevelController.CurrentLevelConfig.LevelSize;
        var toWalls = new Vector2(size.LevelSizeWidth, size.LevelSizeHeight) / 2f - Vector2.Abs(point);
        return Vector2.Max(Vector2.Zero, Vector2.One - toWalls / WallBerth).LengthSquared();
    }

    private float Cost(Vector2 start, Vector2 heading, float pace, float reach)
    {
        var soon = start + heading * pace * Foresight[1];
        return DangerWeight * Danger(start, heading * pace)
            + WallWeight * Cramp(start + heading * pace * Foresight[2])
            + TurnWeight * Vector2.Distance(heading, _heading)
            + RangeWeight * OutOfRange(soon, reach)
            + (_field.Chest is { } chest ? ChestWeight * MathF.Max(Vector2.Distance(soon, chest), 1f) : 0f)
            - ChipWeight * Lure(soon);
    }

    private float Danger(Vector2 start, Vector2 velocity)
    {
        var danger = 0f;
        foreach (var threat in _threats)
        {
            var worst = 0f;
            foreach (var seconds in Foresight)
            {
                var clearance = threat.Clearance(start + velocity * seconds, ReactionSeconds + seconds) - HeroRadius;
                worst += MathF.Max(0f, 1f - clearance / Berth) * (1f - seconds);
            }

            danger += threat.Dread * worst / Foresight.Length;
        }

        return danger;
    }

    /// <summary>How far the weapons are from having something to hit. With nothing in sight, the middle has the best view.</summary>
    private float OutOfRange(Vector2 point, float reach)
    {
        if (_field.Boss is { } boss)
            return 2f * MathF.Max(0f, Vector2.Distance(point, boss) - reach * FightingDistance);
        if (_field.Targets.Count == 0)
            return point.Length() / 4f;
        return MathF.Max(0f, _field.Targets.Min(target => Vector2.Distance(point, target)) - reach * FightingDistance);
    }

    /// <summary>Grows towards chips, and is strongest for the nearest, so that it does not hover between two heaps.</summary>
    private float Lure(Vector2 point) =>
        _field.Chips.Count == 0 ? 0f : 2f * MathF.Log(_field.Chips.Sum(chip => MathF.Exp(-Vector2.Distance(point, chip) / 2f)));

    private bool IsAbilityWorthUsing()
    {
        if (MetaLoadoutController.GetEquippedAbility()?.ConfigID == nameof(ActiveAbilityType.CombatHeal))
            return Player.HealthProcessor.CurrentHealth < Player.HealthProcessor.MaxHealth * HealthWorthHealing;
        return IsNear(_field.Boss) || _field.Targets.Count(target => IsNear(target)) >= CrowdWorthAnAbility;

        bool IsNear(Vector2? target) => target is { } place && Vector2.Distance(place, _field.Hero) < CrowdRadius;
    }
}
