namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Has health fallen to a threshold?</summary>
public sealed class HealthPercentDecision : EntityDecision
{
    /// <summary>Per cent of full health.</summary>
    [Authored] private float _healthThreshold = 50f;

    public override bool IsMet() => Entity.HealthFraction <= _healthThreshold / 100f;
}
