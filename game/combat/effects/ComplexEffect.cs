/*
 * Passes each stage of its life on to its parts, which it keeps in a list of its own.
 */
namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>Several effects as one; each of them ends in its own time.</summary>
public sealed class ComplexEffect(ComplexEffectConfig config, List<Effect> parts) : Effect(config)
{
    public override void OnApply(Entity entity)
    {
        base.OnApply(entity);
        foreach (var part in parts)
            part.OnApply(entity);
    }

    public override void OnUpdate(Entity entity)
    {
        base.OnUpdate(entity);
        // Parts whose time is up are ended and removed here, so OnEnd later reaches only those
        // still running.
        UpdateAll(parts, entity);
    }

    public override void OnEnd(Entity entity)
    {
        base.OnEnd(entity);
        foreach (var part in parts)
            part.OnEnd(entity);
    }
}
