namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Has the attack cooldown run out?</summary>
public sealed class AttackAvailableDecision : TwoWayDecision
{
    protected override bool? Answer => Entity is EnemyEntity enemy ? enemy.IsAttackAvailable() : WarnNotAnEnemy();
}
