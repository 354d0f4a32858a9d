namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Changes one of the player's stats for the rest of the run.</summary>
public sealed class ModifyPlayerStatAction : InstantAction
{
    [Authored] private StatType _statType = StatType.Default;

    /// <summary>Added to the stat's raw value.</summary>
    [Authored] private float _value;

    protected override void Apply()
    {
        EntitiesController.Player.StatsProcessor.Modify(_statType, _value);
        EngineLog.Warning($"Player modify stat {_statType} value {_value}");
    }
}
