/*
 * Drives the banner unit through simulated time and checks when its banner is up: at its
 * refreshes, around full-screen ads, on a change of focus, and after a hide, a destroy or a stop.
 * The tests run inside Sandbox.Run, start the framework through the rig, call Banner, Interstitial
 * and Rewarded, and move the clock with Sim before they look at IsBannerUp. The place of a call
 * among those clock steps decides which phase of loading or showing it hits. Service is read anew
 * after a restart, because the restart builds its own.
 */
using Halvex.Advertisements;
using Halvex.Advertisements.LevelPlay;
using static Halvex.Tests.Ads.AdsRig;

namespace Halvex.Tests.Ads;

public class BannerTests
{
    [Fact]
    public void ItIsRefreshedAtItsPeriodUntilHidden() => Sandbox.Run(() =>
    {
        Start();
        var swaps = 0;
        Banner.Finished += _ => swaps++;
        Banner.Show();
        // One finish falls within the first 24.5 seconds and two more in the 26 after them, which
        // bounds the refresh period from both sides.
        Sim.Seconds(24.5f);
        Assert.Equal((1, true), (swaps, IsBannerUp));
        Sim.Seconds(26);
        Assert.Equal((3, true), (swaps, IsBannerUp));

        // Two refreshes fitted into the 26 seconds above, so a timer that outlived the hide would
        // raise the count within these 30.
        Banner.Hide();
        Sim.Seconds(30);
        Assert.Equal((3, false), (swaps, IsBannerUp));
    });

    [Theory]
    [InlineData("", true)]
    [InlineData("hide during", false)]
    [InlineData("destroy before", false)]
    [InlineData("first shown during", true)]
    public void ItStepsAsideForAFullScreenAdAndComesBackOnlyIfWanted(string wish, bool comesBack) => Sandbox.Run(() =>
    {
        Start();
        // In this one case the first show comes while the full-screen ad is up, and has to be
        // remembered until the ad ends.
        if (wish != "first shown during")
            Banner.Show();
        Sim.Seconds(1);
        if (wish == "destroy before")
            Banner.Destroy();

        Interstitial.Show();
        Sim.Seconds(0.5f);
        if (wish == "hide during")
            Banner.Hide();
        if (wish == "first shown during")
            Banner.Show();
        Sim.Seconds(0.5f);
        Assert.False(IsBannerUp);

        WatchAd();
        Assert.Equal(comesBack, IsBannerUp);
    });

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AHideDuringEitherSelectionHolds(float hideAfterSeconds) => Sandbox.Run(() =>
    {
        Start();
        // The selector waits 1000 ms at a selection, so a hide at 0.5 seconds lands in the first
        // and one at 1.5 in the second. The delay is a static of the closed generic type, so
        // selectors of other result types keep theirs. It ignores cancellation: a provider still
        // comes back after the hide and must not be shown.
        MediationOnlySelector<IBannerAdResult>.DelayMs = 1000;
        List<IBannerAdResult> answers = [];
        Banner.Show(answers.Add);
        Sim.Seconds(hideAfterSeconds);
        Banner.Hide();
        Sim.Seconds(3);

        Assert.False(IsBannerUp);
        // The withdrawn show is still answered, exactly once, as a failure.
        Assert.False(Assert.Single(answers).WasSuccess);
    });

    [Fact]
    public void TheProviderAnnouncesAShowOnceTheBannerIsUpAndAHideAfterItHasGone() => Sandbox.Run(() =>
    {
        Start();
        var provider = Banner.Providers.OfType<LevelPlayBannerProvider>().Single();
        List<(AdState, bool)> seen = [];
        // The screen is read inside the event, since afterwards the order of the two could no
        // longer be told.
        provider.StateChanged += state => seen.Add((state, IsBannerUp));
        Banner.Show();
        Sim.Until(() => IsBannerUp);
        Banner.Hide();

        // Other states, such as Ready, are dropped. No time passes between the hide and this
        // check, so Hidden has to be announced within the call to Hide.
        var shownAndHidden = seen.Where(pair => pair.Item1 is AdState.Showing or AdState.Hidden);
        Assert.Equal([(AdState.Showing, true), (AdState.Hidden, false)], shownAndHidden);
    });

    [Theory]
    [InlineData("hide", "Showing")]
    [InlineData("hide", "Ready")]
    [InlineData("stop", "Showing")]
    [InlineData("stop", "Ready")]
    [InlineData("restart", "Showing")]
    public void AHideOrAStopFromABannerEventLeavesNoBanner(string call, string banners) => Sandbox.Run(() =>
    {
        Start();
        var provider = Banner.Providers.OfType<LevelPlayBannerProvider>().Single();
        var isArmed = true;
        provider.StateChanged += state =>
        {
            // The theory passes the state as text, so it is compared by name. Disarming before the
            // call keeps a nested event of the same state from acting again.
            if (state.ToString() != banners || !isArmed)
                return;

            isArmed = false;
            if (call == "hide")
                Banner.Hide();
            else if (call == "stop")
                Core.Deinitialize();
            else
                Core.Deinitialize(Core.Initialize);
        };
        Banner.Show();
        Sim.Seconds(60);

        // A handler still armed would mean that the state never came and the call was never made.
        Assert.False(isArmed);
        Assert.False(IsBannerUp);
    });

    [Fact]
    public void AShowAskedForAsTheBannerHidesDoesNotUndoTheHide() => Sandbox.Run(() =>
    {
        Start();
        var provider = Banner.Providers.OfType<LevelPlayBannerProvider>().Single();
        // From here the provider is driven directly, without the unit, so its own handling of a
        // show nested in a hide is what decides.
        provider.Destroy();
        provider.Show("again");
        var isAsking = true;
        provider.StateChanged += state =>
        {
            if (state != AdState.Hidden || !isAsking)
                return;

            isAsking = false;
            provider.Show("again");
        };
        provider.Hide();
        Sim.Seconds(1);

        Assert.False(IsBannerUp);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FocusBringsBackOnlyAWantedBanner(bool autoPrepare) => Sandbox.Run(() =>
    {
        // The settings are JSON text, and autoPrepare is spliced in after the banner's result
        // type. The searched text must match the rig's spacing exactly, or Replace changes nothing
        // and both cases run alike.
        ServicesRig.StartDecided(settings: AdsRig.Settings(MediationOnly, """  "destroyBannersOnFocusLost": true,  """)
            .Replace("\"adUnitResultType\": \"IBannerAdResult\"", $"\"adUnitResultType\": \"IBannerAdResult\", \"autoPrepare\": {(autoPrepare ? "true" : "false")}"));
        Sim.Seconds(0.5f);
        Banner.Show();
        Sim.Seconds(1);
        Assert.False(IsUpWithFocus(false));
        Assert.True(IsUpWithFocus(true));

        Banner.Hide();
        Assert.False(IsUpWithFocus(false));
        Assert.False(IsUpWithFocus(true));

        Banner.Show();
        Sim.Seconds(1);
        Interstitial.Show();
        Sim.Until(() => IsAdUp);
        // The second operand runs only when the first is false, so a pass has tried both the loss
        // and the return of focus under the full-screen ad.
        Assert.False(IsUpWithFocus(false) || IsUpWithFocus(true));
        WatchAd();
        Assert.True(IsBannerUp);

        static bool IsUpWithFocus(bool hasFocus)
        {
            Runtime.SetFocused(hasFocus);
            Sim.Seconds(0.5f);
            return IsBannerUp;
        }
    });

    [Fact]
    public void AHideAsksEachBannerOnceAndGoesOnPastOneThatFails() => Sandbox.Run(() =>
    {
        Start(sections: InfoLines);
        var stuck = new StuckBanner<IBannerAdResult> { IsReady = true };
        // The cast needs Providers to be a List underneath. At index 0 the stuck banner comes
        // before the LevelPlay provider, and the selector takes the first provider that is not a
        // cross promotion.
        var providers = (List<IAdUnitProvider<IBannerAdResult>>)Banner.Providers;
        providers.Insert(0, stuck);
        Banner.Show();
        Sim.Until(() => Banner.CurrentProvider == stuck);

        Banner.Hide();
        Assert.Equal(1, stuck.Hides);
        Assert.True(Sim.Logged("Exception while hiding StuckBanner`1: stuck"));
        Assert.All(providers.OfType<LevelPlayBannerProvider>(), provider => Assert.Equal(AdState.Hidden, provider.State));
    });

    [Fact]
    public void AStoppedUnitDoesNotBringBackItsBannerAfterAFullScreenAd() => Sandbox.Run(() =>
    {
        Start(sections: InfoLines);
        Banner.Show();
        Sim.Seconds(1);
        Interstitial.Show();
        Sim.Until(() => IsAdUp);

        Banner.Deinitialize();
        // Asks are counted from the log, so one that leads to no banner is noticed too.
        var swaps = Sim.Log.Count(entry => entry.Message.Contains("SwapTimer Calling ShowBannerAsync"));
        WatchAd();
        Sim.Seconds(30);
        Assert.Equal(swaps, Sim.Log.Count(entry => entry.Message.Contains("SwapTimer Calling ShowBannerAsync")));
    });

    [Fact]
    public void AFailedLoadIsTriedAgainAndADestroyedBannerDoesNotAppearWhenItLoads() => Sandbox.Run(() =>
    {
        Start("""  "bannerRefreshTimeMs": 2000,  """);
        Mediation.HasFill = false;
        Banner.Show();
        Sim.Seconds(1);
        Mediation.HasFill = true;
        Sim.Until(() => IsBannerUp, 2);

        Banner.Destroy();
        Sim.Seconds(1);
        // No time passes between this show and the destroy, so the banner is destroyed before its
        // load can finish. The five seconds cover two refreshes of 2000 ms as well.
        Banner.Show();
        Banner.Destroy();
        Sim.Seconds(5);
        Assert.False(IsBannerUp);
    });

    [Fact]
    public void TheBannerAndTheAnnouncementWaitForTheLastFullScreenAdToEnd() => Sandbox.Run(() =>
    {
        Start();
        List<bool> announced = [];
        Service.FullscreenAdShown += announced.Add;
        Banner.Show();
        Sim.Until(() => IsBannerUp);
        Interstitial.Show();
        Sim.Until(() => IsAdUp);

        // A capped placement makes the video fail while the interstitial is still up.
        Mediation.CappedPlacements.Add("capped");
        var failed = false;
        Rewarded.ShowFailed += () => failed = true;
        Rewarded.Show("capped");
        Sim.Until(() => failed);
        Sim.Seconds(1);
        // Both shows were announced, but the video's failure announces no end while the
        // interstitial is up; the single false follows when that closes.
        Assert.Equal([true, true], announced);
        Assert.Equal((false, true), (IsBannerUp, IsAdUp));

        WatchAd();
        Assert.Equal([true, true, false], announced);
        Assert.True(IsBannerUp);
    });

    [Fact]
    public void ABannerOnScreenAtAStopGoesAndTheNextStartShowsItsOwn() => Sandbox.Run(() =>
    {
        Start();
        Banner.Show();
        Sim.Until(() => IsBannerUp);

        Core.Deinitialize();
        Sim.Seconds(1);
        Assert.False(IsBannerUp);

        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        // The show asked for before the stop does not carry over: 30 seconds without a new one
        // bring nothing.
        Sim.Seconds(30);
        Assert.False(IsBannerUp);
        Banner.Show();
        Sim.Seconds(30);
        Assert.True(IsBannerUp);
    });

    [Fact]
    public void AFullScreenAdLeftOnScreenByTheLastStartHoldsTheNextStartsBannerBackUntilItEnds() => Sandbox.Run(() =>
    {
        Start();
        List<bool> announcedByTheLast = [];
        Service.FullscreenAdShown += announcedByTheLast.Add;
        Interstitial.Show();
        Sim.Until(() => IsAdUp);

        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        List<bool> announced = [];
        Service.FullscreenAdShown += announced.Add;
        Banner.Show();
        Sim.Seconds(0.5f);
        Assert.Equal((false, true), (IsBannerUp, IsAdUp));

        // A video of this start that fails at once ends while the ad of the last start is still up.
        Mediation.CappedPlacements.Add("capped");
        var failed = false;
        Rewarded.ShowFailed += () => failed = true;
        Rewarded.Show("capped");
        Sim.Until(() => failed);
        Sim.Seconds(0.5f);
        Assert.Equal((false, true), (IsBannerUp, IsAdUp));
        Assert.Equal([true], announced);

        WatchAd();
        Assert.True(IsBannerUp);
        Assert.Equal([true, false], announced);
        // The last start's listener keeps only the opening it heard; the end is told to the
        // running start.
        Assert.Equal([true], announcedByTheLast);
    });

    [Fact]
    public void AStoppedServiceStartedAgainAnswersFailedAndLeavesTheFullScreenAdsToTheRunningStart() => Sandbox.Run(() =>
    {
        Start();
        var stopped = Service;
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);

        // A caller that kept the last start's service starts it again; the restart has built a service of its own.
        stopped.Initialize();
        List<IRewardedAdResult> answers = [];
        stopped.GetRewardedController()!.Show(answers.Add);
        Sim.Seconds(1);
        Assert.False(Assert.Single(answers).WasSuccess);

        List<bool> announced = [];
        Service.FullscreenAdShown += announced.Add;
        Banner.Show();
        Sim.Seconds(0.5f);
        Interstitial.Show();
        Sim.Until(() => IsAdUp);
        Sim.Seconds(0.5f);
        Assert.False(IsBannerUp);

        WatchAd();
        Assert.True(IsBannerUp);
        Assert.Equal([true, false], announced);
    });

    /// <summary>A banner that cannot be hidden. It is generic so that the framework's own banner unit does not find it.</summary>
    private sealed class StuckBanner<T> : ScriptedProvider<T>, IHideableAdProvider where T : class, IAdResult
    {
        public int Hides { get; private set; }

        public void Hide()
        {
            // Counted before the throw, so that a hide that fails is still seen as asked.
            Hides++;
            throw new IOException("stuck");
        }
    }
}
