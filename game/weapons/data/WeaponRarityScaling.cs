namespace Velmora.Core.Weapons;

/// <summary>What each step of rarity adds to one stat of a weapon.</summary>
[Authored]
public sealed class WeaponRarityScaling
{
    public WeaponStatType StatType;

    /// <summary>In the stat's own unit; may be negative.</summary>
    public float ValuePerTier;
}
