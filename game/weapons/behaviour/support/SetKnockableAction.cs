namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Switches whether hits push the entity back.</summary>
public sealed class SetKnockableAction : InstantAction
{
    [Authored] private bool _knockableMode;

    protected override void Apply() => Movement.SwitchKnokableState(_knockableMode);
}
