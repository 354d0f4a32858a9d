namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Switches whether the entity can be hit and aimed at.</summary>
public sealed class SetTriggerAction : InstantAction
{
    [Authored] private bool _targetState;

    protected override void Apply() => SetExposed(_targetState);
}
