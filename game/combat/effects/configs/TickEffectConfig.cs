namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>An effect that acts at an interval.</summary>
public class TickEffectConfig : EffectConfig
{
    /// <summary>Seconds between two ticks; with 0 it never ticks.</summary>
    [Authored] private float _tickInterval;

    public float TickInterval => _tickInterval;
}
