/*
 * Runs cross-promotion through the advertising framework's unit controllers and, where a single
 * step matters, through its providers directly. A test builds a PromoRig, sets mediation's fill,
 * the web views or held requests before Launch, and waits with Until for readiness. It then shows
 * an ad, ends it by a tap or by an event sent through a scripted view, and checks provider state,
 * result callbacks and the requests the server saw. Several tests stop or restart Core midway, so
 * the service must be read afresh from the rig's Service property afterwards.
 */
using Halvex.Advertisements;
using Halvex.CrossPromo;
using Halvex.CrossPromo.AdvertisementsProvider;
using Halvex.CrossPromo.AdvertisementsProvider.MoreGames;
using Halvex.Tests.Ads;
using Platform;
using Platform.Ads;
using Platform.WebViews;
using static Halvex.Tests.CrossPromotion.PromoRig;

namespace Halvex.Tests.CrossPromotion;

/// <summary>Cross-promotion behind the advertising framework's units and selectors.</summary>
public sealed class AdUnitFillTests
{
    /// <summary>
    /// The suffix after the backtick is how reflection names a generic type with one type
    /// parameter, so it has to stay for the name to resolve.
    /// </summary>
    public const string CrossPromoFirst = "Halvex.Advertisements.Selectors.CrossPromoFirstSelector`1";

    [Theory]
    [InlineData(6f, true)]
    [InlineData(0f, false)]
    public void ItFillsTheRewardedUnitWhenMediationHasNothing(float secondsWatched, bool isRewarded) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        ((LocalMediationSdk)Phone.Mediation).HasFill = false;
        rig.Launch();
        var unit = Advertising.GetRewardedController()!;
        // Readiness alone would not prove the point: the provider is matched too, to show that the
        // unit turned to cross-promotion once mediation had no fill.
        Until(() => unit is { IsReady: true, CurrentProvider: CrossPromoRewardedProvider });

        IRewardedAdResult? result = null;
        unit.Show(finished => result = finished, "revive");
        Until(() => Service.IsFullscreenAdCurrentlyDisplayed);
        Sim.Seconds(secondsWatched);
        Tap("CloseAd");

        // Success and reward are separate answers. Closing after 0 seconds is still a successful
        // show, but without a reward; after 6 seconds both are true.
        Assert.Equal((true, isRewarded, "revive"), (result!.WasSuccess, result.WasRewarded, result.Placement));
        Assert.Contains("&af_sub3=", rig.Visit("/track/impression?unit=rewarded"));
    });

    [Fact]
    public void MoreGamesIsAUnitOfItsOwn() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var unit = Advertising.GetCrossPromoMoreGamesController()!;
        Until(() => unit.IsReady);

        IMoreGamesAdResult? result = null;
        unit.Show(finished => result = finished);
        Tap("Install");
        Sim.Seconds(4f);
        Tap("CloseAd");
        Assert.True(result is { WasSuccess: true, WasClicked: true });
    });

    [Theory]
    [InlineData(AdUnit.Interstitial)]
    [InlineData(AdUnit.Banner)]
    public void AProviderWithNothingToShowSaysSoAsItsShow(AdUnit format) => Sandbox.Run(() =>
    {
        // Queues are not prepared at start, so the provider is asked to show before it has an ad.
        using var rig = new PromoRig("""{"CrossPromo": {"prepareQueuesOnInit": false}}""").Launch();
        // The two providers have different result types, so the generic helper below reduces each
        // to a delegate and a name that fit one pair of variables.
        var (show, name) = format == AdUnit.Banner ? Of(new CrossPromoBannerProvider()) : Of(new CrossPromoInterstitialProvider());
        var line = $"[{name}:{name}:Show] No ad to show";
        Sim.ExpectError(line);
        Until(() => Service.IsInitialized);

        show(null);
        // Counts the exact line, so a second report of the same failed show would fail the test as
        // well.
        Assert.Single(Sim.Log, entry => entry.Message == line);

        static (Action<string?>, string) Of<T>(CrossPromoProviderBase<T> provider) where T : class, IAdResult =>
            (provider.Show, provider.GetType().Name);
    });

    [Fact]
    public void AWaitForAnAdThatEndsDuringItsShowLeavesTheShowAlone() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        // Holding the queue's answer keeps Prepare waiting, so its wait is still open when the ad
        // arrives and is shown.
        rig.Wire.Hold("/api/runtime/queue");
        rig.Launch();
        var provider = new CrossPromoInterstitialProvider();
        provider.Prepare(null);
        Assert.Equal(AdState.Preparing, provider.State);

        rig.Wire.Release("/api/runtime/queue");
        Until(() => Service.IsAdAvailable(AdUnit.Interstitial));
        provider.Show(null);
        Until(() => provider.State == AdState.Showing);
        // Leaves the wait begun by Prepare time to end while the ad is up. If its end still set
        // the state, the provider would not finish as Finished with a success.
        Sim.Seconds(1f);
        Tap("CloseAd");
        Assert.Equal((AdState.Finished, true), (provider.State, provider.CurrentResult.WasSuccess));
    });

    [Fact]
    public void TheProvidersAskEachNewStartOfTheServiceForItsQueues() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig("""{"CrossPromo": {"prepareQueuesOnInit": false}}""").Launch();
        // The service does not prepare queues itself here, so an ad becomes available because the
        // providers asked for it.
        Until(() => Service.IsAdAvailable(AdUnit.Interstitial));
        var first = Service;
        Core.Deinitialize(() => Core.Initialize());
        // Comparing instances keeps the old service, which already had an interstitial, from
        // satisfying the next wait.
        Until(() => Core.IsInitialized && Service != first);
        Until(() => Service.IsAdAvailable(AdUnit.Interstitial));
    });

    /// <param name="why">Why the second show has no banner to show.</param>
    [Theory]
    [InlineData("stopped")]
    [InlineData("over a full-screen ad")]
    public void ABannerShowThatFailsTakesAwayTheBannerShownBefore(string why) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var provider = new CrossPromoBannerProvider();
        Until(() => provider.IsReady);
        provider.Show(null);
        Until(() => Reachable("Creative").Count == 1);

        // Two separate causes of failure: a stopped framework has no ad to give, while a
        // full-screen ad keeps the banner from being shown.
        if (why == "stopped")
        {
            Sim.ExpectError("No ad to show");
            Core.Deinitialize();
        }
        else
        {
            Take<Interstitial>().Show();
            Until(() => Service.IsFullscreenAdCurrentlyDisplayed);
        }

        provider.Show(null);
        Sim.Frames(2);
        Assert.Equal(AdState.ShowFailed, provider.State);
        // A failed show must not leave the earlier banner's view in the scene, since the provider
        // now reports that nothing is showing.
        Assert.Empty(Scene.FindAll<PromoBannerView>());
    });

    [Fact]
    public void ABannerThatCannotBeShownIsNoSuccess() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var provider = new CrossPromoBannerProvider();
        Until(() => provider.IsReady);
        Take<Interstitial>().Show();
        Sim.Frames(2);
        provider.Show(null);
        Assert.Equal((AdState.ShowFailed, false), (provider.State, provider.CurrentResult.WasSuccess));

        Tap("CloseAd");
        // The same provider shows again without a new wait for readiness, so a refused show must
        // leave it able to succeed as soon as the full-screen ad is gone.
        provider.Show(null);
        Assert.Equal((AdState.Showing, true), (provider.State, provider.CurrentResult.WasSuccess));
        rig.Visit("/track/impression?unit=banner");
    });

    /// <param name="during">What is asked of the provider while its ad is on screen.</param>
    [Theory]
    [InlineData("show")]
    [InlineData("prepare")]
    [InlineData("prepare elsewhere")]
    public void AShowOrAPrepareDuringAShowKeepsTheAdOnScreenAndHearsItsEnd(string during) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var provider = new CrossPromoRewardedProvider();
        Until(() => provider.IsReady);
        provider.Show("revive");
        Until(() => provider.State == AdState.Showing);

        // Covers a repeated show, a prepare for the same placement and a prepare for another one.
        // None may replace the running ad or detach the provider from its closing.
        Action ask = during switch
        {
            "show" => () => provider.Show("revive"),
            "prepare" => () => provider.Prepare("revive"),
            _ => () => provider.Prepare("coins"),
        };
        ask();
        Sim.Seconds(6f);
        Tap("CloseAd");

        // The single impression shows that the ad was not started again, and the reward that the 6
        // seconds before the close still counted.
        Assert.Equal((AdState.Finished, true, true), (provider.State, provider.CurrentResult.WasSuccess, provider.CurrentResult.WasRewarded));
        Assert.Single(rig.Wire.Matching("/track/impression?unit=rewarded"));
    });

    /// <param name="pageClosesFirst">Whether the player closes the page before the interstitial over it, or after.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MoreGamesClosedAfterAnotherFullScreenAdBeganDoesNotComeBack(bool pageClosesFirst) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        ((LocalMediationSdk)Phone.Mediation).HasFill = false;
        var view = new ScriptedPageView();
        Phone.WebViews = Phone.WebViews with { MoreGames = view };
        rig.Launch();
        var (moreGames, interstitial) = (Advertising.GetCrossPromoMoreGamesController()!, Advertising.GetInterstitialController()!);
        Until(() => moreGames.IsReady && interstitial is { IsReady: true, CurrentProvider: CrossPromoInterstitialProvider });
        // Collects each announcement; true is sent when a full-screen ad comes up and false when
        // it is gone.
        List<bool> announced = [];
        Advertising.FullscreenAdShown += announced.Add;
        moreGames.Show();
        Until(() => view.Listener is not null);
        view.Say(WebViewEvents.Shown, "true");

        // The interstitial opens while the page has reported itself shown but not hidden, so two
        // full-screen ads overlap and either may end first.
        interstitial.Show();
        Until(() => Service.IsFullscreenAdCurrentlyDisplayed && Reachable("CloseAd").Count == 1);
        if (pageClosesFirst)
            view.Say(WebViewEvents.Hidden);
        Tap("CloseAd");
        if (!pageClosesFirst)
            view.Say(WebViewEvents.Hidden);
        Sim.Seconds(1f);

        // One entry means that the page was not shown again after the interstitial closed. The
        // last announcement must be false in both orders, or listeners would go on believing that
        // an ad is up.
        Assert.Single(view.Shows);
        Assert.False(announced[^1]);
    });

    /// <param name="why">
    /// Why the page cannot be shown: the last start's page is still up in the view, which holds one; the view cannot read the page;
    /// the view throws.
    /// </param>
    [Theory]
    [InlineData("the last start's page")]
    [InlineData("unreadable")]
    [InlineData("throws")]
    public void ARetryFromAFailedMoreGamesShowIsAShowOfItsOwnAndTheUnitTakesTheNext(string why) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        var view = new OnePageView { Refuses = why == "unreadable", Throws = why == "throws" };
        Phone.WebViews = Phone.WebViews with { MoreGames = view };
        rig.Launch();
        List<bool> answers = [];
        if (why == "throws")
            Sim.ExpectError("The web view could not show ad");
        if (why == "the last start's page")
        {
            // Leaves a page of the first start open in the view across the restart. The view holds
            // one page, so the new start's show is refused until that page is hidden.
            var first = Advertising.GetCrossPromoMoreGamesController()!;
            Until(() => first.IsReady);
            first.Show(result => answers.Add(result.WasSuccess));
            Until(() => view.Held is not null);
            view.Say(WebViewEvents.Shown, "true");
            Core.Deinitialize(() => Core.Initialize());
            Until(() => Core.IsInitialized);
        }

        var unit = Advertising.GetCrossPromoMoreGamesController()!;
        Until(() => unit.IsReady);
        List<bool> failed = [], retried = [];
        // Retries from inside the failure callback, when the unit is just finishing the first
        // show. Each list must end with exactly one false: a mixed-up callback would put two
        // answers in one list and none in the other.
        unit.Show(result =>
        {
            failed.Add(result.WasSuccess);
            unit.Show(again => retried.Add(again.WasSuccess));
        });
        Sim.Seconds(1f);
        Assert.Equal([false], failed);
        Assert.Equal([false], retried);

        (view.Refuses, view.Throws) = (false, false);
        // Frees the view by ending the earlier start's page; in the other two cases nothing is
        // held and the flags reset above are enough.
        if (view.Held is not null)
            view.Say(WebViewEvents.Hidden);
        unit.Show(result => answers.Add(result.WasSuccess));
        Until(() => view.Held is not null);
        view.Say(WebViewEvents.Shown, "true");
        view.Say(WebViewEvents.Hidden);
        Sim.Frames(2);
        // With the earlier page there are two successes, one from the first start's show and one
        // from this one. Otherwise the list holds this show's alone.
        Assert.Equal(why == "the last start's page" ? [true, true] : [true], answers);
    });

    /// <param name="banner">Whose banner is up: mediation's, or cross-promotion's, which every unit then prefers.</param>
    [Theory]
    [InlineData("mediation")]
    [InlineData("cross-promotion")]
    public void TheBannerStepsAsideForTheMoreGamesPageWhichTheServiceTellsOf(string banner) => Sandbox.Run(() =>
    {
        // Without the selector setting the rig's default brings up mediation's banner; with it the
        // units prefer cross-promotion, whose banner is another view type.
        using var rig = banner == "mediation" ? new PromoRig() : new PromoRig(AdsRig.Settings(CrossPromoFirst));
        var view = new OnePageView();
        Phone.WebViews = Phone.WebViews with { MoreGames = view };
        rig.Launch();
        List<bool> announced = [];
        Advertising.FullscreenAdShown += announced.Add;
        var moreGames = Advertising.GetCrossPromoMoreGamesController()!;
        Until(() => moreGames.IsReady);
        Advertising.GetBannerController()!.Show();
        Until(IsBannerUp);

        IMoreGamesAdResult? result = null;
        moreGames.Show(finished => result = finished);
        Until(() => view.Held is not null);
        view.Say(WebViewEvents.Shown, "true");
        Sim.Seconds(1f);
        Assert.False(IsBannerUp(), "The banner is up over the page.");
        // Exactly one true: taking the banner away and bringing up the page must not announce the
        // same full-screen ad twice.
        Assert.Equal([true], announced);

        view.Say(WebViewEvents.Hidden);
        // The banner comes back by itself once the page reports Hidden; the test does not call
        // Show on it again.
        Until(IsBannerUp);
        Assert.Equal([true, false], announced);
        Assert.True(result?.WasSuccess);

        // Adds up both view types, so one check serves whichever side owns the banner.
        static bool IsBannerUp() => Scene.FindAll<BannerAdView>().Count + Scene.FindAll<PromoBannerView>().Count > 0;
    });
}
