using CsCheck;
using Halvex.Advertisements;
using Platform;
using Platform.Ads;
using Zintara.HyperCasual;

namespace Velmora.Tests.UI;

/// <summary>
/// Random walks over the game's own videos beside the framework's units on the one local phone, which opens its ads late and, in
/// some walks, has one screen for every format. The game asks through its front, as the revive, the chests and the meta screens
/// do; the tester's shows go through the facade or the units; a banner is wanted now and then; the framework restarts at any
/// moment, also as a show is announced. Each phone's video tells by its placement whose ask it is.
/// </summary>
public class SharedPhoneWalkTests
{
    private const int Walks = 12;
    private const string Tester = "walk";

    /// <summary>The asks of the revive, the chests and the meta screens.</summary>
    private static readonly AdUnitType[] GameUnits =
        [AdUnitType.ReviveOnDeath, AdUnitType.ChestSmall, AdUnitType.DailyOffer, AdUnitType.ReconBoost, AdUnitType.BreweryBoost];

    private static readonly HashSet<string> GamePlacements = [.. GameUnits.Select(AdsManager.GetAdUnitID)];

    public enum Act
    {
        GameAsk,
        ConsoleVideo,
        FacadeVideo,
        GameAskFromConsolesEnd,
        ConsoleInterstitial,
        WantBanner,
        HideBanner,
        Restart,
        RestartWhenShown,
        Wait,
    }

    private static readonly Gen<Step> Steps = Gen.Frequency(
        (6, Gen.Int[0, GameUnits.Length - 1].Select(unit => new Step(Act.GameAsk, unit))),
        (3, Gen.Const(new Step(Act.ConsoleVideo))),
        (2, Gen.Const(new Step(Act.FacadeVideo))),
        (2, Gen.Int[0, GameUnits.Length - 1].Select(unit => new Step(Act.GameAskFromConsolesEnd, unit))),
        (3, Gen.Const(new Step(Act.ConsoleInterstitial))),
        (2, Gen.OneOf(new Step(Act.WantBanner), new Step(Act.HideBanner))),
        (3, Gen.Int[0, 150].Select(frames => new Step(Act.Restart, frames))),
        (1, Gen.Const(new Step(Act.RestartWhenShown))),
        (3, Gen.OneOf(0.1f, 0.5f, 1.5f, 4f).Select(seconds => new Step(Act.Wait, Seconds: seconds))));

    private static readonly Gen<Handset> Handsets =
        Gen.Select(Gen.OneOf(0.5f, 1f, 2f), Gen.Bool, (opening, hasOneScreen) => new Handset(opening, hasOneScreen));

    [Fact]
    public void NoShowWaitsOnARefusalForAnotherAndEachWatchedVideoPaysOneAsk() =>
        Gen.Select(Handsets, Steps.Array[6, 16]).Sample(
            walk => Sandbox.Run(() => new Walk(walk.Item1).Run(walk.Item2)),
            iter: Walks,
            threads: 1,
            print: walk => $"{walk.Item1}; steps: {string.Join(", ", walk.Item2.Select(step => step.ToString()))}");

    /// <summary>How the phone shows its ads.</summary>
    public sealed record Handset(float OpeningSeconds, bool HasOneScreen);

    /// <param name="Value">The game's unit, or the frames before a restart.</param>
    public sealed record Step(Act Act, int Value = 0, float Seconds = 0f)
    {
        public override string ToString() => Act switch
        {
            Act.GameAsk or Act.GameAskFromConsolesEnd => $"{Act}({GameUnits[Value]})",
            Act.Restart => $"{Act}(after {Value} frames)",
            Act.Wait => $"{Act}({Seconds} s)",
            _ => Act.ToString(),
        };
    }

    /// <summary>An ask of the game's; one that holds its screen drops its callback when it fails, as the revive popup does.</summary>
    private sealed class GameAsk(int step, AdUnitType unit, int frame)
    {
        /// <summary>The frame of the walk in which it was made.</summary>
        public int Frame { get; } = frame;
        public AdRequest Request { get; set; } = null!;
        public int Paid { get; set; }

        public override string ToString() => $"game's ask for {unit} at step {step}";
    }

    private sealed class Request(int step, string kind, bool isBesideAGameVideo, int frame)
    {
        public int Frame { get; } = frame;

        /// <summary>Asked while a video of the game's was under way, which the rewarded unit may have taken up as its show.</summary>
        public bool IsBesideAGameVideo { get; } = isBesideAGameVideo;
        public int Answers { get; set; }
        public IAdResult? Result { get; set; }

        public override string ToString() => $"{kind} asked of the framework at step {step}";
    }

    private sealed class Walk(Handset phone)
    {
        /// <summary>
        /// How long a show may select its provider: the selector of the game's configuration tries mediation three times, and a
        /// mediation that is not ready then hands each try to cross-promotion, which has nothing here, for its ten seconds.
        /// </summary>
        private const int FramesOfASelection = 65 * 60;

        private readonly List<GameAsk> _gameAsks = [];
        private readonly List<Request> _requests = [];
        private string _step = "the start";
        private int _stepNumber;
        private int _frames;
        private int _watchedForTheGame;
        private int _watchedForTheTester;
        private bool _isBannerWanted;
        private bool _wasBannerUp;

        /// <summary>The last frame of the walk with a full-screen ad up.</summary>
        private int _adUpInFrame = -1;

        /// <summary>What the running start told last: whether a full-screen ad of the framework's is under way.</summary>
        private bool _isAnnounced;

        private static LocalMediationSdk Mediation => (LocalMediationSdk)Phone.Mediation;
        private static AdvertisementsService Service => global::Core.GetService<AdvertisementsService>()!;
        private static bool IsAdUp => Scene.FindAll<FullScreenAdView>().Count > 0;
        private static bool IsBannerUp => Scene.FindAll<BannerAdView>().Count > 0;

        public void Run(Step[] steps)
        {
            Game.Start();
            (Mediation.OpeningSeconds, Mediation.HasOneScreen) = (phone.OpeningSeconds, phone.HasOneScreen);
            Mediation.Rewarded.Rewarded += (placement, _) =>
            {
                if (GamePlacements.Contains(placement.Name))
                    _watchedForTheGame++;
                else
                    _watchedForTheTester++;
            };
            Began();
            Sim.Until(() => VOSKA.IsRewardedReady(Tester, withCP: false) & VOSKA.IsInterstitialReady(Tester));
            foreach (var step in steps)
            {
                (_step, _stepNumber) = ($"step {_stepNumber + 1}, {step}", _stepNumber + 1);
                Do(step);
                Advance(step.Act == Act.Wait ? step.Seconds : 0.3f);
                Check(isSettled: false);
            }

            // Every ad ends by itself, and a selection ends at its time-outs: then every ask has its answer.
            _step = "the end";
            for (var wait = 0; wait < 6 && !(wait > 0 && IsEveryAskAnswered); wait++)
            {
                Advance(12);
                Check(isSettled: true);
            }
        }

        private void Began()
        {
            (_isAnnounced, _isBannerWanted) = (false, false);
            var service = Service;
            service.FullscreenAdShown += isShown =>
            {
                if (Service == service)
                    _isAnnounced = isShown;
            };
        }

        private void Do(Step step)
        {
            // No hand reaches the game or the console under a full-screen ad, nor in the frame in which one went.
            var isReachable = !IsAdUp && _frames > _adUpInFrame + 1;
            switch (step.Act)
            {
                case Act.GameAsk when isReachable:
                    AskTheGame(GameUnits[step.Value]);
                    break;
                case Act.ConsoleVideo when isReachable:
                    AskTheFramework("video", callback => VOSKA.RewardedController!.Show(result => callback(result), Tester));
                    break;
                case Act.FacadeVideo when isReachable:
                    AskTheFramework("facade's video", callback =>
                    {
                        var unit = VOSKA.RewardedController!;
                        VOSKA.ShowRewarded(Tester);
                        unit.Show(result => callback(result), Tester);
                    });
                    break;
                case Act.GameAskFromConsolesEnd when isReachable:
                    var unitType = GameUnits[step.Value];
                    AskTheFramework("video", callback => VOSKA.RewardedController!.Show(
                        result =>
                        {
                            callback(result);
                            AskTheGame(unitType);
                        },
                        Tester));
                    break;
                case Act.ConsoleInterstitial when isReachable:
                    AskTheFramework("interstitial", callback => VOSKA.InterstitialController!.Show(result => callback(result), Tester));
                    break;
                case Act.WantBanner when isReachable:
                    _isBannerWanted = true;
                    VOSKA.ShowBanner();
                    break;
                case Act.HideBanner when isReachable:
                    _isBannerWanted = false;
                    VOSKA.HideBanner();
                    break;
                case Act.Restart:
                    Advance(step.Value / 60f);
                    Restart();
                    break;
                case Act.RestartWhenShown:
                    var service = Service;
                    var isArmed = true;
                    service.FullscreenAdShown += isShown =>
                    {
                        if (!isShown || !isArmed || Service != service)
                            return;

                        isArmed = false;
                        _isBannerWanted = false;
                        global::Core.Deinitialize(() => global::Core.Initialize(isStarted =>
                        {
                            if (isStarted)
                                Began();
                        }));
                    };
                    break;
            }
        }

        private void Restart()
        {
            global::Core.Deinitialize(global::Core.Initialize);
            Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
            Began();
        }

        private void AskTheGame(AdUnitType unit)
        {
            var ask = new GameAsk(_stepNumber, unit, _frames);
            _gameAsks.Add(ask);
            ask.Request = AdsManager.ShowAd(unit, () => ask.Paid++);
            if (unit != AdUnitType.ReviveOnDeath)
                return;

            ask.Request.OnAnswered(isFailed =>
            {
                if (isFailed)
                    ask.Request.Drop();
            });
        }

        private void AskTheFramework(string kind, Action<Action<IAdResult>> show)
        {
            var request = new Request(_stepNumber, kind, IronSourceHandler.IsVideoUnderWay, _frames);
            _requests.Add(request);
            show(result => (request.Answers, request.Result) = (request.Answers + 1, result));
        }

        /// <summary>Steps the frames one by one: no banner may come up over a full-screen ad, nor be up while one of the framework's opens.</summary>
        private void Advance(float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                Sim.Frames(1);
                _frames++;
                var isBannerUp = IsBannerUp;
                if (IsAdUp)
                    _adUpInFrame = _frames;
                Assert.False(isBannerUp && _isAnnounced, $"At {_step}: the banner is up while the framework shows a full-screen ad.");
                Assert.False(isBannerUp && !_wasBannerUp && IsAdUp, $"At {_step}: the banner came up over a full-screen ad.");
                _wasBannerUp = isBannerUp;
            }
        }

        private void Check(bool isSettled)
        {
            foreach (var ask in _gameAsks)
                Assert.True(ask.Paid <= 1, $"At {_step}: the {ask} was paid {ask.Paid} times.");
            foreach (var request in _requests)
            {
                Assert.True(request.Answers <= 1, $"At {_step}: the {request} was answered {request.Answers} times.");
                if (request.Result is IRewardedAdResult { WasRewarded: true, WasSuccess: false })
                    Assert.Fail($"At {_step}: the {request} was told of a reward for a failed show.");
            }

            // Each video pays the asks of whoever asked for it: the game's, or the tester's, which may also have joined a video of
            // the game's that the rewarded unit took up.
            var paidForTheGame = _gameAsks.Sum(ask => ask.Paid);
            var paidForTheTester = Paid(_requests.Where(request => !request.IsBesideAGameVideo));
            Assert.True(
                paidForTheGame <= _watchedForTheGame,
                $"At {_step}: the game's asks were paid {paidForTheGame} times for {_watchedForTheGame} videos of the game's.");
            Assert.True(
                paidForTheTester <= _watchedForTheTester,
                $"At {_step}: the tester's shows were paid {paidForTheTester} times for {_watchedForTheTester} videos of the tester's.");
            // A show of the framework's may still be on its way, and hold the banner back, until its time-outs.
            if (!isSettled || IsAdUp || _isAnnounced)
                return;

            // An ask made just now may still be opening.
            var openingFrames = (int)((phone.OpeningSeconds + 0.5f) * 60);
            foreach (var ask in _gameAsks.Where(ask => _frames - ask.Frame > openingFrames))
                Assert.False(ask.Request.IsAwaited, $"At {_step}: the {ask} still waits, though no ad is up.");
            if (_gameAsks.TrueForAll(ask => _frames - ask.Frame > openingFrames))
                Assert.False(IronSourceHandler.IsVideoUnderWay, $"At {_step}: the game waits for a video, though no ad is up.");
            foreach (var request in _requests.Where(request => request.Answers == 0 && _frames - request.Frame > FramesOfASelection))
                Assert.Fail($"At {_step}: the {request} is still unanswered, though no ad is up.");
            Assert.True(
                paidForTheGame == _watchedForTheGame,
                $"At {_step}: the game's asks were paid {paidForTheGame} times for {_watchedForTheGame} videos of the game's.");
            var paidToAnyone = Paid(_requests);
            Assert.True(
                paidToAnyone >= _watchedForTheTester,
                $"At {_step}: the tester's shows were paid {paidToAnyone} times for {_watchedForTheTester} videos of the tester's.");
            Assert.True(_isBannerWanted == IsBannerUp, $"At {_step}: the banner is {(_isBannerWanted ? "not " : "")}up.");
        }

        private bool IsEveryAskAnswered =>
            !IsAdUp && !_gameAsks.Exists(ask => ask.Request.IsAwaited) && !_requests.Exists(request => request.Answers == 0);

        private static int Paid(IEnumerable<Request> requests) =>
            requests.Where(request => request.Result is IRewardedAdResult { WasRewarded: true })
                .Select(request => request.Result!)
                .Distinct(ReferenceEqualityComparer.Instance)
                .Count();
    }
}
