/*
 * Forwards the authored flag to the entity's visuals, and does nothing when those are not an
 * EnemyVisualsProcessor.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Plays or stops the enemy's particles.</summary>
public sealed class SetPlayModeForPartSystemAction : InstantAction
{
    [Authored] private bool _playMode;

    protected override void Apply() => (Entity.VisualsProcessor as EnemyVisualsProcessor)?.SetPlayModeForPartSystem(_playMode);
}
