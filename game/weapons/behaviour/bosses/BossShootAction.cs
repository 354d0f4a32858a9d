namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Fires fans of plain bullets. Fails if the boss dies first.</summary>
public sealed class BossShootAction : TimedAction
{
    /// <summary>The number of fans.</summary>
    [Authored] private int _numberOfShots;

    /// <summary>Bullets in a fan.</summary>
    [Authored] private int _projectileCount;

    /// <summary>Seconds of rest after each fan.</summary>
    [Authored] private float _shotDelay;

    /// <summary>Seconds of wind-up before each fan.</summary>
    [Authored] private float _attackDelay;

    protected override IEnumerator<Wait> Steps()
    {
        for (var shot = 0; shot < _numberOfShots; shot++)
        {
            if (IsDead)
            {
                Fail();
                yield break;
            }

            Animate(EntityAnimationType.Attack, isLooping: true);
            yield return Wait.Seconds(_attackDelay);
            Play(EntitySFXType.Shoot);
            foreach (var angle in Entity.FanAngles(_projectileCount))
                Entity.FireBullet(ProjectileType.DefaultEnemyBullet, Entity.Muzzle ?? Vector2.Zero, angle, Gunnery.BossIdentity);
            yield return Wait.Seconds(_shotDelay);
        }

        Enemy?.StartAttackCooldown();
        EngineLog.Info($"ANIM TIME: {AnimationLength}");
    }
}
