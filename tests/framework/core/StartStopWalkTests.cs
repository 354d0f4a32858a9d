using CsCheck;
using Halvex.Assets;
using Reply = Halvex.Tests.LoopbackServer.Reply;

namespace Halvex.Tests;

/// <summary>
/// Random walks over the framework's starts and stops, each made at the top (once the one before has settled, or right after it
/// returns, while it may still be under way), from the callback of the call before, or from a handler that runs once (which may
/// plant another such handler): of a lifecycle event, of the frame host's frame, of the main thread's queue, of a download's answer
/// (some asking again from each failure first) or of a pool's return hook. Some starts fail at a service after the frame host.
/// </summary>
public class StartStopWalkTests
{
    private const int Walks = 400;

    public enum Call
    {
        Initialize,
        FailingInitialize,
        Deinitialize,
        ShutDownClearing,
        ShutDownKeeping,
    }

    /// <summary>When a step is made: once the step before has settled, right after it returns, or from its callback.</summary>
    public enum Timing
    {
        Settled,
        RightAfter,
        FromPreviousCallback,
    }

    /// <summary>What runs a planted call.</summary>
    public enum Source
    {
        WillInitialize,
        InitializationSucceeded,
        WillDeinitialize,
        Deinitialized,
        FrameListener,
        MainThreadQueue,
        DownloadAnswer,
        DownloadRetriedOnFailure,
        PoolHook,
    }

    [Fact]
    public void EveryCallIsAnsweredOnceAndTheFrameworkSettlesWithOneFrameHostWhileRunning() => Sandbox.Run(() =>
    {
        CoreRig.Prepare($$$"""
            {"servicesFacade":{"initializeCoreAutomatically":false,"remoteConfigHandlerTypeName":"{{{typeof(Hesitant)}}}",
            "waitForRemoteConfig":true,"servicesConfig":{"inputServiceType":"{{{typeof(StartUpTests.BrokenInput)}}}"} } }
            """);
        // The walker reads the log itself, so that an error of one walk fails that walk and not every shrunk one after it.
        Sim.TolerateError("");
        using var server = new LoopbackServer(path => path.Contains("fail") ? new Reply("", Status: 404) : new Reply("pixels"));
        var walker = new Walker(server);
        var thread = Environment.CurrentManagedThreadId;

        Gen.Select(Gen.Bool, Steps).Sample(
            (isSlow, steps) =>
            {
                Assert.Equal(thread, Environment.CurrentManagedThreadId);
                walker.Walk(isSlow, steps);
            },
            iter: Walks,
            threads: 1,
            print: walk => $"{(walk.Item1 ? "waiting a frame at each start and stop" : "at once")}: " +
                string.Join("; ", walk.Item2.Select((step, at) => $"{at + 1}. {step}")));
    });

    private static Gen<Planted?> Plants(int depth) => Gen.Frequency(
        (1, Gen.Const((Planted?)null)),
        (depth == 0 ? 0 : 2, Gen.Select(Gen.Enum<Source>(), Gen.Enum<Call>(), depth == 0 ? Gen.Const((Planted?)null) : Plants(depth - 1))
            .Select(planted => (Planted?)new Planted(planted.Item1, planted.Item2, planted.Item3))));

    private static Gen<Step[]> Steps =>
        Gen.Select(Gen.Enum<Timing>(), Gen.Enum<Call>(), Plants(depth: 2))
            .Select(step => new Step(step.Item1, step.Item2, step.Item3))
            .Array[1, 8]
            // The first step has no step before it, so a shrunk walk must not say it is made after one.
            .Select(steps => steps.Select((step, at) => at == 0 ? step with { Timing = Timing.Settled } : step).ToArray());

    /// <summary>A call made by a handler run by <paramref name="Event"/>, which also plants <paramref name="Inner"/> when it runs.</summary>
    public sealed record Planted(Source Event, Call Call, Planted? Inner)
    {
        public override string ToString() => $"{Call} in {Event}{(Inner is null ? "" : $" ({Inner})")}";
    }

    /// <param name="Timing">From the callback of the step before means only if that is ever called.</param>
    /// <param name="Planted">Planted just before the call.</param>
    public sealed record Step(Timing Timing, Call Call, Planted? Planted)
    {
        public override string ToString() =>
            $"{Call}{Timing switch
            {
                Timing.FromPreviousCallback => " from the callback before",
                Timing.RightAfter => " right after the step before",
                _ => "",
            }}{(Planted is null ? "" : $", planting {Planted}")}";
    }

    /// <summary>Answers a start and a stop at once, or in the next frame when <see cref="IsSlow"/>.</summary>
    public sealed class Hesitant : IRemoteConfigHandler
    {
        public static bool IsSlow { get; set; }

        public bool IsAwaitable => IsSlow;

        public void Initialize(Action? configDownloadedCallback) => Answer(configDownloadedCallback);

        public void Deinitialize(Action? callback) => Answer(callback);

        private static void Answer(Action? callback)
        {
            if (IsSlow)
                MainThread.Post(() => callback?.Invoke());
            else
                callback?.Invoke();
        }
    }

    private sealed class Walker
    {
        private const int Retries = 3;

        private readonly LoopbackServer _server;
        private readonly List<Answer> _answers = [];
        private readonly List<Download> _downloads = [];
        private readonly List<string> _faults = [];
        private readonly List<(Source Event, Action Handler)> _planted = [];
        private readonly List<FrameListener> _frameListeners = [];
        private Step[] _steps = [];
        private int _generation;

        public Walker(LoopbackServer server)
        {
            _server = server;
            EngineLog.Written += entry =>
            {
                // A start made to fail says why, as it should.
                if (entry.IsFailure && !entry.Message.Contains("broken input")
                    && !entry.Message.Contains($"Service that failed to initialize is '{typeof(StartUpTests.BrokenInput).FullName}'"))
                    _faults.Add($"logged: {entry}");
            };
            // As a service does, the walker lets go of its listeners on a frame host when the framework that runs it stops.
            Core.WillDeinitialize += () =>
            {
                foreach (var listener in _frameListeners.Where(listener => listener.Host == Core.FrameHost && !listener.IsRemoved))
                {
                    listener.Host.FrameUpdate -= listener.Handler;
                    listener.IsRemoved = true;
                }
            };
        }

        public void Walk(bool isSlow, Step[] steps)
        {
            Reset();
            (Hesitant.IsSlow, _steps) = (isSlow, steps);
            for (var at = 0; at < steps.Length; at++)
            {
                if (at == 0 || steps[at].Timing != Timing.FromPreviousCallback)
                    Take(at);
                // A step made right after this one finds it still under way; what must hold only once things settle waits till then.
                if (at + 1 < steps.Length && steps[at + 1].Timing == Timing.RightAfter)
                    CheckTheFrameHost($"after step {at + 1}");
                else
                    Settle($"after step {at + 1}");
                Assert.True(_faults.Count == 0, string.Join("\n", _faults));
            }

            // With nothing planted left to run, a stop answers every download, and one asked for after it is refused.
            _generation++;
            LetEnd();
            if (Core.IsInitialized)
                Core.ShutDown(clearServiceInstances: true);
            LetEnd();
            foreach (var download in _downloads.Where(download => download.Times != 1))
                _faults.Add($"the end: a download for {download.Name} was answered {download.Times} times");
            Assert.True(_faults.Count == 0, string.Join("\n", _faults));
        }

        /// <summary>A few frames, and more while a start or a stop is under way.</summary>
        private static void LetEnd()
        {
            for (var frames = 0; frames < 3 || (frames < 100 && (Core.IsInitializing || Core.IsDeinitializing)); frames++)
                Sim.Frames();
        }

        /// <summary>Brings the framework to a stop, with none of the last walk's handlers left, whatever state that walk failed in.</summary>
        private void Reset()
        {
            _generation++;
            Hesitant.IsSlow = false;
            StartUpTests.BrokenInput.FailuresLeft = 0;
            foreach (var (lifecycle, handler) in _planted)
                Unsubscribe(lifecycle, handler);
            foreach (var listener in _frameListeners)
                listener.Host.FrameUpdate -= listener.Handler;
            _planted.Clear();
            _frameListeners.Clear();
            _steps = [];
            Sim.Frames(3);
            if (Core.IsInitialized)
                Core.ShutDown(clearServiceInstances: true);
            Sim.Frames(3);
            Sim.ForgetLog();
            _answers.Clear();
            _downloads.Clear();
            _faults.Clear();
        }

        private void Take(int at)
        {
            var step = _steps[at];
            if (step.Planted is { } planted)
                Plant(planted, $"step {at + 1}");
            var then = at + 1 < _steps.Length && _steps[at + 1].Timing == Timing.FromPreviousCallback ? () => Take(at + 1) : (Action?)null;
            Make(step.Call, $"step {at + 1}", then);
        }

        private void Plant(Planted planted, string by)
        {
            var name = $"{planted.Call} in {planted.Event} planted by {by}";
            var (generation, hasRun) = (_generation, false);
            switch (planted.Event)
            {
                case Source.FrameListener:
                    // A frame host that has stopped is never raised again, so what is planted on it is never made.
                    if (Core.FrameHost is not { } host)
                        break;
                    var listener = new FrameListener(host);
                    listener.Handler = () =>
                    {
                        if (listener.IsRemoved)
                            _faults.Add($"{name} ran after its host's framework had stopped and it had been removed");
                        host.FrameUpdate -= listener.Handler;
                        Run();
                    };
                    // And a witness after it, which a stop made by the listener must leave uncalled.
                    var witness = new FrameListener(host);
                    witness.Handler = () =>
                    {
                        if (witness.IsRemoved)
                            _faults.Add($"the witness after {name} ran after its host's framework had stopped and it had been removed");
                        host.FrameUpdate -= witness.Handler;
                    };
                    _frameListeners.AddRange([listener, witness]);
                    host.FrameUpdate += listener.Handler;
                    host.FrameUpdate += witness.Handler;
                    break;
                case Source.MainThreadQueue:
                    var worker = new Thread(() => ThreadUtility.ExecuteOnMainThread(Run));
                    worker.Start();
                    worker.Join();
                    break;
                case Source.DownloadAnswer or Source.DownloadRetriedOnFailure:
                    if (Core.Assets is { } assets)
                        Download(assets, name, new Chain(planted.Event != Source.DownloadAnswer), Retries, Run);
                    break;
                case Source.PoolHook:
                    var pool = new ObjectPool<object>(resetter: _ => Run());
                    pool.Release(pool.Get());
                    break;
                default:
                    Action handler = null!;
                    handler = () =>
                    {
                        Unsubscribe(planted.Event, handler);
                        Run();
                    };
                    _planted.Add((planted.Event, handler));
                    Subscribe(planted.Event, handler);
                    break;
            }

            void Run()
            {
                if (generation != _generation)
                    return;
                if (hasRun)
                    _faults.Add($"{name} ran after it had removed itself");
                hasRun = true;
                if (planted.Inner is { } inner)
                    Plant(inner, name);
                Make(planted.Call, name, then: null);
            }
        }

        /// <summary>
        /// A download of an address of its own, whose answer makes the call; one that retries asks the same service again from each
        /// failure first, as a caller who holds on to it would.
        /// </summary>
        private void Download(IAssetsService assets, string name, Chain chain, int retries, Action then)
        {
            var download = new Download(name);
            _downloads.Add(download);
            var address = $"{_server.Url}/{(chain.Fails ? "fail" : "art")}-{_downloads.Count}-{_generation}.png";
            assets.DownloadTemporaryResource(address, 1, null, _ => Answered(hasFailed: false), _ => Answered(hasFailed: true));

            void Answered(bool hasFailed)
            {
                download.Times++;
                if (download.Times > 1)
                    _faults.Add($"a download for {name} was answered {download.Times} times");
                if (chain.Count(Clock.Frame) > 1)
                    _faults.Add($"the downloads for {name} were answered {chain.InFrame} times in one frame");
                if (hasFailed && retries > 0)
                    Download(assets, name, chain, retries - 1, then);
                else
                    then();
            }
        }

        private void Make(Call call, string by, Action? then)
        {
            // Only a start asked for while one is under way or the framework runs is refused, and goes unanswered.
            var isStart = call is Call.Initialize or Call.FailingInitialize;
            var answer = new Answer($"{call} by {by}", isStart && (Core.IsInitialized || Core.IsInitializing));
            _answers.Add(answer);
            switch (call)
            {
                case Call.Initialize or Call.FailingInitialize:
                    if (call == Call.FailingInitialize && !answer.IsRefused)
                        StartUpTests.BrokenInput.FailuresLeft = 1;
                    Core.Initialize(_ => answer.Give(then));
                    break;
                case Call.Deinitialize:
                    Core.Deinitialize(() => answer.Give(then));
                    break;
                default:
                    Core.ShutDown(call == Call.ShutDownClearing, () => answer.Give(then));
                    break;
            }
        }

        private void Settle(string when)
        {
            // A download's answer comes when the server's does, and can make a call in the last of these frames: that one is let end.
            for (var frames = 0; frames < 10 || (frames < 100 && (Core.IsInitializing || Core.IsDeinitializing)); frames++)
            {
                CheckTheFrameHost(when);
                Sim.Frames();
            }

            if (Core.IsInitializing || Core.IsDeinitializing || Core.IsShuttingDown)
                _faults.Add($"{when}: still starting or stopping ({Core.IsInitializing}, {Core.IsDeinitializing}, {Core.IsShuttingDown})");
            CheckTheFrameHost(when);
            foreach (var answer in _answers.Where(answer => answer.Times != (answer.IsRefused ? 0 : 1)))
                _faults.Add($"{when}: {answer.Name}{(answer.IsRefused ? ", refused," : "")} was answered {answer.Times} times");
        }

        /// <summary>A framework that says it runs has its one frame host; one that has stopped or failed to start, none.</summary>
        private void CheckTheFrameHost(string when)
        {
            var hosts = Scene.FindAll<FrameHostComponent>().Count;
            var isRunning = Core.IsInitialized && !Core.IsDeinitializing;
            var isStopped = !Core.IsInitialized && !Core.IsInitializing && !Core.IsDeinitializing;
            if ((isRunning && hosts != 1) || (isStopped && hosts != 0))
                _faults.Add($"{when}: {hosts} frame hosts while {(isRunning ? "running" : "stopped")}");
        }

        private static void Subscribe(Source lifecycle, Action handler)
        {
            switch (lifecycle)
            {
                case Source.WillInitialize:
                    Core.WillInitialize += handler;
                    break;
                case Source.InitializationSucceeded:
                    Core.InitializationSucceeded += handler;
                    break;
                case Source.WillDeinitialize:
                    Core.WillDeinitialize += handler;
                    break;
                default:
                    Core.Deinitialized += handler;
                    break;
            }
        }

        private static void Unsubscribe(Source lifecycle, Action handler)
        {
            switch (lifecycle)
            {
                case Source.WillInitialize:
                    Core.WillInitialize -= handler;
                    break;
                case Source.InitializationSucceeded:
                    Core.InitializationSucceeded -= handler;
                    break;
                case Source.WillDeinitialize:
                    Core.WillDeinitialize -= handler;
                    break;
                default:
                    Core.Deinitialized -= handler;
                    break;
            }
        }
    }

    private sealed class FrameListener(IFrameHostService host)
    {
        public IFrameHostService Host => host;
        public Action Handler { get; set; } = () => { };
        public bool IsRemoved { get; set; }
    }

    private sealed class Download(string name)
    {
        public string Name => name;
        public int Times { get; set; }
    }

    /// <summary>The downloads of one caller, one after the other, of addresses that all fail or all succeed.</summary>
    private sealed class Chain(bool fails)
    {
        private long _frame = -1;

        public bool Fails => fails;
        public int InFrame { get; private set; }

        /// <summary>Counts an answer, and tells how many this frame has given.</summary>
        public int Count(long frame)
        {
            InFrame = frame == _frame ? InFrame + 1 : 1;
            _frame = frame;
            return InFrame;
        }
    }

    private sealed class Answer(string name, bool isRefused)
    {
        public string Name => name;
        public bool IsRefused => isRefused;
        public int Times { get; private set; }

        public void Give(Action? then)
        {
            Times++;
            then?.Invoke();
        }
    }
}
