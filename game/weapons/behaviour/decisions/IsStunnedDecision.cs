namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is the enemy stunned? A dead one is neither stunned nor free of it.</summary>
public sealed class IsStunnedDecision : TwoWayDecision
{
    protected override bool? Answer => Entity.IsDead ? null : Entity is EnemyEntity enemy ? enemy.IsStunned : WarnNotAnEnemy();
}
