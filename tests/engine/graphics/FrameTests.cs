/*
 * Composes whole frames from scenes and checks their drawing order, cost and culling, along with
 * the camera's mapping and the decoding of damaged images. Sprites are loaded from scene text,
 * while extra passes are added in code. The order is read back from the red byte of each quad's
 * first vertex.
 */
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public class FrameTests
{
    [Fact]
    public void TheWorldIsDrawnByLayerOrderAndDepthWithGroupsKeptTogether() => Sandbox.Run(() =>
    {
        Sim.Start();
        // The red values give the expected order. Layer comes before order, order before depth,
        // and greater z is farther away; equal sprites keep their scene order. The group is placed
        // by its own z of 0, so Part's -5 and the order of 50 count inside it alone. The last
        // three sprites must not be drawn.
        Scene.LoadText("""
            Camera: {}
            children:
              Spark: {position: [0, 0, 9], WorldSprite: {sprite: White, color: "#070000", layer: Effects, order: -1}}
              Raised: {position: [0, 0, 9], WorldSprite: {sprite: White, color: "#060000", order: 1}}
              Near: {position: [0, 0, -1], WorldSprite: {sprite: White, color: "#040000"}}
              EquallyNear: {position: [0, 0, -1], WorldSprite: {sprite: White, color: "#050000"}}
              Group:
                DrawGroup: {}
                WorldSprite: {sprite: White, color: "#030000", order: 50}
                children:
                  Part: {position: [0, 0, -5], WorldSprite: {sprite: White, color: "#020000"}}
              Far: {position: [0, 0, 1], WorldSprite: {sprite: White, color: "#010000"}}
              Inactive: {active: false, WorldSprite: {sprite: White}}
              Disabled: {WorldSprite: {sprite: White, enabled: false}}
              OutOfSight: {position: [7, 0, 0], WorldSprite: {sprite: White}}
            """);
        // Added in reverse: the number decides, so pass 1 gives red 8 before pass 2 gives 9.
        Frame.AddPass(2, list => list.Fill(Display.Bounds, Matrix3x2.Identity, Color.FromBytes(9, 0, 0)));
        Frame.AddPass(1, list => list.Fill(Display.Bounds, Matrix3x2.Identity, Color.FromBytes(8, 0, 0)));

        Assert.Equal(Enumerable.Range(1, 9), Frame.Compose().Vertices().Chunk(4).Select(quad => (int)(quad[0].Color & 0xFF)));
    });

    [Fact]
    public void AThousandSpritesAndTheirNumbersTakeOneDrawCallAndNoGarbage() => Sandbox.Run(() =>
    {
        Sim.Start();
        var area = Camera.Main.VisibleArea;
        for (var i = 0; i < 1000; i++)
            Scene.LoadText("WorldSprite: {sprite: White}").Position = (Dice.PointInDisc * area.Width / 2).WithDepthFromY();
        Frame.AddPass(0, list => list.Text(Font.Bold, "1234", Display.Size / 2, 50, Matrix3x2.Identity, Color.White, outline: 4));
        // The first frames may grow buffers and prepare glyphs, which must not count as garbage.
        for (var warmUp = 0; warmUp < 3; warmUp++)
            Frame.Compose();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var picture = Frame.Compose();

        // The allocation counter is read first in this tuple, before anything else can add to it.
        // The shapes are 1000 sprites and four digits, so the outline adds none.
        Assert.Equal((0, 1, 1004), (GC.GetAllocatedBytesForCurrentThread() - before, picture.DrawCalls, picture.ShapeCount));
    });

    [Fact]
    public void TheCameraMapsBetweenWorldAndScreen() => Sandbox.Run(() =>
    {
        Sim.Start();
        var camera = Scene.LoadText("{position: [10, 20, 0], Camera: {size: 4}}").Require<Camera>();

        // Size is half the visible height, so 4 units span 960 pixels, or 240 each. The point is
        // (1, 4) from the camera: 540 + 240 = 780 and 960 + 960 = 1920.
        Assert.Equal(new Vector2(780, 1920), Camera.Main.WorldToScreen(new Vector2(11, 24)));
        Assert.Equal(camera.VisibleArea.Min, camera.ScreenToWorld(Vector2.Zero));
    });

    [Fact]
    public void ABrokenImageFileGivesNoTexture()
    {
        var png =
            Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");

        // Decoding the whole file first shows that the cut copy below fails because of the cut.
        // The pixel's green equals its alpha, as premultiplied colour does.
        Assert.Equal([0, 127, 0, 127], Texture.TryDecode(png)!.Pixels);
        // A bitmap header whose own size runs back before its start, which the decoder meets with an I/O error.
        var garbledBitmap = "BM6\0\0\0\0\0\0\06\0\0\0|\0\0\0\u0010\0\0\0g\0\0\0\u0001\0\u0018\0\0\0\0\0garbage"u8.ToArray();
        Assert.All(
            [[], png[..40], "<html>"u8.ToArray(), garbledBitmap], (byte[] file) => Assert.Null(Texture.TryDecode(file)));
    }
}
