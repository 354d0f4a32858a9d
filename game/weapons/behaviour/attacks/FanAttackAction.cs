namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>An attack that fires fans of shots at the player, and then restarts the attack cooldown.</summary>
public abstract class FanAttackAction : TimedAction
{
    private const float StepDegrees = 10f;

    /// <summary>The number of fans.</summary>
    [Authored] private int _numberOfShots;

    /// <summary>Shots in a fan.</summary>
    [Authored] private int _projectileCount;

    /// <summary>Seconds of rest after each fan.</summary>
    [Authored] private float _shotDelay;

    /// <summary>Seconds of wind-up before each fan.</summary>
    [Authored] private float _attackDelay;

    protected sealed override IEnumerator<Wait> Steps()
    {
        for (var fan = 0; fan < _numberOfShots; fan++)
        {
            if (!TryWindUp())
            {
                Fail();
                yield break;
            }

            yield return Wait.Seconds(_attackDelay);
            PlayFanSounds();
            FireFan();
            yield return Wait.Seconds(_shotDelay);
        }

        Finish();
    }

    /// <summary>Begins the animation of one fan. False fails the action.</summary>
    protected abstract bool TryWindUp();

    protected abstract void Fire(Vector2 origin, float angle);

    protected virtual void PlayFanSounds() => Play(EntitySFXType.Shoot);

    protected virtual void Finish() => Enemy?.StartAttackCooldown();

    private void FireFan()
    {
        // One shot always flies straight at the player, so an even fan is lopsided.
        var straightShot = (_projectileCount - 1) / 2;
        var aim = Gunnery.AimFrom(OwnPosition);
        for (var shot = 0; shot < _projectileCount; shot++)
            Fire(Entity.Muzzle ?? Vector2.Zero, aim + StepDegrees * (shot - straightShot));
    }
}
