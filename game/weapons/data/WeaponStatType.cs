/*
 * Keys the tables that a weapon's config builds; for a key that a table lacks, rarity scaling
 * skips the entry, whereas WeaponStatHolder.Get throws.
 */
namespace Velmora.Core.Weapons;

/// <summary>The keys of a weapon's stat table.</summary>
public enum WeaponStatType
{
    Damage = 0,
    MeleeDamageMultiplier = 10,
    RangedDamageMultiplier = 11,
    SpecialDamageMultiplier = 12,
    CriticalMultiplier = 20,
    CriticalChance = 21,
    AttackInterval = 30,
    AttackRange = 31,
    Knockback = 32,
    Vampirism = 33,
    ProjectileAmount = 40,
    ProjectileHits = 41,
    ProjectileDamageReduction = 42,
    ConeAngle = 43,
    SpreadAngle = 44,
    BurstProjectileAmount = 45,
    BurstInterval = 46,
    ScreenShake = 50,
}
