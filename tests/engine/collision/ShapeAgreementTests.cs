/*
 * Scatters random colliders, runs one physics step and compares the contacts heard with distances
 * from Aether.Physics2D for every ordered pair. Scatter builds each collider together with a
 * matching library shape in world coordinates, and CoreDistance measures between two such shapes.
 * The test subtracts both rounding radii and expects a contact exactly where the gap is not
 * positive. Seeded dice make a failing arrangement repeatable.
 */
using Engine.Collision;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using TheirShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using TheirVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Tests.Collision;

/// <summary>Holds the grid and the shape tests together against an independent library's distances.</summary>
public class ShapeAgreementTests
{
    private const int ShapeCount = 300;

    /// <summary>Shapes this close to just touching may go either way.</summary>
    private const float Margin = 1e-3f;

    /// <summary>
    /// A spread of 5 crowds the shapes and 15 thins them out. Upright shapes turn in quarter turns,
    /// which makes many sides parallel.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, false)]
    [InlineData(2, 15f, false)]
    [InlineData(3, 5f, true)]
    public void RandomShapesTouchExactlyWhenTheLibrarySaysSo(int seed, float spread, bool areUpright) => Sandbox.Run(() =>
    {
        ContactLog.StartEngine();
        Dice.Seed(seed);
        var specimens = Enumerable.Range(0, ShapeCount).Select(index => Scatter(index, spread, areUpright)).ToList();
        var contacts = new HashSet<(Collider, Collider)>();
        // Add returns false for a pair already in the set, so hearing the same enter twice fails
        // the test. Each side listens for itself, so a touching pair appears in both orders.
        foreach (var (collider, _, _) in specimens)
            collider.Owner.Add<ContactLog>().Entered = other => Assert.True(contacts.Add((collider, other)));
        ContactLog.Step();

        // Guards against a scene so empty that the comparison would prove little.
        Assert.True(contacts.Count > ShapeCount);
        foreach (var a in specimens)
        {
            foreach (var b in specimens.Where(b => b != a))
            {
                var gap = CoreDistance(a, b) - a.Radius - b.Radius;
                // Overlapping shapes without a radius give exactly 0, which is a clear touch and
                // must be checked despite the margin. Other gaps within 0.001 are left to
                // rounding.
                if (gap == 0f || MathF.Abs(gap) > Margin)
                    Assert.True(contacts.Contains((a.Collider, b.Collider)) == gap <= 0f, $"{a.Collider} and {b.Collider} are {gap} apart");
            }
        }
    });

    private static Specimen Scatter(int index, float spread, bool isUpright)
    {
        var owner = Scene.Create($"Shape {index}");
        owner.Position2D = Dice.PointInDisc * spread;
        owner.Rotation = isUpright ? 90f * Dice.Range(0, 4) : Dice.Range(0f, 360f);
        // Six of the 300 shapes are far larger than the rest; by their index they are boxes and
        // edges.
        var scale = index % 50 == 1 ? 8f : Dice.Range(0.5f, 1.5f);
        // Every third shape is mirrored. The two scales keep the same size, so circles stay round
        // and a radius can simply be multiplied by scale.
        owner.LocalScale = new Vector3(index % 3 == 0 ? -scale : scale, scale, 1f);
        // Half the width is never less than half the height, so a capsule lies along x and its
        // core has no negative length.
        var half = new Vector2(Dice.Range(0.5f, 1f), Dice.Range(0.05f, 0.5f));
        var offset = Dice.PointInDisc;
        // Reads the owner's position, rotation and scale, so these must be set before it is
        // called. The pattern always matches and just gives the point a name.
        TheirVector At(float x, float y) => owner.ToWorld(offset + new Vector2(x, y)) is var point ? new(point.X, point.Y) : default;

        switch (index % 4)
        {
            case 0:
                var circle = owner.Add<CircleCollider>();
                (circle.Offset, circle.Radius) = (offset, half.Y);
                // The library circle's own radius of 1 has no effect, because CoreDistance leaves
                // UseRadii off; the real radius travels in the Specimen.
                return new Specimen(circle, new CircleShape(1f, 1f) { Position = At(0f, 0f) }, half.Y * scale);
            case 1:
                var box = owner.Add<BoxCollider>();
                (box.Offset, box.Size) = (offset, half * 2f);
                TheirVector[] corners = [At(-half.X, -half.Y), At(half.X, -half.Y), At(half.X, half.Y), At(-half.X, half.Y)];
                return new Specimen(box, new PolygonShape([.. corners], 1f), 0f);
            case 2:
                var capsule = owner.Add<CapsuleCollider>();
                (capsule.Offset, capsule.Size) = (offset, half * 2f);
                // The core is the segment between the centres of the round ends: half sizes 0.8
                // and 0.3 give -0.5 to 0.5 with radius 0.3, before scaling.
                return new Specimen(capsule, new EdgeShape(At(half.Y - half.X, 0f), At(half.X - half.Y, 0f)), half.Y * scale);
            default:
                var edge = owner.Add<EdgeCollider>();
                edge.Offset = offset;
                edge.SetPoints(-half, half, half with { X = 0f });
                return new Specimen(edge, new ChainShape([At(-half.X, -half.Y), At(half.X, half.Y), At(0f, half.Y)]), 0f);
        }
    }

    /// <summary>
    /// A chain has one child for each segment, so the smallest distance over all pairs of children
    /// counts. The shapes already hold world coordinates, hence the identity transforms.
    /// </summary>
    private static float CoreDistance(Specimen a, Specimen b) =>
        Enumerable.Range(0, a.Core.ChildCount).Min(i => Enumerable.Range(0, b.Core.ChildCount).Min(j =>
        {
            var input = new DistanceInput
            {
                ProxyA = new DistanceProxy(a.Core, i),
                ProxyB = new DistanceProxy(b.Core, j),
                TransformA = Transform.Identity,
                TransformB = Transform.Identity,
            };
            Distance.ComputeDistance(out var output, out _, input);
            return output.Distance;
        }));

    /// <summary>A collider, and the same outline as the library's shape with a rounding radius around it.</summary>
    private sealed record Specimen(Collider Collider, TheirShape Core, float Radius);
}
