namespace Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    // Rotation and scale change far less often than position, so their part of the matrix is kept.
    private Matrix3x2 _localShape = Matrix3x2.Identity;
    private Matrix3x2 _localToWorld;
    private float _depth;
    private bool _isPlacementStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            InvalidatePlacement();
        }
    }

    /// <summary>
    /// Degrees in 0..360 about each axis. A turn about x or y only squashes the picture by its cosine, as a flipping card does.
    /// </summary>
    public Vector3 LocalEuler
    {
        get => _localEuler;
        set
        {
            var wrapped = new Vector3(Wrap(value.X), Wrap(value.Y), Wrap(value.Z));
            if (_localEuler == wrapped)
                return;
            _localEuler = wrapped;
            Reshape();
        }
    }

    public float LocalRotation
    {
        get => _localEuler.Z;
        set => LocalEuler = _localEuler with { Z = value };
    }

    /// <summary>A negative x or y mirrors; z has no effect.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            Reshape();
        }
    }

    /// <summary>The place in the world; z is the depth, lower in front.</summary>
    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, _depth);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.ToLocal(value.XY()), value.Z - Parent.Position.Z);
    }

    /// <summary>The place in the world; setting it keeps the depth.</summary>
    public Vector2 Position2D
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = new Vector3(Parent?.ToLocal(value) ?? value, _localPosition.Z);
    }

    /// <summary>Degrees in the world, in 0..360.</summary>
    public float Rotation
    {
        get => Parent is null ? LocalRotation : Wrap(Parent.Rotation + Parent.Handedness * LocalRotation);
        set => LocalRotation = Parent is null ? value : Parent.Handedness * (value - Parent.Rotation);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? _localScale : Parent.WorldScale * _localScale;
        set
        {
            var outer = Parent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(Undo(value.X, outer.X), Undo(value.Y, outer.Y), Undo(value.Z, outer.Z));
        }
    }

    public Vector2 Right => Maths.Direction(Rotation);
    public Vector2 Up => Maths.Direction(Rotation + 90f);

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            if (_isPlacementStale)
                RefreshPlacement();
            return ref _localToWorld;
        }
    }

    private float Handedness => WorldScale is var scale && scale.X * scale.Y < 0 ? -1f : 1f;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's space. At scale 0 there is no such space, and the plain offset is given.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        // Most objects that move sit in a plain container, whose inverse would only take its offset away again.
        ref readonly var toWorld = ref LocalToWorld;
        if (toWorld.X == Vector2.UnitX && toWorld.Y == Vector2.UnitY)
            return worldPoint - toWorld.Translation;
        return Matrix3x2.Invert(toWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : worldPoint - Position2D;
    }

    private static float Wrap(float degrees) => degrees is >= 0f and < 360f ? degrees : Maths.Wrap(degrees, 360f) % 360f;

    private static float Undo(float scale, float outerScale) => outerScale == 0f ? scale : scale / outerScale;

    private static float Squash(float degrees) => degrees == 0f ? 1f : MathF.Abs(MathF.Cos(degrees * Maths.DegreesToRadians));

    private void Reshape()
    {
        var turn = _localEuler.Z == 0f ? Vector2.UnitX : Maths.Direction(_localEuler.Z);
        var (x, y) = (_localScale.X * Squash(_localEuler.Y), _localScale.Y * Squash(_localEuler.X));
        _localShape = new Matrix3x2(turn.X * x, turn.Y * x, -turn.Y * y, turn.X * y, 0f, 0f);
        InvalidatePlacement();
    }

    private void InvalidatePlacement()
    {
        if (_isPlacementStale)
            return;
        _isPlacementStale = true;
        foreach (var child in ChildSpan)
            child.InvalidatePlacement();
    }

    private void RefreshPlacement()
    {
        var local = _localShape with { M31 = _localPosition.X, M32 = _localPosition.Y };
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _depth = _localPosition.Z + (Parent?._depth ?? 0f);
        _isPlacementStale = false;
    }
}
