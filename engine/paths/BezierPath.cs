namespace Engine.Paths;

/// <summary>
/// A smooth curve through given points, walked by distance. It follows its object's placement, and distances are world units, so scaling
/// the object scales the length.
/// </summary>
public sealed class BezierPath : Component
{
    private const int SamplesPerSpan = 16;

    /// <summary>
    /// How far a control point lies from its point, as a share of the span. With this one, four points make a near circle.
    /// </summary>
    private const float HandleShare = 0.39f;

    private readonly List<Vector2> _samples = [];
    private readonly List<float> _distances = [];

    /// <summary>The points that the curve passes through, in local units. Repeating the first at the end closes it smoothly.</summary>
    [Authored] private List<Vector2> _points = [];

    public float Length => LocalLength * Scale;

    private float LocalLength
    {
        get
        {
            if (_samples.Count == 0)
                Sample();
            return _distances[^1];
        }
    }

    private float Scale
    {
        get
        {
            var toWorld = Owner.LocalToWorld;
            return MathF.Max(toWorld.X.Length(), toWorld.Y.Length());
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        _points.AddRange(points);
        _samples.Clear();
    }

    /// <summary>The world point at a distance from the start.</summary>
    public Vector2 PointAt(float distance, PathEnd end = PathEnd.Stop)
    {
        var (index, share) = Locate(distance, end);
        return Vector2.Transform(Vector2.Lerp(_samples[index], _samples[index + 1], share), Owner.LocalToWorld);
    }

    /// <summary>The world direction, from start to end, at a distance from the start.</summary>
    public Vector2 TangentAt(float distance, PathEnd end = PathEnd.Stop)
    {
        var (index, _) = Locate(distance, end);
        return Vector2.TransformNormal(_samples[index + 1] - _samples[index], Owner.LocalToWorld).Normalized();
    }

    /// <summary>The angle of <see cref="TangentAt"/>, in degrees.</summary>
    public float AngleAt(float distance, PathEnd end = PathEnd.Stop) => TangentAt(distance, end).Angle();

    /// <summary>The sample before a distance, and the share of the way from it to the next.</summary>
    private (int Index, float Share) Locate(float distance, PathEnd end)
    {
        var length = Length;
        var local = length > 0f ? Wrap(distance / length, end) * LocalLength : 0f;
        var found = _distances.BinarySearch(local);
        var index = Math.Clamp(found >= 0 ? found : ~found - 1, 0, _distances.Count - 2);
        return (index, Maths.ShareBetween(_distances[index], _distances[index + 1], local));
    }

    private static float Wrap(float progress, PathEnd end) => end switch
    {
        PathEnd.Loop => Maths.Wrap(progress, 1f),
        PathEnd.Reverse => 1f - MathF.Abs(Maths.Wrap(progress, 2f) - 1f),
        _ => Maths.Saturate(progress),
    };

    private void Sample()
    {
        _distances.Clear();
        _distances.Add(0f);
        _samples.Add(_points.Count > 0 ? _points[0] : Vector2.Zero);
        if (_points.Count < 2)
            Append(_samples[0]);

        for (var i = 0; i + 1 < _points.Count; i++)
            SampleSpan(i);
    }

    private void SampleSpan(int index)
    {
        var (from, to) = (_points[index], _points[index + 1]);
        var handle = Vector2.Distance(from, to) * HandleShare;
        var leaving = from + HeadingAt(index) * handle;
        var arriving = to - HeadingAt(index + 1) * handle;
        for (var i = 1; i <= SamplesPerSpan; i++)
        {
            var t = (float)i / SamplesPerSpan;
            var rest = 1f - t;
            Append(rest * rest * rest * from + 3f * rest * t * (rest * leaving + t * arriving) + t * t * t * to);
        }
    }

    /// <summary>The curve passes a point halfway between the directions in which it comes and goes.</summary>
    private Vector2 HeadingAt(int index)
    {
        var last = _points.Count - 1;
        var isClosed = _points[0] == _points[last];
        var before = index > 0 ? index - 1 : isClosed ? last - 1 : index;
        var after = index < last ? index + 1 : isClosed ? 1 : index;
        return ((_points[index] - _points[before]).Normalized() + (_points[after] - _points[index]).Normalized()).Normalized();
    }

    private void Append(Vector2 point)
    {
        _distances.Add(_distances[^1] + Vector2.Distance(_samples[^1], point));
        _samples.Add(point);
    }
}
