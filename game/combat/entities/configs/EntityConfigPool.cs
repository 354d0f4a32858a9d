namespace Velmora.Core.Gameplay.Entities;

/// <summary>Every entity configuration of the game.</summary>
public sealed class EntityConfigPool : Asset
{
    [Authored] public List<EntityConfig> EntityConfigs = [];

    public List<EntityConfig> GetPoolItems() => EntityConfigs;

    /// <summary>The plain enemies: no bosses, containers or hostages.</summary>
    public List<EnemyConfig> GetEnemyCfg() =>
        [.. EntityConfigs.OfType<EnemyConfig>().Where(config => config.Category == EntityCategory.Enemy)];

    public EntityConfig? GetEntityConfig(string id) => EntityConfigs.FindOrReport(
        config => config.ID == id, $"[EntityConfigPool] EntityConfig with ID: {id} could not be found in the pool");
}
