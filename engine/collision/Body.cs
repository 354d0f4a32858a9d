namespace Engine.Collision;

/// <summary>
/// Makes its object one moving thing: it flies at its velocity, and its solid colliders push it out of what they overlap.
/// </summary>
public sealed class Body : Component
{
    /// <summary>World units a second.</summary>
    [Authored] public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    [Authored] public float AngularVelocity { get; set; }

    /// <summary>How far the velocity has carried it since contacts were last looked for.</summary>
    internal Vector2 Travel { get; set; }

    /// <summary>Its index among the running bodies.</summary>
    internal int Slot { get; set; }

    protected override void OnEnabled()
    {
        Travel = Vector2.Zero;
        Physics.Add(this);
    }

    protected override void OnDisabled() => Physics.Remove(this);

    internal void Fly(float seconds)
    {
        if (AngularVelocity != 0f)
            Owner.Rotation += AngularVelocity * seconds;
        if (Velocity == Vector2.Zero)
            return;

        Travel += Velocity * seconds;
        MoveBy(Velocity * seconds);
    }

    internal void MoveBy(Vector2 offset) => Owner.Position2D += offset;
}
