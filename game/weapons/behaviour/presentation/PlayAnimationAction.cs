namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Starts an animation, and does not wait for it.</summary>
public sealed class PlayAnimationAction : InstantAction
{
    [Authored] private EntityAnimationType _targetType = EntityAnimationType.Null;
    [Authored] private bool _isLooping;

    protected override void Apply() => Animate(_targetType, _isLooping);
}
