/*
 * Builds the player's stat table in three layers: the base configuration's stats, then the
 * player's own, then the saved upgrades. Each call to GetStats makes a new table, so changes made
 * to it during a run do not reach the authored numbers. The recon flag is only handed to the base
 * method, which does not use it.
 */
namespace Velmora.Core.Gameplay.Entities;

/// <summary>The player's starting stats, to which the permanent upgrades of the save are added.</summary>
/// <remarks><see cref="StatGlobalConst"/> says what a point of each stat is worth.</remarks>
public sealed class PlayerConfig : EntityConfig
{
    [Authored] private int _healthRegenerationStat;
    [Authored] private float _vampirismStat;
    [Authored] private float _dodgeStat;
    [Authored] private int _versatileDamageStat;
    [Authored] private int _meleeDamageStat;
    [Authored] private int _rangedDamageStat;
    [Authored] private int _specialDamageStat;
    [Authored] private int _attackRangeStat;
    [Authored] private float _attackSpeedStat;
    [Authored] private float _criticalModifierStat;
    [Authored] private float _criticalChanceStat;
    [Authored] private float _luckStat;
    [Authored] private float _collectionStat;
    [Authored] private float _pickupStat;

    /// <summary>How many times in a run a revive is offered.</summary>
    [Authored] private float _paidRevival;
    [Authored] private List<PredefinedWeapon> _weapons = [];

    public override EntityCategory Category => EntityCategory.Player;

    /// <summary>
    /// Hands out the configuration's own list rather than a copy, so a caller that edits it edits
    /// the asset.
    /// </summary>
    public List<PredefinedWeapon> GetPredefinedWeapons() => _weapons;

    /// <summary>
    /// With the three base stats the table holds 18 entries, more than the capacity of 11 that the
    /// base method reserves, so it grows while being filled.
    /// </summary>
    public override Dictionary<StatType, Stat> GetStats(bool isRecon)
    {
        var stats = base.GetStats(isRecon);
        Add(stats, StatType.HealthRegeneration, _healthRegenerationStat);
        Add(stats, StatType.VampirismChance, _vampirismStat);
        Add(stats, StatType.DodgeChance, _dodgeStat);
        Add(stats, StatType.Damage, _versatileDamageStat);
        Add(stats, StatType.MeleeDamage, _meleeDamageStat);
        Add(stats, StatType.RangedDamage, _rangedDamageStat);
        Add(stats, StatType.SpecialDamage, _specialDamageStat);
        Add(stats, StatType.AttackRange, _attackRangeStat);
        Add(stats, StatType.AttackSpeed, _attackSpeedStat);
        Add(stats, StatType.CriticalModifier, _criticalModifierStat);
        Add(stats, StatType.CriticalChance, _criticalChanceStat);
        Add(stats, StatType.Luck, _luckStat);
        Add(stats, StatType.Collection, _collectionStat);
        Add(stats, StatType.Pickup, _pickupStat);
        Add(stats, StatType.PaidRevival, _paidRevival);
        // Must stay after the last Add: an upgrade only modifies a stat already in the table, and
        // a later Add would overwrite the upgraded entry.
        ApplyMetaStatUpgrades(stats);
        return stats;
    }

    private void ApplyMetaStatUpgrades(Dictionary<StatType, Stat> stats)
    {
        EngineLog.Warning("Applying Meta Stat Upgardes");
        foreach (var (type, upgrade) in SaveDataController.GetMetaStatData())
        {
            EngineLog.Warning($"Applying Meta Upgarde for {type}. Value: {upgrade.GetValue()}");
            // A saved type that the table lacks gives null here and is skipped with a warning; the
            // other upgrades still apply.
            FindModified(stats, type)?.ModifyValue(upgrade.GetValue());
        }
    }
}
