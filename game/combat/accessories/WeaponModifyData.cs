namespace Velmora.Core.Gameplay.Accessories;

/// <summary>An accessory whose effect comes with every hit on an enemy. The factory makes none, so the game offers none.</summary>
public sealed class WeaponModifyData : AccessoryData
{
    public WeaponModifyData(AccessoryConfig config) : base(config)
    {
        Chance = config.Chance;
        EngineLog.Info("[WeaponModifyData] Constructor called. Subscribing to event.");
        EntitiesController.OnEnemyDamageTaken += (enemy, _, _) => ApplyEffect(enemy);
    }

    public int Chance { get; }
    public override AccessoryType AccessoryType => AccessoryType.Effect;

    private void ApplyEffect(Entity enemy)
    {
        EngineLog.Info("[WeaponModifyData] applying effect");
        if (EffectConfig is not null)
            enemy.EffectProcessor.ApplyEffect(EffectConfig);
    }
}
