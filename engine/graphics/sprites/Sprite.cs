using System.Runtime.CompilerServices;

namespace Engine.Graphics;

/// <summary>A picture on a texture. Its transparent margins count towards its size but are neither stored nor drawn.</summary>
public sealed class Sprite : IReadable<Sprite>
{
    public const float DefaultPixelsPerUnit = 100f;

    private static readonly Rect Whole = new(0, 0, 1, 1);

    private Rect _visibleBounds;

    /// <summary>A whole texture, with the pivot in its middle.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Texture = texture;
        Size = texture.Size;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A plain white square of one world unit, which shares the draw call of whatever surrounds it.</summary>
    public static Sprite White { get; } =
        new(Texture.White) { Path = nameof(White), Size = new Vector2(DefaultPixelsPerUnit), Uv = default };

    /// <summary>The resource path; empty for a sprite made at run time.</summary>
    public string Path { get; internal init; } = "";

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
    public Texture Texture { get; }

    /// <summary>The size in UI pixels, margins included.</summary>
    public Vector2 Size { get; internal init; }

    /// <summary>The point that stands on its object's position, as a fraction of the size from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public Border Border { get; init; }
    public float PixelsPerUnit { get; }

    /// <summary>The part that is stored, as fractions of the size from the bottom left.</summary>
    public Rect Visible { get; internal init; } = Whole;

    /// <summary>Where <see cref="Visible"/> lies on the texture, as fractions from its top left.</summary>
    public Rect Uv { get; internal init; } = Whole;

    /// <summary>The picture's rectangle around its pivot, in world units.</summary>
    public Rect Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    /// <summary>The rectangle of the stored part around the pivot, in world units.</summary>
    internal ref readonly Rect VisibleBounds
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (_visibleBounds.Width == 0)
                _visibleBounds = MeasureVisibleBounds();
            return ref _visibleBounds;
        }
    }

    public static Sprite Read(ContentNode node) => TryLoad(node.Text) ?? throw node.Error($"there is no sprite '{node.Text}'");

    public static Sprite Load(string path) => Read(ContentNode.Scalar(path, default));

    public static Sprite? TryLoad(string path) => path == White.Path ? White : SpriteCatalog.Find(path);

    /// <summary>The texture coordinates of a point of the stored part, given as fractions of that part from its bottom left.</summary>
    public Vector2 UvAt(float x, float y) => new(Uv.X + Uv.Width * x, Uv.Y + Uv.Height * (1 - y));

    public override string ToString() => Path;

    private Rect MeasureVisibleBounds() => new(Bounds.Min + Visible.Min * Bounds.Size, Visible.Size * Bounds.Size);
}
