namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>A buff or debuff of one stat.</summary>
public sealed class ModifyStatsEffectConfig : EffectConfig
{
    [Authored] private StatType _statType;

    /// <summary>Stat points or percent points, as <see cref="_valueType"/> says.</summary>
    [Authored] private int _modifyAmount;
    [Authored] private ValueType _valueType;

    public override EffectType EffectType => EffectType.ModifyStat;
    public StatType Type => _statType;
    public int ModifyAmount => _modifyAmount;
    public ValueType ValueType => _valueType;
}
