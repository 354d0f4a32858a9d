using CsCheck;
using Halvex.Advertisements;
using Halvex.CrossPromo;
using Halvex.CrossPromo.AdvertisementsProvider.MoreGames;
using Halvex.Tests.Ads;
using Platform;
using Platform.Ads;
using Platform.WebViews;

namespace Halvex.Tests.CrossPromotion;

/// <summary>
/// Random walks over the advertising framework's interstitial, rewarded, More Games and banner units, each filled by cross-promotion
/// from the local server, over page views that hold one page at a time, as a phone's do. The test speaks for the pages, makes
/// views that cannot read a page, throw, or tell of a show and then throw, retries from every failure callback, moves the device's
/// clock past the time for which the cache keeps unused files, and stops and restarts the framework.
/// </summary>
public sealed class PromoUnitWalkTests
{
    private const int Walks = 25;

    public enum Act
    {
        Show,
        RetryFromShowFailed,
        RetryFromFinished,
        Open,
        Refuse,
        Close,
        CloseRewarded,
        Unreadable,
        Broken,
        TellsAndThrows,
        BannerShow,
        BannerHide,
        Stop,
        Restart,
        Wait,
        ClockForward,
    }

    public enum Kind
    {
        Interstitial,
        Rewarded,
        MoreGames,
    }

    private static readonly Gen<Kind> AnyPage = Gen.Enum<Kind>();

    private static readonly Gen<Step> Steps = Gen.Frequency(
        (8, Gen.Select(AnyPage, Gen.Int[0, 2], (kind, retries) => new Step(Act.Show, kind, retries))),
        (2, Gen.Select(Gen.OneOf(Act.RetryFromShowFailed, Act.RetryFromFinished), AnyPage, (act, kind) => new Step(act, kind))),
        (4, AnyPage.Select(kind => new Step(Act.Open, kind))),
        (3, AnyPage.Select(kind => new Step(Act.Refuse, kind))),
        (4, Gen.Select(Gen.OneOf(Act.Close, Act.CloseRewarded), AnyPage, (act, kind) => new Step(act, kind))),
        (2, Gen.Select(Gen.OneOf(Act.Unreadable, Act.Broken), AnyPage, (act, kind) => new Step(act, kind))),
        (3, AnyPage.Select(kind => new Step(Act.TellsAndThrows, kind))),
        (3, Gen.OneOf(new Step(Act.BannerShow), new Step(Act.BannerHide))),
        (3, Gen.OneOf(new Step(Act.Stop), new Step(Act.Restart), new Step(Act.Wait))),
        (1, Gen.Const(new Step(Act.ClockForward))));

    [Fact]
    public void EveryRequestIsAnsweredOnceAndNoBannerCoversAPage() => Steps.Array[6, 20].Sample(
        walk => Sandbox.Run(() => new Walk().Run(walk)),
        iter: Walks,
        threads: 1,
        print: walk => string.Join(", ", walk));

    /// <param name="Retries">
    /// For a show, how many times a failed answer is retried from inside its callback, each retry with one less.
    /// </param>
    public readonly record struct Step(Act Act, Kind Kind = Kind.Interstitial, int Retries = 0)
    {
        public override string ToString() => Act switch
        {
            Act.Show => $"Show({Kind}, retries {Retries})",
            Act.BannerShow or Act.BannerHide or Act.Stop or Act.Restart or Act.Wait or Act.ClockForward => $"{Act}",
            _ => $"{Act}({Kind})",
        };
    }

    /// <summary>The units of one start of the framework.</summary>
    private sealed class Start
    {
        public Start(IAdvertisementsService service)
        {
            Service = service;
            Interstitial = service.GetInterstitialController()!;
            Rewarded = service.GetRewardedController()!;
            MoreGames = service.GetCrossPromoMoreGamesController()!;
            Banner = service.GetBannerController()!;
            service.FullscreenAdShown += Announced.Add;
        }

        public IAdvertisementsService Service { get; }
        public IInterstitialController Interstitial { get; }
        public IRewardedController Rewarded { get; }
        public ICrossPromoMoreGamesController MoreGames { get; }
        public IBannerController Banner { get; }
        public List<bool> Announced { get; } = [];
        public bool IsBannerWanted { get; set; }
    }

    private sealed class Request(int step, int start, Kind kind, string how)
    {
        public Kind Kind => kind;
        public int Answers { get; set; }
        public IAdResult? Result { get; set; }

        public override string ToString() => $"{how} of {kind} on start {start}, asked at step {step}";
    }

    private sealed class Walk
    {
        private readonly Dictionary<Kind, OnePageView> _views =
            new() { [Kind.Interstitial] = new(), [Kind.Rewarded] = new(), [Kind.MoreGames] = new() };
        private readonly ScriptedBannerView _banner = new();
        private readonly List<Start> _starts = [];
        private readonly List<Request> _requests = [];

        /// <summary>The pages whose view has told that they are on screen.</summary>
        private readonly HashSet<string> _told = [];

        private int _step;
        private bool _isRunning;
        private bool _isWindingUp;

        private Start Current => _starts[^1];

        /// <summary>Whether a page of any unit, of this start or an earlier one, is on its way to the screen or on it.</summary>
        private bool IsAnyPageUp => _views.Values.Any(view => view.Held is not null);

        public void Run(Step[] walk)
        {
            using var rig = new PromoRig(AdsRig.Settings(AdUnitFillTests.CrossPromoFirst));
            ((LocalMediationSdk)Phone.Mediation).HasFill = false;
            Phone.WebViews = new AdWebViews(_views[Kind.Interstitial], _views[Kind.Rewarded], _views[Kind.MoreGames], _banner);
            rig.Launch();
            Sim.TolerateError("The web view could not show ad");
            Sim.TolerateError("No ad to show");
            Sim.TolerateError("No cross promo service sound");
            Sim.TolerateError("No Cross-Promotion service found");
            Began();

            foreach (var step in walk)
            {
                _step++;
                Do(step);
                Sim.Seconds(step.Act == Act.Wait ? 1f : 0.3f);
                AwaitPages();
                Check($"after step {_step}, {step}");
            }

            // The views can show again, and the player closes every page, also those that retries bring, until none is left.
            _isWindingUp = true;
            foreach (var view in _views.Values)
                (view.Refuses, view.Throws, view.TellsAndThrows) = (false, false, false);
            for (var round = 0; round < 10 && (IsAnyPageUp || _requests.Exists(request => request.Answers == 0)); round++)
            {
                foreach (var view in _views.Values.Where(view => view.Held is not null))
                {
                    if (!_told.Contains(view.Held!))
                        Open(view);
                    view.Say(WebViewEvents.Hidden, "false");
                }

                Sim.Seconds(0.5f);
            }

            Check("at the end");
            foreach (var request in _requests)
                Assert.True(request.Answers == 1, $"The {request} was answered {request.Answers} times, at the end.");
        }

        /// <summary>
        /// A page reaches its view through the local server, in the machine's time: a busy machine gets a few seconds of it before a
        /// request that waits with no page up counts as stuck.
        /// </summary>
        private void AwaitPages()
        {
            var waiting = System.Diagnostics.Stopwatch.StartNew();
            while (waiting.Elapsed < TimeSpan.FromSeconds(5)
                && _requests.Exists(request => request.Answers == 0 && _views[request.Kind].Held is null))
            {
                Thread.Sleep(1);
                Sim.Frames();
            }
        }

        /// <summary>Each start fetches its queues afresh; the walk goes on when they have an ad of every format.</summary>
        private void Began()
        {
            _isRunning = true;
            _starts.Add(new Start(PromoRig.Advertising));
            PromoRig.Until(() => Enum.GetValues<AdUnit>().Where(unit => unit is not (AdUnit.EmbeddedSquare or AdUnit.InteractiveIcon))
                .All(unit => PromoRig.Service.IsAdAvailable(unit)));
        }

        private void Do(Step step)
        {
            var view = _views[step.Kind];
            var isTold = view.Held is { } held && _told.Contains(held);
            switch (step.Act)
            {
                case Act.Show:
                    Ask(_starts.Count - 1, step.Kind, step.Retries, "show");
                    break;
                case Act.RetryFromShowFailed:
                    RetryOnce(step.Kind, fromFinished: false);
                    break;
                case Act.RetryFromFinished:
                    RetryOnce(step.Kind, fromFinished: true);
                    break;
                case Act.Open when view.Held is not null && !isTold:
                    Open(view);
                    break;
                case Act.Refuse when view.Held is not null && !isTold:
                    view.Say(WebViewEvents.Shown, "false");
                    break;
                case Act.Close or Act.CloseRewarded when isTold:
                    Close(step.Kind, isRewarded: step.Act == Act.CloseRewarded);
                    break;
                case Act.Unreadable:
                    view.Refuses = !view.Refuses;
                    break;
                case Act.Broken:
                    view.Throws = !view.Throws;
                    break;
                case Act.TellsAndThrows:
                    view.TellsAndThrows = !view.TellsAndThrows;
                    break;
                case Act.ClockForward:
                    PromoRig.MoveClockPastTheCachesDays();
                    break;
                case Act.BannerShow:
                    Current.IsBannerWanted = _isRunning;
                    Current.Banner.Show();
                    break;
                case Act.BannerHide:
                    Current.IsBannerWanted = false;
                    Current.Banner.Hide();
                    break;
                case Act.Stop when _isRunning:
                    Current.IsBannerWanted = _isRunning = false;
                    Core.Deinitialize();
                    break;
                case Act.Restart:
                    Current.IsBannerWanted = false;
                    if (_isRunning)
                        Core.Deinitialize(() => Core.Initialize());
                    else
                        Core.Initialize();
                    PromoRig.Until(() => Core.IsInitialized);
                    Began();
                    break;
            }
        }

        private void Open(OnePageView view)
        {
            _told.Add(view.Held!);
            view.Say(WebViewEvents.Shown, "true");
        }

        /// <summary>The page closes: a request that its close answers with a success is rewarded just when the player earned it.</summary>
        private void Close(Kind kind, bool isRewarded)
        {
            var waiting = _requests.Where(request => request.Answers == 0 && request.Kind == kind).ToList();
            _views[kind].Say(WebViewEvents.Hidden, isRewarded ? "true" : "false");
            Sim.Frames(2);
            foreach (var request in waiting.Where(request => request.Result is IRewardedAdResult { WasSuccess: true }))
            {
                var wasRewarded = ((IRewardedAdResult)request.Result!).WasRewarded;
                Assert.True(wasRewarded == isRewarded, $"The {request} was {(isRewarded ? "not " : "")}rewarded.");
            }
        }

        /// <summary>Shows on the unit of that start; a failed answer is retried from inside the callback while retries are left.</summary>
        private void Ask(int start, Kind kind, int retries, string how)
        {
            var request = new Request(_step, start, kind, how);
            _requests.Add(request);
            var units = _starts[start];
            switch (kind)
            {
                case Kind.Interstitial:
                    Ask(units.Interstitial, request, start, retries);
                    break;
                case Kind.Rewarded:
                    Ask(units.Rewarded, request, start, retries);
                    break;
                default:
                    Ask(units.MoreGames, request, start, retries);
                    break;
            }
        }

        private void Ask<T>(IAdUnitController<T> unit, Request request, int start, int retries) where T : class, IAdResult =>
            unit.Show(result =>
            {
                (request.Answers, request.Result) = (request.Answers + 1, result);
                if (!result.WasSuccess && retries > 0)
                    Ask(start, request.Kind, retries - 1, "retry from the callback");
            });

        /// <summary>Shows once more from the next failure that the unit of the running start tells of.</summary>
        private void RetryOnce(Kind kind, bool fromFinished)
        {
            var start = _starts.Count - 1;
            var isArmed = true;
            void Fire()
            {
                if (!isArmed || _isWindingUp)
                    return;

                isArmed = false;
                Ask(start, kind, retries: 0, fromFinished ? "retry from Finished" : "retry from ShowFailed");
            }

            var units = _starts[start];
            switch (kind)
            {
                case Kind.Interstitial:
                    Arm(units.Interstitial, fromFinished, Fire);
                    break;
                case Kind.Rewarded:
                    Arm(units.Rewarded, fromFinished, Fire);
                    break;
                default:
                    Arm(units.MoreGames, fromFinished, Fire);
                    break;
            }
        }

        private static void Arm<T>(IAdUnitController<T> unit, bool fromFinished, Action fire) where T : class, IAdResult
        {
            if (fromFinished)
                unit.Finished += result =>
                {
                    if (!result.WasSuccess)
                        fire();
                };
            else
                unit.ShowFailed += fire;
        }

        private void Check(string when)
        {
            foreach (var request in _requests)
            {
                Assert.True(request.Answers <= 1, $"The {request} was answered {request.Answers} times, {when}.");
                if (request.Result is IRewardedAdResult { WasRewarded: true, WasSuccess: false })
                    Assert.Fail($"The {request} was told of a reward for a failed show, {when}.");

                // A request still waits only for a page that is on its way to the screen or on it.
                if (request.Answers == 0)
                    Assert.True(_views[request.Kind].Held is not null, $"The {request} waits, though no page of its kind is up, {when}.");
            }

            // The cache keeps every file that a page up was handed, however long the clock says it has gone unused: neither deleted
            // nor fetched again in its place, which a view that reads it on (a clip at its loop) could not tell apart in time.
            foreach (var (kind, view) in _views.Where(view => view.Value.Held is not null))
            {
                foreach (var (file, written) in view.Files)
                {
                    if (!File.Exists(file) || File.GetLastWriteTimeUtc(file) != written)
                        Assert.Fail($"The {kind} page up lost its file {Path.GetFileName(file)}, {when}.");
                }
            }

            // Only pages that are up count as on screen: one that failed, whatever its view said after, does not.
            var isPageOnScreen = _views.Values.Any(view => view.Held is { } page && _told.Contains(page));
            if (_isRunning)
            {
                Assert.True(
                    PromoRig.Service.IsFullscreenAdCurrentlyDisplayed == isPageOnScreen,
                    $"The service says that a full-screen ad is {(isPageOnScreen ? "not " : "")}on screen, {when}.");
            }

            var isBannerWanted = _isRunning && Current.IsBannerWanted && !IsAnyPageUp;
            Assert.True(
                isBannerWanted == _banner.Visible is not null,
                $"The banner is {(_banner.Visible is null ? "down" : "up")}, with {(IsAnyPageUp ? "a" : "no")} page up, {when}.");

            // The running service tells of the last page to end; one left by an earlier start may be up before it has told anything.
            if (_isRunning && Current.Announced is [.., var isShown])
                Assert.True(isShown == IsAnyPageUp, $"The service last told that a full-screen ad is {(isShown ? "" : "not ")}up, {when}.");
        }
    }
}
