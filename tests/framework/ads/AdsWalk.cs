using CsCheck;
using Halvex.Advertisements;

namespace Halvex.Tests.Ads;

/// <summary>The units of one start of the framework, as the walks over the ad units follow them.</summary>
internal class AdsWalkStart(AdvertisementsService service)
{
    public AdvertisementsService Service { get; } = service;
    public IInterstitialController Interstitial { get; } = service.GetInterstitialController()!;
    public IRewardedController Rewarded { get; } = service.GetRewardedController()!;
    public IBannerController Banner { get; } = service.GetBannerController()!;

    /// <summary>What the service has told of full-screen ads, shown or hidden, in order.</summary>
    public List<bool> Announced { get; } = [];
    public bool IsBannerWanted { get; set; }
}

/// <summary>A request that a walk made of a unit, and how it was answered.</summary>
internal interface IAdsWalkRequest
{
    int Answers { get; }
    IAdResult? Result { get; }
}

/// <summary>What every walk over the ad units checks of each request after every step.</summary>
internal static class AdsWalkChecks
{
    /// <param name="where">Put before each failure, to tell when in the walk it was found.</param>
    public static void AnsweredAtMostOnceAndNeverPaidForAFailure(IEnumerable<IAdsWalkRequest> requests, string where = "")
    {
        foreach (var request in requests)
        {
            Assert.True(request.Answers <= 1, $"{where}The {request} was answered {request.Answers} times.");
            if (request.Result is IRewardedAdResult { WasRewarded: true, WasSuccess: false })
                Assert.Fail($"{where}The {request} was told of a reward for a failed show.");
        }
    }
}

/// <summary>The units that the walks over the ad units ask.</summary>
public enum WalkUnit
{
    Interstitial,
    Rewarded,
    Banner,
}

internal static class AdsWalkGens
{
    public static readonly Gen<WalkUnit> AnyUnit = Gen.Enum<WalkUnit>();
    public static readonly Gen<WalkUnit> FullScreen = Gen.OneOf(WalkUnit.Interstitial, WalkUnit.Rewarded);
}
