/*
 * Flattens a draw list's batches into vertices and sums its triangles' areas; indices count from
 * their own batch's vertices, winding is ignored, and overlapping triangles count twice.
 */
using Engine.Graphics;

namespace Engine.Tests.Graphics;

/// <summary>What a draw list would put on the screen.</summary>
internal static class DrawListReading
{
    public static List<ScreenVertex> Vertices(this DrawList list) =>
        [.. list.Batches.ToArray().SelectMany(batch => batch.Vertices.ToArray())];

    public static float Area(this DrawList list) => list.Batches.ToArray()
        .SelectMany(batch => batch.Indices.ToArray().Select(i => batch.Vertices[i].Position).Chunk(3))
        .Sum(corners => MathF.Abs((corners[1] - corners[0]).Cross(corners[2] - corners[0])) / 2);
}
