namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Walks to the stored target position, without end.</summary>
public sealed class MoveToTargetPositionAction : EntityAction
{
    protected override void OnFrame() => Movement.MoveToPosition(Movement.TargetPosition);
}
