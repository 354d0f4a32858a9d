/*
 * Walks the same circle of points again and again through the base class, counting laps until the
 * last one ends the action.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Runs laps of the widest circle that the arena holds.</summary>
public sealed class MoveInCircleAction : RouteAction
{
    private const int PointsPerLap = 360;

    /// <summary>The number of laps.</summary>
    [Authored] private int _maxRounds = 3;

    private int _completedRounds;

    protected override void OnStart()
    {
        Points = CoordUtil.GenerateCirclePoints(Vector2.Zero, WidestRadius, PointsPerLap);
        PointIndex = 0;
        // The lap count and index start afresh here, so the action can be entered again.
        _completedRounds = 0;
        Enemy?.MovementProcessor.SetTargetPosition(Vector2.Zero);
    }

    protected override void OnFrame()
    {
        if (!WalkRoute())
            return;

        // WalkRoute leaves the index past the last point, which must be undone before the next
        // frame reads Points.
        PointIndex = 0;
        _completedRounds++;
        // By default this happens after the second of 3 laps; with a single lap it never does.
        if (_completedRounds == _maxRounds - 1)
            Enemy?.MovementProcessor.SetTargetPosition(Points[^1]);
        if (_completedRounds < _maxRounds)
            return;

        Enemy?.SetIsAttaking(false);
        Succeed();
    }
}
