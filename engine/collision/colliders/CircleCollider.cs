/*
 * Places a disc in the world: a scale of 2 by 3 turns radius 0.5 into 1.5.
 */
namespace Engine.Collision;

/// <summary>A disc.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>In local units.</summary>
    [Authored] public float Radius { get; set; } = 0.5f;

    private protected override Shape Place(in Matrix3x2 toWorld) =>
        Shape.Circle(Vector2.Transform(Offset, toWorld), Radius * LargerScale(toWorld));
}
