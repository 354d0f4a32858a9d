namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Fires fans of projectiles that chase the player.</summary>
public sealed class ShootHomingProjectileAction : TimedAction
{
    [Authored, Required] private HomingProjectile _projectilePrefab = null!;

    /// <summary>The number of fans.</summary>
    [Authored] private int _numberOfShots;

    /// <summary>Projectiles in a fan.</summary>
    [Authored] private int _projectileCount;

    /// <summary>Seconds of rest after each fan.</summary>
    [Authored] private float _shotDelay;

    /// <summary>Seconds of wind-up before each fan.</summary>
    [Authored] private float _attackDelay;

    protected override IEnumerator<Wait> Steps()
    {
        for (var shot = 0; shot < _numberOfShots; shot++)
        {
            Animate(EntityAnimationType.Attack);
            yield return Wait.Seconds(_attackDelay);
            Play(EntitySFXType.Shoot);
            Play(EntitySFXType.Voice);
            foreach (var angle in Entity.FanAngles(_projectileCount))
                Entity.ReleaseAtPlayer(Scene.Instantiate(_projectilePrefab, (Entity.Muzzle ?? Vector2.Zero).WithZ(), angle));
            yield return Wait.Seconds(_shotDelay);
        }

        Enemy?.StartAttackCooldown();
    }
}
