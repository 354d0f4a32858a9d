namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Has the entity reached its stored target position?</summary>
public sealed class GraphTargetPositionDecision : TwoWayDecision
{
    /// <summary>World units below which it counts as there.</summary>
    [Authored] private float _minDistance;

    protected override bool? Answer => Vector2.Distance(OwnPosition, Entity.MovementProcessor.TargetPosition) < _minDistance;
}
