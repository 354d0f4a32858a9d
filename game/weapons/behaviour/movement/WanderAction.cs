namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Walks to the stored target position in the walking animation, without end.</summary>
public sealed class WanderAction : EntityAction
{
    protected override void OnFrame()
    {
        Movement.MoveToPosition(Movement.TargetPosition);
        Animate(EntityAnimationType.Move, isLooping: true);
    }
}
