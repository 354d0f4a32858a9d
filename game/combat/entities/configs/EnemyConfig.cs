namespace Velmora.Core.Gameplay.Entities;

/// <summary>An enemy, whose stats grow with each wave and change when the level has been scouted.</summary>
public class EnemyConfig : EntityConfig
{
    /// <summary>Hundredths of a world unit.</summary>
    [Authored] private int _attackRange = 100;
    [Authored] private int _contactDamage = 10;
    [Authored] private int _rangedDamage;
    [Authored] private int _specialDamage;
    [Authored] private int _defaultXP;

    /// <summary>In-run currency dropped at death.</summary>
    [Authored] private int _currency = 1;

    /// <summary>Raw values that add a stat or replace one. The value type plays no part.</summary>
    [Authored] private List<EntityScalingAttribute> _additionalStats = [];

    /// <summary>Added to the raw value once for each wave completed. The value type plays no part.</summary>
    [Authored] private List<EntityScalingAttribute> _scalingAttributes = [];

    /// <summary>Applied when the level's recon is done.</summary>
    [Authored] private List<EntityScalingAttribute> _reconAttributes = [];

    public override EntityCategory Category => EntityCategory.Enemy;

    public override Dictionary<StatType, Stat> GetStats(bool isRecon) => GetStats(isRecon, WaveController.CurrentWaveIndex);

    public Dictionary<StatType, Stat> GetStats(bool isRecon, int waveIndex)
    {
        var stats = GetUnscaledStats();
        if (isRecon)
        {
            foreach (var attribute in _reconAttributes)
                FindModified(stats, attribute.Type)?.ModifyValue(attribute);
        }
        foreach (var attribute in _scalingAttributes)
            FindModified(stats, attribute.Type)?.ModifyValue(attribute.Value * waveIndex);
        return stats;
    }

    public override void Validate(ContentNode source)
    {
        base.Validate(source);
        var stats = GetUnscaledStats();
        if (_scalingAttributes.Concat(_reconAttributes).FirstOrDefault(attribute => !stats.ContainsKey(attribute.Type)) is { } stray)
            throw source.Error($"{ID} has no {stray.Type} stat to modify; give it one under additionalStats");
    }

    private Dictionary<StatType, Stat> GetUnscaledStats()
    {
        var stats = base.GetStats(isRecon: false);
        Add(stats, StatType.AttackRange, _attackRange);
        Add(stats, StatType.Damage, _contactDamage);
        Add(stats, StatType.RangedDamage, _rangedDamage);
        Add(stats, StatType.SpecialDamage, _specialDamage);
        Add(stats, StatType.Experience, _defaultXP);
        Add(stats, StatType.Currency, _currency);
        foreach (var attribute in _additionalStats)
            Add(stats, attribute.Type, attribute.Value);
        return stats;
    }
}
