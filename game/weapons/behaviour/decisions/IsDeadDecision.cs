namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Has the entity no health left?</summary>
public sealed class IsDeadDecision : EntityDecision
{
    public override bool IsMet() => Entity.IsDead;
}
