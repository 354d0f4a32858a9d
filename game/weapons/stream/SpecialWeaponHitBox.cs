namespace Velmora.Core.Weapons;

/// <summary>The stream of a <see cref="SpecialWeapon"/>, as a source of damage.</summary>
public sealed class SpecialWeaponHitBox : WeaponHitbox<SpecialWeapon>;
