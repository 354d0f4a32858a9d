namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is the entity right at the player's feet?</summary>
public sealed class InSpawnRangeDecision : EntityDecision
{
    private const float SPAWN_RANGE = 1f;

    public override bool IsMet() => DistanceToPlayer <= SPAWN_RANGE;
}
