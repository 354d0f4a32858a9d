namespace Engine.Graphics;

/// <summary>
/// The edge of a rectangular field: the ground darkens beyond it, and rows of props stand around it. No prop reaches further into
/// the field than its row says, so the whole border can be drawn behind whatever moves there.
/// </summary>
public sealed class PropBorder : Renderer
{
    /// <summary>World units over which the shade deepens, and for which it goes on after that.</summary>
    private const float ShadeRamp = 1.2f, ShadeReach = 20f;

    /// <summary>World units between the top edge and the foot of a landmark: behind a fence, before everything else.</summary>
    private const float LandmarkDistance = 0.45f;

    /// <summary>Laid over the ground outside the field.</summary>
    [Authored] private Color _shade = Color.Clear;

    [Authored] private int _seed;
    [Authored] private List<PropRow> _rows = [];

    /// <summary>Single props that stand on the top edge, each at its x.</summary>
    [Authored] private List<Landmark> _landmarks = [];

    private Prop[]? _props;

    public PropBorder() => Layer = DrawLayer.Ground;

    /// <summary>Of the field, in world units, centred on the object.</summary>
    [Authored, Required] public Vector2 Size { get; private set; }

    protected override void Draw(DrawList list)
    {
        var centre = Owner.Position2D;
        DrawShade(list, centre, 0f, ShadeRamp, Color.White.WithAlpha(0f));
        DrawShade(list, centre, ShadeRamp, ShadeReach, Color.White);

        var toWorld = Matrix3x2.CreateTranslation(centre);
        var visible = list.VisibleArea.Transform(Matrix3x2.CreateTranslation(-centre));
        foreach (ref readonly var prop in (_props ??= Arrange()).AsSpan())
        {
            if (prop.Bounds.Overlaps(visible))
                list.Sprite(prop.Sprite, prop.Placement * toWorld, prop.Color);
        }
    }

    /// <summary>A frame between two distances from the field, which blends from its inner colour to the full shade.</summary>
    private void DrawShade(DrawList list, Vector2 centre, float from, float to, Color innerColor)
    {
        var corner = Vector2.One;
        for (var side = 0; side < 4; side++)
        {
            var next = new Vector2(-corner.Y, corner.X);
            list.Quad(null, Inner(corner), Outer(corner), Outer(next), Inner(next), _shade);
            corner = next;
        }

        Vertex Inner(Vector2 direction) => new(centre + direction * (Size / 2f + new Vector2(from)), innerColor);

        Vertex Outer(Vector2 direction) => new(centre + direction * (Size / 2f + new Vector2(to)), Color.White);
    }

    private Prop[] Arrange()
    {
        var die = new Die(_seed);
        var standing = _rows.SelectMany(row => row.Sides.SelectMany(side => Line(row, side, die)));
        var landmarks = _landmarks.Select(
            landmark => Prop.At(landmark.Sprite, new Vector2(landmark.X, Size.Y / 2f + LandmarkDistance), Vector2.One, Color.White));
        return [.. standing.Concat(landmarks).OrderByDescending(prop => prop.Placement.Translation.Y)];
    }

    /// <summary>Spreads a row's props evenly along one side, and as far round its corners as the row stands off.</summary>
    private IEnumerable<Prop> Line(PropRow row, BorderSide side, Die die)
    {
        var isLevel = side is BorderSide.Top or BorderSide.Bottom;
        var length = (isLevel ? Size.X : Size.Y) + 2f * row.Overrun;
        var count = Math.Max(1, (int)MathF.Round(length / row.Spacing));
        for (var i = 0; i < count; i++)
        {
            var sprite = die.Pick(row.Sprites);
            var scale = row.Scale.Draw(die);
            var along = ((i + 0.5f) / count - 0.5f) * length + (die.Value - 0.5f) * row.Jitter;
            var away = row.Distance + die.Value * row.Jitter;
            var stepBack = new Vector2(sprite.Bounds.Width / 2f, sprite.Bounds.Max.Y) * scale * row.Clearance;
            var foot = side switch
            {
                BorderSide.Top => new Vector2(along, Size.Y / 2f + away),
                BorderSide.Bottom => new Vector2(along, -Size.Y / 2f - away - stepBack.Y),
                BorderSide.Left => new Vector2(-Size.X / 2f - away - stepBack.X, along),
                _ => new Vector2(Size.X / 2f + away + stepBack.X, along),
            };
            yield return Prop.At(sprite, foot, new Vector2(row.Flip && die.Value < 0.5f ? -scale : scale, scale), row.Color);
        }
    }

    [Authored]
    private sealed class Landmark
    {
        [Required] public Sprite Sprite { get; set; } = null!;
        public float X { get; set; }
    }

    private readonly record struct Prop(Sprite Sprite, Matrix3x2 Placement, Rect Bounds, Color Color)
    {
        public static Prop At(Sprite sprite, Vector2 foot, Vector2 scale, Color color)
        {
            var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(foot);
            return new Prop(sprite, placement, sprite.Bounds.Transform(placement), color);
        }
    }
}
