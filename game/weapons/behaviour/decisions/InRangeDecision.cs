namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is the player within the attack range?</summary>
public sealed class InRangeDecision : EntityDecision
{
    public override bool IsMet() => DistanceToPlayer <= Entity.StatRange;
}
