namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Marks the ground, then lets the entity appear there and opens it to attack.</summary>
public sealed class SpawnAction : TimedAction
{
    private const float MARKER_DELAY = 2f;
    private const float AppearSeconds = 0.5f;

    protected override IEnumerator<Wait> Steps()
    {
        if (Entity.CollisionProcessor.SkipSpawn)
        {
            Entity.CollisionProcessor.SkipSpawn = false;
            Entity.Owner.LocalScale = Vector3.One;
            SetExposed(true);
            yield break;
        }

        Entity.Owner.LocalScale = Vector3.Zero;
        VfxController.Instance.CreateEffect(VFXType.SpawnMarker, OwnPosition);
        yield return Wait.Seconds(MARKER_DELAY);

        // The end of a wave also kills those still on their way, who must not appear and be aimed at after all.
        if (IsDead)
            yield break;

        Entity.Owner.LocalScale = Vector3.One;
        Animate(EntityAnimationType.Spawn);
        Play(EntitySFXType.OnSpawn);
        yield return Wait.Seconds(AppearSeconds);
        SetExposed(!IsDead);
    }
}
