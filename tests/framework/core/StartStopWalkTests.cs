using CsCheck;

namespace Halvex.Tests;

/// <summary>
/// Random walks over the framework's starts and stops, each made at the top (once the one before has settled, or right after it
/// returns, while it may still be under way), from the callback of the call before, or from a lifecycle handler that removes itself
/// when it runs (which may plant another such handler).
/// </summary>
public class StartStopWalkTests
{
    private const int Walks = 400;

    public enum Call
    {
        Initialize,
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

    public enum Lifecycle
    {
        WillInitialize,
        InitializationSucceeded,
        WillDeinitialize,
        Deinitialized,
    }

    [Fact]
    public void EveryCallIsAnsweredOnceAndTheFrameworkSettlesWithOneFrameHostWhileRunning() => Sandbox.Run(() =>
    {
        CoreRig.Prepare($$$"""
            {"servicesFacade":{"initializeCoreAutomatically":false,"remoteConfigHandlerTypeName":"{{{typeof(Hesitant)}}}",
            "waitForRemoteConfig":true}}
            """);
        // The walker reads the log itself, so that an error of one walk fails that walk and not every shrunk one after it.
        Sim.TolerateError("");
        var walker = new Walker();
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
        (depth == 0 ? 0 : 2, Gen.Select(Gen.Enum<Lifecycle>(), Gen.Enum<Call>(), depth == 0 ? Gen.Const((Planted?)null) : Plants(depth - 1))
            .Select(planted => (Planted?)new Planted(planted.Item1, planted.Item2, planted.Item3))));

    private static Gen<Step[]> Steps =>
        Gen.Select(Gen.Enum<Timing>(), Gen.Enum<Call>(), Plants(depth: 2))
            .Select(step => new Step(step.Item1, step.Item2, step.Item3))
            .Array[1, 8]
            // The first step has no step before it, so a shrunk walk must not say it is made after one.
            .Select(steps => steps.Select((step, at) => at == 0 ? step with { Timing = Timing.Settled } : step).ToArray());

    /// <summary>A call made by a handler of <paramref name="Event"/>, which also plants <paramref name="Inner"/> when it runs.</summary>
    public sealed record Planted(Lifecycle Event, Call Call, Planted? Inner)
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
        private readonly List<Answer> _answers = [];
        private readonly List<string> _faults = [];
        private readonly List<(Lifecycle Event, Action Handler)> _planted = [];
        private Step[] _steps = [];

        public Walker() => EngineLog.Written += entry =>
        {
            if (entry.IsFailure)
                _faults.Add($"logged: {entry}");
        };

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
        }

        /// <summary>Brings the framework to a stop, with none of the last walk's handlers left, whatever state that walk failed in.</summary>
        private void Reset()
        {
            Hesitant.IsSlow = false;
            foreach (var (lifecycle, handler) in _planted)
                Unsubscribe(lifecycle, handler);
            _planted.Clear();
            _steps = [];
            Sim.Frames(3);
            if (Core.IsInitialized)
                Core.ShutDown(clearServiceInstances: true);
            Sim.Frames(3);
            Sim.ForgetLog();
            _answers.Clear();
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
            var hasRemovedItself = false;
            Action handler = null!;
            handler = () =>
            {
                if (hasRemovedItself)
                    _faults.Add($"{name} ran after it had removed itself");
                hasRemovedItself = true;
                Unsubscribe(planted.Event, handler);
                if (planted.Inner is { } inner)
                    Plant(inner, name);
                Make(planted.Call, name, then: null);
            };
            _planted.Add((planted.Event, handler));
            Subscribe(planted.Event, handler);
        }

        private void Make(Call call, string by, Action? then)
        {
            // Only a start asked for while one is under way or the framework runs is refused, and goes unanswered.
            var answer = new Answer($"{call} by {by}", call == Call.Initialize && (Core.IsInitialized || Core.IsInitializing));
            _answers.Add(answer);
            switch (call)
            {
                case Call.Initialize:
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
            for (var frames = 0; frames < 10; frames++)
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

        /// <summary>A framework that says it runs has its one frame host; one that has stopped, none.</summary>
        private void CheckTheFrameHost(string when)
        {
            var hosts = Scene.FindAll<FrameHostComponent>().Count;
            var isRunning = Core.IsInitialized && !Core.IsDeinitializing;
            var isStopped = !Core.IsInitialized && !Core.IsInitializing && !Core.IsDeinitializing;
            if ((isRunning && hosts != 1) || (isStopped && hosts != 0))
                _faults.Add($"{when}: {hosts} frame hosts while {(isRunning ? "running" : "stopped")}");
        }

        private static void Subscribe(Lifecycle lifecycle, Action handler)
        {
            switch (lifecycle)
            {
                case Lifecycle.WillInitialize:
                    Core.WillInitialize += handler;
                    break;
                case Lifecycle.InitializationSucceeded:
                    Core.InitializationSucceeded += handler;
                    break;
                case Lifecycle.WillDeinitialize:
                    Core.WillDeinitialize += handler;
                    break;
                default:
                    Core.Deinitialized += handler;
                    break;
            }
        }

        private static void Unsubscribe(Lifecycle lifecycle, Action handler)
        {
            switch (lifecycle)
            {
                case Lifecycle.WillInitialize:
                    Core.WillInitialize -= handler;
                    break;
                case Lifecycle.InitializationSucceeded:
                    Core.InitializationSucceeded -= handler;
                    break;
                case Lifecycle.WillDeinitialize:
                    Core.WillDeinitialize -= handler;
                    break;
                default:
                    Core.Deinitialized -= handler;
                    break;
            }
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
