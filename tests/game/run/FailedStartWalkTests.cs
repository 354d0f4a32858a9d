using CsCheck;
using Halvex.Firebase;
using Halvex.Privacy;
using Platform;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
using Platform.Consent;
using Platform.Notifications;
using Platform.Records;
using static Velmora.Tests.Run.OutsideServicesTests;

namespace Velmora.Tests.Run;

/// <summary>
/// Random walks over restarts of the framework in the running game, some of which fail in a service that holds a part of the
/// phone (analytics before messaging, messaging itself, attribution after it), and stops, with push messages and consent
/// decisions coming between, and calls planted in a message's listener or in a decision's announcement. After every step no
/// message has been shown twice and the game holds the player's last decision; once a start runs, every message has been shown
/// and every service holds that decision.
/// </summary>
public class FailedStartWalkTests
{
    private const int Walks = 80;

    public enum Call
    {
        Restart,
        FailingRestart,
        Stop,
        Start,
    }

    /// <summary>The part of the phone whose call fails a start, and the service that makes it.</summary>
    public enum Part
    {
        Analytics,
        Messaging,
        Attribution,
    }

    public enum Kind
    {
        Message,
        Decide,
        OpenConsentManagement,
        Make,
        PlantInMessageListener,
        PlantInDecisionListener,
    }

    public sealed record Step(Kind Kind, Call Call, Part Part, bool Accepts)
    {
        public override string ToString() => Kind switch
        {
            Kind.Message => Accepts ? "two messages" : "a message",
            Kind.Decide => Accepts ? "the player accepts" : "the player refuses",
            Kind.OpenConsentManagement => "consent management opened",
            _ => $"{Describe(Call, Part)}{Kind switch
            {
                Kind.PlantInMessageListener => " from the next message's listener",
                Kind.PlantInDecisionListener => " from the next decision's announcement",
                _ => "",
            }}",
        };

        public static string Describe(Call call, Part part) => call == Call.FailingRestart ? $"a restart failing in {part}" : $"{call}";
    }

    private static Gen<Step[]> Steps =>
        Gen.Select(
                Gen.Frequency((3, Gen.Const(Kind.Message)), (3, Gen.Const(Kind.Decide)), (1, Gen.Const(Kind.OpenConsentManagement)),
                    (4, Gen.Const(Kind.Make)), (1, Gen.Const(Kind.PlantInMessageListener)), (1, Gen.Const(Kind.PlantInDecisionListener))),
                Gen.Frequency((2, Gen.Const(Call.Restart)), (3, Gen.Const(Call.FailingRestart)), (1, Gen.Const(Call.Stop)),
                    (1, Gen.Const(Call.Start))),
                Gen.Enum<Part>(),
                Gen.Bool)
            .Select(step => new Step(step.Item1, step.Item2, step.Item3, step.Item4))
            .Array[3, 9];

    [Fact]
    public void NoMessageIsLostOrShownTwiceAndEveryServiceHoldsTheLastDecisionAfterTheNextGoodStart() => Sandbox.Run(() =>
    {
        // The walker reads the log itself, so that an error of one walk fails that walk and not every shrunk one after it.
        Sim.TolerateError("");
        var walker = new Walker();
        Game.Start();

        Gen.Select(Gen.Int[0, int.MaxValue], Steps).Sample(
            (_, steps) => walker.Walk(steps),
            iter: Walks,
            threads: 1,
            print: walk => string.Join("; ", walk.Item2.Select((step, at) => $"{at + 1}. {step}")));
    });

    private sealed class Walker
    {
        private readonly Flaky<IAppAnalytics> _analytics = Flaky<IAppAnalytics>.Over(() => new LocalAppAnalytics());
        private readonly Flaky<IPushMessaging> _push = Flaky<IPushMessaging>.Over(() => new LocalPushMessaging());
        private readonly Flaky<IAttributionSdk> _attribution = Flaky<IAttributionSdk>.Over(() => new LocalAttributionSdk());
        private readonly Flaky<INotifications> _notifications = Flaky<INotifications>.Over(() => new LocalNotifications());
        private readonly Dictionary<string, int> _shown = [];
        private readonly List<string> _sent = [];
        private readonly List<string> _faults = [];
        private int _generation;
        private int _messages;
        private bool _decision = true;

        public Walker()
        {
            (Phone.Analytics, Phone.Push, Phone.Attribution, Phone.Notifications) =
                (_analytics.Part, _push.Part, _attribution.Part, _notifications.Part);
            _notifications.Called = (call, arguments) =>
            {
                if (call == nameof(INotifications.Send) && arguments?[0] is Notification { Title: var title })
                    _shown[title] = _shown.GetValueOrDefault(title) + 1;
            };
            EngineLog.Written += entry =>
            {
                // A start made to fail says why, as it should.
                if (entry.IsFailure && !entry.Message.Contains("The service is down.")
                    && !entry.Message.Contains("Core initialization failed."))
                    _faults.Add($"logged: {entry}");
            };
        }

        private static LocalConsentPlatform Platform => (LocalConsentPlatform)Phone.Consent;
        private static bool IsDialogOpen => Scene.FindAll<ConsentDialog>(includeInactive: false).Count > 0;
        private static bool IsRunning => global::Core.IsInitialized && !global::Core.IsDeinitializing;

        public void Walk(Step[] steps)
        {
            Reset();
            for (var at = 0; at < steps.Length; at++)
            {
                Take(steps[at]);
                Sim.Seconds(1.1f);
                Check($"after step {at + 1}");
                Assert.True(_faults.Count == 0, string.Join("\n", _faults));
            }

            // What waits is owed to the next start that goes through.
            (_analytics.Failing, _push.Failing, _attribution.Failing) = (null, null, null);
            if (!global::Core.IsInitialized)
                global::Core.Initialize();
            Sim.UntilWorkersDeliver(() => IsRunning);
            Sim.Seconds(1.1f);
            Check("after the next good start");
            Assert.True(_faults.Count == 0, string.Join("\n", _faults));
        }

        /// <summary>Brings the game back to a running framework with no dialog up, whatever state the last walk left.</summary>
        private void Reset()
        {
            _generation++;
            (_analytics.Failing, _push.Failing, _attribution.Failing) = (null, null, null);
            if (IsDialogOpen)
                Platform.Decide(_ => _decision);
            if (!global::Core.IsInitialized)
                global::Core.Initialize();
            Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
            Sim.Seconds(1.1f);
            _sent.Clear();
            _faults.Clear();
            Sim.ForgetLog();
        }

        private void Take(Step step)
        {
            switch (step.Kind)
            {
                case Kind.Message:
                    // Two at once wait together for the next poll.
                    for (var count = step.Accepts ? 2 : 1; count > 0; count--)
                    {
                        var title = $"Message {++_messages}";
                        Directory.CreateDirectory(ServiceFiles.PathOf(LocalPushMessaging.InboxName));
                        File.WriteAllText(
                            ServiceFiles.PathOf($"inbox/{_messages:D6}.json"), $$$"""{"data": {"zintara.title": "{{{title}}}"}}""");
                        _sent.Add(title);
                    }

                    break;
                case Kind.Decide:
                    // The player decides in a dialog that is up, or in consent management of the framework that runs.
                    if (!IsDialogOpen && IsRunning)
                        OpenConsentManagement();
                    if (!IsDialogOpen)
                        break;
                    _decision = step.Accepts;
                    Platform.Decide(_ => step.Accepts);
                    break;
                case Kind.OpenConsentManagement:
                    if (IsRunning)
                        OpenConsentManagement();
                    break;
                case Kind.Make:
                    Make(step.Call, step.Part);
                    break;
                case Kind.PlantInMessageListener:
                    if (IsRunning && global::Core.GetService<IFirebaseMessagingService>() is { } messaging)
                    {
                        var planted = Once(() => Make(step.Call, step.Part));
                        messaging.MessageReceived += _ => planted();
                    }

                    break;
                default:
                    if (IsRunning && global::Core.GetService<IConsentService>() is { } broker)
                    {
                        var planted = Once(() => Make(step.Call, step.Part));
                        broker.ConsentStatusChanged += (_, _, _) => planted();
                    }

                    break;
            }
        }

        private static void OpenConsentManagement()
        {
            global::Core.GetService<IConsentService>()!.OpenConsentManagementAsync().Forget();
            Sim.Frames();
        }

        /// <summary>A planted call runs once, and only in the walk that planted it.</summary>
        private Action Once(Action call)
        {
            var (generation, hasRun) = (_generation, false);
            return () =>
            {
                if (hasRun || generation != _generation)
                    return;
                hasRun = true;
                call();
            };
        }

        private void Make(Call call, Part part)
        {
            switch (call)
            {
                case Call.FailingRestart:
                    if (!global::Core.IsInitialized)
                        break;
                    switch (part)
                    {
                        case Part.Analytics:
                            _analytics.Failing = nameof(IAppAnalytics.FetchInstanceId);
                            break;
                        case Part.Messaging:
                            _push.Failing = nameof(IPushMessaging.FetchToken);
                            break;
                        default:
                            _attribution.Failing = nameof(IAttributionSdk.Initialize);
                            break;
                    }

                    global::Core.Deinitialize(global::Core.Initialize);
                    break;
                case Call.Restart:
                    global::Core.Deinitialize(global::Core.Initialize);
                    break;
                case Call.Stop:
                    global::Core.Deinitialize();
                    break;
                default:
                    global::Core.Initialize();
                    break;
            }
        }

        private void Check(string when)
        {
            foreach (var (title, times) in _shown.Where(pair => pair.Value > 1))
                _faults.Add($"{when}: {title} was shown {times} times");
            if (IsRunning)
            {
                foreach (var title in _sent.Where(title => !_shown.ContainsKey(title)))
                    _faults.Add($"{when}: {title} has not been shown though a start runs");
            }

            // A decision holds once it is made; while a dialog is up, the framework's own services count the question as unanswered.
            if (IsDialogOpen)
                return;
            if (IsRunning)
                Holds(when, "every service", () => AssertEveryServiceHolds(_decision));
            else
                Holds(when, "the game", () => Assert.Equal(
                    (_decision, _decision), (UserConsentHandler.IsGDPRAccepted(), ((LocalMediationSdk)Phone.Mediation).HasConsent == true)));
        }

        private void Holds(string when, string who, Action check)
        {
            try
            {
                check();
            }
            catch (Exception error)
            {
                _faults.Add($"{when}: {who} does not hold the decision {(_decision ? "accepted" : "refused")}: {error.Message}");
            }
        }
    }
}
