using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>A corner of a shape. <paramref name="Uv"/> runs from the texture's top left; see <see cref="Sprite.UvAt"/>.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color)
{
    /// <summary>A corner of a shape without a texture.</summary>
    public Vertex(Vector2 position, Color color) : this(position, Vector2.Zero, color)
    {
    }

    public static Vertex Lerp(in Vertex from, in Vertex to, float t) =>
        new(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), Color.Lerp(from.Color, to.Color, t));
}

/// <summary>A corner as the GPU takes it: in virtual pixels, with a premultiplied RGBA colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct ScreenVertex(Vector2 Position, float Flash, uint Color, Vector2 Uv);
