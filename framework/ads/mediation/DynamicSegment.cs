using Target = Halvex.Build.Platform;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>A band of users by what their ads earn. The thresholds are upper bounds, in dollars per thousand impressions.</summary>
public sealed class DynamicSegment(string? segmentName, double appleThreshold, double androidThreshold)
{
    public string? segmentName = segmentName;
    public double appleThreshold = appleThreshold;
    public double androidThreshold = androidThreshold;

    public DynamicSegment() : this(null, 0, 0)
    {
    }

    /// <summary>The desktop stands in for an Android phone, so it takes that one's bound.</summary>
    public double Threshold => Target.Current is Target.Android or Target.Linux ? androidThreshold : appleThreshold;
}
