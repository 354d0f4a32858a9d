/*
 * Supplies the wind-up, sounds and projectile for the fans that FanAttackAction times and aims,
 * with a new instance for each shot.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Fires fans of projectiles that chase the player.</summary>
public sealed class ShootHomingProjectileAction : FanAttackAction
{
    [Authored, Required] private HomingProjectile _projectilePrefab = null!;

    protected override bool TryWindUp()
    {
        Animate(EntityAnimationType.Attack);
        return true;
    }

    protected override void PlayFanSounds()
    {
        base.PlayFanSounds();
        Play(EntitySFXType.Voice);
    }

    /// <summary>
    /// The angle only sets the launch direction; ReleaseAtPlayer then loads the damage and turns
    /// following on.
    /// </summary>
    protected override void Fire(Vector2 origin, float angle) =>
        Entity.ReleaseAtPlayer(Scene.Instantiate(_projectilePrefab, origin.WithZ(), angle));
}
