namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>An action that walks a list of points around the arena's centre.</summary>
public abstract class RouteAction : EntityAction
{
    private const float ArrivalDistance = 0.1f;
    private const float WallClearance = 1f;

    protected static float WidestRadius => MathF.Min(CoordUtil.ArenaSize.X, CoordUtil.ArenaSize.Y) / 2f - WallClearance;

    protected IReadOnlyList<Vector2> Points { get; set; } = [];

    protected int PointIndex { get; set; }

    /// <summary>Walks on for one frame. True once the last point is reached.</summary>
    protected bool WalkRoute()
    {
        var point = Points[PointIndex];
        Movement.MoveToPosition(point);
        if (Vector2.Distance(OwnPosition, point) < ArrivalDistance)
            PointIndex++;
        return PointIndex >= Points.Count;
    }
}
