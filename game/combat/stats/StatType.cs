namespace Velmora.Core.Stats;

/// <summary>The numeric properties of an actor. The numbers are stored in saves, gaps included.</summary>
public enum StatType
{
    Default = 0,
    MaxHealth = 10,
    HealthRegeneration = 12,
    VampirismChance = 13,
    Block = 14,
    DodgeChance = 15,
    Damage = 20,
    AttackRange = 21,
    AttackSpeed = 22,
    MeleeDamage = 30,
    RangedDamage = 31,
    SpecialDamage = 32,
    CriticalModifier = 40,
    CriticalChance = 41,
    MoveSpeed = 50,
    Luck = 60,
    Collection = 61,
    Pickup = 62,
    Experience = 63,
    Currency = 64,
    PaidRevival = 70,
}
