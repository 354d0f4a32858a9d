using CsCheck;
using Halvex.Firebase;
using Halvex.Privacy;
using Platform;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
using Platform.Consent;
using Platform.Device;
using Platform.Social;
using static Halvex.Tests.Services.ServicesRig;

namespace Halvex.Tests.Services;

/// <summary>
/// Random walks over the consent broker, from a first launch or a returning user's start (one in three from a user who refused,
/// on a consent platform that fails until it recovers): requests and consent management, the user's decisions in the dialog, a
/// device whose advertising identifier comes late, twice or never, the game's wish for crash reports, calls made from inside the
/// broker's own events, and restarts of the framework.
/// </summary>
public sealed class ConsentWalkTests
{
    private const int Walks = 50;

    public enum Call
    {
        AskLegal,
        AskIdentifier,
        AskAll,
        Manage,
        Accept,
        Refuse,
        DeviceAnswers,
        DeviceAnswersLimited,
        DeviceAnswersTwice,
        DeviceStaysSilent,
        PlatformRecovers,
        WantCrashes,
        Restart,
    }

    public enum Start
    {
        FirstLaunch,
        Granted,
        Refused,
        RefusedOnAFailingPlatform,
    }

    /// <summary>The broker's event that a planted call is made from.</summary>
    public enum Event
    {
        ConsentChanged,
        ConsentStatusChanged,
    }

    // The user's decisions and restarts come more often than the rest: a decision that a restart left behind shows only after both.
    private static readonly Gen<Call> Calls = Gen.Frequency(
        (2, Gen.OneOf(Gen.Const(Call.Accept), Gen.Const(Call.Refuse), Gen.Const(Call.Manage), Gen.Const(Call.Restart))),
        (1, Gen.Enum<Call>()));

    [Fact]
    public void EveryRequestIsAnsweredOnceAndEveryServiceHoldsTheLatestDecision() =>
        Gen.Select(
                Gen.Frequency(
                    (2, Gen.Const(Start.FirstLaunch)), (1, Gen.Const(Start.Granted)), (1, Gen.Const(Start.Refused)),
                    (2, Gen.Const(Start.RefusedOnAFailingPlatform))),
                Gen.Select(Calls, Gen.Frequency((3, Gen.Const((Call?)null)), (1, Calls.Select(call => (Call?)call))), Gen.Enum<Event>())
                    .Select(step => new Step(step.Item1, step.Item2, step.Item3))
                    .Array[1, 8])
            .Sample(
                walk => Sandbox.Run(() => new Walker().Walk(walk.Item1, walk.Item2)),
                iter: Walks,
                threads: 1,
                print: walk => string.Join("; ", [Describe(walk.Item1), .. walk.Item2.Select((step, at) => $"{at + 1}. {step}")]));

    private static string Describe(Start start) => start switch
    {
        Start.FirstLaunch => "first launch",
        Start.Granted => "a returning user who granted",
        Start.Refused => "a returning user who refused",
        _ => "a returning user who refused, on a consent platform that fails",
    };

    /// <param name="Planted">Made from inside the broker's <paramref name="In"/> when it is next raised.</param>
    public sealed record Step(Call Call, Call? Planted, Event In)
    {
        public override string ToString() => Planted is { } planted ? $"{Call}, planting {planted} in {In}" : $"{Call}";
    }

    /// <summary>
    /// Fails every show call while it is failing, by turns with a failure answer and by throwing, and is the user's own platform
    /// once it has recovered.
    /// </summary>
    private sealed class FailingPlatform(LocalConsentPlatform platform) : IConsentPlatform
    {
        private int _calls;

        public bool IsFailing { get; set; } = true;

        public void ShowFirstLayerIfNeeded(IConsentListener listener, bool pauseGame, int layout, bool force)
        {
            if (!Fails(listener))
                platform.ShowFirstLayerIfNeeded(listener, pauseGame, layout, force);
        }

        public void ShowSecondLayer(IConsentListener listener, bool pauseGame)
        {
            if (!Fails(listener))
                platform.ShowSecondLayer(listener, pauseGame);
        }

        public void Reinitialize(string? ruleSetId) => platform.Reinitialize(ruleSetId);

        private bool Fails(IConsentListener listener)
        {
            if (!IsFailing)
                return false;
            if (_calls++ % 2 == 1)
                throw new InvalidOperationException("The consent platform is unreachable.");

            MainThread.Post(() => listener.ResponseFailed("The consent platform is offline."));
            return true;
        }
    }

    /// <summary>Answers each fetch only when told to.</summary>
    private sealed class LateDevice : IAdvertisingIdSource
    {
        public Queue<Action<AdvertisingIdAnswer>> Waiting { get; } = new();

        public void Fetch(Action<AdvertisingIdAnswer> answer) => Waiting.Enqueue(answer);
    }

    private sealed class Walker
    {
        private readonly LateDevice _device = new();
        private readonly List<(string Call, Task Answer)> _requests = [];

        /// <summary>The user's latest decision in the dialog; null before the first.</summary>
        private bool? _decision;

        private LocalConsentPlatform _platform = null!;
        private FailingPlatform? _failing;

        /// <summary>Each broker of the walk, watched from its first start on.</summary>
        private readonly HashSet<IConsentService> _watched = [];

        /// <summary>Answers that were announced while the broker still held part of an older decision.</summary>
        private readonly List<string> _partial = [];

        /// <param name="start">
        /// Whose start it is. A returning user has decided already, and the device has answered; a failing platform cannot say so.
        /// </param>
        public void Walk(Start start, Step[] steps)
        {
            // On a first launch nothing is decided, so the dialog is up.
            CoreRig.Prepare();
            Phone.AdvertisingId = _device;
            _platform = (LocalConsentPlatform)Phone.Consent;
            if (start != Start.FirstLaunch)
                _platform.Decide(_ => start == Start.Granted);
            if (start == Start.RefusedOnAFailingPlatform)
            {
                Sim.TolerateError("consent platform");
                Phone.Consent = _failing = new FailingPlatform(_platform);
            }

            _decision = start == Start.FirstLaunch ? null : start == Start.Granted;
            Core.InitializationSucceeded += Watch;
            CoreRig.Launch();

            // As the game does when its loading screen first fades out, before anyone may have answered.
            Make(Call.WantCrashes);
            Settle();
            if (start != Start.FirstLaunch)
            {
                while (_device.Waiting.Count > 0)
                    Make(Call.DeviceAnswers);
                Settle();
            }

            Check(isSettled: false);

            foreach (var step in steps)
            {
                if (step.Planted is { } planted)
                    Plant(planted, step.In);
                Make(step.Call);
                Settle();
                Check(isSettled: false);
            }

            // Whatever was left waiting comes to its end: the user decides, the device answers, its silence runs out. A call planted
            // in the broker's event may open the dialog or ask the device again, so this goes on until nothing is left.
            for (var round = 0; DialogCount > 0 || _device.Waiting.Count > 0; round++)
            {
                Assert.True(round < 20, "The dialog or the device is asked for ever");
                Make(DialogCount > 0 ? _decision ?? false ? Call.Accept : Call.Refuse : Call.DeviceAnswers);
                Settle();
            }

            Make(Call.DeviceStaysSilent);
            Settle();
            Check(isSettled: true);
        }

        /// <summary>
        /// The user decides for every service at once, so an answer announced with the whole decision stored finds every service's
        /// answer the same as its own.
        /// </summary>
        private void Watch()
        {
            if (Core.GetService<IConsentService>() is not { } broker || !_watched.Add(broker))
                return;

            broker.ConsentStatusChanged += (kind, service, status) =>
            {
                if (kind == ConsentType.Legal && DataService.All.FirstOrDefault(other => broker.GetConsentStatus(other.TemplateId) != status)
                    is { } stale)
                    _partial.Add($"{service} was announced {status} while {stale.Name} was still {broker.GetConsentStatus(stale.TemplateId)}");
            };
        }

        private void Plant(Call call, Event raised)
        {
            var broker = Broker;
            var isPlanted = true;
            if (raised == Event.ConsentChanged)
                broker.ConsentChanged += OnChange;
            else
                broker.ConsentStatusChanged += OnStatusChange;

            void OnChange(ConsentType kind) => Once();

            void OnStatusChange(ConsentType kind, string? service, ConsentStatus status) => Once();

            void Once()
            {
                if (!isPlanted)
                    return;

                isPlanted = false;
                broker.ConsentChanged -= OnChange;
                broker.ConsentStatusChanged -= OnStatusChange;
                Make(call);
            }
        }

        private void Make(Call call)
        {
            switch (call)
            {
                case Call.AskLegal or Call.AskIdentifier or Call.AskAll when Core.IsInitialized && !Core.IsDeinitializing:
                    var kinds = call switch
                    {
                        Call.AskLegal => ConsentType.Legal,
                        Call.AskIdentifier => ConsentType.AdvertisingIdentifier,
                        _ => ConsentType.All,
                    };
                    _requests.Add(($"{call}", Broker.AskForConsentAsync(kinds)));
                    break;
                case Call.Manage when Core.IsInitialized && !Core.IsDeinitializing:
                    _requests.Add(($"{call}", Broker.OpenConsentManagementAsync()));
                    break;
                case Call.Accept or Call.Refuse when DialogCount > 0:
                    _decision = call == Call.Accept;
                    _platform.Decide(_ => _decision.Value);
                    break;
                case Call.DeviceAnswers or Call.DeviceAnswersLimited or Call.DeviceAnswersTwice when _device.Waiting.Count > 0:
                    var answer = _device.Waiting.Dequeue();
                    var reply = new AdvertisingIdAnswer(IsTrackingLimited: call == Call.DeviceAnswersLimited, Id: "device");
                    answer(reply);
                    if (call == Call.DeviceAnswersTwice)
                        answer(reply);
                    break;
                case Call.DeviceStaysSilent:
                    Sim.Step(11f);
                    break;
                case Call.PlatformRecovers when _failing is not null:
                    _failing.IsFailing = false;
                    break;
                case Call.WantCrashes when Core.IsInitialized && !Core.IsDeinitializing:
                    Core.GetService<IFirebaseCrashlyticsService>()!.SetCrashlyticsCollectionEnabled(true);
                    break;
                case Call.Restart when Core.IsInitialized && !Core.IsDeinitializing:
                    Core.Deinitialize(Core.Initialize);
                    break;
            }
        }

        private static void Settle()
        {
            Sim.UntilWorkersDeliver(() => Core.IsInitialized && !Core.IsDeinitializing);
            Sim.Frames(5);
        }

        private void Check(bool isSettled)
        {
            Assert.All(_requests, request => Assert.False(request.Answer.IsFaulted, $"{request.Call} failed: {request.Answer.Exception}"));
            Assert.True(_partial.Count == 0, string.Join("\n", _partial));
            if (isSettled)
                Assert.All(_requests, request => Assert.True(request.Answer.IsCompleted, $"{request.Call} was never answered"));

            // Nothing is granted before the user has decided. A broker that a restart has just brought knows nothing until the
            // platform answers it, and meanwhile the services may count that as a refusal; they never grant what was refused.
            var expected = _decision ?? false;
            var knows = _decision is not null &&
                DataService.All.Any(service => Broker.GetConsentStatus(service.TemplateId) != ConsentStatus.Unknown);
            if (knows)
                Assert.All(DataService.All, service => Assert.Equal(Status(expected), Broker.GetConsentStatus(service.TemplateId)));
            Holds("analytics", ((LocalAppAnalytics)Phone.Analytics).HasConsent ?? false, isTold: true);
            Holds("crash reporting", ((LocalCrashReporter)Phone.Crashes).IsCollecting, isTold: true);
            Holds("social", ((LocalSocialSdk)Phone.Social).LogsEventsAutomatically);
            Holds("attribution", ((LocalAttributionSdk)Phone.Attribution).HasConsent);

            // Mediation waits for the advertising identifier's answer before its first decision.
            var mediation = ((LocalMediationSdk)Phone.Mediation).HasConsent;
            Holds("mediation", isSettled && _decision is not null ? mediation ?? !expected : mediation);

            // A service that has never been told anything holds null.
            void Holds(string service, bool? value, bool isTold = false)
            {
                if (knows || !isTold && value is null)
                    Assert.True(value is null || value == expected, $"{service} holds {value}, and the user decided {_decision}");
                else
                    Assert.True(value != true || expected, $"{service} holds {value}, and the user decided {_decision}");
            }
        }

        private static ConsentStatus Status(bool isGranted) => isGranted ? ConsentStatus.Granted : ConsentStatus.Denied;
    }
}
