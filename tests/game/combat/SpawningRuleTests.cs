/*
 * Checks the rules that decide how many enemies a wave holds, how hostages are dressed and where
 * points on circles and spirals fall. They are called directly with plain values, so no game is
 * started.
 */
namespace Velmora.Tests.Combat;

public class SpawningRuleTests
{
    /// <summary>
    /// Before appearsIn the count is 0, and in that wave it is first. Growth then depends on last,
    /// but last is no ceiling: wave 9 gives 12 with a last of 10.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 10, 2, 0)]
    [InlineData(2, 2, 10, 2, 2)]
    [InlineData(4, 2, 10, 0, 4)]
    [InlineData(9, 2, 10, 0, 12)]
    [InlineData(4, 2, 4, 0, 2)]
    [InlineData(8, 3, 10, 8, 3)]
    [InlineData(9, 3, 10, 8, 3)]
    public void CountsGrowFromTheWaveAKindAppearsIn(int wave, int first, int last, int appearsIn, int count) =>
        Assert.Equal(count, EnemyCounts.GetEnemyCountForWave(wave, first, last, appearsIn));

    /// <summary>
    /// The rise is not linear: halfway gives 4, not 6. Ticks past the end stay at the maximum, and
    /// a wave of zero ticks gives the starting minimum.
    /// </summary>
    [Theory]
    [InlineData(6, 12, 4)]
    [InlineData(20, 12, 10)]
    [InlineData(3, 0, 2)]
    public void TheMinimumRisesToTheMaximumWithinAWave(int bigTick, int bigTicksInWave, int minimum) =>
        Assert.Equal(minimum, EnemyCounts.GetIncrementedMinEnemyCount(2, 10, bigTick, bigTicksInWave));

    [Fact]
    public void HostagesLookDifferentForAsLongAsTheyCan()
    {
        var looks = new List<(ApparelSetName, bool)>();
        // Each choice sees the earlier ones, so a set repeats only with the flag changed.
        for (var i = 0; i < 5; i++)
            looks.Add(HostageWardrobe.Choose(looks));

        Assert.Equal(
            [
                (ApparelSetName.Woodman, false), (ApparelSetName.Biker, false), (ApparelSetName.Soldier, false),
                (ApparelSetName.Woodman, true), (ApparelSetName.Biker, true),
            ],
            looks);
    }

    [Fact]
    public void CirclesCloseAndSpiralsWindOutFromTheCentre()
    {
        Assert.Equal(
            [new(1, 0), new(0, 1), new(-1, 0), new(0, -1), new(1, 0)], Rounded(CoordUtil.GenerateCirclePoints(Vector2.Zero, 1f, 4)));
        // Four points a quarter turn apart have radii 0, 1, 2 and 3, so the outer radius of 4 is
        // not reached.
        Assert.Equal([new(0, 0), new(0, 1), new(-2, 0), new(0, -3)], Rounded(CoordUtil.GenerateSpiral(Vector2.Zero, 4f, 4, 1f)));
        Assert.Empty(CoordUtil.GenerateCirclePoints(Vector2.Zero, 1f, -1));
    }

    /// <summary>
    /// Rounding to three decimals removes the tiny errors of sine and cosine, which would break
    /// exact comparison.
    /// </summary>
    private static List<Vector2> Rounded(List<Vector2> points) => points.ConvertAll(point => Vector2.Round(point * 1000f) / 1000f);
}
