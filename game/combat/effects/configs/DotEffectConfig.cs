namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>Damage over time, which armour does not reduce.</summary>
public sealed class DotEffectConfig : TickEffectConfig
{
    /// <summary>For each tick.</summary>
    [Authored] private int _damage;
    [Authored] private DotType _dotType;
    [Authored] private bool _shouldDamageOnApply;

    public override EffectType EffectType => EffectType.Dot;
    public int Damage => _damage;
    public DotType Type => _dotType;
    public bool ShouldDamageOnApply => _shouldDamageOnApply;
}
