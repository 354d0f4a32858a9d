namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is the player close enough to flee from?</summary>
public sealed class InFlightDecision : EntityDecision
{
    /// <summary>In hundredths of a world unit.</summary>
    [Authored] private float _flightRange;

    public override bool IsMet() => DistanceToPlayer <= _flightRange * EntityReadings.WorldUnitsPerRangeUnit;
}
