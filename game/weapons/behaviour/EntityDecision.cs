namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>A condition in the graph of an enemy, a boss or a hostage.</summary>
public abstract class EntityDecision : GraphCondition
{
    protected Entity Entity => field ??= Runner.Require<EntityStateMachine>().Entity;

    protected Vector2 OwnPosition => Entity.Owner.Position2D;

    protected static Vector2 PlayerPosition => EntitiesController.Player.Owner.Position2D;

    protected static float ArenaWidth => CoordUtil.ArenaSize.X;

    protected float DistanceToPlayer => Vector2.Distance(OwnPosition, PlayerPosition);
}
