namespace Velmora.Core.Weapons;

/// <summary>The blade of a melee weapon: it knocks its victims back and applies the weapon's effect.</summary>
public class MeleeWeaponHitbox : WeaponHitbox<MeleeWeapon>
{
    public override void OnDamageDealt(Entity damageReceivingEntity)
    {
        damageReceivingEntity.MovementProcessor?.ApplyKnockback(Owner.Right, Weapon.GetStat(WeaponStatType.Knockback));
        if (Weapon.EffectConfig is { } effect)
            damageReceivingEntity.EffectProcessor?.ApplyEffect(effect);
    }

    public override void OnFatalHit() => EngineLog.Info("[OnFatalHi] weapon hitbox");
}
