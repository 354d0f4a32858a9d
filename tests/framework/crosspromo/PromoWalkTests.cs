/*
 * Plays random lists of steps, drawn with CsCheck, against the providers while a Walk keeps a
 * small model of what they should be doing. Do turns a step into calls on the providers or events
 * from the scripted page. The rewarded provider's StateChanged comes back through OnRewardedState,
 * which records the answers and updates the model. After a step and a frame, Check compares the
 * model with the providers and the banner view. A state change can arrive inside a call to Show,
 * so the order in which the shared flags and lists change matters.
 */
using CsCheck;
using Halvex.Advertisements;
using Halvex.CrossPromo;
using Halvex.CrossPromo.AdvertisementsProvider;
using Platform;
using Platform.WebViews;

namespace Halvex.Tests.CrossPromotion;

/// <summary>
/// Random walks over the rewarded and the banner cross-promotion providers, filled by the local server, with the test speaking for
/// the pages. The test answers show requests as an ad unit does: each end the provider reports answers all that are pending.
/// </summary>
/// <remarks>
/// The walk asks the providers directly, not through the advertising framework's units, so that it holds the providers to what a
/// unit relies on whatever the unit does with a request.
/// </remarks>
public sealed class PromoWalkTests
{
    private const int Walks = 20;

    public enum Kind
    {
        Show,
        Prepare,
        PageShown,
        PageClick,
        PageClose,
        PageCloseAndShow,
        PageCloseAndRestart,
        ShowAgainAtTheEnd,
        ShowAgainAsItBegins,
        PrepareWhenOnScreen,
        Stop,
        Restart,
        Wait,
        BannerShow,
        BannerHide,
        BannerDestroy,
        BannerTap,
        BannerFailsNext,
    }

    /// <summary>
    /// The weights add up to 28, so Show and PageShown come up four times in 28 draws each. They
    /// and PageClose weigh most because most page steps do nothing until a page is up. A flag is
    /// drawn for every step, even for kinds that ignore it.
    /// </summary>
    private static readonly Gen<Step> Steps = Gen.Frequency(
        (4, Gen.Const(Kind.Show)),
        (2, Gen.Const(Kind.Prepare)),
        (4, Gen.Const(Kind.PageShown)),
        (1, Gen.Const(Kind.PageClick)),
        (3, Gen.Const(Kind.PageClose)),
        (1, Gen.Const(Kind.PageCloseAndShow)),
        (1, Gen.Const(Kind.PageCloseAndRestart)),
        (1, Gen.Const(Kind.ShowAgainAtTheEnd)),
        (1, Gen.Const(Kind.ShowAgainAsItBegins)),
        (1, Gen.Const(Kind.PrepareWhenOnScreen)),
        (1, Gen.Const(Kind.Stop)),
        (1, Gen.Const(Kind.Restart)),
        (1, Gen.Const(Kind.Wait)),
        (2, Gen.Const(Kind.BannerShow)),
        (1, Gen.Const(Kind.BannerHide)),
        (1, Gen.Const(Kind.BannerDestroy)),
        (1, Gen.Const(Kind.BannerTap)),
        (1, Gen.Const(Kind.BannerFailsNext))).Select(Gen.Bool, (kind, flag) => new Step(kind, flag));

    /// <summary>
    /// A walk has 4 to 24 steps. One thread is used because a walk replaces Phone.WebViews and
    /// starts and stops Core, which are static and would be shared by walks running side by side.
    /// </summary>
    [Fact]
    public void EveryRequestIsAnsweredOnceAndTheBannerIsUpExactlyWhenWanted() => Steps.Array[4, 24].Sample(
        walk => Sandbox.Run(() => new Walk().Run(walk)),
        iter: Walks,
        threads: 1,
        print: walk => string.Join(", ", walk));

    /// <param name="Flag">The page's "true" or "false" for page events; for a prepare, whether it names another placement.</param>
    public readonly record struct Step(Kind Kind, bool Flag)
    {
        /// <summary>
        /// The flag is printed just for the kinds whose branch in Do reads it, such as
        /// "PageClose(True)" beside "Stop". A new kind that reads the flag belongs in this list
        /// too, or a failing walk prints without it.
        /// </summary>
        public override string ToString() =>
            Kind is Kind.PageShown or Kind.PageClose or Kind.PageCloseAndShow or Kind.PageCloseAndRestart or Kind.Prepare
                ? $"{Kind}({Flag})"
                : $"{Kind}";
    }

    private sealed class Walk
    {
        private const string Placement = "revive";

        private readonly ScriptedPageView _page = new();
        private readonly ScriptedBannerView _bannerView = new();
        private readonly CrossPromoRewardedProvider _rewarded = new();
        private readonly CrossPromoBannerProvider _banner = new();

        /// <summary>The answers each show request got, in the order of the requests.</summary>
        private readonly List<List<(bool Success, bool Rewarded)>> _answers = [];
        /// <summary>
        /// Indexes into _answers of the requests still waiting. It is non-empty exactly while
        /// _isUnderWay holds, which Check verifies after each step.
        /// </summary>
        private readonly List<int> _pending = [];

        private bool _isRunning = true;
        /// <summary>
        /// True from WillShow until Finished or ShowFailed, while _isOnScreen starts later, at
        /// Showing. Stopping the framework resets neither, since the page outlives the stop.
        /// </summary>
        private bool _isUnderWay;
        private bool _isOnScreen;
        /// <summary>
        /// This flag and the two after it are armed by a step and used up by the next matching
        /// state change, which may come several steps later.
        /// </summary>
        private bool _showsAgainAtTheEnd;
        private bool _showsAgainAsItBegins;
        private bool _preparesWhenOnScreen;
        private bool _isBannerWanted;

        public void Run(Step[] walk)
        {
            // The scripted views are in place before Launch, so whatever the start takes from
            // Phone.WebViews is already under the test's control.
            using var rig = new PromoRig();
            Phone.WebViews = Phone.WebViews with { Rewarded = _page, Banner = _bannerView };
            rig.Launch();
            Sim.TolerateError("No ad to show");
            Sim.TolerateError("No cross promo service sound");
            Sim.TolerateError("No Cross-Promotion service found");
            PromoRig.Until(() => PromoRig.Service.IsAdAvailable(AdUnit.Rewarded) && PromoRig.Service.IsAdAvailable(AdUnit.Banner));
            // Subscribed after both formats have an ad, so the model begins from a provider that
            // is idle and has something to show.
            _rewarded.StateChanged += OnRewardedState;

            for (var at = 0; at < walk.Length; at++)
            {
                Do(walk[at]);
                Sim.Frames();
                Check($"after step {at + 1}, {walk[at]}");
            }

            // However the walk ended, the player closes the page at last, and every request has its answer.
            (_showsAgainAtTheEnd, _showsAgainAsItBegins, _preparesWhenOnScreen) = (false, false, false);
            // The armed flags are dropped first, because the end reported here would otherwise
            // make OnRewardedState open one more request that nothing closes. A page on screen is
            // closed; one that was asked for but has not appeared reports that it could not be
            // shown. With neither, nothing is pending.
            if (_isOnScreen)
                Close(rewarded: false);
            else if (_isUnderWay)
                Expect([.. _pending], (false, false), () => _page.Say(WebViewEvents.Shown, "false"));
            Sim.Frames();
            Check("at the end");
            // Check lets a request have no answer yet; here exactly one is required.
            Assert.All(_answers, answers => Assert.Single(answers));
        }

        private void Do(Step step)
        {
            // A page step whose guard fails matches no case and does nothing, so any random order
            // of steps is a valid walk.
            switch (step.Kind)
            {
                case Kind.Show:
                    Show();
                    break;
                case Kind.Prepare:
                    Prepare(step.Flag ? "coins" : Placement);
                    break;
                case Kind.PageShown when _isUnderWay && !_isOnScreen:
                    if (step.Flag)
                    {
                        _page.Say(WebViewEvents.Shown, "true");
                        // The state must change inside the page's event, with no frame in between.
                        Assert.Equal(AdState.Showing, _rewarded.State);
                    }
                    else
                    {
                        Expect([.. _pending], (false, false), () => _page.Say(WebViewEvents.Shown, "false"));
                    }

                    break;
                case Kind.PageClick when _isOnScreen:
                    _page.Say(WebViewEvents.Click, "");
                    break;
                case Kind.PageClose when _isOnScreen:
                    Close(step.Flag);
                    break;
                case Kind.PageCloseAndShow when _isOnScreen:
                    Close(step.Flag, alsoInTheFrame: Show);
                    break;
                case Kind.PageCloseAndRestart when _isOnScreen:
                    Close(step.Flag, alsoInTheFrame: Restart);
                    // Restart does not wait for the start to finish, so the wait is here, before
                    // the next step runs.
                    PromoRig.Until(() => Core.IsInitialized);
                    break;
                case Kind.ShowAgainAtTheEnd:
                    _showsAgainAtTheEnd = true;
                    break;
                case Kind.ShowAgainAsItBegins:
                    _showsAgainAsItBegins = true;
                    break;
                case Kind.PrepareWhenOnScreen:
                    _preparesWhenOnScreen = true;
                    break;
                case Kind.Stop when _isRunning:
                    Core.Deinitialize();
                    _isRunning = false;
                    break;
                case Kind.Restart:
                    Restart();
                    PromoRig.Until(() => Core.IsInitialized);
                    break;
                case Kind.Wait:
                    Sim.Seconds(1f);
                    break;
                case Kind.BannerShow:
                    ShowBanner();
                    break;
                case Kind.BannerHide:
                    _banner.Hide();
                    _isBannerWanted = false;
                    break;
                case Kind.BannerDestroy:
                    _banner.Destroy();
                    _isBannerWanted = false;
                    break;
                case Kind.BannerTap:
                    _bannerView.Tap();
                    break;
                case Kind.BannerFailsNext:
                    // Stays set until ShowBanner has made its next attempt and clears it.
                    _bannerView.Fails = true;
                    break;
            }
        }

        /// <summary>A new request: it shares the show under way, or starts one, or is told at once that there is nothing to show.</summary>
        private void Show()
        {
            var (wasUnderWay, pages, request) = (_isUnderWay, _page.Shows.Count, _answers.Count);
            _answers.Add([]);
            // The request is registered before the provider is asked, because the provider may
            // report ShowFailed inside the call. Request 0 is then answered through _pending while
            // Show is still running, and the assertion at the end finds its (false, false).
            _pending.Add(request);
            _rewarded.Show(Placement);

            // Uses the value from before the call, since OnRewardedState may have set _isUnderWay
            // during it. A request that joins a show must not open a second page.
            if (wasUnderWay)
            {
                Assert.Equal(pages, _page.Shows.Count);
                Assert.True(_rewarded.State is AdState.WillShow or AdState.Showing or AdState.Clicked, $"{_rewarded.State}");
                return;
            }

            if (_page.Shows.Count > pages)
            {
                Assert.Equal((pages + 1, AdState.WillShow), (_page.Shows.Count, _rewarded.State));
                Assert.Empty(_answers[request]);
                _isUnderWay = true;
            }
            else
            {
                // No page was opened, so the refusal must have arrived before the provider's Show
                // returned.
                Assert.Equal(new[] { (false, false) }, _answers[request]);
            }
        }

        private void Prepare(string placement)
        {
            var (state, pages) = (_rewarded.State, _page.Shows.Count);
            _rewarded.Prepare(placement);
            // Preparing during a show, even for another placement, must change neither the state
            // nor the number of pages. When nothing is under way, no outcome is demanded.
            if (_isUnderWay)
                Assert.Equal((state, pages), (_rewarded.State, _page.Shows.Count));
        }

        /// <param name="alsoInTheFrame">Done right after the page has closed, in the same frame.</param>
        private void Close(bool rewarded, Action? alsoInTheFrame = null)
        {
            // A copy, because OnRewardedState clears _pending when the end is reported.
            List<int> requests = [.. _pending];
            Expect(requests, (true, rewarded), () =>
            {
                _page.Say(WebViewEvents.Hidden, rewarded ? "true" : "false");
                // _answers.Count is the index Show is about to use. With requests 0 and 1 pending
                // and two answer lists, the new one is request 2, and it must get the same answer
                // as the others: until the frame passes it still joins the show that is closing.
                if (alsoInTheFrame == Show)
                    requests.Add(_answers.Count);
                alsoInTheFrame?.Invoke();
                Sim.Frames();
            });
        }

        private void Restart()
        {
            // A running framework is started again from the callback of its stop; a stopped one is
            // started directly.
            if (_isRunning)
                Core.Deinitialize(() => Core.Initialize());
            else
                Core.Initialize();
            _isRunning = true;
        }

        private void ShowBanner()
        {
            // The page of a start before a restart is on screen too.
            var overFullScreenAd = _isOnScreen || (Core.GetService<CrossPromoService>()?.IsFullscreenAdCurrentlyDisplayed ?? false);
            _banner.Show(null);
            // State is read a frame after the request, so a failure reported in that frame counts.
            Sim.Frames();
            _bannerView.Fails = false;
            // A failed show leaves no banner wanted, and Check then requires the view to be down.
            // Failure is required over a full-screen ad but allowed elsewhere, for instance when
            // the view was told to fail.
            _isBannerWanted = _banner.State != AdState.ShowFailed;
            if (overFullScreenAd)
                Assert.False(_isBannerWanted, "A banner was shown over a full-screen ad.");
        }

        /// <summary>Runs the action, and then wants each of the requests answered once, with that answer.</summary>
        private void Expect(List<int> requests, (bool Success, bool Rewarded) answer, Action action)
        {
            // The list is read after the action, which lets Close add a request while the action
            // runs.
            action();
            foreach (var request in requests)
                Assert.Equal(new[] { answer }, _answers[request]);
        }

        private void OnRewardedState(AdState state)
        {
            switch (state)
            {
                case AdState.WillShow:
                    // Set before the nested Show, so that request counts as joining this show and
                    // not as starting its own.
                    _isUnderWay = true;
                    if (_showsAgainAsItBegins)
                    {
                        _showsAgainAsItBegins = false;
                        Show();
                    }

                    break;
                case AdState.Showing:
                    _isOnScreen = true;
                    if (_preparesWhenOnScreen)
                    {
                        _preparesWhenOnScreen = false;
                        Prepare("coins");
                    }

                    break;
                case AdState.Finished or AdState.ShowFailed:
                    var result = _rewarded.CurrentResult;
                    (_isUnderWay, _isOnScreen) = (false, false);
                    foreach (var request in _pending)
                        _answers[request].Add((result.WasSuccess, result.WasRewarded));
                    // Cleared, with both flags already down, before Show runs again. Otherwise the
                    // new request would be taken for part of the finished show, or wiped from the
                    // list along with the old ones.
                    _pending.Clear();
                    if (_showsAgainAtTheEnd)
                    {
                        _showsAgainAtTheEnd = false;
                        Show();
                    }

                    break;
            }
        }

        private void Check(string when)
        {
            foreach (var answers in _answers)
            {
                Assert.True(answers.Count <= 1, $"A request was answered {answers.Count} times, {when}.");
                // A reward without success is an answer no request may get.
                Assert.DoesNotContain((false, true), answers);
            }

            Assert.Equal(_isUnderWay, _pending.Count > 0);
            if (_isUnderWay)
                Assert.True(_rewarded.State is AdState.WillShow or AdState.Showing or AdState.Clicked, $"{_rewarded.State}, {when}");
            // "is not null" binds tighter than "==", so this compares the wish with whether a
            // banner is visible.
            Assert.True(
                _isBannerWanted == _bannerView.Visible is not null,
                $"The banner is {(_bannerView.Visible is null ? "down" : "up")} and {(_isBannerWanted ? "" : "not ")}wanted, {when}.");
        }
    }
}
