namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is the player beyond the attack range?</summary>
public sealed class OutOfRangeDecision : EntityDecision
{
    public override bool IsMet() => DistanceToPlayer > Entity.StatRange;
}
