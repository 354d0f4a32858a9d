namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Has a boss call minions to its side, one by one, for as long as it lives.</summary>
public sealed class StartEnemySpawnAction : EntityAction
{
    private const float DistanceFromBoss = 4f;

    [Authored, Required] private EnemyConfig _bossMinionConfig = null!;
    [Authored] private int _bossMinionAmount;

    /// <summary>Seconds of rest after each minion.</summary>
    [Authored] private float _spawnDelay;

    protected override void OnStart()
    {
        if (Entity is not BossEntity boss)
            return;

        Animate(EntityAnimationType.Spawnminion);
        Perform(CallMinions());
        boss.StartMinionSpawnCooldown();
    }

    private IEnumerator<Wait> CallMinions()
    {
        for (var i = 0; i < _bossMinionAmount && !IsDead; i++)
        {
            Play(EntitySFXType.SpawnMinion);
            EntitiesController.SpawnEnemy(_bossMinionConfig, CoordUtil.GetRandomPositionAroundPoint(OwnPosition, DistanceFromBoss, 0f));
            yield return Wait.Seconds(_spawnDelay);
        }
    }
}
