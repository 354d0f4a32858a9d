/*
 * Succeeds as soon as an enemy's cooldown is started, so the graph moves on without waiting for it
 * to run out.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Restarts the attack cooldown.</summary>
public sealed class StartAttackCooldownAction : EntityAction
{
    protected override void OnStart()
    {
        if (Enemy is not { } enemy)
        {
            EngineLog.Warning("StartAttackCooldownAction: Entity is not an EnemyEntity. Cooldown was not started.");
            return;
        }

        enemy.StartAttackCooldown();
        Succeed();
    }
}
