namespace Engine.Graphics;

/// <summary>A point of view that the <see cref="CameraDirector"/> can show. It moves its own object after its target.</summary>
public sealed class Viewpoint : Component
{
    private bool _isSnapping = true;

    /// <summary>The running camera with the highest one is shown; among equals, the one enabled last.</summary>
    [Authored] public int Priority { get; set; }

    /// <summary>Half the visible height, in world units.</summary>
    [Authored] public float Size { get; set; } = 9.6f;

    [Authored] public SceneObject? Follow { get; set; }

    /// <summary>A flat camera looks at a thing by centring on it, so this outranks <see cref="Follow"/>.</summary>
    [Authored] public SceneObject? LookAt { get; set; }

    /// <summary>World units from the target to the middle of the view.</summary>
    [Authored] public Vector2 Offset { get; set; }

    /// <summary>Seconds of game time in which the lag behind the target shrinks by a factor of e.</summary>
    [Authored] public float Damping { get; set; }

    internal static List<Viewpoint> Running { get; } = [];

    /// <summary>Jumps to a place, and from there to the next target without damping.</summary>
    public void Snap(Vector3 position) => (Position, _isSnapping) = (position, true);

    internal void Track()
    {
        var target = LookAt.Exists() ? LookAt : Follow;
        if (!target.Exists())
            return;

        var caughtUp = _isSnapping || Damping <= 0f ? 1f : 1f - MathF.Exp(-Clock.Delta / Damping);
        Owner.Position2D = Vector2.Lerp(Owner.Position2D, target.Position2D + Offset, caughtUp);
        _isSnapping = false;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
