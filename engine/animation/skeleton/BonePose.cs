using Engine.Graphics;

namespace Engine.Animation;

/// <summary>What a clip can change about a bone.</summary>
internal enum BoneChannel
{
    X,
    Y,
    Turn,
    Scale,
    Sx,
    Sy,
    Alpha,
}

/// <summary>How far a bone departs from its place in the drawing, in the drawing's terms: y runs down and turns are clockwise.</summary>
internal struct BonePose()
{
    private Vector2 _offset;
    private Vector2 _scale = Vector2.One;
    private float _turn;

    public float Alpha { get; set; } = 1f;

    /// <summary>A point or an offset of the drawing, in the units and directions of its sprites.</summary>
    public static Vector2 FromDrawing(Vector2 point) => new Vector2(point.X, -point.Y) / Sprite.DefaultPixelsPerUnit;

    public static BonePose Blend(in BonePose from, in BonePose to, float t) => new()
    {
        _offset = Vector2.Lerp(from._offset, to._offset, t),
        _scale = Vector2.Lerp(from._scale, to._scale, t),
        // The short way round, or the end of a somersault would unwind.
        _turn = from._turn + Maths.ShortestTurn(from._turn, to._turn) * t,
        Alpha = float.Lerp(from.Alpha, to.Alpha, t),
    };

    /// <summary>Offsets and turns add up, scales multiply, and an alpha replaces the one before.</summary>
    public void Apply(BoneChannel channel, float value)
    {
        switch (channel)
        {
            case BoneChannel.X:
                _offset.X += value;
                break;
            case BoneChannel.Y:
                _offset.Y += value;
                break;
            case BoneChannel.Turn:
                _turn += value;
                break;
            case BoneChannel.Scale:
                _scale *= value;
                break;
            case BoneChannel.Sx:
                _scale.X *= value;
                break;
            case BoneChannel.Sy:
                _scale.Y *= value;
                break;
            case BoneChannel.Alpha:
                Alpha = value;
                break;
        }
    }

    public readonly Matrix3x2 Around(Vector2 joint)
    {
        var (sin, cos) = _turn == 0f ? (0f, 1f) : MathF.SinCos(-_turn * Maths.DegreesToRadians);
        Vector2 right = new Vector2(cos, sin) * _scale.X, up = new Vector2(-sin, cos) * _scale.Y;
        return Matrix3x2.Create(right, up, joint - right * joint.X - up * joint.Y + FromDrawing(_offset));
    }
}
