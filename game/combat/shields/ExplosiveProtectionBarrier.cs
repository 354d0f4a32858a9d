namespace Velmora.Core.Gameplay.Combat;

/// <summary>A barrier that blasts its surroundings as it breaks.</summary>
public sealed class ExplosiveProtectionBarrier : AnimatedProtectionBarrier
{
    [Authored, Required] private SplashDamageSource _damageSource = null!;
    [Authored] private int _damage = 100;

    public override void BreakBarrier()
    {
        base.BreakBarrier();
        _damageSource.Init(_damage);
        _damageSource.Activate(shouldDestroy: false);
    }
}
