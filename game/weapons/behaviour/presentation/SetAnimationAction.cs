namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Starts an animation, and waits for as long as it lasts.</summary>
public sealed class SetAnimationAction : TimedAction
{
    [Authored] private EntityAnimationType _targetType = EntityAnimationType.Null;
    [Authored] private bool _isLooping;

    protected override IEnumerator<Wait> Steps()
    {
        Animate(_targetType, _isLooping);
        yield return Wait.Seconds(AnimationLength);
    }
}
