namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Changes one of the entity's own stats for the rest of its life.</summary>
public sealed class ModifyEntityStatAction : InstantAction
{
    [Authored] private StatType _statType = StatType.Default;

    /// <summary>Added to the stat's raw value.</summary>
    [Authored] private float _value;

    protected override void Apply() => Entity.StatsProcessor.Modify(_statType, _value);
}
