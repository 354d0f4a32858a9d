using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>Triangles that the GPU draws in one call.</summary>
public sealed class DrawBatch
{
    private const int MaxVertices = short.MaxValue;

    private readonly List<ScreenVertex> _vertices = [];
    private readonly List<short> _indices = [];

    public Texture Texture { get; private set; } = Texture.White;

    /// <summary>The colour that vertices flash in; null when none does.</summary>
    public Color? FlashColor { get; private set; }

    public ReadOnlySpan<ScreenVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<short> Indices => CollectionsMarshal.AsSpan(_indices);

    internal void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        Texture = Texture.White;
        FlashColor = null;
    }

    internal bool Accepts(Texture texture, Color? flashColor, int vertexCount) =>
        (texture == Texture || (texture == Texture.White && Texture.HasWhiteCorner) || (Texture == Texture.White && texture.HasWhiteCorner))
        && (flashColor == null || FlashColor == null || flashColor == FlashColor)
        && _vertices.Count + vertexCount <= MaxVertices;

    /// <summary>Adds a convex polygon as a fan of triangles.</summary>
    internal void Add(Texture texture, Color? flashColor, ReadOnlySpan<ScreenVertex> polygon)
    {
        if (texture != Texture.White)
            Texture = texture;
        FlashColor ??= flashColor;

        var first = _vertices.Count;
        _vertices.AddRange(polygon);
        for (var i = 2; i < polygon.Length; i++)
        {
            _indices.Add((short)first);
            _indices.Add((short)(first + i - 1));
            _indices.Add((short)(first + i));
        }
    }
}
