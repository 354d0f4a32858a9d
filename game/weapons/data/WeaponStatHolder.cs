namespace Velmora.Core.Weapons;

/// <summary>The stat table and the damage scalings of a live weapon.</summary>
public sealed class WeaponStatHolder(Dictionary<WeaponStatType, WeaponStat> stats, List<WeaponStatScaling> scalings)
{
    private Dictionary<WeaponStatType, WeaponStat> _stats = stats;
    private List<WeaponStatScaling> _scalings = scalings;

    /// <summary>The stat of a type, which the weapon must have: only firearms have those about projectiles.</summary>
    public WeaponStat Get(WeaponStatType type) => _stats[type];

    public void SetStat(WeaponStat stat) => _stats[stat.Type] = stat;

    public void SetStats(Dictionary<WeaponStatType, WeaponStat> stats) => _stats = stats;

    public List<WeaponStatScaling> GetScalings() => _scalings;

    public void SetScalings(List<WeaponStatScaling> scalings) => _scalings = scalings;
}
