namespace Velmora.Core.Weapons;

/// <summary>The part of a held weapon that hurts on contact. Each hit is rolled as it lands.</summary>
public abstract class WeaponHitbox<TWeapon> : PlainDamageSource where TWeapon : Weapon
{
    /// <summary>The nearest weapon above the hitbox, unless another is named.</summary>
    [Authored] public TWeapon Weapon { get; private set; } = null!;

    public override int GetDamage(out bool isCritical) => Weapon.GetDamage(out isCritical);

    public override int GetVampirism() => Weapon.Vampirism;

    public override bool CanActivateVampirism() => true;

    protected override void OnCreated()
    {
        Weapon ??= GetInParents<TWeapon>() ?? throw new InvalidOperationException($"The hitbox {Owner.Name} is not part of a weapon.");
        SetDamageMeterDataProvider(Weapon);
    }
}
