using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Graphics;

/// <summary>
/// One frame's picture as batches of triangles, drawn in the order given. Clipping happens here and additive blending is a
/// premultiplied colour without alpha, so only a change of texture can cost a draw call. Sprites and text are drawn through
/// <see cref="SpriteDrawing"/> and <see cref="TextDrawing"/>.
/// </summary>
public sealed class DrawList
{
    /// <summary>A quad gains at most one corner from each side of the clip; the rest is room for shapes that are not convex.</summary>
    private const int MaxCorners = 24;

    private readonly Batcher _batcher = new();
    private readonly Stack<Rect> _outerClips = new();
    private readonly Vertex[] _corners = new Vertex[MaxCorners];
    private readonly Vertex[] _halfClipped = new Vertex[MaxCorners];

    /// <summary>From the space shapes are given in to virtual pixels: the camera's in the world, the identity in the UI.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>The part of the screen that can be drawn to, in virtual pixels.</summary>
    public Rect Clip { get; private set; } = Display.Bounds;

    /// <summary>What can be seen, in the space shapes are given in.</summary>
    public Rect VisibleArea => Matrix3x2.Invert(View, out var toWorld) ? Clip.Transform(toWorld) : default;

    public Color Background { get; set; } = Color.Black;
    public ReadOnlySpan<DrawBatch> Batches => _batcher.Batches;
    public int DrawCalls => Batches.Length;

    /// <summary>How many quads and triangles were not clipped away.</summary>
    public int ShapeCount { get; private set; }

    public void Clear()
    {
        _batcher.Clear();
        ShapeCount = 0;
        Background = Color.Black;
        Begin(Matrix3x2.Identity);
    }

    /// <summary>Starts a pass: sets the view and drops any clip that an earlier pass left behind.</summary>
    public void Begin(in Matrix3x2 view)
    {
        View = view;
        Clip = Display.Bounds;
        _outerClips.Clear();
    }

    /// <summary>
    /// Confines drawing to an area (in the space of <see cref="View"/>) within the present clip, until <see cref="PopClip"/>.
    /// </summary>
    public void PushClip(Rect area)
    {
        _outerClips.Push(Clip);
        Clip = Clip.Intersect(area.Transform(View));
    }

    public void PopClip() => Clip = _outerClips.Pop();

    /// <summary>A triangle; plain when <paramref name="texture"/> is null. The paint's colour multiplies those of the corners.</summary>
    public void Triangle(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Paint paint)
    {
        (_corners[0], _corners[1], _corners[2]) = (ToScreen(a), ToScreen(b), ToScreen(c));
        Submit(texture, 3, paint);
    }

    /// <summary>A quad whose corners go round it in either direction; otherwise as <see cref="Triangle"/>.</summary>
    public void Quad(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, in Paint paint)
    {
        (_corners[0], _corners[1], _corners[2], _corners[3]) = (ToScreen(a), ToScreen(b), ToScreen(c), ToScreen(d));
        Submit(texture, 4, paint);
    }

    /// <summary>Shows the <paramref name="uv"/> part of a texture, upright, on an area placed by a matrix.</summary>
    public void Quad(Texture? texture, in Rect area, in Rect uv, in Matrix3x2 placement, in Paint paint) =>
        ScreenQuad(texture, area, uv, placement * View, paint);

    /// <summary>A plain rectangle.</summary>
    public void Fill(Rect area, in Matrix3x2 placement, in Paint paint) => Quad(null, area, default, placement, paint);

    /// <summary>A quad whose matrix includes the <see cref="View"/> already, for whoever draws many in one place.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal void ScreenQuad(Texture? texture, in Rect area, in Rect uv, in Matrix3x2 matrix, in Paint paint)
    {
        // Nearly every shape comes this way, so unless it must be cut it goes straight into its batch, with its one colour packed once.
        // Inlined into a caller, it would use up the JIT's allowance for inlining the vector arithmetic below.
        var a = Vector2.Transform(area.Min, matrix);
        Vector2 across = matrix.X * area.Width, up = matrix.Y * area.Height;
        Vector2 b = a + across, c = b + up, d = a + up;
        var min = Vector2.MinNative(Vector2.MinNative(a, b), Vector2.MinNative(c, d));
        var max = Vector2.MaxNative(Vector2.MaxNative(a, b), Vector2.MaxNative(c, d));
        if (paint.Color.A <= 0 || !TryShow(ref min, ref max, out var needsCutting))
            return;

        if (needsCutting)
        {
            SubmitToCut(texture, a, across, up, uv, paint);
            return;
        }

        texture ??= Texture.White;
        var (topLeft, bottomRight) = texture == Texture.White ? default : (uv.Min, uv.Max);
        var (flash, color) = (FlashOf(paint), Pack(paint.Color, paint.Blend));
        var packed = _batcher.Add(texture, paint, 4, min, max);
        packed[0] = new ScreenVertex(a, flash, color, new Vector2(topLeft.X, bottomRight.Y));
        packed[1] = new ScreenVertex(b, flash, color, bottomRight);
        packed[2] = new ScreenVertex(c, flash, color, new Vector2(bottomRight.X, topLeft.Y));
        packed[3] = new ScreenVertex(d, flash, color, topLeft);
        ShapeCount++;
    }

    private Vertex ToScreen(in Vertex vertex) => vertex with { Position = Vector2.Transform(vertex.Position, View) };

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SubmitToCut(Texture? texture, Vector2 origin, Vector2 across, Vector2 up, Rect uv, in Paint paint)
    {
        _corners[0] = new Vertex(origin, new Vector2(uv.X, uv.Max.Y), Color.White);
        _corners[1] = new Vertex(origin + across, uv.Max, Color.White);
        _corners[2] = new Vertex(origin + across + up, new Vector2(uv.Max.X, uv.Y), Color.White);
        _corners[3] = new Vertex(origin + up, uv.Min, Color.White);
        Submit(texture, 4, paint);
    }

    private void Submit(Texture? texture, int count, in Paint paint)
    {
        Vector2 min = _corners[0].Position, max = min;
        var alpha = _corners[0].Color.A;
        for (var i = 1; i < count; i++)
        {
            min = Vector2.MinNative(min, _corners[i].Position);
            max = Vector2.MaxNative(max, _corners[i].Position);
            alpha = float.MaxNative(alpha, _corners[i].Color.A);
        }

        if (alpha * paint.Color.A <= 0 || !TryShow(ref min, ref max, out var needsCutting))
            return;
        if (needsCutting)
            count = ClipCorners(count);
        if (count < 3)
            return;

        texture ??= Texture.White;
        var packed = _batcher.Add(texture, paint, count, min, max);
        for (var i = 0; i < count; i++)
        {
            var (position, uv, color) = _corners[i];
            packed[i] =
                new ScreenVertex(position, FlashOf(paint), Pack(color * paint.Color, paint.Blend), texture == Texture.White ? default : uv);
        }

        ShapeCount++;
    }

    /// <summary>Narrows a shape's bounds to the part that the clip lets through, and says whether there is any.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryShow(ref Vector2 min, ref Vector2 max, out bool needsCutting)
    {
        var (wholeMin, wholeMax) = (min, max);
        (min, max) = (Vector2.MaxNative(min, Clip.Min), Vector2.MinNative(max, Clip.Max));

        // The GPU clips to the screen by itself.
        needsCutting = _outerClips.Count > 0 && (min != wholeMin || max != wholeMax);
        return Vector2.LessThanAll(wholeMin, wholeMax) && Vector2.LessThanAll(min, max);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float FlashOf(in Paint paint) => paint.Flash > 0 ? float.MinNative(paint.Flash, 1f) : 0f;

    /// <summary>The colour as premultiplied bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Pack(Color color, Blend blend)
    {
        var channels = Vector4.ClampNative(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        var scaled = (channels with { W = blend == Blend.Additive ? 0f : 1f }) * (channels.W * 255f) + new Vector4(0.5f);
        var bytes = Vector128.ConvertToInt32Native(scaled.AsVector128());
        return (uint)(bytes[0] | bytes[1] << 8 | bytes[2] << 16 | bytes[3] << 24);
    }

    private int ClipCorners(int count)
    {
        count = KeepSide(_corners.AsSpan(0, count), _halfClipped, Vector2.UnitX, Clip.Min);
        count = KeepSide(_halfClipped.AsSpan(0, count), _corners, Vector2.UnitY, Clip.Min);
        count = KeepSide(_corners.AsSpan(0, count), _halfClipped, -Vector2.UnitX, Clip.Max);
        return KeepSide(_halfClipped.AsSpan(0, count), _corners, -Vector2.UnitY, Clip.Max);
    }

    /// <summary>Cuts a polygon along the line through a point and keeps the side that <paramref name="inward"/> points to.</summary>
    private static int KeepSide(ReadOnlySpan<Vertex> polygon, Span<Vertex> kept, Vector2 inward, Vector2 point)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            ref readonly Vertex from = ref polygon[i], to = ref polygon[(i + 1) % polygon.Length];
            float fromDepth = Vector2.Dot(from.Position - point, inward), toDepth = Vector2.Dot(to.Position - point, inward);
            if (fromDepth >= 0)
                kept[count++] = from;
            if (fromDepth >= 0 != toDepth >= 0)
                kept[count++] = Vertex.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }

        return count;
    }
}
