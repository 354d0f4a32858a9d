namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>A nail that stays in its target.</summary>
public sealed class NailConfig : CountingEffectConfig
{
    public override EffectType EffectType => EffectType.Nail;
}
