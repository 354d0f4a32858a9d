/*
 * Gathers convex polygons that share a texture and at most one flash colour, and marks the screen
 * cells they touch. Batcher asks Accepts whether a shape fits and Covers whether it must stay in
 * front of this batch, then calls Add, whose caller fills in the vertices. Clear empties the batch
 * for reuse but keeps its arrays.
 */
using System.Runtime.CompilerServices;

namespace Engine.Graphics;

/// <summary>Triangles that the GPU draws in one call.</summary>
public sealed class DrawBatch
{
    /// <summary>
    /// Indices are shorts, so vertex numbers must stay within their range.
    /// </summary>
    private const int MaxVertices = short.MaxValue;
    private const int FirstCapacity = 256;

    /// <summary>A fan has fewer triangles than corners, so this many indices for each vertex always suffice.</summary>
    private const int IndicesPerVertex = 3;

    private readonly ulong[] _covered = new ulong[Footprint.Rows];
    private ScreenVertex[] _vertices = new ScreenVertex[FirstCapacity];
    private short[] _indices = new short[FirstCapacity * IndicesPerVertex];
    private int _vertexCount;
    private int _indexCount;

    public Texture Texture { get; private set; } = Texture.White;

    /// <summary>The colour that vertices flash in; null when none does.</summary>
    public Color? FlashColor { get; private set; }

    public ReadOnlySpan<ScreenVertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<short> Indices => _indices.AsSpan(0, _indexCount);

    internal void Clear()
    {
        Array.Clear(_covered);
        (_vertexCount, _indexCount) = (0, 0);
        Texture = Texture.White;
        FlashColor = null;
    }

    /// <summary>
    /// Plain shapes have zero texture coordinates, so they can share a texture with a white corner,
    /// whichever comes first. Shapes that don't flash fit beside any flash colour.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool Accepts(Texture texture, in Paint paint, int corners) =>
        (texture == Texture || (texture == Texture.White && Texture.HasWhiteCorner) || (Texture == Texture.White && texture.HasWhiteCorner))
        && (paint.Flash <= 0 || FlashColor == null || FlashColor == (paint.FlashColor ?? Color.White))
        && _vertexCount + corners <= MaxVertices;

    internal bool Covers(in Footprint footprint) => footprint.IsMarkedOn(_covered);

    /// <summary>Adds a convex polygon as a fan of triangles, and gives its corners to fill in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Span<ScreenVertex> Add(Texture texture, scoped in Paint paint, int corners, scoped in Footprint footprint)
    {
        if (texture != Texture && texture != Texture.White)
            Texture = texture;
        if (paint.Flash > 0)
            FlashColor ??= paint.FlashColor ?? Color.White;
        if (_vertexCount + corners > _vertices.Length)
            Grow();
        footprint.MarkOn(_covered);

        // Read after Grow, which may have put a new index array in place. Four corners from vertex
        // 10 give the triangles 10, 11, 12 and 10, 12, 13.
        var (first, indices, next) = (_vertexCount, _indices, _indexCount);
        for (var corner = first + 2; corner < first + corners; corner++)
        {
            indices[next++] = (short)first;
            indices[next++] = (short)(corner - 1);
            indices[next++] = (short)corner;
        }

        (_vertexCount, _indexCount) = (first + corners, next);
        // Must be filled before the next Add, as Grow may replace the array.
        return _vertices.AsSpan(first, corners);
    }

    /// <summary>
    /// Doubling once is enough: DrawList's polygons have at most 24 corners, and the vertex array
    /// starts at 256.
    /// </summary>
    private void Grow()
    {
        Array.Resize(ref _vertices, 2 * _vertices.Length);
        Array.Resize(ref _indices, _vertices.Length * IndicesPerVertex);
    }
}
