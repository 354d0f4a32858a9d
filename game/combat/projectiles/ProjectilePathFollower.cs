namespace Velmora.Core.Gameplay.Combat;

/// <summary>Carries homing projectiles along a path until the boss launches them.</summary>
public sealed class ProjectilePathFollower : Component
{
    private readonly List<(HomingProjectile Projectile, float Distance)> _riders = [];

    [Authored, Required] private BezierPath _path = null!;

    /// <summary>Where the path is anchored.</summary>
    [Authored, Required] private SceneObject _pathHolder = null!;
    [Authored] private PathEnd _endOfPathInstruction;

    /// <summary>World units per second.</summary>
    [Authored] private float _speed;

    /// <summary>The rotation of a new projectile, in degrees about each axis.</summary>
    [Authored] private Vector3 _offset;

    private bool _isMoving;

    public void AddProjectile(HomingProjectile projectilePrefab)
    {
        var projectile = Scene.Instantiate(projectilePrefab, GetStartPosition().WithZ(), 0f, null);
        projectile.Owner.LocalEuler = _offset;
        _riders.Add((projectile, 0f));
    }

    public Vector2 GetStartPosition() => _path.PointAt(0f, _endOfPathInstruction);

    public List<HomingProjectile> GetProjectiles() =>
        [.. _riders.Select(rider => rider.Projectile).Where(projectile => projectile.Exists())];

    /// <summary>Lets go of a projectile; sending it on its way is up to the caller.</summary>
    public void LaunchProjectile(HomingProjectile projectile) => _riders.RemoveAll(rider => rider.Projectile == projectile);

    public void SetMovementState(bool isMoving) => _isMoving = isMoving;

    public void UpdateTransform() => _path.Owner.Position = _pathHolder.Position;

    protected override void OnCreated() => UpdateTransform();

    protected override void OnFrame()
    {
        if (!_isMoving)
            return;
        _riders.RemoveAll(static rider => !rider.Projectile.Exists());
        for (var i = 0; i < _riders.Count; i++)
        {
            var (projectile, distance) = _riders[i] = _riders[i] with { Distance = _riders[i].Distance + _speed * Clock.Delta };
            projectile.Owner.Position2D = _path.PointAt(distance, _endOfPathInstruction);
        }
    }

    protected override void OnDestroyed()
    {
        _isMoving = false;
        foreach (var (projectile, _) in _riders)
            projectile.Owner.Destroy();
        _riders.Clear();
    }
}
