/*
 * Builds small canvases from text notation and checks what they draw and which of them a touch
 * reaches. Stage.Show puts up a screen canvas and runs a first frame, after which a test composes
 * a frame to read its vertices and draw calls, or asks HitTest about a point.
 */
using Engine.Graphics;
using Engine.Tests.Graphics;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void AWorldCanvasIsSeenThroughTheCameraAndTakesNoTouches() => Sandbox.Run(() =>
    {
        Stage.Show("Nothing: {}");
        var camera = Scene.LoadText("Camera: {}").Require<Camera>();
        Scene.LoadText("{position: [1, 2], scale: [0.01, 0.01], Canvas: {world: true}, Box: {size: [200, 20]}, Image: {touch: true}}");

        var corners = Assert.Single(Frame.Compose().Batches.ToArray()).Vertices;
        // The box of 200 by 20 at scale 0.01 covers 2 by 0.2 world units around (1, 2), so its
        // lower left corner lies at (0, 1.9).
        Assert.Equal(0, Vector2.Distance(camera.WorldToScreen(new Vector2(0, 1.9f)), corners[0].Position), 0.01f);
        Assert.Null(HitTest.At(new Vector2(1, 2)));
    });

    [Fact]
    public void TheHigherOrderTakesTheTouchUnlessItsGroupLetsItThrough() => Sandbox.Run(() =>
    {
        var canvas = Stage.Show("""
            Front: {Canvas: {order: 5}, Group: {}, Image: {touch: true}}
            Wide: {include: UI/Kit/Button, Box: {size: ~, height: 130}}
            """);
        // Wide stretches across the canvas, so this point at the left edge lies in both boxes and
        // the order alone decides.
        var edge = new Vector2(5, 960);
        Assert.Equal("Front", HitTest.At(edge)?.Name);

        canvas.Part<Group>("Front").TakesTouches = false;
        Assert.Equal("Wide", HitTest.At(edge)?.Name);
    });

    [Fact]
    public void AGroupShadesAndFadesEverythingBelowIt() => Sandbox.Run(() =>
    {
        var canvas = Stage.Show("Panel: {Group: {}, children: {Picture: {Image: {}}, Caption: {Image: {}}}}");
        ((ITinted)canvas.Part<Group>("Panel")).Color = new Color(0.5f, 0.25f, 1f, 0.5f);

        // Premultiplied, red in the lowest byte.
        var corner = Assert.Single(Frame.Compose().Vertices().Select(vertex => vertex.Color).Distinct());
        var channels = Enumerable.Range(0, 4).Select(channel => (int)(corner >> (8 * channel)) & 0xFF).ToArray();
        // Red is 0.5 × 0.5 × 255, about 64, green half of that, and blue and alpha 128. One step
        // of rounding is allowed.
        Assert.All(channels.Zip([64, 32, 128, 128]), pair => Assert.InRange(pair.First, pair.Second - 1, pair.Second + 1));
    });

    [Fact]
    public void TheWholeKitLoadsAndSharesAFewDrawCalls() => Sandbox.Run(() =>
    {
        Sim.Start();
        Scene.Load("UI/Kit/Gallery");
        Sim.Frames();
        Assert.InRange(Frame.Compose().DrawCalls, 2, 6);
    });
}
