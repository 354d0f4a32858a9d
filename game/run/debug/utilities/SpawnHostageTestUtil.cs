/*
 * Spawns authored things into the level for testing, each command first checking that it applies.
 * Hostage, enemy and boss land at random positions, while the hazard starts at the origin.
 */
namespace Velmora.Debugging;

/// <summary>Puts a hostage, an enemy, a boss or a hazard into the running level.</summary>
public sealed class SpawnHostageTestUtil : DeveloperUtility
{
    [Authored, Required] private HostageEntityConfig _config = null!;
    [Authored, Required] private EnemyConfig _enemyConfig = null!;
    [Authored, Required] private BossConfig _bossConfig = null!;
    [Authored] private ApparelSetName _hostageSkin;
    [Authored, Required] private HazardConfig _hazardConfig = null!;

    public void SpawnHostage()
    {
        if (IsLevelOn())
            EntitiesController.SpawnHostageEntity(_config, CoordUtil.GetRandomPosition()).SetSkin(_hostageSkin, isFemale: false);
    }

    public void SpawnEnemy()
    {
        if (IsLevelOn())
            EntitiesController.SpawnEnemy(_enemyConfig, CoordUtil.GetRandomPosition());
    }

    /// <summary>A boss's death wins the wave, which the tutorial's first battle leaves to its script.</summary>
    public void SpawnBoss()
    {
        // Asks Where directly, since a boss needs the first battle won as well as a level.
        if (Where.Applies(Where.IsLevelOn && Where.IsFirstBattleWon, "a level" + DebugOptions.FirstBattle))
            EntitiesController.SpawnBoss(_bossConfig, CoordUtil.GetRandomPosition());
    }

    public void SpawnEnemies()
    {
        // Starts the controller's own spawning, so the enemy authored here plays no part.
        if (IsLevelOn())
            EntitiesController.StartEnemySpawn();
    }

    public void SpawnHazard()
    {
        if (IsLevelOn())
            Scene.Instantiate(_hazardConfig.Prefab!, Vector3.Zero, 0f, null).Init(_hazardConfig);
    }

    /// <summary>
    /// Hands the calling command's name on, or each refusal would be logged under this method's
    /// name.
    /// </summary>
    private static bool IsLevelOn([System.Runtime.CompilerServices.CallerMemberName] string command = "") =>
        Where.Applies(Where.IsLevelOn, "a level", command);
}
