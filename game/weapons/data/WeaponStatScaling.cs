namespace Velmora.Core.Weapons;

/// <summary>The share of one of the player's stats that is added to a weapon's damage.</summary>
[Authored]
public sealed class WeaponStatScaling
{
    public StatType StatType;

    /// <summary>In percent.</summary>
    public float ScalingAmount;
}
