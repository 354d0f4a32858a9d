namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Lobs volleys of bombs at where the player stands. Fails if the thrower dies first.</summary>
public sealed class ThrowProjectileAction : TimedAction
{
    [Authored, Required] private ThrowProjectileUtility _throwUtilityPrefab = null!;

    /// <summary>The number of volleys.</summary>
    [Authored] private int _numVolley = 3;

    [Authored] private int _shotsPerVolley = 5;

    /// <summary>Seconds of rest between two throws of a volley.</summary>
    [Authored] private float _shotDelay = 1f;

    /// <summary>Seconds of rest between two volleys.</summary>
    [Authored] private float _volleyDelay = 1f;

    protected override IEnumerator<Wait> Steps()
    {
        Animate(EntityAnimationType.PreparingToShoot);
        yield return Wait.Seconds(AnimationLength);
        for (var volley = 0; volley < _numVolley && !IsDead; volley++)
        {
            for (var shot = 0; shot < _shotsPerVolley && !IsDead; shot++)
            {
                Animate(EntityAnimationType.Attack, forcePlay: true);
                yield return Wait.Seconds(AnimationLength);
                if (IsDead)
                    break;

                Throw();
                if (shot < _shotsPerVolley - 1)
                    yield return Wait.Seconds(_shotDelay);
            }

            if (volley < _numVolley - 1 && !IsDead)
                yield return Wait.Seconds(_volleyDelay);
        }

        if (IsDead)
            Fail();
    }

    private void Throw()
    {
        var origin = Entity.Muzzle ?? OwnPosition;
        Scene.Instantiate(_throwUtilityPrefab, origin.WithZ(), 0f).Init(origin, Gunnery.AimPoint, Entity.RangedDamage, 0, isCrit: false);
    }
}
