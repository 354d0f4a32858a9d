namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>A status effect running on one entity.</summary>
public class Effect(EffectConfig config)
{
    public EffectType Type { get; } = config.EffectType;

    /// <summary>Seconds left.</summary>
    public float Duration { get; private set; } = config.Duration;

    /// <summary>Runs before the effect joins the entity's list.</summary>
    public virtual void OnApply(Entity entity)
    {
        EngineLog.Info($"OnEffectApply. Object: {this}");
    }

    public virtual void OnUpdate(Entity entity)
    {
        if (Duration > 0f)
            Duration -= Clock.Delta;
    }

    public virtual void OnEnd(Entity entity)
    {
        EngineLog.Info($"OnEffectEnd. Object: {this}");
    }

    /// <summary>Gives each effect its frame, and ends and removes those whose time is up.</summary>
    internal static void UpdateAll(List<Effect> effects, Entity entity)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            effect.OnUpdate(entity);
            if (effect.Duration <= 0f)
                effect.OnEnd(entity);
        }
        effects.RemoveAll(static effect => effect.Duration <= 0f);
    }
}
