/*
 * Fixes a target once at the start, and walks towards it on every frame without ever reporting a
 * result.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Walks out of the arena on the nearer side, without end.</summary>
public sealed class ExitGameZoneAction : EntityAction
{
    private const float ExitDistance = 20f;

    protected override void OnStart()
    {
        // At X = -3 the target is X = -23; exactly 0 counts as right.
        var leavesLeft = OwnPosition.X < 0f;
        Movement.SetTargetPosition(OwnPosition + new Vector2(leavesLeft ? -ExitDistance : ExitDistance, 0f));
        (Entity.VisualsProcessor as EnemyVisualsProcessor)?.SetFacingDirection(leavesLeft);
    }

    protected override void OnFrame() => Movement.MoveToPosition(Movement.TargetPosition);
}
