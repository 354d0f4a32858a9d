/*
 * Turns the components in the scene into what Pilot steers by: the hero's place, the threats,
 * targets and chips, the boss and the chest. Each look drops the last results, then sorts the
 * components by type and records dangers as discs or lines. Velocities come from two dictionaries
 * of places, one for this look and one for the look before, so a component must be noticed in two
 * looks running before it counts as moving. The lists are emptied and refilled in place, so their
 * contents hold only until the next look.
 */
namespace Driver.Bot;

/// <summary>
/// What the camera shows of a fight. Whatever is off the screen is unknown, but for the chest, which has an arrow; speeds are judged
/// by comparing one look with the last.
/// </summary>
internal sealed class Battlefield
{
    private const float ChestHeight = 0.55f;
    private const float EnemyRadius = 0.35f, BossRadius = 1.4f, BulletRadius = 0.25f, FallingRadius = 1f, BloomRadius = 0.6f;
    /// <summary>
    /// Pilot multiplies a threat's danger by its dread. An ordinary enemy has 1, so a boss weighs
    /// twice as much at the same clearance.
    /// </summary>
    private const float BulletDread = 1.2f, WarningDread = 1.5f, ZoneDread = 0.7f, BossDread = 2f;

    /// <summary>Anything faster is charging, and will not turn; anything faster still has vanished and come back.</summary>
    private const float ChargingSpeed = 5f, BlinkingSpeed = 20f;

    private Dictionary<Component, Vector2> _places = [], _earlierPlaces = [];
    private Rect _view;
    private float _lookedAt, _sinceLastLook;

    public Vector2 Hero { get; private set; }

    public List<Threat> Threats { get; } = [];

    /// <summary>The enemies and boxes that weapons can hit.</summary>
    public List<Vector2> Targets { get; } = [];

    public List<Vector2> Chips { get; } = [];

    public Vector2? Boss { get; private set; }

    public Vector2? Chest { get; private set; }

    /// <summary>
    /// The order matters: the old places must be set aside before anything is tracked, and the view
    /// and Hero must be known before Notice, which tests places against the one and judges pursuit
    /// and beams by the other.
    /// </summary>
    public void Look()
    {
        Forget();
        _view = Camera.Main.VisibleArea;
        Hero = EntitiesController.Player.Owner.Position2D + new Vector2(0f, ChestHeight);
        foreach (var thing in Scene.FindAll<Component>())
            Notice(thing);
    }

    /// <summary>
    /// Swapping keeps the last look's places as the earlier ones and reuses the older dictionary,
    /// which is then cleared. The right side of each tuple is read first, so looks at 3.0 and 3.4
    /// seconds give a gap of 0.4.
    /// </summary>
    private void Forget()
    {
        (_places, _earlierPlaces) = (_earlierPlaces, _places);
        (_sinceLastLook, _lookedAt) = (Clock.Time - _lookedAt, Clock.Time);
        (Boss, Chest) = (null, null);
        _places.Clear();
        Threats.Clear();
        Targets.Clear();
        Chips.Clear();
    }

    private void Notice(Component thing)
    {
        switch (thing)
        {
            case LevelChest:
                Chest = thing.Owner.Position2D;
                break;
            case WaveCurrencyEntry { IsMovingToPlayer: false } when _view.Contains(thing.Owner.Position2D):
                Chips.Add(thing.Owner.Position2D);
                break;
            case EnemyEntity or CurrencyEntity:
                NoticeEntity((Entity)thing);
                break;
            case Projectile or HomingProjectile when thing.Owner.Layer == CombatLayers.EnemyDamageSource:
                NoticeDisc(thing, BulletRadius, BulletDread);
                break;
            // The sprite's width is the diameter: a ring 3 wide becomes a disc of radius 1.5.
            case WorldSprite { Owner: { Name: "Ring", Parent.Name: "Warning" } } ring:
                NoticeDisc(ring, ring.Size!.Value.X / 2f, WarningDread);
                break;
            case WorldSprite { Owner.Name: "Rim" } rim when rim.GetInParents<VoidZone>() is not null:
                NoticeDisc(rim, rim.Size!.Value.X / 2f, ZoneDread);
                break;
            case FallingHazard:
                NoticeDisc(thing, FallingRadius, ZoneDread);
                break;
            case RevealingHazard { IsRevealing: true }:
                NoticeDisc(thing, BloomRadius, ZoneDread);
                break;
            case LaserLineRenderer or ChargeLane:
                NoticeLine(thing.Require<LineRibbon>());
                break;
        }
    }

    private void NoticeEntity(Entity entity)
    {
        var isExposed = entity.CollisionProcessor.IsTargetActive;
        var middle = entity.CollisionProcessor.GetTarget().Position2D;

        // An arriving enemy shows its marker; a hidden boss shows nothing.
        if (!entity.HealthProcessor.IsAlive || !_view.Contains(middle) || (entity is BossEntity && !isExposed))
            return;
        // An enemy that is not exposed yet becomes a threat below but no target, so it is avoided
        // without counting as something to hit.
        if (isExposed)
            Targets.Add(middle);
        if (entity is not EnemyEntity)
            return;
        if (entity is BossEntity)
            Boss = middle;
        var velocity = Track(entity, middle);
        var (radius, dread) = entity is BossEntity ? (BossRadius, BossDread) : (EnemyRadius, 1f);
        // Standing still gives a dot product of 0, so an enemy seen for the first time does not
        // pursue. Neither does one at 5 units a second or more, even if it heads for the hero.
        var pursues = velocity.Length() < ChargingSpeed && Vector2.Dot(velocity, Hero - middle) > 0f;
        Threats.Add(Threat.Disc(middle, radius, dread, velocity) with { Pursues = pursues });
    }

    private void NoticeDisc(Component thing, float radius, float dread)
    {
        var centre = thing.Owner.Position2D;
        if (_view.Contains(centre))
            Threats.Add(Threat.Disc(centre, radius, dread, Track(thing, centre)));
    }

    private void NoticeLine(LineRibbon line)
    {
        if (line.PointCount < 2)
            return;
        var (from, to) = line.WorldSpace
            ? (line.GetPoint(0), line.GetPoint(1))
            : (line.Owner.ToWorld(line.GetPoint(0)), line.Owner.ToWorld(line.GetPoint(1)));

        // A sweeping beam is judged by the part of it that is as far out as the hero.
        var heading = (to - from).Normalized();
        // The tracked value is the change of a unit direction per second, which grows into a speed
        // with the distance from the beam's start. A change of 0.5 a second, 6 units out, sweeps
        // at 3 units a second.
        var sweep = line.WorldSpace ? Vector2.Zero : Track(line, heading) * Vector2.Distance(from, Hero);
        Threats.Add(new Threat(from, to, MathF.Max(line.StartWidth / 2f, BulletRadius), sweep, WarningDread));
    }

    /// <summary>
    /// Records the place for the next look even when no velocity can be given yet. With 0.2 seconds
    /// between looks, a move of 1 unit gives 5 units a second, while a move of 4 units reaches the
    /// blinking limit and gives zero.
    /// </summary>
    private Vector2 Track(Component thing, Vector2 place)
    {
        _places[thing] = place;
        if (_sinceLastLook <= 0f || !_earlierPlaces.TryGetValue(thing, out var earlier))
            return Vector2.Zero;
        var velocity = (place - earlier) / _sinceLastLook;
        return velocity.Length() < BlinkingSpeed ? velocity : Vector2.Zero;
    }
}
