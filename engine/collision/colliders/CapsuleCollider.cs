namespace Engine.Collision;

/// <summary>A rectangle whose two short sides are half circles.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Width and height with the round ends, in local units.</summary>
    [Authored] public Vector2 Size { get; set; } = new(0.5f, 1f);

    private protected override Shape Place(in Matrix3x2 toWorld)
    {
        var across = toWorld.X * (Size.X / 2f);
        var along = toWorld.Y * (Size.Y / 2f);
        if (across.LengthSquared() > along.LengthSquared())
            (across, along) = (along, across);

        var radius = across.Length();
        return new Shape(Vector2.Transform(Offset, toWorld), along - along.Normalized() * radius, Vector2.Zero, radius);
    }
}
