/*
 * Shifts one stat on apply and shifts it back by the same amount on end, so each OnApply needs
 * exactly one OnEnd.
 */
namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>Changes a stat, and takes the change back as it ends.</summary>
public sealed class ModifyStatsEffect(ModifyStatsEffectConfig config) : Effect(config)
{
    private readonly int _modifyAmount = config.ModifyAmount;

    public StatType StatType { get; } = config.Type;
    public ValueType ValueType { get; } = config.ValueType;

    public override void OnApply(Entity entity)
    {
        base.OnApply(entity);
        Modify(entity.StatsProcessor, _modifyAmount);
    }

    public override void OnEnd(Entity entity)
    {
        base.OnEnd(entity);
        Modify(entity.StatsProcessor, -_modifyAmount);
    }

    /// <summary>
    /// Both directions pass through here, so a change of +20 percent is undone as -20 percent and
    /// not as 20 points.
    /// </summary>
    private void Modify(StatProcessor stats, int amount)
    {
        if (ValueType == ValueType.Percent)
            stats.ModifyPercentage(StatType, amount);
        else
            stats.Modify(StatType, amount);
    }
}
