namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>Brings on another effect when it finds a multiple of its target count of its own kind on the entity.</summary>
public abstract class CountingEffect(CountingEffectConfig config) : Effect(config)
{
    private readonly int _targetcount = config.TargetCount;
    private readonly EffectConfig _effectToApply = config.EffectToApply;

    public override void OnApply(Entity entity)
    {
        base.OnApply(entity);
        var passes = PassesChance();
        var running = entity.EffectProcessor.GetEffectsCount(Type);
        if (passes && running > 0 && running % _targetcount == 0)
            entity.EffectProcessor.ApplyEffect(_effectToApply);
    }

    protected virtual bool PassesChance() => true;
}
