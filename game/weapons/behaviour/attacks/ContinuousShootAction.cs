namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Fires a steady, silent stream of bullets, without end.</summary>
public sealed class ContinuousShootAction : EntityAction
{
    /// <summary>Names the pool that the bullets come from.</summary>
    [Authored, Required] private Projectile _projectilePrefab = null!;

    /// <summary>Seconds between two shots.</summary>
    [Authored] private float _attackDelay = 1f;

    private float _elapsedTime;

    protected override void OnStart() => _elapsedTime = 0f;

    protected override void OnFrame()
    {
        if (IsDead)
            return;

        _elapsedTime += Clock.Delta;
        if (_elapsedTime < _attackDelay)
            return;

        _elapsedTime = 0f;
        var origin = Entity.Muzzle ?? OwnPosition;
        Entity.FireBullet(_projectilePrefab.Type, origin, Gunnery.AimFrom(origin), Gunnery.BossIdentity);
    }
}
