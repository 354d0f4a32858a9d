namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Switches the body that walls and other enemies push against.</summary>
public sealed class SetCollisionAction : InstantAction
{
    [Authored] private bool _isEnabled;

    protected override void Apply() => Entity.CollisionProcessor.SwitchCollisionState(_isEnabled);
}
