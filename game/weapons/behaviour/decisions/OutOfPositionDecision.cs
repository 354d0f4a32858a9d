namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is the entity neither exactly level with the player nor exactly at its post to the right?</summary>
public sealed class OutOfPositionDecision : EntityDecision
{
    public override bool IsMet() => OwnPosition.Y != PlayerPosition.Y && OwnPosition.X != ArenaWidth - 1f;
}
