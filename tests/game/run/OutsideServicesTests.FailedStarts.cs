using System.Reflection;
using System.Runtime.ExceptionServices;
using Halvex.Firebase;
using Halvex.Privacy;
using Platform;
using Platform.Analytics;
using Platform.Attribution;
using Platform.Consent;
using Platform.Notifications;
using Platform.Records;
using Platform.Social;

namespace Velmora.Tests.Run;

/// <summary>Starts of the framework that fail, and stops made from the game's handlers, between what the outside services tell.</summary>
public sealed partial class OutsideServicesTests
{
    /// <summary>
    /// Two messages that reach the phone while no start of the framework can hear them, through a start that fails in the
    /// messaging service or in the one after it, or a stop made by a listener of the first message: each is shown once, at the
    /// latest after the next good start.
    /// </summary>
    [Theory]
    [InlineData("a start that fails as the token is fetched")]
    [InlineData("a start that fails in the service after messaging")]
    [InlineData("a stop made by the first message's listener")]
    [InlineData("a restart that fails, made by the first message's listener")]
    public void EachMessageWaitsForAStartThatCanHearItAndIsShownOnce(string how) => Sandbox.Run(() =>
    {
        var push = FlakyPush();
        var attribution = Flaky<IAttributionSdk>.Over(() => new LocalAttributionSdk());
        Phone.Attribution = attribution.Part;
        Game.Start();
        void FailNextStart()
        {
            if (how.Contains("after messaging"))
                attribution.Failing = nameof(IAttributionSdk.Initialize);
            else
                push.Failing = nameof(IPushMessaging.FetchToken);
        }

        if (how.Contains("listener"))
        {
            var hasStopped = false;
            global::Core.GetService<IFirebaseMessagingService>()!.MessageReceived += _ =>
            {
                if (hasStopped)
                    return;
                hasStopped = true;
                if (how.Contains("restart"))
                    FailNextStart();
                global::Core.Deinitialize(how.Contains("restart") ? global::Core.Initialize : null);
            };
        }
        else
        {
            FailNextStart();
            global::Core.Deinitialize(global::Core.Initialize);
        }

        Send("First");
        Send("Second");
        Game.SkipTime(TimeSpan.FromSeconds(2));
        Assert.False(global::Core.IsInitialized || global::Core.IsInitializing);

        global::Core.Initialize();
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Game.Settle();
        Game.SkipTime(TimeSpan.FromSeconds(1));

        Assert.All(["First", "Second"], title =>
            Assert.Single(((LocalNotifications)Phone.Notifications).Pending, pending => pending.Notification.Title == title));
    });

    /// <summary>
    /// A withdrawal made while no start of the framework runs, in consent management opened before a restart that fails or from
    /// a listener of the withdrawal's own announcement that restarts the framework and fails: the game stores it and mediation
    /// has it at once, and after the next good start every service holds it.
    /// </summary>
    [Theory]
    [InlineData("in consent management open through a failed restart")]
    [InlineData("whose announcement restarts the framework, which fails")]
    public void AWithdrawalMadeAfterAFailedStartHolds(string how) => Sandbox.Run(() =>
    {
        var push = FlakyPush();
        Game.Start();
        AssertEveryServiceHolds(accepted: true);

        var broker = global::Core.GetService<IConsentService>()!;
        if (how.Contains("announcement"))
        {
            var hasRestarted = false;
            broker.ConsentStatusChanged += (_, _, _) =>
            {
                if (hasRestarted)
                    return;
                (hasRestarted, push.Failing) = (true, nameof(IPushMessaging.FetchToken));
                global::Core.Deinitialize(global::Core.Initialize);
            };
            broker.OpenConsentManagementAsync().Forget();
            Sim.Frames();
        }
        else
        {
            broker.OpenConsentManagementAsync().Forget();
            Sim.Frames();
            push.Failing = nameof(IPushMessaging.FetchToken);
            global::Core.Deinitialize(global::Core.Initialize);
            Sim.Frames(3);
        }

        ((LocalConsentPlatform)Phone.Consent).Decide(_ => false);
        Sim.Frames(3);
        Assert.False(global::Core.IsInitialized);
        Assert.Equal((false, false), (UserConsentHandler.IsGDPRAccepted(), Mediation.HasConsent));

        global::Core.Initialize();
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Game.Settle();
        AssertEveryServiceHolds(accepted: false);
    });

    /// <summary>The game's stored answer, and what each outside service was last told.</summary>
    internal static void AssertEveryServiceHolds(bool accepted) => Assert.Equal(
        (accepted, accepted, accepted, accepted, accepted, accepted),
        (UserConsentHandler.IsGDPRAccepted(), Mediation.HasConsent == true, Local<LocalAppAnalytics>(Phone.Analytics).HasConsent == true,
            Local<LocalAttributionSdk>(Phone.Attribution).HasConsent == true, Crashes.IsCollecting,
            ((LocalSocialSdk)Phone.Social).LogsEventsAutomatically));

    /// <summary>The local part of the phone, also behind a <see cref="Flaky{T}"/>.</summary>
    private static T Local<T>(object part) => part is IFlaky flaky ? (T)flaky.Inner : (T)part;

    /// <summary>Gives the phone a push messaging that can be made to fail a start, whose failures are logged as errors.</summary>
    private static Flaky<IPushMessaging> FlakyPush()
    {
        Sim.TolerateError("The service is down.");
        Sim.TolerateError("Core initialization failed.");
        var push = Flaky<IPushMessaging>.Over(() => new LocalPushMessaging());
        Phone.Push = push.Part;
        return push;
    }

    private static void Send(string title)
    {
        Directory.CreateDirectory(ServiceFiles.PathOf(LocalPushMessaging.InboxName));
        File.WriteAllText(ServiceFiles.PathOf($"inbox/{title}.json"), $$$"""{"data": {"zintara.title": "{{{title}}}"}}""");
    }

    /// <summary>
    /// A part of the phone that works, except the next call named <see cref="Failing"/>, which throws. The local part behind it
    /// is made at its first use, once the engine runs.
    /// </summary>
    public class Flaky<T> : DispatchProxy, IFlaky where T : class
    {
        private Lazy<T> _inner = null!;

        public string? Failing { get; set; }
        public T Part => (T)(object)this;
        public object Inner => _inner.Value;

        /// <summary>Hears each call that reaches the part behind, with its arguments.</summary>
        public Action<string, object?[]?>? Called { get; set; }

        public static Flaky<T> Over(Func<T> inner)
        {
            var flaky = (Flaky<T>)(object)Create<T, Flaky<T>>();
            flaky._inner = new Lazy<T>(inner);
            return flaky;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod!.Name == Failing)
            {
                Failing = null;
                throw new IOException("The service is down.");
            }

            Called?.Invoke(targetMethod.Name, args);
            try
            {
                return targetMethod.Invoke(_inner.Value, args);
            }
            catch (TargetInvocationException error) when (error.InnerException is { } inner)
            {
                ExceptionDispatchInfo.Throw(inner);
                throw;
            }
        }
    }

    private interface IFlaky
    {
        object Inner { get; }
    }
}
