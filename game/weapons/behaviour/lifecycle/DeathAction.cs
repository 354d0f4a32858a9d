/*
 * Ends the entity's exposure before the first wait, so that it cannot be hit while it dies, then
 * plays the animation with blood and reports the death last.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Plays the entity's death, and then has it taken out of the scene.</summary>
public sealed class DeathAction : TimedAction
{
    private const float StaggerSeconds = 0.1f;

    private static readonly Vector2 BloodOffset = new(0f, 0.5f);

    protected override IEnumerator<Wait> Steps()
    {
        // The cast makes enemy visuals a precondition: other visuals throw here, before anything
        // has changed.
        var blood = ((EnemyVisualsProcessor)Entity.VisualsProcessor).BloodVFX;
        if (Entity.CollisionProcessor is not null)
            SetExposed(false);
        Play(EntitySFXType.Death);
        yield return Wait.Seconds(StaggerSeconds);

        Animate(EntityAnimationType.Death);
        VfxController.Instance.CreateEffect(blood, OwnPosition + BloodOffset);
        yield return Wait.Seconds(AnimationLength);
        Entity.TriggerDied();
    }
}
