namespace Platform.Ads;

/// <summary>Describes one ad.</summary>
/// <param name="Revenue">What one impression is expected to earn, in dollars.</param>
public sealed record AdInfo(AdFormat Format, string AdNetwork, string InstanceName, double? Revenue);

/// <summary>A paid view of an ad.</summary>
public sealed record AdImpression(AdInfo Ad, string? Placement);

/// <summary>Where a rewarded video was shown, and what it pays.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount);

/// <summary>Why an ad could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Description)
{
    public static AdError NotInitialized { get; } = new(1, "Mediation has not been initialized.");
    public static AdError NoAd { get; } = new(2, "There is no ad to show.");

    /// <summary>
    /// A show was asked for while another ad was under way, of its kind or, on a phone with one screen, of any full-screen kind;
    /// that one goes on. It is told by the frame after the refused ask.
    /// </summary>
    public static AdError ShowUnderWay { get; } = new(3, "Another ad is being shown.");
}
