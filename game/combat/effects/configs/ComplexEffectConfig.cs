namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>Several effects applied as one, which lasts as long as the longest of them.</summary>
public sealed class ComplexEffectConfig : EffectConfig, IValidated
{
    [Authored, Required] private List<EffectConfig> _effects = [];

    public override EffectType EffectType => EffectType.Complex;
    public override float Duration => _effects.Max(part => part.Duration);
    public List<EffectConfig> Effects => _effects;

    public void Validate(ContentNode source)
    {
        if (_effects.Count == 0)
            throw source.Error("a complex effect needs at least one part");
    }
}
