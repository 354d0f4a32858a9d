namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>The status effects on an entity. All stack, except damage over time of a kind that is running already.</summary>
public sealed class EffectProcessor : Component
{
    private Entity _entity = null!;

    /// <summary>In the order they were applied.</summary>
    public List<Effect> Effects { get; } = [];

    public void Init(Entity entity)
    {
        _entity = entity;
        RemoveAllEffects();
    }

    public void ApplyEffect(EffectConfig config)
    {
        // A flame applies its burn with every hit; asking first saves making an effect only to drop it.
        if (config is not DotEffectConfig dot || !Suffers(dot.Type))
            ApplyEffect(EffectFactory.Create(config));
        else
            EffectFactory.AnnounceCreation(config);
    }

    public void ApplyEffect(Effect effect)
    {
        if (effect is DotEffect dot && Suffers(dot.DotType))
            return;
        effect.OnApply(_entity);
        Effects.Add(effect);
    }

    public int GetEffectsCount(EffectType type)
    {
        var count = 0;
        foreach (var effect in Effects)
        {
            if (effect.Type == type)
                count++;
        }
        EngineLog.Info($"[NailHitEffect] Effect {type} have count = {count}");
        return count;
    }

    /// <summary>Drops the effects without ending them, so what they did to the stats stays.</summary>
    public void RemoveAllEffects() => Effects.Clear();

    protected override void OnFrame()
    {
        if (Effects.Count > 0)
            Effect.UpdateAll(Effects, _entity);
    }

    private bool Suffers(DotType type)
    {
        foreach (var effect in Effects)
        {
            if (effect is DotEffect dot && dot.DotType == type)
                return true;
        }
        return false;
    }
}
