namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is the entity touching a wall?</summary>
public sealed class TouchTheWallDecision : EntityDecision
{
    public override bool IsMet() => Entity.CollisionProcessor.IsTouchedWall;
}
