namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Digs up out of the ground, open to attack from the first moment.</summary>
public sealed class EmergeAction : TimedAction
{
    private const float AnimationMultiplier = 1.1f;

    protected override IEnumerator<Wait> Steps()
    {
        Animate(EntityAnimationType.DigUP);
        Play(EntitySFXType.DigUp);
        SetExposed(true);
        yield return Wait.Seconds(AnimationLength * AnimationMultiplier);
    }
}
