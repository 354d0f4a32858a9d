namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Digs down into the ground, safe from the first moment.</summary>
public sealed class HideAction : TimedAction
{
    /// <summary>How long the action lasts, in lengths of its animation.</summary>
    [Authored] private float _animationMultiplier = 1.1f;

    protected override IEnumerator<Wait> Steps()
    {
        Animate(EntityAnimationType.DigDown);
        Play(EntitySFXType.DigDown);
        SetExposed(false);
        yield return Wait.Seconds(AnimationLength * _animationMultiplier);
    }
}
