namespace Velmora.Debugging;

/// <summary>Puts a hostage, an enemy, a boss or a hazard into the running level.</summary>
public sealed class SpawnHostageTestUtil : DeveloperUtility
{
    [Authored, Required] private HostageEntityConfig _config = null!;
    [Authored, Required] private EnemyConfig _enemyConfig = null!;
    [Authored, Required] private BossConfig _bossConfig = null!;
    [Authored] private ApparelSetName _hostageSkin;
    [Authored, Required] private HazardConfig _hazardConfig = null!;

    public void SpawnHostage() =>
        EntitiesController.SpawnHostageEntity(_config, CoordUtil.GetRandomPosition()).SetSkin(_hostageSkin, isFemale: false);

    public void SpawnEnemy() => EntitiesController.SpawnEnemy(_enemyConfig, CoordUtil.GetRandomPosition());

    public void SpawnBoss() => EntitiesController.SpawnBoss(_bossConfig, CoordUtil.GetRandomPosition());

    public void SpawnEnemies() => EntitiesController.StartEnemySpawn();

    public void SpawnHazard() => Scene.Instantiate(_hazardConfig.Prefab!, Vector3.Zero, 0f, null).Init(_hazardConfig);
}
