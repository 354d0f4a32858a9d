using CsCheck;
using Halvex.Advertisements;
using static Halvex.Tests.Ads.AdsWalkGens;
using Kind = Halvex.Tests.Ads.WalkUnit;

namespace Halvex.Tests.Ads;

/// <summary>
/// Random walks over the interstitial, rewarded and banner units of the running framework, each over a provider that the walk
/// scripts, with requests from inside handlers and framework stops and restarts among them.
/// </summary>
public class AdUnitWalkTests
{
    public enum Act
    {
        Show,
        Prepare,
        Hide,
        Destroy,
        Ready,
        NoFill,
        Fill,
        Showing,
        EndRewarded,
        EndUnrewarded,
        EndFailed,
        BreakNextShow,
        ShowFromWillShow,
        PrepareFromWillShow,
        ShowFromFinished,
        ShowFromShowFailed,
        SlowSelection,
        Wait,
        Stop,
        Restart,
    }


    private static readonly Gen<Step> Steps = Gen.Frequency(
        (6, AnyUnit.Select(unit => new Step(Act.Show, unit))),
        (4, AnyUnit.Select(unit => new Step(Act.Prepare, unit))),
        (2, Gen.OneOf(new Step(Act.Hide, Kind.Banner), new Step(Act.Destroy, Kind.Banner))),
        (3, Gen.Select(Gen.OneOf(Act.Ready, Act.NoFill, Act.Fill, Act.Showing), AnyUnit, (act, unit) => new Step(act, unit))),
        (6, Gen.Select(Gen.OneOf(Act.EndRewarded, Act.EndUnrewarded, Act.EndFailed), FullScreen, (act, unit) => new Step(act, unit))),
        (1, FullScreen.Select(unit => new Step(Act.BreakNextShow, unit))),
        (3, Gen.Select(
            Gen.OneOf(Act.ShowFromWillShow, Act.PrepareFromWillShow, Act.ShowFromFinished, Act.ShowFromShowFailed),
            FullScreen,
            (act, unit) => new Step(act, unit))),
        (3, Gen.OneOf(new Step(Act.Wait, Kind.Interstitial), new Step(Act.SlowSelection, Kind.Interstitial))),
        (2, Gen.OneOf(new Step(Act.Stop, Kind.Interstitial), new Step(Act.Restart, Kind.Interstitial))));

    [Fact]
    public void EveryRequestIsAnsweredOnceEveryRewardOnceAndTheBannerIsUpExactlyWhenWanted() =>
        Steps.Array[4, 24].Sample(steps => Sandbox.Run(() => new Walk().Run(steps)), iter: 40, threads: 1, print: steps => string.Join(", ", steps));

    public sealed record Step(Act Act, Kind Unit)
    {
        public override string ToString() => Act switch
        {
            Act.Hide or Act.Destroy or Act.Wait or Act.SlowSelection or Act.Stop or Act.Restart => Act.ToString(),
            _ => $"{Act}({Unit})",
        };
    }

    /// <summary>The units of one start of the framework, with the providers the walk drives.</summary>
    private sealed class Start(AdvertisementsService service) : AdsWalkStart(service)
    {
        public WalkInterstitial InterstitialAds { get; } = service.GetInterstitialController()!.Providers.OfType<WalkInterstitial>().Single();
        public WalkRewarded RewardedAds { get; } = service.GetRewardedController()!.Providers.OfType<WalkRewarded>().Single();
        public WalkBanner Banners { get; } = service.GetBannerController()!.Providers.OfType<WalkBanner>().Single();

        /// <summary>How many announcements the service had made when its start was stopped.</summary>
        public int AnnouncedAtStop { get; set; } = int.MaxValue;

        public IWalkProvider FullScreenProvider(Kind unit) => unit == Kind.Rewarded ? RewardedAds : InterstitialAds;

        /// <summary>Whether an ad that the units asked for is up.</summary>
        public bool IsFullScreenAdUp => InterstitialAds is { IsOnScreen: true, IsUnasked: false } || RewardedAds is { IsOnScreen: true, IsUnasked: false };
    }

    private sealed class Request(int step, Start start, Kind unit, bool isShow) : IAdsWalkRequest
    {
        public int Step { get; } = step;
        public Start Start { get; } = start;
        public Kind Unit { get; } = unit;
        public bool IsShow { get; } = isShow;
        public int Answers { get; set; }
        public IAdResult? Result { get; set; }

        public override string ToString() => $"{(IsShow ? "show" : "prepare")} of {Unit} asked at step {Step}";
    }

    private sealed class Walk
    {
        private readonly List<Start> _starts = [];
        private readonly List<Request> _requests = [];

        /// <summary>The step at which each show that the walk ended came to its end.</summary>
        private readonly Dictionary<IAdResult, int> _ended = new(ReferenceEqualityComparer.Instance);

        private int _step;
        private bool _isRunning;

        private Start Current => _starts[^1];

        public void Run(Step[] steps)
        {
            WalkSelector<IInterstitialAdResult>.DelayMs = WalkSelector<IRewardedAdResult>.DelayMs = 0;
            WalkSelector<IBannerAdResult>.DelayMs = 0;
            Sim.TolerateError("broken view");
            ServicesRig.StartDecided(settings: AdsRig.Settings(
                "Halvex.Tests.Ads.WalkSelector`1", members: """ "useDummyProvidersOnDevice": true, """));
            Began();
            Sim.Seconds(0.5f);
            foreach (var step in steps)
            {
                _step++;
                Do(step);
                Sim.Seconds(step.Act == Act.Wait ? 12 : 0.2f);
                Check(isSettled: step.Act == Act.Wait);
            }

            // The walk settles with its ads still up, among them one that a unit of an earlier start may show.
            Sim.Seconds(12);
            Check(isSettled: true);

            // Every ad ends, and then nothing may be left unanswered.
            _step++;
            foreach (var start in _starts)
            {
                foreach (var unit in new[] { Kind.Interstitial, Kind.Rewarded })
                {
                    if (start.FullScreenProvider(unit).IsOnScreen)
                        End(start.FullScreenProvider(unit), AdState.Finished, isRewarded: false);
                }
            }

            Sim.Seconds(12);
            Check(isSettled: true);
        }

        private void Began()
        {
            _isRunning = true;
            var start = new Start(AdsRig.Service);
            start.Service.FullscreenAdShown += start.Announced.Add;
            _starts.Add(start);
        }

        private void Do(Step step)
        {
            var start = Current;
            switch (step.Act)
            {
                case Act.Show:
                    Ask(start, step.Unit, isShow: true);
                    break;
                case Act.Prepare:
                    Ask(start, step.Unit, isShow: false);
                    break;
                case Act.Hide:
                    start.Banner.Hide();
                    start.IsBannerWanted = false;
                    break;
                case Act.Destroy:
                    start.Banner.Destroy();
                    start.IsBannerWanted = false;
                    break;
                case Act.Ready:
                    var provider = Provider(start, step.Unit);
                    provider.IsReady = provider.HasFill = true;
                    provider.SetState(AdState.Ready);
                    break;
                case Act.NoFill or Act.Fill:
                    Provider(start, step.Unit).HasFill = step.Act == Act.Fill;
                    break;
                case Act.Showing:
                    // A full-screen unit that follows the provider takes it for an ad shown without it, as a video that the
                    // game shows by itself; the other units do not step aside for such an ad.
                    var shown = Provider(start, step.Unit);
                    var isHeard = step.Unit switch
                    {
                        Kind.Interstitial => IsHeard(start.Interstitial, shown),
                        Kind.Rewarded => IsHeard(start.Rewarded, shown),
                        _ => IsHeard(start.Banner, shown) && false,
                    };
                    if (isHeard && !shown.IsOnScreen)
                        shown.IsOnScreen = shown.IsUnasked = true;
                    break;
                case Act.EndRewarded or Act.EndUnrewarded:
                    End(OnScreen(step.Unit), AdState.Finished, isRewarded: step.Act == Act.EndRewarded);
                    break;
                case Act.EndFailed:
                    End(OnScreen(step.Unit), AdState.ShowFailed, isRewarded: false);
                    break;
                case Act.BreakNextShow:
                    start.FullScreenProvider(step.Unit).BreaksOnShow = true;
                    break;
                case Act.ShowFromWillShow or Act.PrepareFromWillShow:
                    Once(start, step.Unit, AdState.WillShow, isShow: step.Act == Act.ShowFromWillShow);
                    break;
                case Act.ShowFromFinished:
                    Once(start, step.Unit, AdState.Finished, isShow: true);
                    break;
                case Act.ShowFromShowFailed:
                    Once(start, step.Unit, AdState.ShowFailed, isShow: true);
                    break;
                case Act.SlowSelection:
                    var delay = WalkSelector<IInterstitialAdResult>.DelayMs == 0 ? 300 : 0;
                    WalkSelector<IInterstitialAdResult>.DelayMs = WalkSelector<IRewardedAdResult>.DelayMs = delay;
                    WalkSelector<IBannerAdResult>.DelayMs = delay;
                    break;
                case Act.Stop when _isRunning:
                    start.AnnouncedAtStop = start.Announced.Count;
                    Core.Deinitialize();
                    _isRunning = false;
                    start.IsBannerWanted = false;
                    break;
                case Act.Restart:
                    start.IsBannerWanted = false;
                    if (_isRunning)
                    {
                        start.AnnouncedAtStop = start.Announced.Count;
                        Core.Deinitialize(Core.Initialize);
                    }
                    else
                    {
                        Core.Initialize();
                    }

                    Sim.UntilWorkersDeliver(() => Core.IsInitialized);
                    Began();
                    break;
            }
        }

        /// <summary>Has the provider say its ad is on screen, and tells whether the unit heard it.</summary>
        private static bool IsHeard<T>(IAdUnitController<T> unit, IWalkProvider provider) where T : class, IAdResult
        {
            var isHeard = false;
            void Heard() => isHeard = true;
            unit.Showing += Heard;
            provider.SetState(AdState.Showing);
            if (isHeard && !provider.IsOnScreen)
                provider.StartAdOfItsOwn();
            unit.Showing -= Heard;
            return isHeard;
        }

        private static IWalkProvider Provider(Start start, Kind unit) => unit == Kind.Banner ? start.Banners : start.FullScreenProvider(unit);

        /// <summary>The provider whose ad is up, the latest start's first; the current one when none is, for an end out of turn.</summary>
        private IWalkProvider OnScreen(Kind unit) =>
            Enumerable.Reverse(_starts).Select(start => start.FullScreenProvider(unit)).FirstOrDefault(provider => provider.IsOnScreen)
            ?? Current.FullScreenProvider(unit);

        private void End(IWalkProvider provider, AdState end, bool isRewarded)
        {
            // An end out of turn leaves the result of the last show as it was.
            if (provider.IsOnScreen)
            {
                if (provider.CurrentResult is IRewardedAdResult rewarded)
                    rewarded.WasRewarded = isRewarded;
                _ended[provider.CurrentResult] = _step;
            }

            provider.IsOnScreen = provider.IsUnasked = false;
            provider.SetState(end);
        }

        private void Ask(Start start, Kind kind, bool isShow)
        {
            var request = new Request(_step, start, kind, isShow);
            _requests.Add(request);
            if (isShow && kind == Kind.Banner)
                start.IsBannerWanted = true;
            switch (kind)
            {
                case Kind.Interstitial:
                    Ask(start.Interstitial, request);
                    break;
                case Kind.Rewarded:
                    Ask(start.Rewarded, request);
                    break;
                default:
                    Ask(start.Banner, request);
                    break;
            }
        }

        private static void Ask<T>(IAdUnitController<T> unit, Request request) where T : class, IAdResult
        {
            if (request.IsShow)
                unit.Show(result => (request.Answers, request.Result) = (request.Answers + 1, result));
            else
                unit.Prepare(_ => request.Answers++);
        }

        /// <summary>Makes a request from inside the next handler of that event.</summary>
        private void Once(Start start, Kind kind, AdState state, bool isShow)
        {
            var isArmed = true;
            void Fire()
            {
                if (!isArmed)
                    return;

                isArmed = false;
                Ask(start, kind, isShow);
            }

            if (kind == Kind.Rewarded)
                Arm(start.Rewarded, state, Fire);
            else
                Arm(start.Interstitial, state, Fire);
        }

        private static void Arm<T>(IAdUnitController<T> unit, AdState state, Action fire) where T : class, IAdResult
        {
            switch (state)
            {
                case AdState.WillShow:
                    unit.WillShow += fire;
                    break;
                case AdState.Finished:
                    unit.Finished += _ => fire();
                    break;
                default:
                    unit.ShowFailed += fire;
                    break;
            }
        }

        private void Check(bool isSettled)
        {
            AdsWalkChecks.AnsweredAtMostOnceAndNeverPaidForAFailure(_requests);
            foreach (var request in _requests)
            {
                if (request.Result is { } result && _ended.TryGetValue(result, out var end))
                    Assert.True(request.Step <= end, $"The {request} was answered with the result of a show that ended at step {end}.");
            }

            foreach (var start in _starts)
            {
                Assert.True(start.InterstitialAds.ShowsWhileOnScreen + start.RewardedAds.ShowsWhileOnScreen == 0,
                    "A provider was asked to show while its ad was on screen.");
                if (start != Current || !_isRunning)
                    Assert.True(start.Announced.Count == start.AnnouncedAtStop, "A stopped service told of a full-screen ad.");
            }

            if (!isSettled)
                return;

            // An ad that a unit of an earlier start still shows counts as much as one of the running start.
            var isAnyAdUp = _starts.Any(start => start.IsFullScreenAdUp);
            foreach (var request in _requests.Where(request => request.Answers == 0))
            {
                var isAdUp = request.Unit == Kind.Banner ? isAnyAdUp : request.Start.FullScreenProvider(request.Unit).IsOnScreen;
                Assert.True(isAdUp, $"The {request} is still unanswered, though its unit shows nothing.");
            }

            foreach (var start in _starts)
            {
                var isWanted = start == Current && _isRunning && start.IsBannerWanted && !isAnyAdUp;
                Assert.True(isWanted == start.Banners.IsOnScreen, $"The banner is {(isWanted ? "not " : "")}up.");
            }

            // The running service tells of every ad that its own units show, and of the end of the last ad on screen.
            if (_isRunning && Current.Announced is [.., var isShown])
                Assert.True(isShown == isAnyAdUp, $"The service last told that a full-screen ad is {(isShown ? "" : "not ")}up.");
            else if (_isRunning)
                Assert.False(Current.IsFullScreenAdUp, "The service did not tell of the full-screen ad of its own unit.");
        }
    }
}

/// <summary>What the walk drives of a provider.</summary>
public interface IWalkProvider
{
    bool IsReady { get; set; }
    bool HasFill { get; set; }
    bool IsOnScreen { get; set; }

    /// <summary>Whether the ad on screen is one that no unit asked for.</summary>
    bool IsUnasked { get; set; }

    /// <summary>Whether the next show fails inside the provider's own show, as a view that cannot open does.</summary>
    bool BreaksOnShow { get; set; }

    IAdResult CurrentResult { get; }

    void SetState(AdState state);

    /// <summary>Gives an ad that no unit asked for a result of its own.</summary>
    void StartAdOfItsOwn();
}

/// <summary>A provider of the walk: the units use it only when test providers are switched on, and the walk's selector picks it.</summary>
public class WalkProvider<T> : ScriptedProvider<T>, IDummyProvider, IWalkProvider where T : class, IAdResult
{
    public bool IsOnScreen { get; set; }
    public bool IsUnasked { get; set; }
    public int ShowsWhileOnScreen { get; private set; }

    IAdResult IWalkProvider.CurrentResult => CurrentResult;

    public void StartAdOfItsOwn()
    {
        CurrentResult = NewResult();
        CurrentResult.WasSuccess = true;
    }

    public override void Show(string? placement)
    {
        if (IsOnScreen)
            ShowsWhileOnScreen++;
        // The failed show has a result of its own, as a provider makes one before it shows.
        if (BreaksOnShow)
        {
            (BreaksOnShow, CurrentResult) = (false, NewResult());
            throw new IOException("broken view");
        }

        IsOnScreen = true;
        base.Show(placement);
    }
}

public sealed class WalkInterstitial : WalkProvider<IInterstitialAdResult>;

public sealed class WalkRewarded : WalkProvider<IRewardedAdResult>;

/// <summary>A banner of the walk, on screen from its show until it is hidden or destroyed.</summary>
public sealed class WalkBanner : WalkProvider<IBannerAdResult>, IHideableAdProvider, IDestroyableAdProvider
{
    public void Hide()
    {
        IsOnScreen = false;
        SetState(AdState.Hidden);
    }

    public void Destroy() => Hide();
}

/// <summary>Picks the walk's provider, after as long as the walk says; it ignores cancellation, as a slow selector may.</summary>
public sealed class WalkSelector<T> : ISelector<T> where T : class, IAdResult
{
    public static int DelayMs { get; set; }

    public async Task<IAdUnitProvider<T>?> SelectProvider(
        IReadOnlyList<IAdUnitProvider<T>> providers, string? placement, bool immediate, CancellationToken cancellationToken)
    {
        if (DelayMs > 0)
            await Clock.Delay(DelayMs, CancellationToken.None);
        return providers.FirstOrDefault(provider => provider is IDummyProvider);
    }

    public void OnFinished(T result)
    {
    }
}
