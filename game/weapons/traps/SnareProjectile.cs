namespace Velmora.Core.Weapons;

/// <summary>A trap that snaps shut and leaves its effect on whatever it catches.</summary>
public sealed class SnareProjectile : TrapProjectile
{
    private const float ShutTime = 1f;

    /// <summary>The entry of type <c>Attack</c> names the clip of snapping shut.</summary>
    [Authored] private List<EntityAnimationReference> _animations = [];

    [Authored] private Skeleton? _skeletonAnimation;

    protected override void ActivateTrap() => Run(Snap());

    private IEnumerator<Wait> Snap()
    {
        StartBlast();
        yield return Wait.Seconds(BlastTime);
        EndBlast();
        if (_animations.Find(animation => animation.Type == EntityAnimationType.Attack) is { } snap)
            _skeletonAnimation?.Play(snap.Asset);

        yield return Wait.Seconds(ShutTime);
        Remove();
    }
}
