namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>May the boss call minions again?</summary>
public sealed class IsSpawnEnemyAvailableDecision : TwoWayDecision
{
    protected override bool? Answer => (Entity as BossEntity)?.IsMinionSpawnAvailable();
}
