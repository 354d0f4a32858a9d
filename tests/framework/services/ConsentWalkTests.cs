using CsCheck;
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
/// Random walks over the consent broker, from a first launch or a returning user's start: requests and consent management, the
/// user's decisions in the dialog, a device whose advertising identifier comes late, twice or never, calls made from inside the
/// broker's own event, and restarts of the framework.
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
        Restart,
    }

    // The user's decisions and restarts come more often than the rest: a decision that a restart left behind shows only after both.
    private static readonly Gen<Call> Calls = Gen.Frequency(
        (2, Gen.OneOf(Gen.Const(Call.Accept), Gen.Const(Call.Refuse), Gen.Const(Call.Manage), Gen.Const(Call.Restart))),
        (1, Gen.Enum<Call>()));

    [Fact]
    public void EveryRequestIsAnsweredOnceAndEveryServiceHoldsTheLatestDecision() =>
        Gen.Select(
                Gen.Frequency((2, Gen.Const((bool?)null)), (1, Gen.Bool.Select(accepts => (bool?)accepts))),
                Gen.Select(Calls, Gen.Frequency((3, Gen.Const((Call?)null)), (1, Calls.Select(call => (Call?)call))))
                    .Select(step => new Step(step.Item1, step.Item2))
                    .Array[1, 8])
            .Sample(
                walk => Sandbox.Run(() => new Walker().Walk(walk.Item1, walk.Item2)),
                iter: Walks,
                threads: 1,
                print: walk => string.Join("; ", [Describe(walk.Item1), .. walk.Item2.Select((step, at) => $"{at + 1}. {step}")]));

    private static string Describe(bool? returning) => returning switch
    {
        null => "first launch",
        true => "a returning user who granted",
        false => "a returning user who refused",
    };

    /// <param name="Planted">Made from inside the broker's <see cref="IConsentService.ConsentChanged"/> when it is next raised.</param>
    public sealed record Step(Call Call, Call? Planted)
    {
        public override string ToString() => Planted is { } planted ? $"{Call}, planting {planted} in ConsentChanged" : $"{Call}";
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

        private static LocalConsentPlatform ConsentPlatform => (LocalConsentPlatform)Phone.Consent;

        /// <param name="returning">
        /// The decision of a returning user, whose device has also answered already; null on a first launch.
        /// </param>
        public void Walk(bool? returning, Step[] steps)
        {
            // On a first launch nothing is decided, so the dialog is up.
            CoreRig.Prepare();
            Phone.AdvertisingId = _device;
            if (returning is { } accepts)
                ConsentPlatform.Decide(_ => accepts);
            _decision = returning;
            CoreRig.Launch();
            Settle();
            if (returning is not null)
            {
                while (_device.Waiting.Count > 0)
                    Make(Call.DeviceAnswers);
                Settle();
            }

            Check(isSettled: false);

            foreach (var step in steps)
            {
                if (step.Planted is { } planted)
                    Plant(planted);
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

        private void Plant(Call call)
        {
            var broker = Broker;
            broker.ConsentChanged += Once;

            void Once(ConsentType kind)
            {
                broker.ConsentChanged -= Once;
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
                    ConsentPlatform.Decide(_ => _decision.Value);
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
