using CsCheck;
using Halvex.Advertisements;
using Platform;
using Platform.Ads;
using Zintara.HyperCasual;
using static Halvex.Tests.Ads.AdsWalkGens;
using static Halvex.Tests.Ads.AdsRig;
using Kind = Halvex.Tests.Ads.WalkUnit;

namespace Halvex.Tests.Ads;

/// <summary>
/// Random walks over the framework's own interstitial, rewarded and banner units and their mediation providers, every start's on
/// the one local mediation service, which has one ad of a format on screen at a time. Restarts come while ads are up, and shows,
/// hides and stops are made from the listeners of the running and of stopped starts. The videos go through the facade, each with a
/// request of the walk beside it, so that the facade's word of each end can be counted.
/// </summary>
public class SharedMediationWalkTests
{
    public enum Act
    {
        Show,
        Hide,
        Destroy,
        NoFill,
        Fill,
        Wait,
        Stop,
        Restart,
        DoubleRestart,
        ShowWhenShown,
        ShowWhenHidden,
        ShowFromFinished,
        ShowFromLastFinished,
        ShowFromStateFinished,
        ShowFromLastStateFinished,
        StopWhenShown,
        RestartWhenShown,
        HideFromBanner,
        StopFromBanner,
        RestartFromBanner,
    }

    private static readonly Gen<AdState> BannerEvents = Gen.OneOf(
        AdState.Preparing, AdState.Ready, AdState.Showing, AdState.Finished, AdState.ShowFailed, AdState.PrepareFailed);

    private static readonly Gen<Step> Steps = Gen.Frequency(
        (8, AnyUnit.Select(unit => new Step(Act.Show, unit))),
        (2, Gen.OneOf(new Step(Act.Hide), new Step(Act.Destroy))),
        (1, Gen.OneOf(new Step(Act.NoFill), new Step(Act.Fill))),
        (3, Gen.Const(new Step(Act.Wait))),
        (4, Gen.OneOf(new Step(Act.Stop), new Step(Act.Restart), new Step(Act.DoubleRestart))),
        (6, Gen.Select(
            Gen.OneOf(
                Act.ShowWhenShown, Act.ShowWhenHidden, Act.ShowFromFinished, Act.ShowFromLastFinished, Act.ShowFromStateFinished,
                Act.ShowFromLastStateFinished),
            FullScreen,
            (act, unit) => new Step(act, unit))),
        (2, Gen.OneOf(new Step(Act.StopWhenShown), new Step(Act.RestartWhenShown))),
        (3, Gen.Select(
            Gen.OneOf(Act.HideFromBanner, Act.StopFromBanner, Act.RestartFromBanner),
            BannerEvents,
            (act, state) => new Step(act, Kind.Banner, state))));

    [Fact]
    public void EveryRequestIsAnsweredOnceEveryVideoPaysOnceAndTheFacadeTellsEachEndOnce() =>
        Steps.Array[4, 16].Sample(
            steps => Sandbox.Run(() => new Walk().Run(steps)), iter: 30, threads: 1, print: steps => string.Join(", ", steps));

    public sealed record Step(Act Act, Kind Unit = Kind.Interstitial, AdState Event = AdState.Default)
    {
        public override string ToString() => Act switch
        {
            Act.Show or Act.ShowWhenShown or Act.ShowWhenHidden or Act.ShowFromFinished or Act.ShowFromLastFinished
                or Act.ShowFromStateFinished or Act.ShowFromLastStateFinished => $"{Act}({Unit})",
            Act.HideFromBanner or Act.StopFromBanner or Act.RestartFromBanner => $"{Act}({Event})",
            _ => Act.ToString(),
        };
    }

    /// <summary>The units of one start of the framework.</summary>
    private sealed class Start(AdvertisementsService service) : AdsWalkStart(service);

    private sealed class Request(int step, Kind unit, bool isBesideTheFacade, int start, int frame) : IAdsWalkRequest
    {
        public int Step { get; } = step;

        /// <summary>The number of the start, counted from one, whose unit it asked.</summary>
        public int Start { get; } = start;

        /// <summary>The frame of the walk in which it was asked.</summary>
        public int Frame { get; } = frame;
        public Kind Unit { get; } = unit;
        public bool IsBesideTheFacade { get; } = isBesideTheFacade;
        public int Answers { get; set; }
        public IAdResult? Result { get; set; }

        public override string ToString() => $"show of {Unit} asked at step {Step} of start {Start}";
    }

    private sealed class Walk
    {
        private const int FramesOfAPrepare = 11 * 60;

        private readonly List<Start> _starts = [];
        private readonly List<Request> _requests = [];
        private string _step = "the start";
        private int _stepNumber;
        private bool _isRunning;
        private int _watched;
        private int _toldByTheFacade;
        private int _frames;

        /// <summary>The ends that the facade told as it was asked for a show, which ended the show at once.</summary>
        private int _endedAtOnce;

        /// <summary>Whether a banner may have failed to load, after which it comes back only at its next refresh.</summary>
        private bool _hadNoFill;

        private Start Current => _starts[^1];

        public void Run(Step[] steps)
        {
            ServicesRig.StartDecided(settings: Settings("Halvex.Tests.Ads.SharedSdkSelector`1"));
            Assert.NotNull(VOSKA.Instance);
            VOSKA.VideoSuccessEvent += () => _toldByTheFacade++;
            VOSKA.VideoFailEvent += () => _toldByTheFacade++;
            VOSKA.VideoCancelEvent += () => _toldByTheFacade++;
            Phone.Mediation.Rewarded.Rewarded += (_, _) => _watched++;
            Began();
            Sim.Seconds(0.5f);
            foreach (var step in steps)
            {
                (_step, _stepNumber) = (step.ToString(), _stepNumber + 1);
                Do(step);
                Advance(step.Act == Act.Wait ? 12 : 0.3f);
                Check(isSettled: step.Act == Act.Wait);
            }

            // Every ad ends by itself, and a video's prepare without fill ends at its time-out: then nothing may be left unanswered.
            _step = "the end";
            Mediation.HasFill = true;
            for (var wait = 0; wait < 3; wait++)
            {
                Advance(12);
                Check(isSettled: true);
            }
        }

        private void Began()
        {
            _isRunning = true;
            var start = new Start(Service);
            start.Service.FullscreenAdShown += start.Announced.Add;
            _starts.Add(start);
        }

        /// <summary>Steps the frames one by one: no banner may be up over a full-screen ad in any of them.</summary>
        private void Advance(float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                Sim.Frames(1);
                _frames++;
                Assert.False(IsAdUp && IsBannerUp, $"At {_step}: the banner is up over a full-screen ad.");
            }
        }

        private void Do(Step step)
        {
            var start = Current;
            switch (step.Act)
            {
                case Act.Show:
                    Ask(step.Unit);
                    break;
                case Act.Hide:
                    start.Banner.Hide();
                    start.IsBannerWanted = false;
                    break;
                case Act.Destroy:
                    start.Banner.Destroy();
                    start.IsBannerWanted = false;
                    break;
                case Act.NoFill or Act.Fill:
                    Mediation.HasFill = step.Act == Act.Fill;
                    _hadNoFill |= step.Act == Act.NoFill;
                    break;
                case Act.Stop:
                    Stop();
                    break;
                case Act.Restart:
                    Restart(times: 1);
                    break;
                case Act.DoubleRestart:
                    Restart(times: 2);
                    break;
                case Act.ShowWhenShown or Act.ShowWhenHidden:
                    var whenShown = step.Act == Act.ShowWhenShown;
                    Once(handler => start.Service.FullscreenAdShown += isShown =>
                    {
                        if (isShown == whenShown)
                            handler();
                    }, () => Ask(step.Unit));
                    break;
                case Act.ShowFromFinished or Act.ShowFromLastFinished:
                    var finishing = step.Act == Act.ShowFromLastFinished && _starts.Count > 1 ? _starts[^2] : start;
                    Once(handler => OnFinished(finishing, step.Unit, handler), () => Ask(step.Unit));
                    break;
                case Act.ShowFromStateFinished or Act.ShowFromLastStateFinished:
                    var changing = step.Act == Act.ShowFromLastStateFinished && _starts.Count > 1 ? _starts[^2] : start;
                    Once(handler => States(changing, step.Unit).StateChanged += state =>
                    {
                        if (state == AdState.Finished)
                            handler();
                    }, () => Ask(step.Unit));
                    break;
                case Act.StopWhenShown or Act.RestartWhenShown:
                    var isRestart = step.Act == Act.RestartWhenShown;
                    Once(handler => start.Service.FullscreenAdShown += isShown =>
                    {
                        if (isShown)
                            handler();
                    }, () => StopOrRestartFromAHandler(isRestart));
                    break;
                case Act.HideFromBanner or Act.StopFromBanner or Act.RestartFromBanner:
                    Once(handler => start.Banner.StateChanged += state =>
                    {
                        if (state == step.Event)
                            handler();
                    }, () =>
                    {
                        if (step.Act == Act.HideFromBanner)
                        {
                            start.Banner.Hide();
                            start.IsBannerWanted = false;
                        }
                        else
                        {
                            StopOrRestartFromAHandler(step.Act == Act.RestartFromBanner);
                        }
                    });
                    break;
            }
        }

        /// <summary>Plants the handler on the unit's <c>Finished</c>, in the type of the unit's own event.</summary>
        private static void OnFinished(Start start, Kind kind, Action handler)
        {
            if (kind == Kind.Rewarded)
                start.Rewarded.Finished += _ => handler();
            else
                start.Interstitial.Finished += _ => handler();
        }

        private static IAdState States(Start start, Kind kind) => kind == Kind.Rewarded ? start.Rewarded : start.Interstitial;

        private void Stop()
        {
            if (!_isRunning)
                return;

            Current.IsBannerWanted = false;
            Core.Deinitialize();
            _isRunning = false;
        }

        private void Restart(int times)
        {
            for (var time = 0; time < times; time++)
            {
                Current.IsBannerWanted = false;
                if (_isRunning)
                    Core.Deinitialize(Core.Initialize);
                else
                    Core.Initialize();
                Sim.UntilWorkersDeliver(() => Core.IsInitialized);
                Began();
            }
        }

        /// <summary>A stop or restart from inside a handler: the restart's new start is taken up once it runs.</summary>
        private void StopOrRestartFromAHandler(bool isRestart)
        {
            if (!_isRunning)
                return;

            var stopped = Current;
            stopped.IsBannerWanted = false;
            _isRunning = false;
            if (!isRestart)
            {
                Core.Deinitialize();
                return;
            }

            Core.Deinitialize(() => Core.Initialize(isStarted =>
            {
                if (isStarted && Current == stopped)
                    Began();
            }));
        }

        /// <summary>Runs the action from the next call of the handler that it plants, once.</summary>
        private static void Once(Action<Action> plant, Action act)
        {
            var isArmed = true;
            plant(() =>
            {
                if (!isArmed)
                    return;

                isArmed = false;
                act();
            });
        }

        /// <summary>
        /// Asks the running start's unit. A video is asked for through the facade, with a request of the walk right after it that
        /// joins the facade's show.
        /// </summary>
        private void Ask(Kind kind)
        {
            var start = Current;
            var request = new Request(_stepNumber, kind, isBesideTheFacade: kind == Kind.Rewarded, _starts.Count, _frames);
            _requests.Add(request);
            void Answer(IAdResult result) => (request.Answers, request.Result) = (request.Answers + 1, result);
            switch (kind)
            {
                case Kind.Interstitial:
                    start.Interstitial.Show(result => Answer(result));
                    break;
                case Kind.Rewarded:
                    // A show of the facade that has ended already, or none at all, gets no request beside it.
                    // The request joins the facade's show in the unit that the facade asks, which during a restart from a
                    // handler is already the new start's.
                    // An end told meanwhile is one of a request that a handler made beside it, or this show's.
                    var (told, ended) = (_toldByTheFacade, EndedBesideTheFacade());
                    var asked = VOSKA.RewardedController;
                    VOSKA.ShowRewarded("walk");
                    _endedAtOnce += Math.Max(0, _toldByTheFacade - told - (EndedBesideTheFacade() - ended));
                    if (asked is not null && _toldByTheFacade == told)
                        asked.Show(result => Answer(result), "walk");
                    else
                        _requests.Remove(request);
                    break;
                default:
                    start.IsBannerWanted |= _isRunning;
                    start.Banner.Show(result => Answer(result));
                    break;
            }
        }

        private void Check(bool isSettled)
        {
            AdsWalkChecks.AnsweredAtMostOnceAndNeverPaidForAFailure(_requests, $"At {_step}: ");

            // Each video watched to its end pays the requests of its show, and no other.
            var paid = DistinctResults(_requests.Where(request => request.Result is IRewardedAdResult { WasRewarded: true }));
            Assert.True(paid <= _watched, $"At {_step}: {paid} shows were paid for {_watched} videos watched.");
            var ended = EndedBesideTheFacade();
            var waiting = _requests.Count(request => request.IsBesideTheFacade && request.Answers == 0);
            ended += _endedAtOnce;
            Assert.True(_toldByTheFacade <= ended + waiting, $"At {_step}: the facade told of {_toldByTheFacade} ends of {ended} shows.");
            if (!isSettled)
                return;

            // A video asked for without fill waits for its prepare's ten seconds; one asked for so late may still wait.
            foreach (var request in _requests.Where(request => request.Answers == 0 && _frames - request.Frame > FramesOfAPrepare))
                Assert.True(IsAdUp, $"At {_step}: the {request} is still unanswered, though no ad is up.");
            if (IsAdUp)
                return;

            Assert.True(paid == _watched, $"At {_step}: {paid} shows were paid for {_watched} videos watched.");
            Assert.True(_toldByTheFacade == ended, $"At {_step}: the facade told of {_toldByTheFacade} ends of {ended} shows.");
            var isWanted = _isRunning && Current.IsBannerWanted;
            if (!_hadNoFill || !isWanted)
                Assert.True(isWanted == IsBannerUp, $"At {_step}: the banner is {(isWanted ? "not " : "")}up.");
            if (_isRunning && Current.Announced is [.., var isShown])
                Assert.False(isShown, $"At {_step}: the service last told that a full-screen ad is up.");
        }

        private int EndedBesideTheFacade() =>
            DistinctResults(_requests.Where(request => request.IsBesideTheFacade && request.Answers > 0));

        private static int DistinctResults(IEnumerable<Request> requests) =>
            requests.Select(request => request.Result!).Distinct(ReferenceEqualityComparer.Instance).Count();
    }
}

/// <summary>Picks the mediation provider, as the walk over the shared service wants; none of a stopped unit.</summary>
public sealed class SharedSdkSelector<T> : ISelector<T> where T : class, IAdResult
{
    public Task<IAdUnitProvider<T>?> SelectProvider(
        IReadOnlyList<IAdUnitProvider<T>> providers, string? placement, bool immediate, CancellationToken cancellationToken) =>
        Task.FromResult(providers.FirstOrDefault(provider => provider is not ICrossPromoProvider));

    public void OnFinished(T result)
    {
    }
}
