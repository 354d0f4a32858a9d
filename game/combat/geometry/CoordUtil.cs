namespace Velmora.Core.Utility;

/// <summary>Draws positions inside the current level, and lays out the points of movement patterns.</summary>
public static class CoordUtil
{
    private const int MaxAttempts = 100;

    /// <summary>The width and height of the current level, in world units.</summary>
    public static Vector2 ArenaSize
    {
        get
        {
            var size = LevelController.CurrentLevelConfig.LevelSize;
            return new Vector2(size.LevelSizeWidth, size.LevelSizeHeight);
        }
    }

    private static Vector2 HalfSize => ArenaSize / 2f;

    public static bool IsPointInsideMap(Vector2 point)
    {
        var half = HalfSize;
        return MathF.Abs(point.X) <= half.X && MathF.Abs(point.Y) <= half.Y;
    }

    public static Vector2 GetRandomPosition()
    {
        var half = HalfSize;
        return new Vector2(Dice.Range(-half.X, half.X), Dice.Range(-half.Y, half.Y));
    }

    public static List<Vector2> GetRandomPositions(int amount) => Points(amount, _ => GetRandomPosition());

    /// <summary>
    /// A point of the level exactly <paramref name="radius"/> from the pivot or, given a <paramref name="minRadius"/>, between the
    /// two. When the level has no room for it, any point of the level.
    /// </summary>
    public static Vector2 GetRandomPositionAroundPoint(Vector2 pivot, float radius, float minRadius = 0f) =>
        GetRandomPositionAtDistance(pivot, minRadius == 0f ? radius : Dice.Range(minRadius, radius));

    public static List<Vector2> GetRandomPositionsAroundPoint(Vector2 pivot, int amount, float radius, float minRadius = 0f) =>
        Points(amount, _ => GetRandomPositionAtDistance(pivot, Dice.Range(minRadius, radius)));

    public static List<Vector2> GetRandomPositionsAroundRandomPoint(int amount, float radius) =>
        GetRandomPositionsAroundPoint(GetRandomPosition(), amount, radius);

    /// <summary>Starts at the centre and stops one step short of <paramref name="radius"/>.</summary>
    public static List<Vector2> GenerateSpiral(Vector2 center, float radius, int pointsCount, float rotations) =>
        Points(pointsCount, i => center + Maths.Direction(360f * rotations / pointsCount * i) * (radius / pointsCount * i));

    /// <summary>A closed path: the first point comes again at the end.</summary>
    public static List<Vector2> GenerateCirclePoints(Vector2 center, float radius, int pointsCount)
    {
        var points = Points(pointsCount, i => center + Maths.Direction(360f / pointsCount * i) * radius);
        if (points.Count > 1)
            points.Add(points[0]);
        return points;
    }

    private static Vector2 GetRandomPositionAtDistance(Vector2 pivot, float distance)
    {
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var point = pivot + Maths.Direction(Dice.Range(0f, 360f)) * distance;
            if (IsPointInsideMap(point))
                return point;
        }
        return GetRandomPosition();
    }

    private static List<Vector2> Points(int amount, Func<int, Vector2> pointAt) =>
        [.. Enumerable.Range(0, Math.Max(amount, 0)).Select(pointAt)];
}
