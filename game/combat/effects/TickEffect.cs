namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>An effect that acts at an interval. Each tick starts the interval anew, so ticks drift late by up to a frame.</summary>
public class TickEffect(TickEffectConfig config) : Effect(config)
{
    private float _timeBeforeNextTick = config.TickInterval;

    public float TickInterval { get; } = config.TickInterval;

    public override void OnUpdate(Entity entity)
    {
        base.OnUpdate(entity);
        if (TickInterval == 0f)
            return;
        _timeBeforeNextTick -= Clock.Delta;
        if (_timeBeforeNextTick > 0f)
            return;
        OnTick(entity);
        _timeBeforeNextTick = TickInterval;
    }

    public virtual void OnTick(Entity entity)
    {
    }
}
