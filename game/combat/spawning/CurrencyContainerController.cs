namespace Velmora.Core.Gameplay.Entities;

/// <summary>Drops currency containers about the level, with a chance that grows every second in which none came.</summary>
public sealed class CurrencyContainerController : Component
{
    private const float CertainChance = 228f;

    /// <summary>The chance of a drop in the first second of a wave and after each drop, out of 228.</summary>
    [Authored] private float _defaultspawnChance;

    /// <summary>Added to the chance after every second without a drop.</summary>
    [Authored] private float _chanceIncrement = 0.2f;

    private float _currentspawnChance;

    protected override void OnCreated()
    {
        WaveController.OnWaveTimeChanged += _ => RollForContainer();
        WaveController.OnWaveStarted += ResetChance;
    }

    private void ResetChance() => _currentspawnChance = _defaultspawnChance;

    private void RollForContainer()
    {
        if (LevelController.CurrentLevelConfig?.CurrencyEntityConfig is not { } config)
            return;
        if (Dice.Range(0f, CertainChance) > _currentspawnChance)
        {
            _currentspawnChance += _chanceIncrement;
            return;
        }
        EntitiesController.SpawnCurrencyContainer(config, CoordUtil.GetRandomPosition());
        ResetChance();
    }
}
