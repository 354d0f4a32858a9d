/*
 * Checks how skeletons pose, fade between clips, queue them, change skins and refuse faulty rigs.
 * Most tests call Show, which starts the simulation and puts a parsed rig on a new object, then
 * advance time and look at the result. For the small arm rig, the position of the hand alone tells
 * how far the body has turned.
 */
using Engine.Animation;
using Engine.Graphics;

namespace Engine.Tests.Animation;

public class SkeletonTests
{
    /// <summary>An arm of one unit, whose shoulder is one unit above the ground.</summary>
    private const string Arm = """
        !Rig
        art: Art/Characters/AlienGoon
        bones: {Body: [0, -100], Hand on Body: [100, -100]}
        slots: [Body]
        clips:
          Rest: {seconds: 1}
          Drop: {seconds: 0.5, Body: {turn: ramp 0 90}}
          Spin: {seconds: 1, Body: {turn: ramp 0 360}}
        """;

    [Fact]
    public void BonesFollowTheirParentsAndTheObjectAndHoldTheLastPose() => Sandbox.Run(() =>
    {
        var skeleton = Show(Arm);
        var endings = 0;
        skeleton.ClipEnded += _ => endings++;
        skeleton.Owner.Position2D = new Vector2(10, 0);
        skeleton.Owner.LocalScale = new Vector3(-2, 2, 1);
        skeleton.Play("Drop");
        // Unturned, the hand is at (1, 1) in the rig; the mirrored double scale makes that (-2,
        // 2), and the object's position adds 10 to x.
        AssertHandAt(skeleton, 8, 2);

        Sim.Seconds(2);

        // Drop ends after half a second with the hand on the ground below the shoulder. The pose
        // then holds, and the end is reported just once.
        AssertHandAt(skeleton, 10, 0);
        Assert.Equal(1, endings);
    });

    [Fact]
    public void ACrossFadeStartsFromTheOldPoseAndTakesTheShortWayRound() => Sandbox.Run(() =>
    {
        var skeleton = Show(Arm);
        skeleton.Play("Spin");
        // At 60 frames a second this is 0.75 of a turn, 270 degrees, which points the arm straight
        // up.
        Sim.Frames(45);
        skeleton.Play("Rest");
        AssertHandAt(skeleton, 0, 2);

        Sim.Frames(2);
        // From 270 degrees the short way to rest goes on to 360, through the upper right; going
        // back would take the hand to the left.
        Assert.True(Hand(skeleton) is { X: > 0, Y: > 1 });

        Sim.Seconds(0.2f);
        AssertHandAt(skeleton, 1, 1);
    });

    [Fact]
    public void AQueuedClipWaitsForItsDelayOrElseForTheEndAndPlayForgetsTheQueue() => Sandbox.Run(() =>
    {
        var skeleton = Show(Arm);
        skeleton.Play("Drop");
        skeleton.Queue("Rest", loop: true, delay: 2);
        skeleton.Queue("Spin");
        skeleton.Queue("Drop");
        // The checks fall at 1.9, 2.1, 2.9 and 3.1 seconds. Rest waits for its delay of 2 although
        // Drop is over at 0.5. Spin has no delay, so it starts when the looping Rest finishes its
        // first round at 3.
        foreach (var (seconds, clip) in new[] { (1.9f, "Drop"), (0.2f, "Rest"), (0.8f, "Rest"), (0.2f, "Spin") })
        {
            Sim.Seconds(seconds);
            Assert.Equal(clip, skeleton.Clip!.Name);
        }

        // Drop is still queued here and would follow Rest within the 3 seconds if Play kept the
        // queue.
        skeleton.Play("Rest");
        Sim.Seconds(3);
        Assert.Equal("Rest", skeleton.Clip!.Name);
    });

    [Fact]
    public void OnlyAnUnscaledSkeletonPlaysOnWhileTheGameStandsStill() => Sandbox.Run(() =>
    {
        var skeleton = Show(Arm);
        skeleton.Play("Spin");
        Clock.Scale = 0;
        Sim.Frames(30);
        Assert.Equal(0, skeleton.ClipTime);

        (skeleton.Unscaled, skeleton.TimeScale) = (true, 0.5f);
        // Thirty frames are half a real second, which the skeleton's own time scale halves to
        // 0.25.
        Sim.Frames(30);
        Assert.Equal(0.25f, skeleton.ClipTime, 0.001f);
    });

    [Fact]
    public void DressingASlotTakesItsFollowersAlongAndEmptiesWhatTheSkinLacks() => Sandbox.Run(() =>
    {
        var hero = Show("!Rig {include: Rigs/Hero, skin: Woodman}");
        hero.Dress("Body", "BikerF");
        hero.Dress("Brd", "Bednost");

        // Body brings ArmL and Head along, while Cap stays with Woodman. Brd is empty because
        // Bednost has no picture for it.
        string[] slots = ["Body", "ArmL", "Brd", "Cap", "Head", "Dazed"];
        Assert.Equal(
            ["BikerFBody", "BikerFArmL", null, "WoodmanCap", "BikerFHead", "Dazed"], slots.Select(slot => hero.GetAttachment(slot)?.Name));
    });

    [Fact]
    public void PlayingAndDrawingMakeNoGarbage() => Sandbox.Run(() =>
    {
        var goon = Show("!Rig {include: Rigs/AlienGoon}");
        Scene.Create("Camera").Add<Camera>();
        // The draw list and the pose grow their buffers over the first frames.
        for (var frame = 0; frame < 5; frame++)
            Dance();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The count is kept and checked only after the second reading, so that the assertions' own
        // allocations stay out of the measurement.
        var shapes = Dance();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(shapes > 0);

        int Dance()
        {
            // Switching between two clips makes each round start new fades, and not just advance a
            // running clip.
            goon.Play("Move", loop: true);
            Runtime.Step(Sim.FrameSeconds);
            goon.Play("Idle");
            return Frame.Compose().ShapeCount;
        }
    });

    /// <summary>
    /// Each case swaps one piece of the arm's text for a faulty one. The piece must match the text
    /// exactly, or the rig stays sound and nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData("Hand on Body", "Hand on Bdy", "no bone 'Bdy'")]
    [InlineData("slots: [Body]", "slots: [Hand]", "no picture for 'Hand'")]
    [InlineData("slots: [Body]", "slots: [Body with Coat]", "no slot 'Coat'")]
    [InlineData("0.5, Body", "0.5, Bdy", "no bone 'Bdy'")]
    [InlineData("seconds: 0.5", "seconds: 0", "above 0")]
    [InlineData("turn: ramp 0 90", "twist: 1", "'twist' is not")]
    [InlineData("ramp 0 90", "0@0.5 1@0.2", "must come later")]
    [InlineData("ramp 0 90", "wave far", "'far' is not a number")]
    public void AFaultyRigIsRefused(string sound, string faulty, string problem) => Sandbox.Run(() =>
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Show(Arm.Replace(sound, faulty))).Message));

    /// <summary>
    /// Starts the simulation itself, so a test calls it before it creates anything else, such as a
    /// camera.
    /// </summary>
    private static Skeleton Show(string rig)
    {
        Sim.Start();
        var skeleton = Scene.Create("Figure").Add<Skeleton>();
        skeleton.Rig = Content.Parse<Rig>(rig);
        return skeleton;
    }

    private static Vector2 Hand(Skeleton skeleton) => skeleton.BonePosition(skeleton.FindBone("Hand"));

    private static void AssertHandAt(Skeleton skeleton, float x, float y) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), Hand(skeleton)) < 0.01f, $"The hand is at {Hand(skeleton)}.");
}
