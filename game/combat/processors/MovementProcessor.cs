namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>Moves an entity, by steering or by knockback. Its depth follows its height, so that what is lower is drawn in front.</summary>
public class MovementProcessor : Component
{
    private const float KnockbackDuration = 0.4f;
    private const float ArrivalDistance = 0.1f;

    private Vector2 _knockbackStartPosition;
    private Vector2 _knockbackDestination;
    private float _knockbackTimeElapsed;
    private bool _isKnocked;

    /// <summary>A point that behaviour actions leave here for one another.</summary>
    public Vector2 TargetPosition { get; private set; }

    /// <summary>In stat points; <see cref="CalculateSpeed"/> turns it into world units per second.</summary>
    public virtual float MoveSpeed { get; set; }

    public bool IsKnockable { get; private set; }
    public bool ShouldMove => GameplayController.IsGameInProgress;

    /// <summary>The direction of the last move, which stays when the entity stops.</summary>
    public Vector2 MoveDirection { get; private set; }

    protected Entity Entity { get; private set; } = null!;

    public void Init(EntityConfig config, Entity entity)
    {
        Entity = entity;
        entity.StatsProcessor.Subscribe(StatType.MoveSpeed, OnMoveSpeedChanged);
        OnMoveSpeedChanged(entity.GetStat(StatType.MoveSpeed));
        IsKnockable = config.Isknokable();

        // The killing hit of a former life leaves a knockback waiting, which would pull the entity back to where it died.
        _isKnocked = false;
    }

    public void OnMoveSpeedChanged(Stat stat) => MoveSpeed = stat.GetValue();

    public void UpdateMoveSpeed(float moveSpeed) => MoveSpeed = moveSpeed;

    public float CalculateSpeed() => Maths.Clamp(
        MoveSpeed * StatGlobalConst.STAT_MOVEMENT_STEP_PERSTAT,
        StatGlobalConst.STAT_MOVEMENT_STEP_PERSTAT,
        StatGlobalConst.STAT_MOVEMENT_MAXVALUE);

    public virtual void SwitchKnokableState(bool isEnabled) => IsKnockable = isEnabled;

    public void SetTargetPosition(Vector2 point) => TargetPosition = point;

    /// <summary>One frame of walking. Nothing walks while it is knocked back or the player is down.</summary>
    public void MoveToPosition(Vector2 destination)
    {
        if (!_isKnocked && !PlayerEntity.PlayerKnoked)
            Steer(destination, CalculateSpeed());
    }

    /// <summary>One frame of a move that nothing holds up, such as a charge.</summary>
    public void MoveToPositionSpeed(Vector2 destination, float speed)
    {
        Steer(destination, speed);
        if (!_isKnocked)
            return;
        var hasArrived = Vector2.Distance(Owner.Position2D, _knockbackDestination) <= ArrivalDistance;
        if (hasArrived || Physics.FindInCircle(destination, ArrivalDistance, CombatLayers.Walls) is not null)
            _isKnocked = false;
    }

    public void MoveInDirection(Vector2 direction) => MoveInDirection(direction, CalculateSpeed());

    public void MoveInDirection(Vector2 direction, float speed)
    {
        MoveDirection = direction;
        PlaceAt(Owner.Position2D + direction * (speed * Clock.Delta));
    }

    /// <summary>Pushes a knockable entity <paramref name="force"/> world units away, or as far as the nearest wall.</summary>
    public void ApplyKnockback(Vector2 direction, float force)
    {
        if (!IsKnockable)
            return;
        _knockbackStartPosition = Owner.Position2D;
        _knockbackDestination = _knockbackStartPosition + direction.Normalized() * force;
        _knockbackTimeElapsed = 0f;
        _isKnocked = true;
    }

    protected override void OnFrame()
    {
        _isKnocked &= IsKnockable;
        if (_isKnocked && Entity.HealthProcessor.IsAlive)
            StepKnockback();
    }

    private void StepKnockback()
    {
        _knockbackTimeElapsed += Clock.Delta;
        var progress = Maths.Saturate(_knockbackTimeElapsed / KnockbackDuration);
        var position = Owner.Position2D;
        var next = Vector2.Lerp(_knockbackStartPosition, _knockbackDestination, progress);
        var step = next - position;
        var meetsWall = Physics.RayHits(position, step.Normalized(), step.Length(), CombatLayers.Walls);
        if (!meetsWall)
            PlaceAt(next);
        _isKnocked = !meetsWall && progress < 1f;
    }

    private void Steer(Vector2 destination, float speed)
    {
        var position = Owner.Position2D;
        MoveDirection = (destination - position).Normalized();
        PlaceAt(Maths.Approach(position, destination, speed * Clock.Delta));
    }

    private void PlaceAt(Vector2 point) => Owner.Position = point.WithDepthFromY();
}
