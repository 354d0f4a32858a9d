/*
 * Works through the follower's projectiles in list order, handing each from the path to the
 * entity, which releases it at the player. The base class runs Steps only for a boss with a path.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Sends the projectiles that circle the boss after the player, one by one.</summary>
public sealed class LaunchPathedProjectilesAction : PathedProjectilesAction
{
    /// <summary>Seconds before each launch.</summary>
    [Authored] private float _launchDelay = 1.5f;

    protected override IEnumerator<Wait> Steps(ProjectilePathFollower follower)
    {
        var projectiles = follower.GetProjectiles();
        if (projectiles.Count == 0 || !EntitiesController.Player.Exists())
        {
            Fail(projectiles.Count == 0 ? "No projectiles to launch." : "Player entity is not assigned.");
            yield break;
        }

        foreach (var projectile in projectiles)
        {
            yield return Wait.Seconds(_launchDelay);
            follower.LaunchProjectile(projectile);
            // A projectile gone by the end of this frame is skipped without sound or release,
            // though its delay is already spent.
            yield return Wait.EndOfFrame;
            if (!projectile.Exists())
                continue;

            Play(EntitySFXType.Shoot);
            Entity.ReleaseAtPlayer(projectile);
        }
    }
}
