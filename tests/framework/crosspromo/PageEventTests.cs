/*
 * Tests full-screen pages against their callbacks, the service's on-screen flag and the log, each
 * inside its own sandbox with a PromoRig. Some call an ad directly. Others put a fake view into
 * Phone.WebViews before taking an ad, call Show so that the view gets its listener, and then speak
 * for the page by sending events through Say. The order matters, since Say needs a listener and
 * reports under the id of the latest show.
 */
using Halvex.CrossPromo;
using Platform;
using Platform.WebViews;
using static Halvex.Tests.CrossPromotion.PromoRig;

namespace Halvex.Tests.CrossPromotion;

/// <summary>What a full-screen page does with a click and with its view's events, format by format.</summary>
public sealed class PageEventTests
{
    /// <summary>
    /// The expected line is compared whole, closing full stop included, because it differs by
    /// format and by whether one game or the whole page is clicked. Only the interstitial with one
    /// game logs a warning.
    /// </summary>
    [Theory]
    [InlineData(AdUnit.Interstitial, false, LogKind.Error, "[CP] Exception during click: boom.")]
    [InlineData(AdUnit.Interstitial, true, LogKind.Warning, "[CP] Exception during click: boom")]
    [InlineData(AdUnit.Rewarded, false, LogKind.Error, "[CP] Exception during click: boom")]
    [InlineData(AdUnit.Rewarded, true, LogKind.Error, "[CP] Exception during click: boom.")]
    public void APageTellsOfAClickBeforeItRemembersItAndAFailingListenerEndsTheClick(
        AdUnit format, bool oneGame, LogKind kind, string line) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        if (kind == LogKind.Error)
            Sim.ExpectError(line);
        FullscreenAd ad = format == AdUnit.Interstitial ? Take<Interstitial>() : Take<Rewarded>();
        List<bool> seen = [];
        ad.Clicked += () =>
        {
            // Recorded before the throw, so the failing first call is counted too.
            seen.Add(ad.DisplayedAdInfo.AlreadyClicked);
            // Only the first call throws, so the log must hold exactly one line however many
            // clicks follow.
            if (seen.Count == 1)
                throw new Boom();
        };

        for (var clicks = 1; clicks <= 2; clicks++)
        {
            if (oneGame)
                ad.Click(Moth, []);
            else
                ad.Click();
            // The next click waits until the listener has heard this one.
            Until(() => seen.Count == clicks);
        }

        // Gives the second click time to finish what follows its listener.
        Sim.Frames();
        // The second false shows that the throw ended the first click before the flag was set; the
        // second click also sees it unset, then completes and sets it.
        Assert.Equal([false, false], seen);
        Assert.True(ad.DisplayedAdInfo.AlreadyClicked);
        Assert.Equal([(kind, line)], Lines("during click"));
    });

    [Theory]
    [InlineData(AdUnit.Interstitial)]
    [InlineData(AdUnit.Rewarded)]
    [InlineData(AdUnit.MoreGames)]
    public void APageCountsAsOnScreenOnceItHasToldOfItsShow(AdUnit format) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        IAd ad = format switch
        {
            AdUnit.Interstitial => Take<Interstitial>(),
            AdUnit.Rewarded => Take<Rewarded>(),
            _ => Take<MoreGames>(),
        };
        // Null means that Shown has not come yet, which the wait must tell apart from a recorded
        // false.
        bool? onScreenWhenShown = null;
        ad.Shown += () => onScreenWhenShown = Service.IsFullscreenAdCurrentlyDisplayed;

        ad.Show();
        Until(() => onScreenWhenShown is not null);
        Assert.Equal(false, onScreenWhenShown);
        Assert.True(Service.IsFullscreenAdCurrentlyDisplayed);
    });

    /// <summary>The view says "shown" true, which comes in the next frame, and then throws as it opens the page.</summary>
    [Theory]
    [InlineData(AdUnit.Interstitial)]
    [InlineData(AdUnit.Rewarded)]
    [InlineData(AdUnit.MoreGames)]
    public void APageWhoseViewTellsOfItsShowAndThenThrowsHasFailedAndKeepsNoBannerAway(AdUnit format) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        var view = new OnePageView();
        Phone.WebViews = format switch
        {
            AdUnit.Interstitial => Phone.WebViews with { Interstitial = view },
            AdUnit.Rewarded => Phone.WebViews with { Rewarded = view },
            _ => Phone.WebViews with { MoreGames = view },
        };
        rig.Launch();
        Sim.ExpectError("The web view could not show ad");
        // A page shown and closed before leaves the view a listener, as a phone's plugin keeps the last one it was given.
        Page().Show();
        view.Say(WebViewEvents.Shown, "true");
        view.Say(WebViewEvents.Hidden, "false");
        Sim.Frames(2);

        // Switched on only now, so that the first page opens and closes normally and leaves its
        // listener behind.
        view.TellsAndThrows = true;
        var ad = Page();
        List<string> told = [];
        ad.Shown += () => told.Add("Shown");
        ad.ShowFailed += () => told.Add("ShowFailed");
        ad.Show();
        // Lets the late "shown" arrive; were it heeded, the list would hold "Shown" as well.
        Sim.Frames(2);
        Assert.Equal(["ShowFailed"], told);
        Assert.False(Service.IsFullscreenAdCurrentlyDisplayed);

        // A banner tests the same state from outside: it would be refused if the failed page still
        // counted as up.
        var banner = Take<Banner>();
        var isRefused = false;
        banner.ShowFailed += () => isRefused = true;
        banner.Show();
        Sim.Frames(2);
        Assert.False(isRefused);

        IAd Page() => format switch
        {
            AdUnit.Interstitial => Take<Interstitial>(),
            AdUnit.Rewarded => Take<Rewarded>(),
            _ => Take<MoreGames>(),
        };
    });

    [Fact]
    public void MoreGamesLetsGoOfAFailedShowBeforeItTellsOfIt() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var view = new ListeningView();
        Phone.WebViews = Phone.WebViews with { MoreGames = view };
        var ad = Take<MoreGames>();
        ad.ShowFailed += RetryAtOnce;
        ad.Show();

        // The retry runs inside this call, so the count is checked without waiting a frame: one
        // show from the test and one from the callback. An ad still held would log that it is
        // already displayed.
        view.Say(WebViewEvents.Shown, bool.FalseString);
        Assert.Equal(2, view.Shows);
        Assert.Empty(Lines("The More Games ad is already being displayed."));

        void RetryAtOnce()
        {
            // Unsubscribes first, so that a second failure could not start another retry.
            ad.ShowFailed -= RetryAtOnce;
            ad.Show();
        }
    });

    [Fact]
    public void MoreGamesLetsGoOfItsPageBeforeItTellsOfTheClose() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var view = new ListeningView();
        Phone.WebViews = Phone.WebViews with { MoreGames = view };
        var ad = Take<MoreGames>();
        // Should an assertion in here fail, next.Show() is never reached, so the count of 2 below
        // fails even if the exception is caught on its way out.
        ad.Hidden += () =>
        {
            var next = Service.GetAd<MoreGames>()!;
            Assert.False(Service.IsFullscreenAdCurrentlyDisplayed);
            Assert.NotSame(ad, next);
            next.Show();
        };
        ad.Show();
        view.Say(WebViewEvents.Shown, bool.TrueString);

        view.Say(WebViewEvents.Hidden, null);
        Assert.Equal(2, view.Shows);
    });

    /// <summary>
    /// A null warning means that no such line may be logged.
    /// </summary>
    [Theory]
    [InlineData(AdUnit.Interstitial, null)]
    [InlineData(AdUnit.Rewarded, "Received a 'impress' event for rewarded which is no longer available.")]
    public void AnImpressionOfAPageThatIsGoneIsWarnedOfByTheRewardedAdOnly(AdUnit format, string? warning) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var view = new ListeningView();
        Phone.WebViews = Phone.WebViews with { Interstitial = view, Rewarded = view };
        IAd ad = format == AdUnit.Interstitial ? Take<Interstitial>() : Take<Rewarded>();
        ad.Show();

        // Calls the listener directly because Say would send the id of the page just shown, while
        // this event must name a page that is not up.
        view.Listener!.OnAdEventReceived("gone", WebViewEvents.Impression, """{"data": [{"platformId": "com.zintara.moth", "links": []}]}""");
        Sim.Frames();
        (LogKind, string)[] expected = warning is null ? [] : [(LogKind.Warning, warning)];
        Assert.Equal(expected, Lines("no longer available"));
    });

    /// <summary>
    /// Keeps the log's order and gives whole messages, so callers can check count, kind and wording
    /// at once.
    /// </summary>
    private static List<(LogKind, string)> Lines(string text) =>
        [.. Sim.Log.Where(entry => entry.Message.Contains(text)).Select(entry => (entry.Kind, entry.Message))];

    private sealed class Boom : Exception
    {
        /// <summary>
        /// Leaves out the type name and stack trace, so the logged line can be compared exactly.
        /// </summary>
        public override string ToString() => "boom";
    }

    /// <summary>Shows nothing, and lets the test speak for the page.</summary>
    private sealed class ListeningView : IAdWebView
    {
        private string _shown = "";

        public IWebViewAdEventListener? Listener { get; private set; }
        public int Shows { get; private set; }

        /// <summary>
        /// Reports nothing back, so a show stays undecided until the test calls Say.
        /// </summary>
        public void Show(string adId, string pagePath, string replacements) => (_shown, Shows) = (adId, Shows + 1);

        public void SetAdEventListener(IWebViewAdEventListener listener) => Listener = listener;

        /// <summary>Reports an event of the last show.</summary>
        public void Say(string eventId, string? data) => Listener!.OnAdEventReceived(_shown, eventId, data);
    }
}
