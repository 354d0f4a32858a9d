namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Can the entity be hit?</summary>
public sealed class IsSpawnedDecision : EntityDecision
{
    public override bool IsMet() => Entity.CollisionProcessor.IsTriggerActive;
}
