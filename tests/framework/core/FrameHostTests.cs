/*
 * Checks what the framework runs on its main thread: actions handed over from other threads, frame
 * and focus listeners, delayed calls, the activity's exit callbacks and the worker's queue. Each
 * test runs inside Sandbox.Run and brings the framework up through CoreRig, and time moves only
 * when the test asks Sim for frames or seconds. Callbacks write to lists or counters, so the
 * assertions cover order and number as well as the fact of a call. Chore is the task used by the
 * worker test.
 */
using Halvex.FilteredLoggerConfigurator;
using Halvex.Worker;

namespace Halvex.Tests;

public class FrameHostTests
{
    [Fact]
    public void HandedOverActionsRunInOrderAfterTheFrameEvenWhenOneFails() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        Sim.ExpectError("broken");
        List<string> ran = [];
        Core.FrameHost!.FrameUpdate += () => ran.Add("frame");

        // Joining the thread guarantees that all three actions are queued before the single frame
        // below, so that one frame must drain them all.
        ThreadUtility.RunMethodInThread(() =>
        {
            ThreadUtility.ExecuteOnMainThread(() => ran.Add("first"));
            ThreadUtility.ExecuteOnMainThread(() => throw new InvalidOperationException("broken"));
            ThreadUtility.ExecuteOnMainThread(() => ran.Add($"last {ThreadUtility.IsMainThread}"));
        }).Join();
        Sim.Frames();

        Assert.Equal(["frame", "first", "last True"], ran);
    });

    [Fact]
    public void AFailingFrameHandlerLeavesTheQueueToBeDrainedAndTheHandlersAfterItToRun() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        Sim.ExpectError("frame broke");
        var (ran, frames, focus) = (false, 0, 0);
        // The failing handlers are added first on purpose: raising a plain C# event stops at the
        // first exception and would never reach the counters behind them.
        Core.FrameHost!.FrameUpdate += () => throw new InvalidOperationException("frame broke");
        Core.FrameHost.FrameUpdate += () => frames++;
        Core.FrameHost.ApplicationFocus += _ => throw new InvalidOperationException("frame broke");
        Core.FrameHost.ApplicationFocus += _ => focus++;

        ThreadUtility.RunMethodInThread(() => ThreadUtility.ExecuteOnMainThread(() => ran = true)).Join();
        Sim.Frames();
        Runtime.SetFocused(false);

        Assert.True(ran);
        Assert.Equal((1, 1), (frames, focus));
    });

    [Theory]
    [InlineData("frame")]
    [InlineData("focus")]
    public void AListenerThatAStopMadeByAnEarlierOneLetGoOfIsNotCalled(string raised) => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var host = Core.FrameHost!;
        var (stops, late) = (0, 0);
        Action stop = () =>
        {
            stops++;
            Core.Deinitialize();
        };
        // Kept in variables because removal needs an equal delegate; a lambda written out again
        // would not be found.
        Action later = () => late++;
        Action<bool> stopOnFocus = _ => stop();
        Action<bool> laterOnFocus = _ => later();
        // As a service does: its listener goes with the framework's stop.
        Core.WillDeinitialize += () =>
        {
            // Removing a listener while the event is being raised does not change the invocation
            // list already in use, so the host itself has to notice that this one is gone.
            host.FrameUpdate -= later;
            host.ApplicationFocus -= laterOnFocus;
        };
        if (raised == "frame")
        {
            // The order of adding matters: `stop` must run first, so that `later` is removed
            // before its turn comes.
            host.FrameUpdate += stop;
            host.FrameUpdate += later;
        }
        else
        {
            host.ApplicationFocus += stopOnFocus;
            host.ApplicationFocus += laterOnFocus;
        }

        if (raised == "frame")
            Sim.Frames();
        else
            Runtime.SetFocused(false);
        Sim.UntilWorkersDeliver(() => !Core.IsDeinitializing);

        Assert.Equal((1, 0, false), (stops, late, Core.IsInitialized));
    });

    [Fact]
    public void WhatWasHandedOverBeforeTheStartWaitsForTheFirstFrame() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        List<string> ran = [];
        // From another thread the action is queued, while the one handed over on the main thread
        // below runs immediately. That is why the later one comes first in the list. The text is
        // built when the action runs, so `queued True` also shows that it waited for the start.
        var early = new Thread(() => ThreadUtility.ExecuteOnMainThread(() => ran.Add($"queued {Core.IsInitialized}")));
        early.Start();
        early.Join();
        Core.InitializationSucceeded += () => ThreadUtility.ExecuteOnMainThread(() => ran.Add("at once"));
        FrameworkHooks.AfterFirstScene();

        // Called by hand because PrepareIdle switches off the automatic start.
        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Frames();

        // The host exists by the time the framework has started, so nobody is told that the queue is never drained.
        Assert.Equal(["at once", "queued True"], ran);
        Assert.False(Sim.Logged("The main thread dispatcher method was never called."));
    });

    /// <summary>
    /// A cancellation exception counts as a cancelled task only when the thread awaits one; thrown
    /// by a plain method it is an unexpected error like any other.
    /// </summary>
    [Theory]
    [InlineData(false, typeof(OperationCanceledException), "Unexpected error")]
    [InlineData(true, typeof(OperationCanceledException), "Async task cancelled.")]
    [InlineData(true, typeof(InvalidOperationException), "Unexpected error")]
    [InlineData(false, null, "Success")]
    public void AThreadLogsHowItsMethodEnded(bool awaitsTask, Type? failure, string result) => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        LoggerConfiguratorOutputLoader.LoggerOutputConfig!.CurrentBuildFilterSettings.typeFilter = Severity.All;
        if (result == "Unexpected error")
            Sim.ExpectError("Exception while executing thread:\n");

        var thread = awaitsTask
            ? ThreadUtility.RunMethodInThreadAsync(async () =>
            {
                // The yield makes the failure happen after the first await, and not while the
                // method is still being called.
                await System.Threading.Tasks.Task.Yield();
                End();
            })
            : ThreadUtility.RunMethodInThread(End);
        thread.Join();
        Sim.Frames();

        Assert.True(Sim.Logged($"] Result: {result}"));

        // Without a failure type it returns normally, which is the `Success` case.
        void End()
        {
            if (failure is not null)
                throw (Exception)Activator.CreateInstance(failure)!;
        }
    });

    [Fact]
    public void WhatWasLaunchedOnAnotherThreadGoesOnWithoutLosingAFrame() => Sandbox.Run(() =>
    {
        Task<bool> resumed = null!;
        var launch = new Thread(() =>
        {
            CoreRig.Start();
            // The wait for the next frame begins on the launching thread, which has ended by the
            // time that frame comes.
            resumed = ResumesOnMainThread();
        });
        launch.Start();
        launch.Join();

        // From here on the test's own thread is the main one. The single frame that follows must
        // already resume the waiting method there.
        MainThread.Adopt();
        Sim.Frames();

        Assert.True(resumed is { IsCompletedSuccessfully: true, Result: true });

        static async Task<bool> ResumesOnMainThread()
        {
            await MainThread.NextFrame();
            return MainThread.IsCurrent && ThreadUtility.IsMainThread;
        }
    });

    [Fact]
    public void DelayedCallsFollowTheirOwnClock() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var host = Core.FrameHost!;
        List<string> fired = [];
        // Stops the game clock while real time goes on; one frame passes at this scale before
        // anything is scheduled.
        Clock.Scale = 0;
        Sim.Frames();
        Action cancelled = () => fired.Add("cancelled");

        host.InvokeAfter(() => fired.Add("at once"), 0);
        host.InvokeAfter(() => fired.Add("game"), 1);
        host.InvokeAfterRealtime(() => fired.Add("real"), 1);
        host.InvokeAfterRealtime(() => fired.Add("never"), -1);
        host.InvokeAfterRealtime(cancelled, 1);
        host.CancelInvokeAfter(cancelled);
        // Nothing fires inside the scheduling call, not even with a delay of 0.
        Assert.Empty(fired);

        Sim.Seconds(0.9f);
        Assert.Equal(["at once"], fired);
        // Real time now stands at 1.9 seconds, past the delay of 1, while game time has not moved.
        // After the scale returns to 1, another 1.1 seconds bring the game call due.
        Sim.Seconds(1);
        Assert.Equal(["at once", "real"], fired);
        Clock.Scale = 1;
        Sim.Seconds(1.1f);
        Assert.Equal(["at once", "real", "game"], fired);
    });

    [Fact]
    public void ExitCallbacksWaitForTheLastExit() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        Sim.ExpectError("Trying to exit Activity when it was not entered.");
        var activity = Core.Activity!;
        List<bool> exits = [];

        activity.Enter();
        activity.Enter();
        // Two entries minus one exit leaves one, so this callback has to wait. The next exit
        // reaches zero and answers both with true; the third finds nothing entered, logs the error
        // and is answered false at once.
        activity.Exit(exits.Add);
        Assert.Empty(exits);
        activity.Exit(exits.Add);
        activity.Exit(exits.Add);

        Assert.Equal([true, true, false], exits);
    });

    [Fact]
    public void AStopAnswersTheExitsThatWaitAndTheNextStartBeginsUnentered() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        Sim.ExpectError("Trying to exit Activity when it was not entered.");
        List<string> exits = [];
        Core.Activity!.Enter();
        Core.Activity.Enter();
        Core.Activity.Exit(done => exits.Add($"first {done}"));

        // One entry is still open here, so the waiting exit can never be completed and the stop
        // answers it with false.
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Assert.Equal(["first False"], exits);
        // Core.Activity is read again after the restart. The open entry must not carry over, or
        // this exit would succeed.
        Core.Activity!.Exit(done => exits.Add($"second {done}"));

        Assert.Equal(["first False", "second False"], exits);
        Assert.False(Core.Activity.IsEntered);
    });

    [Fact]
    public void AnExitCallbackThatFailsCostsTheOthersNothing() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        Sim.ExpectError("first caller broke");
        var activity = Core.Activity!;
        List<string> exits = [];
        activity.Enter();
        activity.Enter();
        activity.Enter();

        // Its exception surfaces only at the third exit, when the count reaches zero and all three
        // callbacks run in the order they were given.
        activity.Exit(_ => throw new InvalidOperationException("first caller broke"));
        activity.Exit(result => exits.Add($"second {result}"));
        activity.Exit(result => exits.Add($"third {result}"));

        Assert.Equal(["second True", "third True"], exits);
        Assert.False(activity.IsEntered);
    });

    /// <summary>
    /// In `a b a` only one of the two equal chores finishes, and `b` between them is skipped. In `a
    /// b -b -a c` each minus chore cancels its counterpart, which leaves `c`. Unrelated chores all
    /// run in order.
    /// </summary>
    [Theory]
    [InlineData("a b a", "a")]
    [InlineData("a b -b -a c", "c")]
    [InlineData("a b c", "a b c")]
    public void AWorkerSkipsPointlessTasks(string queued, string done) => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var worker = new Worker<Chore>();
        List<Chore> chores = [.. queued.Split(' ').Select(name => new Chore(name))];
        // Locked while the chores are registered, so that the worker sees the whole queue before
        // it begins; otherwise the first could start before the one that makes it pointless
        // arrives.
        worker.Lock();
        chores.ForEach(chore => worker.RegisterTask(chore));
        worker.Unlock();
        Sim.Frames(10);

        Assert.Equal(done, string.Join(' ', chores.Where(chore => chore.IsFinished).Select(chore => chore.Name)));
    });

    private sealed class Chore(string name) : Worker.Task
    {
        public string Name => name;

        /// <summary>
        /// Success is posted and not called directly, so the chore is still unfinished when Execute
        /// returns.
        /// </summary>
        public override void Execute() => MainThread.Post(Success);

        /// <summary>
        /// Works in one direction: `-b` cancels `b`, but `b` does not cancel `-b`, as that would
        /// need the name `--b`.
        /// </summary>
        public override bool WouldCancel(Worker.Task task) => name == "-" + ((Chore)task).Name;

        public override bool IsTheSameAs(Worker.Task task) => name == ((Chore)task).Name;
    }
}
