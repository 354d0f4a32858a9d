/*
 * Spends the attack cooldown first, then lets the base class check for a boss with a path, so a
 * boss without one fails with its cooldown already started. Otherwise the base runs Steps on that
 * path's follower.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Conjures projectiles, one by one, onto the path around the boss.</summary>
public sealed class CreatePathedProjectilesAction : PathedProjectilesAction
{
    [Authored, Required] private HomingProjectile _projectilePrefab = null!;
    [Authored] private int _projectileCount = 3;

    /// <summary>Seconds before each projectile appears.</summary>
    [Authored] private float _spawnDelay = 3f;

    protected override void OnStart()
    {
        (Entity as BossEntity)?.StartAttackCooldown();
        base.OnStart();
    }

    protected override IEnumerator<Wait> Steps(ProjectilePathFollower follower)
    {
        follower.UpdateTransform();
        follower.SetMovementState(true);
        for (var i = 0; i < _projectileCount; i++)
        {
            // The wait precedes each projectile, so by default they appear after about 3, 6 and 9
            // seconds.
            yield return Wait.Seconds(_spawnDelay);
            follower.AddProjectile(_projectilePrefab);
        }
    }
}
