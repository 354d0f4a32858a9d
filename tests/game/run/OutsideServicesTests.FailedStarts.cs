using System.Reflection;
using System.Runtime.ExceptionServices;
using Halvex.Firebase;
using Platform;
using Platform.Attribution;
using Platform.Notifications;
using Platform.Records;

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
        Sim.TolerateError("The service is down.");
        Sim.TolerateError("Core initialization failed.");
        var push = Flaky<IPushMessaging>.Over(() => new LocalPushMessaging());
        var attribution = Flaky<IAttributionSdk>.Over(() => new LocalAttributionSdk());
        (Phone.Push, Phone.Attribution) = (push.Part, attribution.Part);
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

        (push.Failing, attribution.Failing) = (null, null);
        global::Core.Initialize();
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Game.Settle();
        Game.SkipTime(TimeSpan.FromSeconds(1));

        Assert.All(["First", "Second"], title =>
            Assert.Single(((LocalNotifications)Phone.Notifications).Pending, pending => pending.Notification.Title == title));
    });

    private static void Send(string title)
    {
        Directory.CreateDirectory(ServiceFiles.PathOf(LocalPushMessaging.InboxName));
        File.WriteAllText(ServiceFiles.PathOf($"inbox/{title}.json"), $$$"""{"data": {"zintara.title": "{{{title}}}"}}""");
    }

    /// <summary>
    /// A part of the phone that works, except the call named <see cref="Failing"/>, which throws while it is named. The local
    /// part behind it is made at its first use, once the engine runs.
    /// </summary>
    public class Flaky<T> : DispatchProxy where T : class
    {
        private Lazy<T> _inner = null!;

        public string? Failing { get; set; }
        public T Part => (T)(object)this;

        public static Flaky<T> Over(Func<T> inner)
        {
            var flaky = (Flaky<T>)(object)Create<T, Flaky<T>>();
            flaky._inner = new Lazy<T>(inner);
            return flaky;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod!.Name == Failing)
                throw new IOException("The service is down.");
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
}
