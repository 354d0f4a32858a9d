/*
 * Drives starts and stops of the framework, either through the static Core or, where the order or
 * failure of chosen services matters, through a CoreInitializer given nested service types. Test
 * bodies run through Sandbox.Run, have CoreRig prepare a configuration, and pump frames through
 * Sim until work that was put off has ended. The nested services and remote configuration handlers
 * throw, answer late or cannot be built, each in its own way. Many of them add lines to the shared
 * Journal, such as "+Motor" for a start and "-Motor" for a stop, and the tests compare its order.
 * Errors a test provokes are declared with Sim beforehand.
 */
using System.Text.RegularExpressions;
using Engine.UI;
using Halvex.Assets;
using Halvex.FilteredLoggerConfigurator;
using Halvex.Input;

namespace Halvex.Tests;

public class StartUpTests
{
    /// <summary>
    /// Written by tests, services and handlers alike. Nothing here clears it, yet tests compare its
    /// whole content, so each body depends on Sandbox.Run to begin with an empty one.
    /// </summary>
    private static readonly List<string> Journal = [];

    /// <summary>
    /// Motor and Turbine both provide this. That matters only once Car requires it: with neither
    /// present the requirement is unmet, and with both it is ambiguous, and either way the start
    /// fails.
    /// </summary>
    [ServiceIdentifyingType]
    public interface IEngine : ICoreService;

    [Fact]
    public void ThePackagedConfigurationStartsStopsAndRestartsTheFramework() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var first = Core.FrameHost!;
        Assert.True(first.IsInitialized && Core.Assets!.IsInitialized && Core.Activity!.IsInitialized);

        Core.Deinitialize();
        Sim.UntilWorkersDeliver(() => !Core.IsDeinitializing);
        Assert.False(first.IsInitialized);
        Assert.Null(Core.GetService<IFrameHostService>());

        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        // A restart builds new services instead of reviving the stopped ones; the two counts below
        // show that the old scene objects went away with them.
        Assert.NotSame(first, Core.FrameHost);
        Assert.Single(Scene.FindAll<EventDispatcher>());
        Assert.Single(Scene.FindAll<FrameHostComponent>());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShutDownEmptiesTheSlotsOnlyWhenItClearsTheInstances(bool clearServiceInstances) => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var host = Core.FrameHost!;

        Core.ShutDown(clearServiceInstances);
        Sim.UntilWorkersDeliver(() => !Core.IsShuttingDown);

        Assert.False(host.IsInitialized);
        Assert.Null(Core.GetService<IFrameHostService>());
        // The lookup through GetService is empty after either kind of shutdown. Only the
        // Core.FrameHost slot differs: null when instances are cleared, otherwise still the
        // stopped host. Even a kept host is not used again, as the restart below shows.
        Assert.Same(clearServiceInstances ? null : host, Core.FrameHost);
        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Assert.NotSame(host, Core.FrameHost);
        Assert.Same(Core.GetService<IFrameHostService>(), Core.FrameHost);
    });

    [Fact]
    public void AFailingLifecycleHandlerCostsTheOthersNothing() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError("handler broke");
        // Subscribed ahead of the journaling handlers, so a raise that ended at the first
        // exception would leave "succeeded" and "deinitialized" out of the journal.
        Action broken = () => throw new InvalidOperationException("handler broke");
        Core.WillInitialize += broken;
        Core.InitializationSucceeded += broken;
        Core.WillDeinitialize += broken;
        Core.Deinitialized += broken;
        Core.InitializationSucceeded += () => Journal.Add("succeeded");
        Core.Deinitialized += () => Journal.Add("deinitialized");

        Core.Initialize(result => Journal.Add($"{result}"));
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Core.Deinitialize(() => Journal.Add("stopped"));
        Sim.UntilWorkersDeliver(() => !Core.IsDeinitializing);

        // Also fixes the order: the handlers of an event run before the callback passed to the
        // call that caused it.
        Assert.Equal(["succeeded", "True", "deinitialized", "stopped"], Journal);
    });

    [Theory]
    [InlineData("stopped")]
    [InlineData("started")]
    public void AHandlerRemovedDuringARaiseIsNotCalledByIt(string raisedBy) => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        // The stop is made from the first handler; the second removes itself when it runs, and the tester's handlers (added as
        // the framework starts) are removed by the stop. One added during the raise misses it.
        Action stop = null!, once = null!;
        // Takes itself off before asking for the stop, so that the event being raised again by
        // that stop cannot run it a second time.
        stop = () =>
        {
            Unsubscribe(stop);
            Core.Deinitialize();
        };
        once = () =>
        {
            Unsubscribe(once);
            Journal.Add("once");
            Subscribe(() => Journal.Add("late"));
        };
        Subscribe(stop);
        Subscribe(once);

        Core.Initialize(result => Journal.Add($"{result}"));
        // In the "started" case the handler stops the framework during the raise, so IsInitialized
        // may never be seen as true from here. Two lines in the journal end the wait instead.
        Sim.UntilWorkersDeliver(() => Core.IsInitialized || Journal.Count > 1);
        if (raisedBy == "stopped")
            Core.Deinitialize();
        Sim.UntilWorkersDeliver(() => !Core.IsInitialized && !Core.IsDeinitializing);
        Sim.Frames(3);

        // The start's own result is in the journal too and is left out here. A second "once" would
        // mean that a removed handler was still called, and a "late" that one added during the
        // raise was.
        Assert.Equal(["once"], Journal.Where(line => line is "once" or "late"));
        Assert.Empty(Scene.FindAll<FrameHostComponent>());

        void Subscribe(Action handler)
        {
            if (raisedBy == "stopped")
                Core.Deinitialized += handler;
            else
                Core.InitializationSucceeded += handler;
        }

        void Unsubscribe(Action handler)
        {
            Core.Deinitialized -= handler;
            Core.InitializationSucceeded -= handler;
        }
    });

    /// <summary>
    /// The inner start is made from the WillInitialize handler of the outer one. Both callers must
    /// hear True, although only one start takes place.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStartAskedForWhileItIsAnnouncedAnswersBothCallers(bool waitsForTheServer) => Sandbox.Run(() =>
    {
        // Waiting for the remote configuration leaves the inner start under way; without it, the inner start has ended.
        CoreRig.Prepare(waitsForTheServer
            ? $$$"""{"servicesFacade":{"initializeCoreAutomatically":false,"remoteConfigHandlerTypeName":"{{{typeof(SlowHandler)}}}","waitForRemoteConfig":true}}"""
            : """{"servicesFacade":{"initializeCoreAutomatically":false}}""");
        var succeeded = 0;
        Core.InitializationSucceeded += () => succeeded++;
        Action inner = null!;
        // Must unsubscribe first: the start it makes announces itself as well, and would otherwise
        // call this handler again without end.
        inner = () =>
        {
            Core.WillInitialize -= inner;
            Core.Initialize(result => Journal.Add($"inner {result}"));
            // Tells whether the inner start ended within the call. With SlowHandler it has not, so
            // "starting" comes before both answers; otherwise "inner True" is already there and
            // "running" follows it.
            Journal.Add(Core.IsInitialized ? "running" : "starting");
        };
        Core.WillInitialize += inner;

        Core.Initialize(result => Journal.Add($"outer {result}"));
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Frames(3);

        Assert.Equal(waitsForTheServer ? "starting, inner True, outer True" : "inner True, running, outer True", string.Join(", ", Journal));
        // Two answers but one success event: the outer call joins the start that the inner one
        // made and does not repeat it.
        Assert.Equal(1, succeeded);
        Assert.Single(Scene.FindAll<FrameHostComponent>());
    });

    /// <summary>
    /// Both rows make a failing start followed by a good one, and so share their answers. In the
    /// first, the second start is made from the callback of a stop; in the second, the failing
    /// start is nested in the announcement of the outer one, which then carries on.
    /// </summary>
    [Theory]
    [InlineData("restarted", "inner False, 0 hosts, outer True")]
    [InlineData("started again from the announcement", "inner False, 0 hosts, outer True")]
    public void AStartThatFailsStopsWhatItStartedInReverse(string how, string answers) => Sandbox.Run(() =>
    {
        CoreRig.Prepare($$$"""
            {"servicesFacade":{"initializeCoreAutomatically":false,"servicesConfig":{"inputServiceType":"{{{typeof(BrokenInput)}}}"} } }
            """);
        // The lines that name each service as it starts and stops are needed below, so no severity
        // may be filtered out.
        LoggerConfiguratorOutputLoader.LoggerOutputConfig!.CurrentBuildFilterSettings.typeFilter = Severity.All;
        Sim.ExpectError("broken input");
        Sim.ExpectError($"Service that failed to initialize is '{typeof(BrokenInput).FullName}'");
        // The first start finds 1 and throws; the second finds 0 and goes through. That is why
        // inner hears False and outer True.
        BrokenInput.FailuresLeft = 1;
        // Counts the hosts inside the callback, because the clean-up has to be complete before the
        // caller is told of the failure.
        Action<bool> inner = result =>
        {
            Journal.Add($"inner {result}, {Scene.FindAll<FrameHostComponent>().Count} hosts");
        };
        Action announced = null!;
        announced = () =>
        {
            Core.WillInitialize -= announced;
            Core.Initialize(inner);
        };
        Action<bool> outer = result => Journal.Add($"outer {result}");

        if (how == "restarted")
        {
            Core.Initialize(inner);
            Sim.Frames(2);
            Core.Deinitialize(() => Core.Initialize(outer));
        }
        else
        {
            Core.WillInitialize += announced;
            Core.Initialize(outer);
        }

        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Frames(3);
        Assert.Equal(answers, string.Join(", ", Journal));
        Assert.Single(Scene.FindAll<FrameHostComponent>());
        // The services that had started before the broken one were stopped, from the last to the first, before the answer.
        var lines = Sim.Log.Select(entry => entry.Message).ToList();
        var failure = lines.FindIndex(line => line.StartsWith("Core initialization failed"));
        // The last such line before the failure belongs to BrokenInput itself, which never got
        // started, so it is dropped.
        var started = lines.Take(failure).Where(line => line.StartsWith("Initialize service of type")).SkipLast(1);
        // Turns "Initialize service of type 'X'" into "Deinitialize service of type 'X'" and
        // expects those lines in reverse order. Reading ends at the next "Will initialize", where
        // the second start begins.
        Assert.Equal(
            started.Reverse().Select(line => "Deinitialize" + line["Initialize".Length..]),
            lines.Skip(failure).TakeWhile(line => !line.Contains("Will initialize")).Where(line => line.StartsWith("Deinitialize service")));
        // Guards the comparison above, which would also hold for two empty lists. BrokenInput asks
        // to start after the frame host, so at least that service must have been started and
        // stopped.
        Assert.Contains($"Initialize service of type '{typeof(FrameHostService)}'", started);
    });

    [Fact]
    public void AStopRefusedWhileAnotherIsUnderWayLeavesTheFrameworkStopping() => Sandbox.Run(() =>
    {
        // SlowToStop answers a stop only through the main thread's queue, which keeps the inner
        // stop unfinished until frames are run below.
        CoreRig.Prepare($$$"""{"servicesFacade":{"remoteConfigHandlerTypeName":"{{{typeof(SlowToStop)}}}"}}""");
        CoreRig.Launch();
        Action stop = null!;
        stop = () =>
        {
            Core.WillDeinitialize -= stop;
            Core.ShutDown(clearServiceInstances: true, () => Journal.Add("inner stopped"));
        };
        Core.WillDeinitialize += stop;

        // The inner stop is under way when the outer one reaches the services, and is refused.
        Core.Deinitialize(() => Journal.Add("outer refused"));
        Assert.Equal(["outer refused"], Journal);
        // The refused caller has been answered, but that must not mark the framework as stopped
        // while the inner stop still has work to do.
        Assert.True(Core.IsInitialized && Core.IsDeinitializing && Core.IsShuttingDown);

        Sim.Frames(2);
        Assert.Equal(["outer refused", "inner stopped"], Journal);
        Assert.False(Core.IsInitialized || Core.IsDeinitializing || Core.IsShuttingDown);
    });

    /// <summary>
    /// A null value for inputServiceType still gives InputService, and the name
    /// Halvex.FrameHostModule still leads to FrameHostService, so configurations holding either
    /// keep working.
    /// </summary>
    [Theory]
    [InlineData("inputServiceType", "null", "Halvex.Input.InputService")]
    [InlineData("frameHostServiceType", "\"Halvex.FrameHostModule\"", "Halvex.FrameHostService")]
    public void AKeyThatWasWithdrawnOrNamesAFormerTypeStillFindsItsService(string key, string value, string service) =>
        Sandbox.Run(() =>
        {
            CoreRig.Start($$$"""{"servicesFacade":{"servicesConfig":{"{{{key}}}":{{{value}}} } } }""");

            Assert.Equal(service, (key == "inputServiceType" ? (object?)Core.Input : Core.FrameHost)?.GetType().FullName);
        });

    [Fact]
    public void AStopGoesOnPastAServiceOrHandlerThatFailsToStop() => Sandbox.Run(() =>
    {
        CoreRig.Prepare($$$"""
            {"servicesFacade":{"initializeCoreAutomatically":false,"remoteConfigHandlerTypeName":"{{{typeof(StubbornHandler)}}}"}}
            """);
        Sim.ExpectError("Exception while deinitializing services:\nSystem.InvalidOperationException: will not stop");
        Sim.ExpectError("Exception while deinitializing services:\nSystem.InvalidOperationException: handler will not stop");
        var initializer = new CoreInitializer([], [typeof(Motor), typeof(Stubborn)]);
        initializer.Initialize(null);

        initializer.Deinitialize(() => Journal.Add("stopped"));

        // Stubborn is stopped first and throws, so it leaves no "-Stubborn"; Motor is stopped all
        // the same. The handler throws without ever calling back, and the caller still hears
        // "stopped".
        Assert.Equal(["+Motor", "+Stubborn", "-Motor", "stopped"], Journal);
        Assert.False(initializer.IsInitialized || initializer.IsDeinitializing);
    });

    /// <summary>
    /// PickyHandler's only constructor takes a string. The start must go on without a handler: had
    /// one been built and started, its line would stand in the journal beside Motor's.
    /// </summary>
    [Fact]
    public void AHandlerThatCannotBeBuiltWithoutArgumentsIsSkipped() => Sandbox.Run(() =>
    {
        CoreRig.Prepare($$$"""
            {"servicesFacade":{"initializeCoreAutomatically":false,"remoteConfigHandlerTypeName":"{{{typeof(PickyHandler)}}}"}}
            """);
        var initializer = new CoreInitializer([], [typeof(Motor)]);

        initializer.Initialize(result => Journal.Add($"{result}"));

        Assert.Equal(["+Motor", "True"], Journal);
        Assert.Null(initializer.RemoteConfigHandler);
    });

    [Fact]
    public void TheServicesOfThisBuildStartInTheirOrderAndStopInReverse() => Sandbox.Run(() =>
    {
        // Names as the pattern below cuts them out: the type's name without namespace and without
        // the ending "Service". The comparison is exact, so a service added to or taken from this
        // build has to be entered here at its place in the order.
        string[] order =
        [
            "Consent", "ApplicationMetadata", "LoggerConfigurator", "Activity", "FrameHost", "Input", "Assets", "AndroidAdvertisingId",
            "CrossPromo", "TesterGUI", "FpsCounter", "TesterGUILauncher", "Firebase", "AndroidFirebaseMessaging", "AppsFlyer",
            "AndroidLevelPlayUserJourney", "Advertisements", "AttributionLogic", "Facebook", "FirebaseRemoteConfig", "BusinessLogic",
            "AndroidGameServices", "AndroidNativePermissions", "AndroidFirebaseCrashlytics", "AndroidRateMe",
        ];
        CoreRig.Prepare();
        LoggerConfiguratorOutputLoader.LoggerOutputConfig!.CurrentBuildFilterSettings.typeFilter = Severity.All;
        // Listens from before the launch, so that no start is missed. The pattern accepts both
        // "Initialize" and "Deinitialize" lines: "Initialize service of type
        // 'Halvex.FrameHostService'" adds "FrameHost", and so does its counterpart at the stop.
        EngineLog.Written += entry =>
        {
            if (Regex.Match(entry.Message, @"^(?:Dei|I)nitialize service of type '.*\.(\w+)Service'$") is { Success: true } step)
                Journal.Add(step.Groups[1].Value);
        };

        CoreRig.Launch();
        Core.ShutDown(clearServiceInstances: true);
        Sim.UntilWorkersDeliver(() => !Core.IsShuttingDown);

        Assert.Equal([.. order, .. Enumerable.Reverse(order)], Journal);
    });

    [Fact]
    public void AServiceThatDeclaresNothingStartsAfterTheBuiltInOnes() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var initializer = new CoreInitializer(ServiceRegistry.Keys, [typeof(Motor), typeof(Undeclared)]);
        initializer.Initialize(null);

        // Motor was passed after the built-in services and still comes first, since its empty
        // RequiredServices says that it needs nothing. Undeclared says nothing at all and is put
        // last.
        Assert.Equal(
            [
                typeof(Motor), typeof(LoggerConfiguratorService), typeof(ActivityService), typeof(FrameHostService), typeof(InputService),
                typeof(AssetsService), typeof(Undeclared),
            ],
            initializer.ServiceTypes);
    });

    [Fact]
    public void EachServiceWaitsForASlowOneBeforeItAndTheyStopInReverse() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        // Passed in the wrong order on purpose: Car needs an engine and asks to come after Slow,
        // so the initializer has to sort them.
        var initializer = new CoreInitializer([], [typeof(Car), typeof(Motor), typeof(Slow)]);

        initializer.Initialize(result => Journal.Add($"{result}"));
        Assert.True(initializer.IsInitializing);
        // Slow has not answered yet, so Motor's turn to start has not come, but its instance can
        // already be found by the interface.
        Assert.NotNull(initializer.GetService<IEngine>());
        Sim.Until(() => initializer.IsInitialized);
        initializer.Deinitialize(() => Journal.Add("stopped"));
        Sim.Until(() => !initializer.IsInitialized);

        Assert.Equal(["+Slow", "+Motor", "+Car", "True", "-Car", "-Motor", "-Slow", "stopped"], Journal);
    });

    /// <summary>
    /// The first value names nested types to start, the second is part of an error that must be
    /// logged, and the third is the whole journal, ending in the answer. In "Flaky Motor" the
    /// failed service is stopped and Motor still starts, giving True. In "Motor Vital Turbine" the
    /// failure of Vital ends the start: Motor is stopped again and Turbine never begins.
    /// </summary>
    [Theory]
    [InlineData("Car", "Missing required services: 'Halvex.Tests.StartUpTests+IEngine'.", "False")]
    [InlineData("Car Motor Turbine", "+Motor', 'Halvex.Tests.StartUpTests+Turbine', ", "False")]
    [InlineData("Motor Circular", "dependency found on item 'Halvex.Tests.StartUpTests+Circular - TypeCoreServiceInitializer'", "False")]
    [InlineData("Motor IGearbox", "on item 'Halvex.Tests.StartUpTests+Gearbox - TypeConfigurableCoreServiceInitializer'", "False")]
    [InlineData("Motor Unbuildable", "no parts", "False")]
    [InlineData("Flaky Motor", "Exception while initializing services", "-Flaky +Motor True")]
    [InlineData("Motor Vital Turbine", "Service that failed to initialize is", "+Motor -Vital -Motor False")]
    [InlineData("Motor Stubborn Vital", "will not stop", "+Motor +Stubborn -Vital -Motor False")]
    [InlineData("Brittle Motor", "will not stop", "+Motor True")]
    public void EveryFailureEndsInAnOutcome(string services, string error, string journal) => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Sim.ExpectError(error);
        // Only some of the rows log these two, so they are allowed and not demanded.
        Sim.TolerateError("out of fuel");
        Sim.TolerateError("Service that failed to initialize is");
        // GetNestedType finds public types only, so a service named in a row must be public, and
        // its name must match exactly.
        var types = services.Split(' ').Select(name => typeof(StartUpTests).GetNestedType(name)!).ToList();
        // Interfaces go in as the first list, to be resolved to a type by the initializer; classes
        // go in as the second.
        var initializer = new CoreInitializer([.. types.Where(type => type.IsInterface)], [.. types.Where(type => !type.IsInterface)]);

        initializer.Initialize(result => Journal.Add($"{result}"));

        Assert.False(initializer.IsInitializing);
        Assert.Equal(journal, string.Join(' ', Journal));
    });

    [Fact]
    public void AnUnmetRequirementEndsTheStartBeforeItBegins() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        // With nothing filtered out, the absence of the "initialization finished with" line at the
        // end really means that it was not written.
        LoggerConfiguratorOutputLoader.LoggerOutputConfig!.CurrentBuildFilterSettings.typeFilter = Severity.All;
        Sim.ExpectError("Missing required services: 'Halvex.Tests.StartUpTests+IEngine'.");
        var initializer = new CoreInitializer([], [typeof(Car), typeof(Slow)]);

        initializer.Initialize(result => Journal.Add($"{result}"));

        // The order is worked out although the start is refused, but no instance is made: Slow
        // cannot be found and has left no line.
        Assert.Equal([typeof(Slow), typeof(Car)], initializer.ServiceTypes);
        Assert.Null(initializer.GetService<Slow>());
        Assert.Equal(["False"], Journal);
        Assert.False(Sim.Logged("initialization finished with"));
    });

    [Fact]
    public void TheConfigurationCanWaitForItsHandlerAndForgiveAVitalService() => Sandbox.Run(() =>
    {
        CoreRig.Prepare($$$"""
            {"servicesFacade":{"remoteConfigHandlerTypeName":"{{{typeof(SlowHandler)}}}","waitForRemoteConfig":true,
            "ignoredInitializationFailureTypes":["{{{typeof(Vital)}}}"]}}
            """);
        Sim.ExpectError("out of fuel");
        var initializer = new CoreInitializer([], [typeof(Vital), typeof(Motor)]);

        initializer.Initialize(null);
        // The handler has not answered yet, and until it does no service may start or fail.
        Assert.Empty(Journal);
        Sim.Until(() => initializer.IsInitialized);
        // Vital would normally fail the whole start. Listed under
        // ignoredInitializationFailureTypes, it is only stopped itself, and Motor follows.
        Assert.Equal(["-Vital", "+Motor"], Journal);
    });

    /// <summary>
    /// Tripwire is named both as handler and as input service and fits neither role. It must be
    /// turned down by its type alone, before its constructor can run.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TypesNamedByTheConfigurationAreCheckedBeforeTheyAreBuilt(bool throws) => Sandbox.Run(() =>
    {
        CoreRig.Prepare($$$"""
            {"servicesFacade":{"initializeCoreAutomatically":false,"remoteConfigHandlerTypeName":"{{{typeof(Tripwire)}}}",
            "servicesConfig":{"inputServiceType":"{{{typeof(Tripwire)}}}"} },
            "diagnostics":{"throwExceptions":{{{(throws ? "true" : "false")}}}}}
            """);
        LoggerConfiguratorOutputLoader.LoggerOutputConfig!.CurrentBuildFilterSettings.typeFilter = Severity.All;
        Sim.ExpectError("is not an implementation of 'Halvex.Input.IInputService'");
        Sim.TolerateError("Service that failed to initialize is 'Halvex.Tests.Tripwire'");
        var failures = 0;
        Core.InitializationFailed += () => failures++;

        Core.Initialize();

        Assert.Equal((1, false), (failures, Tripwire.WasBuilt));
        // With throwExceptions the mismatch ends the start before the frame host's turn. Without
        // it, the start gets as far as the frame host and fails afterwards.
        Assert.Equal(!throws, Sim.Logged("Will initialize service synchronously: FrameHostService"));
        Assert.False(Sim.Logged("Will initialize service synchronously: Tripwire"));
    });

    [Fact]
    public void AConfigurationThatCannotBeReadEndsTheStartAsAFailure()
    {
        using var content = new TempFolder();
        // WriteAllText does not create missing folders, so the one for the configuration has to
        // exist first. The text written is not valid JSON, as a value is missing between the two
        // commas.
        Directory.CreateDirectory(content.PathOf("Core"));
        File.WriteAllText(content.PathOf(ConfigTools.RelativeConfigPath), "{\"servicesFacade\": [1,,2]}");
        Sandbox.Run(() =>
        {
            // A start and stop with a good configuration come first, so that the broken one is met
            // by a restart. The cached configuration has to be dropped as well, or the new content
            // root would go unread.
            CoreRig.Start();
            Core.Deinitialize();
            Sim.Until(() => !Core.IsInitialized);
            Content.Root = content.Path;
            ConfigTools.ResetConfigCache();
            Sim.ExpectError("Corrupted config file.");
            Sim.TolerateError("Exception while initializing services");
            Sim.TolerateError("a value is missing");
            var failures = 0;
            // Stays null if the callback is never called, which the comparison below tells apart
            // from an answer of false.
            bool? outcome = null;
            Core.InitializationFailed += () => failures++;

            Core.Initialize(succeeded => outcome = succeeded);
            Sim.Frames();

            Assert.Equal((false, 1, false), (outcome, failures, Core.IsInitializing));
        });
    }

    /// <summary>
    /// Automatic start is left on here, so the first use of Core, whatever it is, sets the
    /// framework up and builds the handler. "built" must therefore stand before the bar in each
    /// row.
    /// </summary>
    [Theory]
    [InlineData("deinitialize", "built will-stop stopped |")]
    [InlineData("shut down", "built will-stop stopped |")]
    [InlineData("initialize", "built |")]
    [InlineData("subscribe", "built |")]
    [InlineData("request back", "built |")]
    public void WhateverUsesTheFrameworkFirstFindsItSetUp(string firstUse, string journal) => Sandbox.Run(() =>
    {
        CoreRig.Prepare($$$"""{"servicesFacade":{"remoteConfigHandlerTypeName":"{{{typeof(WitnessHandler)}}}"}}""");

        switch (firstUse)
        {
            case "deinitialize":
                Core.Deinitialize(() => Journal.Add("stopped"));
                break;
            case "shut down":
                Core.ShutDown(clearServiceInstances: true, () => Journal.Add("stopped"));
                break;
            case "initialize":
                // The set-up caused by this very call already has a start under way, so this
                // second one is refused and its callback is not called: "called back" is missing
                // from the expected journal.
                Core.Initialize(_ => Journal.Add("called back"));
                break;
            case "request back":
                Core.RequestBack();
                break;
            default:
                Core.Deinitialized += () => Journal.Add("deinitialized");
                break;
        }

        // Parts what happened during the first use from what later frames add. The expected
        // journals end with the bar, so nothing may come after it.
        Journal.Add("|");
        Sim.Frames();
        // A stop in the middle of the start empties the scene under it, so only a start left alone is waited for.
        if (firstUse == "initialize")
            Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Assert.Equal(journal, string.Join(' ', Journal));
    });

    /// <summary>
    /// Writes the run-time type's name, so a derived class is listed under its own name. One that
    /// overrides a method to throw leaves no line for that step.
    /// </summary>
    public abstract class Journaled : CoreService
    {
        protected override void Initialize() => Journal.Add($"+{GetType().Name}");

        protected override void Deinitialize() => Journal.Add($"-{GetType().Name}");
    }

    /// <summary>Fails its start as often as it is told to.</summary>
    [RequiredServices]
    [InitializeAfterServices(typeof(IFrameHostService))]
    public sealed class BrokenInput : CoreService, IInputService
    {
        /// <summary>
        /// Compared before it is lowered, and lowered even at zero: from 1 it throws once and
        /// leaves 0, and the next start passes and leaves -1. A test must therefore assign it and
        /// not add to it.
        /// </summary>
        public static int FailuresLeft { get; set; }

        public EventDispatcher? EventSystem => null;

        protected override void Initialize()
        {
            if (FailuresLeft-- > 0)
                throw new InvalidOperationException("broken input");
        }

        protected override void Deinitialize()
        {
        }
    }

    public sealed class Undeclared : Journaled;

    [RequiredServices]
    public sealed class Motor : Journaled, IEngine;

    [RequiredServices]
    public sealed class Turbine : Journaled, IEngine;

    /// <summary>
    /// The mere wish to follow Slow is kept apart from the need for an engine, without which no
    /// start is possible.
    /// </summary>
    [RequiredServices(typeof(IEngine))]
    [InitializeAfterServices(typeof(Slow))]
    public sealed class Car : Journaled;

    /// <summary>
    /// Requires itself, the shortest possible cycle.
    /// </summary>
    [RequiredServices(typeof(Circular))]
    public sealed class Circular : Journaled;

    /// <summary>
    /// Resolved through the key and type name in its attribute: the "Motor IGearbox" row never
    /// mentions Gearbox, yet the error names it.
    /// </summary>
    [ServiceTypeKey("servicesFacade/servicesConfig/gearboxType", "Halvex.Tests.StartUpTests+Gearbox")]
    public interface IGearbox : ICoreService;

    /// <summary>
    /// Requires the interface it implements itself, which makes a cycle that shows only once the
    /// interface has been resolved to this class.
    /// </summary>
    [RequiredServices(typeof(IGearbox))]
    public sealed class Gearbox : Journaled, IGearbox;

    /// <summary>
    /// Fails while being built, before any service starts, so Motor leaves no line in that row
    /// either.
    /// </summary>
    public sealed class Unbuildable : Journaled
    {
        public Unbuildable() => throw new InvalidOperationException("no parts");
    }

    /// <summary>
    /// Inherits its stop, so "-Flaky" in a journal shows that a service whose start failed is
    /// stopped too. Left unsealed for Vital.
    /// </summary>
    public class Flaky : Journaled
    {
        protected override void Initialize() => throw new InvalidOperationException("out of fuel");
    }

    /// <summary>
    /// Fails just as Flaky does, but the attribute makes that a failure of the whole start, unless
    /// the configuration lists the type as ignored.
    /// </summary>
    [ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
    public sealed class Vital : Flaky;

    /// <summary>Fails to start, and then to stop what its start had done.</summary>
    public sealed class Brittle : Journaled
    {
        protected override void Initialize() => throw new InvalidOperationException("out of fuel");

        protected override void Deinitialize() => throw new InvalidOperationException("will not stop");
    }

    /// <summary>
    /// Starts like the others, so a journal shows "+Stubborn" but never "-Stubborn".
    /// </summary>
    public sealed class Stubborn : Journaled
    {
        protected override void Deinitialize() => throw new InvalidOperationException("will not stop");
    }

    public sealed class Slow : AsyncCoreService
    {
        protected override void Initialize(Action<bool> callback) => Later("+Slow", () => callback(true));

        protected override void Deinitialize(Action callback) => Later("-Slow", callback);

        /// <summary>
        /// Writes the line and answers in one posted step, so nothing is journaled until a frame
        /// runs and the next service cannot get in between.
        /// </summary>
        private static void Later(string line, Action callback) => MainThread.Post(() =>
        {
            Journal.Add(line);
            callback();
        });
    }

    /// <summary>Built by the framework's start, and from then on hears it stop.</summary>
    public sealed class WitnessHandler : IRemoteConfigHandler
    {
        public WitnessHandler()
        {
            Journal.Add("built");
            Core.WillDeinitialize += () => Journal.Add("will-stop");
        }

        /// <summary>
        /// Nothing waits for this handler, so a start ends even though Initialize never calls back.
        /// </summary>
        public bool IsAwaitable => false;

        public void Initialize(Action? configDownloadedCallback)
        {
        }

        public void Deinitialize(Action? callback) => callback?.Invoke();
    }

    public sealed class StubbornHandler : IRemoteConfigHandler
    {
        public bool IsAwaitable => false;

        public void Initialize(Action? configDownloadedCallback)
        {
        }

        /// <summary>
        /// Throws instead of calling back, so a stop that relied on the callback alone would never
        /// end.
        /// </summary>
        public void Deinitialize(Action? callback) => throw new InvalidOperationException("handler will not stop");
    }

    public sealed class PickyHandler(string source) : IRemoteConfigHandler
    {
        public bool IsAwaitable => source.Length > 0;

        public void Initialize(Action? configDownloadedCallback) => Journal.Add("picky handler built");

        public void Deinitialize(Action? callback) => callback?.Invoke();
    }

    public sealed class SlowToStop : IRemoteConfigHandler
    {
        public bool IsAwaitable => false;

        public void Initialize(Action? configDownloadedCallback)
        {
        }

        public void Deinitialize(Action? callback) => MainThread.Post(callback!);
    }

    /// <summary>
    /// Answers from the main thread's queue and asks to be waited for, which holds a start open
    /// until a frame has run.
    /// </summary>
    public sealed class SlowHandler : IRemoteConfigHandler
    {
        public bool IsAwaitable => true;

        public void Initialize(Action? configDownloadedCallback) => MainThread.Post(configDownloadedCallback!);

        public void Deinitialize(Action? callback) => callback?.Invoke();
    }
}
