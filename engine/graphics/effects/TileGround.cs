namespace Engine.Graphics;

/// <summary>
/// A floor: a repeating texture, strewn with decals so that the repeat does not show. The same seed strews it the same way.
/// </summary>
public sealed class TileGround : Renderer
{
    private const float DensityArea = 100f;

    /// <summary>In world units, centred on the object.</summary>
    [Authored, Required] private Vector2 _size;

    /// <summary>A seamless sprite; a plain floor in the tint when absent.</summary>
    [Authored] private Sprite? _tile;

    /// <summary>World units that one tile covers; the sprite's own size when absent.</summary>
    [Authored] private Vector2? _tileSize;
    [Authored] private int _seed;

    /// <summary>Later kinds lie on top of earlier ones.</summary>
    [Authored] private List<GroundDecals> _decals = [];

    /// <summary>Where no decal may lie, such as a road or a pond.</summary>
    [Authored] private List<Clearing> _clearings = [];

    private Mark[]? _marks;

    public TileGround() => Layer = DrawLayer.Background;

    protected override void Draw(DrawList list)
    {
        if (!Matrix3x2.Invert(Owner.LocalToWorld, out var toLocal))
            return;

        var visible = list.VisibleArea.Transform(toLocal);
        DrawFloor(list, visible);
        foreach (ref readonly var mark in (_marks ??= Scatter()).AsSpan())
        {
            if (mark.Bounds.Overlaps(visible))
                list.Sprite(mark.Sprite, mark.Placement * Owner.LocalToWorld, mark.Color);
        }
    }

    private void DrawFloor(DrawList list, Rect visible)
    {
        var floor = Rect.Around(Vector2.Zero, _size);
        if (_tile is null)
        {
            list.Fill(floor, Owner.LocalToWorld, Color);
            return;
        }

        // Only the tiles in sight are drawn, from a corner that lies on the floor's own grid.
        var tileSize = _tileSize ?? _tile.Bounds.Size;
        var skipped = Vector2.Truncate(Vector2.Max(visible.Min - floor.Min, Vector2.Zero) / tileSize);
        var shown = Rect.FromCorners(floor.Min + skipped * tileSize, Vector2.Min(floor.Max, visible.Max));
        if (!shown.IsEmpty)
            list.Tiled(_tile, shown, tileSize, Vector2.Zero, Owner.LocalToWorld, Color);
    }

    private Mark[] Scatter()
    {
        var die = new Die(_seed);
        var marks = _decals.SelectMany(kind => Places(kind.Density, die), (kind, place) => NewMark(kind, place, die));
        return [.. marks.Where(mark => !_clearings.Exists(clearing => mark.Bounds.Overlaps(Rect.Around(clearing.At, clearing.Size))))];
    }

    /// <summary>One random place in each cell of a grid, which leaves neither clumps nor bare stretches.</summary>
    private IEnumerable<Vector2> Places(float density, Die die)
    {
        var cells = Vector2.Round(_size * MathF.Sqrt(density / DensityArea));
        for (var row = 0; row < cells.Y; row++)
        {
            for (var column = 0; column < cells.X; column++)
                yield return (new Vector2(column + die.Value, row + die.Value) / cells - new Vector2(0.5f)) * _size;
        }
    }

    private static Mark NewMark(GroundDecals kind, Vector2 place, Die die)
    {
        var sprite = die.Pick(kind.Sprites);
        var scale = kind.Scale.Draw(die);
        var placement = Matrix3x2.CreateScale(kind.Flip && die.Value < 0.5f ? -scale : scale, scale)
                        * Matrix3x2.CreateRotation(kind.Rotate ? die.Value * MathF.Tau : 0f)
                        * Matrix3x2.CreateTranslation(place);
        return new Mark(sprite, placement, sprite.Bounds.Transform(placement), kind.Color);
    }

    /// <summary>A rectangle, by its middle and its size in world units.</summary>
    [Authored]
    private sealed class Clearing
    {
        public Vector2 At { get; set; }
        [Required] public Vector2 Size { get; set; }
    }

    private readonly record struct Mark(Sprite Sprite, Matrix3x2 Placement, Rect Bounds, Color Color);
}
