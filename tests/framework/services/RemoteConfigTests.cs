/*
 * Drives the remote config service from both ends: a test prepares a sandboxed device, chooses
 * where its remote values come from, starts the framework and checks what the service reports. A
 * test that needs just a fixed answer writes a JSON file with Supply before the launch. One that
 * must choose the moment of the answer installs a ManualServer as Phone.RemoteValues and then
 * calls its Listener, which is null until the framework has initialized the server. The last two
 * tests leave the service aside and follow callbacks onto the main thread through
 * RemoteConfigFrameHostHandler.
 */
using Halvex.Firebase;
using Halvex.Metadata;
using Platform;
using Platform.Consent;
using Platform.RemoteConfig;
using static Halvex.Tests.Services.ServicesRig;

namespace Halvex.Tests.Services;

public sealed class RemoteConfigTests
{
    private const string Waiting = """{"servicesFacade": {"waitForRemoteConfig": true}}""";
    /// <summary>
    /// A remote value that is itself a piece of configuration: once applied, the metadata service
    /// returns "patched", which proves that the value reached the settings and was not merely
    /// downloaded.
    /// </summary>
    private const string Patch = """{"CORE_CONFIG_DIFF": {"core_applicationMetadata": {"privacyPolicyUrl": "patched"}}}""";

    /// <summary>
    /// Looked up again at each use, so that after a restart it yields the service of the running
    /// framework and not the stopped one.
    /// </summary>
    private static IFirebaseRemoteConfigService Remote => Core.GetService<IFirebaseRemoteConfigService>()!;
    private static string? PatchedValue => Core.GetService<IApplicationMetadataService>()!.GetPrivacyPolicyUrl();

    [Theory]
    [InlineData("{}")]
    [InlineData(Waiting)]
    public void ThePatchIsAppliedAndTheFrameworkCanBeStartedAgain(string settings) => Sandbox.Run(() =>
    {
        StartDecided(settings: settings, arrange: () => Supply(LocalRemoteValues.FileName, Patch));
        Assert.Equal("patched", PatchedValue);

        // The stop may still be under way when this call returns, so the test waits for it to end
        // before starting again.
        Core.Deinitialize();
        Sim.Until(() => !Core.IsInitialized);
        Core.Initialize();

        Sim.Until(() => Core.IsInitialized, 5f);
    });

    [Fact]
    public void AStartUpNeverWaitsForAFetchThatWaitsForConsent() => Sandbox.Run(() =>
    {
        // Together these settings form a circle: the start-up would wait for a fetch that waits
        // for consent. The service logs "Cannot wait" and lets the start-up go on, with the fetch
        // still pending until AcceptAll is pressed.
        CoreRig.Prepare(
            """{"servicesFacade": {"waitForRemoteConfig": true}, "core_firebaseRemoteConfig": {"delayFetchUntilConsent": true}}""");
        Supply(LocalRemoteValues.FileName, Patch);
        Sim.TolerateError("Cannot wait");
        CoreRig.Launch();
        Sim.Seconds(2f);
        Assert.True(Remote is { IsFetching: true, IsRemoteConfigLoaded: false });

        Press("AcceptAll");

        Assert.Equal("patched", PatchedValue);
    });

    [Fact]
    public void AnAnalyticsIdThatComesWhileTheStartUpWaitsForTheServerIsKept() => Sandbox.Run(() =>
    {
        var server = new ManualServer();
        CoreRig.Prepare(Waiting);
        ((LocalConsentPlatform)Phone.Consent).Decide(_ => true);
        Phone.RemoteValues = server;
        FrameworkHooks.AfterFirstScene();
        // Five frames pass without an answer, and the start-up must still be held. The analytics
        // id may arrive in this gap, before the framework is initialized, and must not be lost.
        Sim.Frames(5);
        Assert.False(Core.IsInitialized);

        server.Listener.FetchSucceeded(new(Fetched: true, [new("A", "1")]));
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);

        Assert.False(string.IsNullOrEmpty(Core.GetService<IFirebaseService>()!.AppInstanceId));
    });

    [Fact]
    public void AServerThatAnswersGarbageCostsAWaitingStartUpOnlyItsPatch() => Sandbox.Run(() =>
    {
        Sim.TolerateError("OnFetchFailed");
        Sim.TolerateError("Downloading Firebase Remote Config failed.");
        // The text is no valid JSON, so the fetch fails; the failure must release the waiting
        // start-up instead of holding it for good.
        StartDecided(settings: Waiting, arrange: () => Supply(LocalRemoteValues.FileName, "[garbage"));

        Assert.True(Core.IsInitialized);
        Assert.False(Remote.IsRemoteConfigLoaded);
    });

    [Fact]
    public void RequestsShareOneFetchAndEveryKindOfAnswerEndsIt() => Sandbox.Run(() =>
    {
        var server = new ManualServer();
        StartDecided(arrange: () => Phone.RemoteValues = server);
        List<string> calls = [];
        Sim.ExpectError("A caller fails.");
        // Start-up has already begun a fetch that the server leaves unanswered, so this request
        // and the next join it and Fetches stays at 1. The exception thrown here must not keep the
        // second caller from its answer.
        Remote.FetchRemoteConfig(_ =>
        {
            calls.Add("first");
            throw new InvalidOperationException("A caller fails.");
        }, null);
        Remote.FetchRemoteConfig(_ => calls.Add("second"), null);
        // The key comes twice and the later entry wins, which is why "2" is read back below.
        server.Listener.FetchSucceeded(new(Fetched: true, [new("A", "1"), new("A", "2")]));
        Assert.Equal(1, server.Fetches);
        Assert.Equal(["first", "second"], calls);

        var unchanged = Remote.FetchRemoteConfigAsync();
        // Fetched: false with no values means that nothing changed: the request succeeds with the
        // values already held.
        server.Listener.FetchSucceeded(new(Fetched: false, []));
        Assert.Equal("2", Sim.Await(unchanged)!["A"]);

        Sim.TolerateError("OnFetchFailed");
        Sim.TolerateError("failed to fetch");
        // A report that claims success but brings null or no values counts as a failure, and the
        // caller gets null.
        foreach (var report in new RemoteValuesReport[] { new(Fetched: true, null!), new(Fetched: true, []) })
        {
            var failing = Remote.FetchRemoteConfigAsync();
            server.Listener.FetchSucceeded(report);
            Assert.Null(Sim.Await(failing, 1f));
        }

        Sim.TolerateError("The device refuses.");
        // Now Fetch itself throws, so no report will come; the request must still end with null
        // and not hang.
        server.Refuses = true;
        Assert.Null(Sim.Await(Remote.FetchRemoteConfigAsync(), 1f));
    });

    [Fact]
    public void AnAnswerThatComesAfterAStopCancelledItsFetchIsNotTheAnswerOfTheNextStart() => Sandbox.Run(() =>
    {
        var server = new ManualServer();
        StartDecided(arrange: () => Phone.RemoteValues = server);
        Sim.Frames(2);
        Assert.Equal(1, server.Fetches);

        // The first fetch is still unanswered when the framework stops, and the same server object
        // serves the next start.
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Frames(2);
        var fetch = Remote.FetchRemoteConfigAsync();
        Assert.Equal(2, server.Fetches);

        // This answer belongs to the cancelled fetch, so the new request must stay open; the
        // second answer is the one that completes it.
        server.Listener.FetchSucceeded(new(Fetched: true, [new("A", "before the stop")]));
        Sim.Frames(2);
        Assert.False(fetch.IsCompleted);
        server.Listener.FetchSucceeded(new(Fetched: true, [new("A", "after it")]));
        Assert.Equal("after it", Sim.Await(fetch, 1f)!["A"]);
    });

    [Fact]
    public void ChangingTheFilePushesTheDifference() => Sandbox.Run(() =>
    {
        StartDecided(arrange: () => Supply(LocalRemoteValues.FileName, """{"A": 1, "B": "x", "C": true}"""));
        IReadOnlyList<string>? changed = null;
        Remote.RemoteConfigUpdated += (_, keys) => changed = keys;

        // Compared with the first file, A goes from 1 to 2, B is gone and C is the same, so the
        // event names A and B. Values are held as text: 2 reads as "2" and true as "true".
        Supply(LocalRemoteValues.FileName, """{"A": 2, "C": true}""");
        Sim.Until(() => changed is not null, 3f);

        Assert.Equal(["A", "B"], changed);
        Assert.Equal(("2", "true", false), (Remote.RemoteConfig["A"], Remote.RemoteConfig["C"], Remote.RemoteConfig.ContainsKey("B")));
    });

    [Fact]
    public void UntilTheFrameHostRunsAHostOfItsOwnDeliversTheAnswersAFrameLater() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        List<string> ran = [];
        Action early = () => ran.Add("early");

        // With no framework running, the call creates a host object and queues the action, which
        // runs in the next frame and not inside the call.
        RemoteConfigFrameHostHandler.InvokeOnMainThread(early);
        var host = Scene.FindFirst<RemoteConfigFrameHost>()!;
        Assert.Equal((nameof(RemoteConfigFrameHost), 0), (host.Owner.Name, ran.Count));
        Sim.Frames();
        Assert.Equal(["early"], ran);
        Assert.True(Sim.Logged($"{nameof(RemoteConfigFrameHost)} :: SetCallback :: {early.Method.Name}"));

        FrameworkHooks.AfterFirstScene();
        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        // The framework's own frame host is up by now, so the action runs before the call returns,
        // and the temporary host is destroyed a frame later.
        RemoteConfigFrameHostHandler.InvokeOnMainThread(() => ran.Add("late"));
        Assert.Equal(["early", "late"], ran);
        Sim.Frames();
        Assert.True(host.IsDestroyed);
    });

    [Fact]
    public void AnAnswerFromTheDevicesOwnThreadHasItsHostMadeOnTheMainThread() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var ran = 0;

        // Wait blocks the main thread until the worker is done, so no frame can pass in between.
        // The host is therefore still missing on the next line and appears with the following
        // frame.
        Task.Run(() => RemoteConfigFrameHostHandler.InvokeOnMainThread(() => ran++)).Wait();
        Assert.Null(Scene.FindFirst<RemoteConfigFrameHost>());
        Sim.Frames();
        Assert.Equal(1, ran);
        Assert.NotNull(Scene.FindFirst<RemoteConfigFrameHost>());
    });

    private sealed class ManualServer : IRemoteValues
    {
        public IRemoteValuesListener Listener { get; private set; } = null!;
        public int Fetches { get; private set; }

        /// <summary>
        /// Listener is stored before success is reported, so it is already set if the callback
        /// leads straight to a fetch.
        /// </summary>
        public void Initialize(IRemoteValuesListener listener, long minimumFetchSeconds) => (Listener = listener).InitializeSucceeded();

        public bool Refuses { get; set; }

        /// <summary>
        /// When Refuses is set, the throw comes before the sum is stored, so Fetches counts
        /// accepted requests alone.
        /// </summary>
        public void Fetch() => Fetches += Refuses ? throw new InvalidOperationException("The device refuses.") : 1;
    }
}
