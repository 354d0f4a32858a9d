namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Fires one bullet, which swells to its full size as it flies. Fails if the shooter dies first.</summary>
public sealed class ShootAction : TimedAction
{
    private const float SwellSeconds = 1f;

    /// <summary>Names the pool that the bullet comes from, and gives its size.</summary>
    [Authored, Required] private Projectile _projectilePrefab = null!;

    /// <summary>Seconds from the start of the animation to the shot.</summary>
    [Authored] private float _attackDelay;

    protected override IEnumerator<Wait> Steps()
    {
        Animate(EntityAnimationType.Attack);
        yield return Wait.Seconds(_attackDelay);
        if (IsDead)
            Fail();
        else
            Shoot();
    }

    private void Shoot()
    {
        Enemy?.StartAttackCooldown();
        var origin = Entity.Muzzle ?? Vector2.Zero;
        var angle = Gunnery.AimFrom(origin);
        Play(EntitySFXType.Shoot);
        if (Entity.FireBullet(_projectilePrefab.Type, origin, angle, identity: "") is { } bullet)
            Swell(bullet.Owner);
        VfxController.Instance.CreateEffect(VFXType.PlasmaMuzzelFlash, origin, Maths.Direction(angle));
    }

    private void Swell(SceneObject bullet)
    {
        // A bullet that came back to the pool within a second is still swelling from its last flight.
        Tween.KillAll(bullet);
        bullet.LocalScale = Vector3.Zero;
        bullet.TweenScale(new Vector3(_projectilePrefab.Owner.LocalScale.X), SwellSeconds);
    }
}
