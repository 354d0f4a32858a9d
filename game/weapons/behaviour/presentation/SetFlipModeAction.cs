namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Switches whether the enemy turns to face the player.</summary>
public sealed class SetFlipModeAction : InstantAction
{
    [Authored] private bool _flipMode;

    protected override void Apply() => ((EnemyVisualsProcessor)Entity.VisualsProcessor).SetAutoFlipMode(_flipMode);
}
