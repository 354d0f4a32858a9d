/*
 * Checks that BezierPath measures distance in world units after its object's placement, and that
 * it copes with closed and zero-length curves.
 */
using Engine.Paths;

namespace Engine.Tests.Paths;

public class BezierPathTests
{
    [Theory]
    [InlineData(PathEnd.Stop, 3f, 3f)]
    [InlineData(PathEnd.Stop, 11f, 8f)]
    [InlineData(PathEnd.Loop, 11f, 3f)]
    [InlineData(PathEnd.Reverse, 11f, 5f)]
    public void DistancesAreWorldUnitsUnderEachEndRule(PathEnd end, float distance, float expectedY) => Sandbox.Run(() =>
    {
        Sim.Start();
        var path = Scene.LoadText("{position: [1, 0], rotation: 90, scale: [2, 2, 0], BezierPath: {points: [[0, 0], [1, 0], [4, 0]]}}")
            .Require<BezierPath>();
        // The local length of 4 doubles to 8 and the rotation points it up from (1, 0). Distance
        // 11 is 3 past the end: Stop stays at 8, Loop gives 3, Reverse gives 8 - 3 = 5 with the
        // angle unchanged.
        Assert.Equal(8f, path.Length, 0.001f);
        Assert.Equal(0f, Vector2.Distance(new Vector2(1f, expectedY), path.PointAt(distance, end)), 0.001f);
        Assert.Equal(90f, path.AngleAt(distance, end), 0.01f);
    });

    [Fact]
    public void AClosedCurveThroughFourPointsIsRoundAndACurveWithoutLengthIsAPoint() => Sandbox.Run(() =>
    {
        Sim.Start();
        var path = Scene.LoadText("BezierPath: {points: [[1, 0], [0, 1], [-1, 0], [0, -1], [1, 0]]}").Require<BezierPath>();
        for (var degrees = 0; degrees < 360; degrees += 15)
            Assert.Equal(0f, Vector2.Distance(Maths.Direction(degrees), path.PointAt(degrees * Maths.DegreesToRadians)), 0.01f);

        path.SetPoints(Vector2.One, Vector2.One);
        Assert.Equal(0f, Vector2.Distance(Vector2.One, path.PointAt(5f, PathEnd.Loop)), 0.001f);
    });
}
