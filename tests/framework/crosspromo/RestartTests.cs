/*
 * Puts an ad on screen, stops or restarts the framework under it, and then lets the page or the
 * player act on what was left behind. A restart is Core.Deinitialize with a callback that calls
 * Core.Initialize, followed by a wait for Core.IsInitialized. The first test speaks for the page
 * through a ScriptedPageView; the others use the real views with the rig's local server and find
 * buttons, banners and video players in the scene. The ad must be showing before the stop, so each
 * test that needs one waits for it first.
 */
using Engine.Graphics;
using Halvex.Advertisements;
using Halvex.CrossPromo;
using Halvex.CrossPromo.AdvertisementsProvider;
using Halvex.CrossPromo.AdvertisementsProvider.MoreGames;
using Platform;
using Platform.Ads;
using Platform.WebViews;
using static Halvex.Tests.CrossPromotion.PromoRig;

namespace Halvex.Tests.CrossPromotion;

/// <summary>Ads that the player still sees while the framework stops or starts again ("Core Reinit" in the tester console).</summary>
public sealed class RestartTests
{
    /// <param name="when">"restart" or "stop" before the page closes, or "restart as it closes", in the same frame.</param>
    [Theory]
    [InlineData(AdUnit.Rewarded, "restart")]
    [InlineData(AdUnit.Rewarded, "restart as it closes")]
    [InlineData(AdUnit.Rewarded, "stop")]
    [InlineData(AdUnit.MoreGames, "restart")]
    [InlineData(AdUnit.MoreGames, "restart as it closes")]
    [InlineData(AdUnit.MoreGames, "stop")]
    public void APageClosedAcrossAStopStillAnswersTheUnitThatShowedIt(AdUnit format, string when) => Sandbox.Run(() =>
    {
        // Mediation is left without ads, so that the rewarded unit turns to the cross-promotion
        // provider, which is awaited below before the show.
        using var rig = new PromoRig();
        ((LocalMediationSdk)Phone.Mediation).HasFill = false;
        var view = new ScriptedPageView();
        Phone.WebViews = format == AdUnit.Rewarded ? Phone.WebViews with { Rewarded = view } : Phone.WebViews with { MoreGames = view };
        rig.Launch();

        IAdResult? result = null;
        if (format == AdUnit.Rewarded)
        {
            var unit = Advertising.GetRewardedController()!;
            Until(() => unit is { IsReady: true, CurrentProvider: CrossPromoRewardedProvider });
            unit.Show(finished => result = finished, "revive");
        }
        else
        {
            var unit = Advertising.GetCrossPromoMoreGamesController()!;
            Until(() => unit.IsReady);
            unit.Show(finished => result = finished, "revive");
        }

        // Until the page has been given its listener, there is nobody to hear its events.
        Until(() => view.Listener is not null);
        view.Say(WebViewEvents.Shown, "true");
        Sim.Frames();
        // Hidden is said once in every case: here, with no frame before the stop, or further down,
        // after the stop or the finished restart.
        if (when == "restart as it closes")
            view.Say(WebViewEvents.Hidden, "true");
        Core.Deinitialize(when == "stop" ? null : () => Core.Initialize());
        if (when != "stop")
            Until(() => Core.IsInitialized);
        if (when != "restart as it closes")
            view.Say(WebViewEvents.Hidden, "true");
        Sim.Frames(2);

        // If the unit got no answer, result is null and the comparison fails, so this also checks
        // that the callback ran.
        Assert.Equal((true, "revive"), (result?.WasSuccess, result?.Placement));
        // The reward comes from the "true" the page sent with Hidden, which must survive the
        // restart.
        if (format == AdUnit.Rewarded)
            Assert.True(((IRewardedAdResult)result!).WasRewarded);
        Assert.False(Sim.Logged("no longer available"));
    });

    [Theory]
    [InlineData(AdUnit.Rewarded)]
    [InlineData(AdUnit.MoreGames)]
    public void NoBannerCoversAPageLeftOnScreenByTheLastStart(AdUnit format) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        Until(() => Service.IsAdAvailable(format));
        Service.GetAd(format, null)!.Show();
        // The page's close button can be reached, so the page is on screen before the framework
        // goes down.
        Until(() => Reachable("CloseAd").Count == 1);

        Core.Deinitialize(() => Core.Initialize());
        Until(() => Core.IsInitialized);
        var failures = 0;
        var banner = Take<Banner>();
        banner.ShowFailed += () => failures++;
        banner.Show();
        Sim.Frames(2);
        // The new start must know of a page it did not open: the banner is refused once, and the
        // page still counts as displayed.
        Assert.Equal((1, true), (failures, Service.IsFullscreenAdCurrentlyDisplayed));
        Assert.Empty(Scene.FindAll<PromoBannerView>());

        Sim.Seconds(7f);
        Tap("CloseAd");
        Assert.False(Service.IsFullscreenAdCurrentlyDisplayed);
        // The same banner object is shown again, which proves that the page alone was in its way
        // and that a refusal does not use the banner up.
        banner.Show();
        Until(() => Scene.FindAll<PromoBannerView>().Count == 1);
    });

    /// <param name="button">What the player taps on the ad: the banner's picture, or the page's button for the game.</param>
    [Theory]
    [InlineData(AdUnit.Banner, "Creative")]
    [InlineData(AdUnit.Rewarded, "Install")]
    public void AnAdLeftOnScreenByTheLastStartStillTakesItsClick(AdUnit format, string button) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        // The two providers have different result types, so Use turns each into the same set of
        // functions. The state of the click is a function too, because it has to be read after the
        // tap.
        var (provider, isReady, show, wasClicked) =
            format == AdUnit.Banner ? Use(new CrossPromoBannerProvider()) : Use(new CrossPromoRewardedProvider());
        Until(isReady);
        show();
        Until(() => Reachable(button).Count == 1);

        Core.Deinitialize(() => Core.Initialize());
        Until(() => Core.IsInitialized);
        Tap(button);

        // The provider was created before the restart, and it must still hear of the click.
        Assert.Equal((AdState.Clicked, true), (provider.State, wasClicked()));
        // The tap must also be tracked under its format in lower case, such as "unit=banner", and
        // open the store page of the game.
        rig.Visit($"/track/click?unit={format.ToString().ToLowerInvariant()}&game=moth");
        Assert.Contains($"/store/apps/details?id={Moth}", Opened);

        static (IAdState, Func<bool>, Action, Func<bool>) Use<T>(IAdUnitProvider<T> provider) where T : class, IAdResult =>
            (provider, () => provider.IsReady, () => provider.Show(null), () => provider.CurrentResult.WasClicked);
    });

    /// <summary>
    /// The device's clock is set past the days for which the cache keeps a file nobody uses, and the framework restarts ("Core
    /// Reinit") while a clip plays on: the page left by the last start, or a square, which loops its video.
    /// </summary>
    [Theory]
    [InlineData("page")]
    [InlineData("square")]
    public void AClipThatPlaysOnKeepsItsFileThoughTheClockPassesTheCachesDaysBeforeARestart(string what) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        if (what == "page")
        {
            Until(() => Service.IsAdAvailable(AdUnit.Rewarded));
            Service.GetAd(AdUnit.Rewarded, null)!.Show();
        }
        else
        {
            var square = Take<EmbeddedSquare>();
            // Keeps the square on the creative whose clip is being watched.
            square.AutoDisplayNextCreation = false;
            square.Show(new Texture(64, 64), Scene.Create("Host"), _ => { });
        }

        Until(() => Scene.FindAll<VideoPlayer>().Count == 1);
        var player = Scene.FindAll<VideoPlayer>().Single();
        var ends = 0;
        player.Ended += () => ends++;

        // Were the clip gone, the next start's download of it would come too late for the loop.
        rig.Wire.Hold("clip.mp4");
        // The clock moves before the restart, so that the next start already finds the file past
        // its days.
        MoveClockPastTheCachesDays();
        Core.Deinitialize(() => Core.Initialize());
        Until(() => Core.IsInitialized);
        // A second end means that the clip started over after the first, so its file could still
        // be played.
        Until(() => ends == 2);

        Assert.True(player.IsPlaying);
        Assert.True(File.Exists(player.Url));
        rig.Wire.Release("clip.mp4");
    });

    [Fact]
    public void AStopThatCutsThePageAndTheCreativesShortLogsNoErrorAndTheNextStartFetchesThem() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        rig.Wire.Hold("more-games.html");
        rig.Wire.Hold("banner.png");
        rig.Launch();
        // Both downloads must be under way, or the stop would have nothing to cut short.
        Until(() => rig.Wire.Matching("more-games.html").Count > 0 && rig.Wire.Matching("banner.png").Count > 0);

        Core.Deinitialize(() => Core.Initialize());
        Until(() => Core.IsInitialized);
        // Checked while the replies are still held, so an error here could come only from the
        // downloads that the stop interrupted.
        Assert.False(Sim.Logged("Could not download asset"));
        rig.Wire.Release("more-games.html");
        rig.Wire.Release("banner.png");
        // Both ads become available once the replies are released, so the new start has asked
        // again for what the old one lost.
        Until(() => Service.IsAdAvailable(AdUnit.MoreGames) && Service.IsAdAvailable(AdUnit.Banner));
    });
}
