/*
 * Checks the order of component hooks, routines, waits, awaited tasks and reparenting as the
 * simulation steps. HookProbe is the shared recorder: its hooks append to Calls, and its Note
 * routine appends a word once a wait is over. Tests compare that list after a chosen number of
 * frames. Stubborn fights its own deactivation, for the destruction test.
 */
using Engine.Tweens;

namespace Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void AComponentIsCreatedInsideItsFirstActivationAndDestroyedOnce() => Sandbox.Run(() =>
    {
        Sim.Start();
        var probe = Scene.LoadText("children: {Popup: {active: false, HookProbe: {}}}").GetInChildren<HookProbe>(true)!;
        Sim.Frames(2);
        Assert.Empty(probe.Calls);

        probe.SetActive(true);
        // Creation and enabling happen within SetActive itself, while "started" waits for the next
        // frame.
        Assert.Equal(["created", "enabled"], probe.Calls);

        Sim.Frames();
        probe.SetActive(false);
        probe.SetActive(true);
        // Destroyed twice, through the root and directly, yet "destroyed" may appear once. Removal
        // waits as well: the probe still exists here and gets one more "frame" before its end.
        probe.Owner.Root.Destroy();
        probe.Owner.Destroy();
        Assert.True(probe.Exists());
        Sim.Frames(2);

        Assert.False(probe.Exists());
        Assert.Equal(["created", "enabled", "started", "frame", "disabled", "enabled", "frame", "disabled", "destroyed"], probe.Calls);
    });

    [Fact]
    public void TimeScaleZeroStopsFixedStepsAndScaledWaitsButNotFrames() => Sandbox.Run(() =>
    {
        Sim.Start();
        var probe = Scene.Create("Probe").Add<HookProbe>();
        probe.Run(probe.Note(Wait.Seconds(0.1f), "scaled"));
        probe.Run(probe.Note(Wait.RealSeconds(0.1f), "real"));
        var delay = Clock.Delay(100);

        Clock.Scale = 0f;
        Sim.Seconds(1f);
        Assert.Equal(0, probe.FixedSteps);
        Assert.True(delay.IsCompleted);
        // Distinct folds the many "frame" entries into one, leaving the order of first
        // appearances.
        Assert.Equal(["created", "enabled", "started", "frame", "real"], probe.Calls.Distinct());

        Clock.Scale = 1f;
        // Steps are 0.02 s apart, so 1.005 s holds 50. The extra 5 ms keep rounding from losing
        // the last one.
        Sim.Seconds(1.005f);
        Assert.Equal(50, probe.FixedSteps);
        Assert.Contains("scaled", probe.Calls);
    });

    [Fact]
    public void RoutinesEndWithTheirObjectAndAThrowingOneHarmsNoOther() => Sandbox.Run(() =>
    {
        Sim.Start();
        var (hidden, shown) = (Scene.Create("Hidden").Add<HookProbe>(), Scene.Create("Shown").Add<HookProbe>());
        hidden.Run(hidden.Note(Wait.NextFrame, "resumed"));
        hidden.SetActive(false);
        // A routine given to an inactive object doesn't start. Neither this one nor the one
        // stopped above comes back on reactivation.
        Assert.False(hidden.Run(hidden.Note(Wait.NextFrame, "resumed")).IsRunning);
        hidden.SetActive(true);

        Sim.ExpectError("broken condition");
        shown.Run(shown.Note(Wait.Until(() => throw new InvalidOperationException("broken condition")), "never"));
        // The outer routine waits for the inner one, which gives the order "inner", "outer". Both
        // must finish although the routine before them throws.
        shown.Run(shown.Note(Wait.For(shown.Note(Wait.FixedStep, "inner")), "outer"));
        Sim.Frames(3);

        Assert.DoesNotContain("resumed", hidden.Calls);
        Assert.Equal(["inner", "outer"], shown.Calls.Where(call => call is "inner" or "outer" or "never"));
    });

    [Fact]
    public void AYieldingLoopTakesOneTurnPerFrame() => Sandbox.Run(() =>
    {
        Sim.Start();
        var turns = 0;
        // Spin runs at once up to its first yield with turns at 0, and each frame then resumes it
        // once. Were a continuation run in the frame that posted it, the loop would not let that
        // frame end.
        Spin().Forget();
        Sim.Frames(5);
        Assert.Equal(5, turns);

        async Task Spin()
        {
            for (; ; turns++)
                await Task.Yield();
        }
    });

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnderMirroredAndFlattenedParents() => Sandbox.Run(() =>
    {
        Sim.Start();
        var mirrored = Scene.LoadText("{position: [3, 1, 1], rotation: 90, scale: [-2, 2, 0]}");
        var child = Scene.LoadText("{position: [1, 2, 2], rotation: 30}");

        // The parent is turned, mirrored in x and flat in z, so the child's local values must
        // change to keep its world place and angle. Its z of 2 survives a parent scale of 0.
        child.SetParent(mirrored);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 2), child.Position) < 1e-4f);
        Assert.Equal(30f, child.Rotation, 3);

        mirrored.LocalScale = Vector3.Zero;
        // Under a scale of zero no local position can reach (5, 5). The child stays at the
        // parent's own (3, 1) and does not become NaN.
        child.Position = new Vector3(5, 5, 5);
        Assert.Equal(new Vector2(3, 1), child.Position2D);
    });

    [Fact]
    public void ADisableHookCannotReviveAnObjectThatIsBeingDestroyed() => Sandbox.Run(() =>
    {
        Sim.Start();
        var probe = Scene.LoadText("{HookProbe: {}, Stubborn: {}}").Require<HookProbe>();
        probe.Owner.DestroyNow();
        Sim.Frames(2);

        // With no "enabled" between the last two calls, Stubborn's SetActive(true) has had no
        // effect on the probe.
        Assert.Equal(["disabled", "destroyed"], probe.Calls[^2..]);
    });

    [Fact]
    public void WhatAKeyOrAClickPostsWaitsForTheNextFrame() => Sandbox.Run(() =>
    {
        Sim.Start();
        Task? later = null;
        // WhenAny ends with the earlier of the two, so one check shows that neither the next-frame
        // wait nor a delay of 0 ms is over within this frame.
        Input.Keys.Pressed += _ => later = Task.WhenAny(MainThread.NextFrame(), Clock.Delay(0));
        Input.Keys.Press(Input.Key.Enter);
        Sim.Frames();
        Assert.False(later!.IsCompleted);
    });

    [Fact]
    public void AnIdleFrameAllocatesNothing() => Sandbox.Run(() =>
    {
        Sim.Start();
        var ticks = 0;
        Scene.SharedHost.Repeat(0.05f, () => ticks++);
        SceneTweens.TweenScale(Scene.Create("Pulse"), 2f, 1000f);
        Sim.Frames(30);

        Assert.Equal(0, Garbage.OfSteady(() => Sim.Frames(200)));
        // Proves that the repeating timer ran; without it, zero garbage would say little.
        Assert.True(ticks > 50);
    });

    public sealed class Stubborn : Component
    {
        protected override void OnDisabled() => SetActive(true);
    }

    public sealed class HookProbe : Component
    {
        public List<string> Calls { get; } = [];
        public int FixedSteps { get; private set; }

        /// <summary>
        /// Run as a routine, this adds the note once the wait is over. If the routine is stopped
        /// first, the note stays out of Calls.
        /// </summary>
        public IEnumerator<Wait> Note(Wait wait, string note)
        {
            yield return wait;
            Calls.Add(note);
        }

        protected override void OnCreated() => Calls.Add("created");
        protected override void OnEnabled() => Calls.Add("enabled");
        protected override void OnStarted() => Calls.Add("started");
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnFixedStep() => FixedSteps++;
        protected override void OnDisabled() => Calls.Add("disabled");
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
