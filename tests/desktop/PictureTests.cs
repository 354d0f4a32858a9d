/*
 * Renders frames into memory and compares single pixels with expected colours. One test covers
 * blending and the bars beside the picture, the other glyphs that are new to a late frame.
 */
using Engine.Graphics;

namespace Desktop.Tests;

/// <summary>Draws on the real GPU device, and so needs a display.</summary>
public class PictureTests
{
    /// <summary>
    /// A 9:16 picture 192 high is 108 wide, so it spans x 146 to 254: x 200 is inside it and x 100
    /// in a bar.
    /// </summary>
    private static readonly WindowSize Wide = new(400, 192);

    [Theory]
    [InlineData("color: red", 255, 0, 0)]
    [InlineData("color: '#FF000080'", 128, 0, 127)]
    [InlineData("color: red, additive: true", 255, 0, 255)]
    [InlineData("color: black, flash: 0.5, flashColor: green", 0, 128, 0)]
    public void PaintIsBlendedOverTheBackgroundBetweenBlackBars(string paint, int red, int green, int blue) => Sandbox.Run(() =>
    {
        Sim.Start();
        Camera.Main.Background = Color.Blue;
        Scene.LoadText($"{{position: [0, 5, 0], scale: [4, 4, 1], WorldSprite: {{sprite: White, {paint}}}}}");

        using var capture = new FrameCapture();
        var pixels = capture.ReadPixels(Wide);

        AssertPixel(pixels, 200, 46, [red, green, blue]);
        AssertPixel(pixels, 200, 146, [0, 0, 255]);
        AssertPixel(pixels, 100, 46, [0, 0, 0]);
    });

    [Fact]
    public void GlyphsFirstUsedInALaterFrameReachTheGpu() => Sandbox.Run(() =>
    {
        Sim.Start();
        var (glyph, size) = ('A', 0f);
        // The pass reads the captured glyph and size at each draw, so changing the variables
        // changes the next frame.
        Frame.AddPass(0, list => list.Glyph(Font.Bold, glyph, new Vector2(400, 600), size, Matrix3x2.Identity, Color.White));
        using var capture = new FrameCapture();
        // Four sizes of 17 letters make 68 frames, each with a glyph not drawn before.
        for (size = 600; size < 1000; size += 100)
        {
            for (glyph = 'J'; glyph <= 'Z'; glyph++)
                capture.ReadPixels(Wide);
        }

        (glyph, size) = ('I', 1000);
        var pixels = capture.ReadPixels(Wide);

        AssertPixel(pixels, 200, 96, [255, 255, 255]);
        AssertPixel(pixels, 220, 96, [0, 0, 0]);
    });

    /// <summary>
    /// A pixel takes four bytes, of which the fourth is not compared.
    /// </summary>
    private static void AssertPixel(byte[] pixels, int x, int y, int[] expected) =>
        Assert.Equal(expected, pixels.Skip((y * Wide.Width + x) * 4).Take(3).Select(channel => (int)channel), (a, b) =>
            Math.Abs(a - b) <= 1);
}
