namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Joins a spiral around the arena's centre at its nearest point, and follows it outwards.</summary>
public sealed class SpiralToEdgeAction : RouteAction
{
    private const int PointCount = 300;
    private const float Rotations = 3f;

    protected override void OnStart()
    {
        Points = CoordUtil.GenerateSpiral(Vector2.Zero, WidestRadius, PointCount, Rotations);
        if (Points.Count == 0)
        {
            Fail();
            return;
        }

        Movement.SetTargetPosition(Points[^1]);
        PointIndex = Points.Index().MinBy(point => Vector2.Distance(point.Item, OwnPosition)).Index;
    }

    protected override void OnFrame()
    {
        if (WalkRoute())
            Succeed();
    }
}
