namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Shows a level aiming line towards the player's side, then fires a laser along it.</summary>
public sealed class ShootLaserAction : TimedAction
{
    /// <summary>World units by which the line reaches past the player.</summary>
    private const float Overshoot = 10f;

    [Authored, Required] private LaserLineRenderer _laserPrefab = null!;

    /// <summary>The aiming line. It is given real damage, so it belongs on a layer that meets nothing.</summary>
    [Authored, Required] private LaserLineRenderer _aimPrefab = null!;

    /// <summary>Seconds from the aiming line to the laser.</summary>
    [Authored] private float _aimingDelay = 0.2f;

    /// <summary>Seconds before the aiming line shows, and also how long each of the two lines lasts.</summary>
    [Authored] private float _gunRaiseDelay = 1.5f;

    /// <summary>Seconds of rest after the laser is fired.</summary>
    [Authored] private float _postShootDelay;

    protected override IEnumerator<Wait> Steps()
    {
        Animate(EntityAnimationType.Attack);
        yield return Wait.Seconds(_gunRaiseDelay);

        var start = Entity.Muzzle ?? OwnPosition;
        var across = (Gunnery.AimPoint - start) with { Y = 0f };
        var end = start + across + across.Normalized() * Overshoot;
        Entity.FireLaser(_aimPrefab, start, end, _gunRaiseDelay);
        yield return Wait.Seconds(_aimingDelay);

        Play(EntitySFXType.LaserShoot);
        Entity.FireLaser(_laserPrefab, start, end, _gunRaiseDelay);
        Enemy?.StartAttackCooldown();
        yield return Wait.Seconds(_postShootDelay);
    }
}
