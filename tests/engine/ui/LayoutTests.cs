/*
 * Checks where boxes, rows, columns and grids end up on a canvas of 1080 by 1920 whose origin is
 * the bottom left. Each test shows a tree in text notation, changes it if need be, and compares
 * the world rectangles with sums worked out by hand.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// With four numbers, fill insets left, top, right and bottom: [10, 20, 30, 40] leaves 1080 -
    /// 10 - 30 = 1040 by 1920 - 20 - 40 = 1860, starting at (10, 40).
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, 1080, 1920)]
    [InlineData("{size: [600, 120]}", 240, 900, 600, 120)]
    [InlineData("{anchor: topRight, at: [-10, -40], size: [600, 120]}", 470, 1760, 600, 120)]
    [InlineData("{fill: [10, 20, 30, 40]}", 10, 40, 1040, 1860)]
    [InlineData("{anchor: top, height: 100, fill: 24, at: [0, -40]}", 24, 1780, 1032, 100)]
    [InlineData("{anchor: left, width: 100, fill: [0, 20, 0, 60]}", 0, 60, 100, 1840)]
    [InlineData("{anchorMin: [0.5, 0], anchorMax: [1, 0.25], fill: 10}", 550, 10, 520, 460)]
    public void TheNotationPlacesABoxEvenWhileItIsInactive(string box, float x, float y, float width, float height) => Sandbox.Run(() =>
        Assert.Equal(new Rect(x, y, width, height), Stage.Show($"Thing: {{active: false, Box: {box}}}").RectOf("Thing")));

    [Fact]
    public void AMovedBoxFollowsItsAnchorFromThereAndSoDoesItsCopy() => Sandbox.Run(() =>
    {
        var canvas =
            Stage.Show("Panel: {Box: {size: [400, 400]}, children: {Pin: {Box: {anchor: topRight, at: [-5, -5], size: [20, 20]}}}}");
        var pin = canvas.Part<Box>("Pin");
        pin.Owner.Position2D = new Vector2(700, 1100);
        // The panel spans (340, 760) to (740, 1160). Moving the pin to (700, 1100) therefore
        // rewrites its offset from the top right corner.
        Assert.Equal(new Vector2(-40, -60), pin.AnchorOffset);

        canvas.Part<Box>("Panel").Size = new Vector2(600, 400);
        // The wider panel ends at x = 840, and 840 - 40 = 800.
        Assert.Equal(new Vector2(800, 1100), pin.Owner.Position2D);
        // The copy hangs on the canvas corner instead: 1080 - 40 and 1920 - 60.
        Assert.Equal(new Vector2(1040, 1860), Scene.Instantiate(pin, canvas).Owner.Position2D);

        pin.Owner.SetParent(canvas, keepWorld: true);
        Assert.Equal(new Vector2(800, 1100), pin.Owner.Position2D);
    });

    [Fact]
    public void ARowSharesSpareRoomAndClosesTheGapsOfHiddenAndDoomedChildren() => Sandbox.Run(() =>
    {
        var canvas = Stage.Show("""
            Bar:
              Box: {anchor: bottomLeft, size: [620, 100]}
              Row: {spacing: 10}
              children: {A: {Box: {size: [200, 50]}}, B: {}, C: {Box: {flex: 3}}}
            """);
        // Two gaps leave 600. A takes its fixed 200, and B and C split the other 400 as 1 to 3.
        Assert.Equal(
            [new(0, 25, 200, 50), new(210, 0, 100, 100), new Rect(320, 0, 300, 100)], "ABC".Select(name => canvas.RectOf($"{name}")));

        canvas.FindDescendant("A")!.Destroy();
        canvas.FindDescendant("C")!.SetActive(false);
        // No frame runs after Destroy, so the row must leave A out without waiting for one.
        Canvas.ForceLayout();
        Assert.Equal(new Rect(0, 0, 620, 100), canvas.RectOf("B"));
    });

    [Fact]
    public void AFittedColumnGrowsWithTheTextAndTheGridInsideIt() => Sandbox.Run(() =>
    {
        var canvas = Stage.Show("""
            List:
              Box: {anchor: topLeft, size: [320, 0]}
              Column: {fit: true}
              children:
                Text: {Label: {text: Short}}
                Tiles: {Grid: {cell: [100, 100], spacing: [10, 10]}, children: {A: {}, B: {}, C: {}}}
            """);
        var line = canvas.RectOf("Text").Height;
        // Three cells and two gaps are exactly 320 wide, so the grid has one line of 100.
        Assert.Equal(line + 100, canvas.RectOf("List").Height, 0.01f);

        canvas.Part<Label>("Text").Text = "Two<br>lines";
        var fourth = Scene.Create("D", canvas.FindDescendant("Tiles"));
        Sim.Frames();
        // The fourth tile opens a second grid line, 100 + 10 + 100 = 210, under two lines of text.
        Assert.Equal(2 * line + 210, canvas.RectOf("List").Height, 0.01f);
        Assert.Equal(0, Vector2.Distance(canvas.RectOf("List").Min, fourth.Box().WorldRect.Min), 0.01f);
    });
}
