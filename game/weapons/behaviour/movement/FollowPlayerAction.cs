namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Walks at the player, without end.</summary>
public sealed class FollowPlayerAction : EntityAction
{
    protected override void OnFrame() => Movement.MoveToPosition(PlayerPosition);
}
