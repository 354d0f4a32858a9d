/*
 * Checks keys, clips and clip events by loading an Animator from text, running simulated time, and
 * reading the current clip and the transforms it moves. Faulty clips must already fail while the
 * scene loads, with a message that names the culprit.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The keys are out of order on purpose. At 1.5 the key ahead is 2 with InQuad, so half way
    /// counts as 0.25 and gives 20 + 0.25 * 20 = 25. Times outside the keys hold the first or last
    /// value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1.5f, 25f)]
    [InlineData(9f, 40f)]
    public void KeysBlendByTheEaseOfTheKeyAhead(float time, float expected) => Sandbox.Run(() =>
    {
        Sim.Start();
        Assert.Equal(expected, Content.Parse<Keys<float>>("{0: 10, 2 InQuad: 40, 1: 20}").At(time), 0.001f);
    });

    [Fact]
    public void ACopyAnimatesItsOwnChildrenAndGoesOnToTheNextClip() => Sandbox.Run(() =>
    {
        Sim.Start();
        var original = Scene.LoadText("""
            Animator:
              clips:
                Open: {next: Idle, tracks: {Lid: {rotation: {0: 0, 1: 80}}}}
                Idle: {loop: true, tracks: {Lid: {position: {0: [0, 0], 1: [0, 4]}}}}
            children: {Lid: {}}
            """);
        var copy = Scene.Instantiate(original).Require<Animator>();
        var lid = copy.Owner.Find("Lid")!;
        copy.Speed = 2f;
        copy.SetTrigger("Open");
        Sim.Seconds(0.25f);
        // At double speed 0.25 seconds is the middle of Open, so the lid is half way to 80.
        Assert.Equal(40f, lid.LocalRotation, 3f);

        Sim.Seconds(1f);
        // The clips have now run 2.5 seconds: one of Open and one and a half of Idle. Idle has no
        // rotation track, so the lid keeps Open's 80.
        Assert.Equal(("Idle", 80f), (copy.CurrentClip, lid.LocalRotation));
        Assert.Equal(2f, lid.LocalPosition.Y, 0.3f);
        Assert.Equal(0f, original.Find("Lid")!.LocalRotation);
    });

    [Fact]
    public void AnEventThatChangesTheClipOutranksItsEnd() => Sandbox.Run(() =>
    {
        Sim.Start();
        var animator = Scene.LoadText("""
            Animator:
              default: First
              clips:
                First: {next: Unwanted, events: [{at: 0.1, calls: [{call: Animator.Play, with: Wanted}]}]}
                Wanted: {length: 5}
                Unwanted: {length: 5}
            """).Require<Animator>();
        Sim.Seconds(0.3f);
        Assert.Equal("Wanted", animator.CurrentClip);
    });

    [Theory]
    [InlineData("{default: Gone}", "no clip 'Gone'")]
    [InlineData("{clips: {A: {tracks: {Gone: {scale: 1}}}}}", "no object 'Gone'")]
    [InlineData("{clips: {A: {tracks: {.: {scale: {1 Wobbly: 1}}}}}}", "Wobbly")]
    public void BrokenClipsAreContentErrors(string animator, string problem) => Sandbox.Run(() =>
    {
        Sim.Start();
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Scene.LoadText($"Animator: {animator}")).Message);
    });
}
