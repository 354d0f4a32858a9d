namespace Engine.Collision;

/// <summary>A rectangle.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height, in local units.</summary>
    [Authored] public Vector2 Size { get; set; } = Vector2.One;

    private protected override Shape Place(in Matrix3x2 toWorld) =>
        new(Vector2.Transform(Offset, toWorld), toWorld.X * (Size.X / 2f), toWorld.Y * (Size.Y / 2f), 0f);
}
