/*
 * Checks easing curves, sequences, retargeting and the lifetime of tweens against simulated time.
 * Callbacks collect values or words in a list, so that one comparison covers both what happened
 * and its order. Times matter: each test picks its pauses to stop the tweens at a known point.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // An even run from 0 to 1 changes by 0.001 a step, so the limit allows fifty times
            // that before it counts as a jump.
            for (var step = 0; step < 1000; step++)
                Assert.True(MathF.Abs(ease.At((step + 1) / 1000f) - ease.At(step / 1000f)) < 0.05f, $"{ease} jumps at {step}");
        }
    }

    [Fact]
    public void AHeldSequenceWaitsThenPlaysItsStepsInOrderOnEveryLoop() => Sandbox.Run(() =>
    {
        Sim.Start();
        var thing = Scene.Create("Thing");
        var seen = new List<float>();
        var sequence = Tween.Sequence()
            .Call(() => seen.Add(thing.Position.X))
            .Then(thing.TweenMoveX(2f, 0.3f)).Pause(0.1f).Call(() => seen.Add(thing.Position.X))
            .Then(thing.TweenMoveX(5f, 0.3f))
            .Looping(2).Held().OnComplete(() => seen.Add(thing.Position.X));
        Sim.Seconds(1f);
        Assert.Empty(seen);

        sequence.Play();
        // The first move and pause take 0.4 s, so 0 and 2 are recorded and the move to 5 has
        // begun.
        Sim.Seconds(0.5f);
        // KillAll spares tweens that belong to a sequence. Complete then runs through the rest:
        // the second loop starts again from 0, passes 2 and ends at 5.
        Tween.KillAll(thing);
        sequence.Complete();
        Assert.Equal([0f, 2f, 0f, 2f, 5f], seen);
    });

    [Fact]
    public void ATweenCanChaseAMovingEndFromItsOwnUpdate() => Sandbox.Run(() =>
    {
        Sim.Start();
        var (chaser, quarry) = (Scene.Create("Chaser"), Scene.Create("Quarry"));
        var (timeLeft, arrivals) = (0.5f, 0);
        var tween = chaser.TweenMove(quarry.Position, timeLeft).OnComplete(() => arrivals++);
        tween.OnUpdate(() =>
        {
            // In the last update the end is left alone, so the tween can arrive. Earlier updates
            // move the quarry and pass on the time that remains, which keeps the whole chase at
            // 0.5 s.
            if ((timeLeft -= Clock.Delta) <= 0f)
                return;
            quarry.Position += Vector3.UnitX;
            tween.Retarget(quarry.Position, timeLeft);
        });

        Sim.Seconds(1f);
        Assert.Equal((1, quarry.Position), (arrivals, chaser.Position));
    });

    [Fact]
    public void TweensOutlastDeactivationAndPausesButNotDestruction() => Sandbox.Run(() =>
    {
        Sim.Start();
        var (hidden, doomed) = (Scene.Create("Hidden"), Scene.Create("Doomed"));
        var events = new List<string>();
        // Unscaled time carries this there and back in 0.4 s, although the clock's scale is 0 and
        // the object inactive.
        hidden.TweenScale(3f, 0.2f).Unscaled().Looping(2, yoyo: true).OnComplete(() => events.Add($"back at {hidden.LocalScale.X}"));
        hidden.SetActive(false);
        Tween.Sequence().Then(doomed.TweenMoveY(1f, 0.2f)).Call(() => events.Add("landed")).OnRemoved(() => events.Add("removed"));
        doomed.TweenMoveX(1f, 0.2f).Held().OnRemoved(() => events.Add("let go"));

        Clock.Scale = 0f;
        Sim.Seconds(1f);
        // The scaled sequence has not moved yet, so "landed" must not appear. Its removal is still
        // reported, as is that of the held tween, which was not played.
        doomed.DestroyNow();
        Clock.Scale = 1f;
        Sim.Seconds(1f);
        Assert.Equal(["back at 1", "removed", "let go"], events);
    });
}
