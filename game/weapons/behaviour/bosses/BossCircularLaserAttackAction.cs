namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Fires bursts of lasers all around, each announced by aiming lines and turned to fall between the rays of the last.</summary>
public sealed class BossCircularLaserAttackAction : TimedAction
{
    private const float LaserLength = 50f;

    [Authored, Required] private LaserLineRenderer _laserPrefab = null!;

    /// <summary>The aiming line. It is given real damage, so it belongs on a layer that meets nothing.</summary>
    [Authored, Required] private LaserLineRenderer _aimPrefab = null!;

    /// <summary>Lasers in a burst near death.</summary>
    [Authored] private int _minlaserCount = 6;

    /// <summary>Lasers in a burst at full health.</summary>
    [Authored] private int _maxlaserCount = 6;

    [Authored] private int _burstCount = 3;

    /// <summary>Seconds of rest after a burst at full health.</summary>
    [Authored] private float _minburstInterval = 0.5f;

    /// <summary>Seconds of rest after a burst near death.</summary>
    [Authored] private float _maxburstInterval = 1.5f;

    /// <summary>Seconds for which the aiming lines show.</summary>
    [Authored] private float _aimDelay = 1f;

    /// <summary>Whether the lasers sweep round while they last.</summary>
    [Authored] private bool _isRotating;

    /// <summary>Degrees of that sweep.</summary>
    [Authored] private float _rotation = 1f;

    /// <summary>Seconds that a laser lasts.</summary>
    [Authored] private float _lifeTime = 1f;

    protected override IEnumerator<Wait> Steps()
    {
        Animate(EntityAnimationType.LaserAttack, isLooping: true);
        var laserCount = Maths.Round(Maths.Lerp(_minlaserCount, _maxlaserCount, Entity.HealthFraction));
        var burstInterval = Maths.Lerp(_maxburstInterval, _minburstInterval, Entity.HealthFraction);
        var step = 360f / laserCount;
        for (var burst = 0; burst < _burstCount; burst++)
        {
            var firstAngle = burst * step / 2f;
            for (var i = 0; i < laserCount; i++)
                Lay(_aimPrefab, firstAngle + step * i, _aimDelay);
            yield return Wait.Seconds(_aimDelay);

            for (var i = 0; i < laserCount; i++)
                Fire(firstAngle + step * i);
            yield return Wait.Seconds(burstInterval);
        }
    }

    private void Fire(float angle)
    {
        var laser = Lay(_laserPrefab, angle, _lifeTime);
        Play(EntitySFXType.LaserShoot);
        if (_isRotating)
            laser.StartRotating(_rotation, _lifeTime);
    }

    private LaserLineRenderer Lay(LaserLineRenderer template, float angle, float lifetime)
    {
        var start = Enemy?.GetLaserTipPosition().Position2D ?? OwnPosition;
        return Entity.FireLaser(template, start, start + Maths.Direction(angle) * LaserLength, lifetime);
    }
}
