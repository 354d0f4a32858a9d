namespace Velmora.Core.Gameplay.Entities;

/// <summary>An enemy with a health bar of its own, which can call minions and launch projectiles from a path.</summary>
public sealed class BossEntity : EnemyEntity
{
    /// <summary>Seconds between two calls for minions.</summary>
    [Authored] private float _spawnEnemyCooldown = 100f;
    [Authored] private ProjectilePathFollower? _projectilePathFollower;

    private float _currentSpawnEnemyCooldown;

    public static event Action<int>? OnBossHealthChange;

    public ProjectilePathFollower? ProjectilePathFollower => _projectilePathFollower;

    public override void Init(EntityConfig config)
    {
        base.Init(config);
        HealthProcessor.OnHealthChanged += health => OnBossHealthChange?.Invoke(health);
    }

    public bool IsMinionSpawnAvailable() => _currentSpawnEnemyCooldown <= 0f;

    public void StartMinionSpawnCooldown() => _currentSpawnEnemyCooldown = _spawnEnemyCooldown;

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (_currentSpawnEnemyCooldown > 0f)
            _currentSpawnEnemyCooldown -= Clock.Delta;
    }
}
