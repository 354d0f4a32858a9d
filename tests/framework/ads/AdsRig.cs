using Halvex.Advertisements;
using Halvex.Advertisements.Configuration;
using Platform;
using Platform.Ads;

namespace Halvex.Tests.Ads;

/// <summary>Starts the framework's own ad units over the local mediation, and looks at the screen.</summary>
public static class AdsRig
{
    public const string MediationOnly = "Halvex.Tests.Ads.MediationOnlySelector`1";

    /// <summary>A section for <see cref="Start"/> that lets the info lines through to the log.</summary>
    public static readonly string InfoLines = CrossPromotion.PromoRig.Verbose.Trim()[1..^1] + ",";

    public static AdvertisementsService Service => Core.GetService<AdvertisementsService>()!;
    public static LocalMediationSdk Mediation => (LocalMediationSdk)Phone.Mediation;
    public static IBannerController Banner => Service.GetBannerController()!;
    public static IInterstitialController Interstitial => Service.GetInterstitialController()!;
    public static IRewardedController Rewarded => Service.GetRewardedController()!;
    public static bool IsBannerUp => Scene.FindAll<BannerAdView>().Count > 0;
    public static bool IsAdUp => Scene.FindAll<FullScreenAdView>().Count > 0;

    /// <summary>Starts with cross-promotion kept out of every unit.</summary>
    /// <param name="members">Further members of the advertising node, each followed by a comma.</param>
    /// <param name="sections">Further sections of the configuration, each followed by a comma.</param>
    public static void Start(string members = "", string sections = "", Action? arrange = null)
    {
        ServicesRig.StartDecided(settings: Settings(MediationOnly, members, sections), arrange: arrange);
        Sim.Seconds(0.5f);
    }

    /// <summary>Gives the three mediated units one selector, and the others the first-ready one.</summary>
    public static string Settings(string selector, string members = "", string sections = "")
    {
        string[] mediated = [nameof(IBannerAdResult), nameof(IInterstitialAdResult), nameof(IRewardedAdResult)];
        var rows = mediated.Select(name => Row(name, selector))
            .Append(Row(nameof(IAppOpenAdResult), AdvertisementsConfigNode.DefaultFallbackSelector))
            .Append(Row("IMoreGamesAdResult", AdvertisementsConfigNode.DefaultFallbackSelector));
        return $$"""{ {{sections}} "AdvertisementsConfigNode": { {{members}} "adUnitConfigs": [{{string.Join(',', rows)}}] } }""";
    }

    public static void WatchAd()
    {
        Sim.Until(() => IsAdUp);
        Sim.Until(() => !IsAdUp);
        Sim.Seconds(0.5f);
    }

    public static int Count(string journal, string text) => ServicesRig.Journal(journal).Split(text).Length - 1;

    private static string Row(string resultType, string selector) =>
        $$"""{"adUnitResultType": "{{resultType}}", "selectorType": "{{selector}}"}""";
}
