/*
 * Scrolls lists of kit buttons by finger, wheel and code, and checks clicks, resting places,
 * culling and allocation. ShowTiles builds the list and runs a frame so that the tiles are laid
 * out before a test reads their positions.
 */
using Engine.Graphics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    [Fact]
    public void AFlingCancelsTheClickCoastsOnAndSettlesAtTheEnd() => Sandbox.Run(() =>
    {
        var list = ShowTiles(24);
        var clicks = 0;
        list.GetAllInChildren<Button>().ForEach(button => button.Clicked += () => clicks++);
        var tile = list.Content.Owner.Children[5].Position2D;
        Stage.Tap(tile);
        // The drag starts on the tile just tapped, so a count still at 1 shows that scrolling
        // swallowed its click.
        Stage.Drag(tile, new Vector2(0, 200), frames: 4);
        Assert.Equal(1, clicks);
        Assert.InRange(list.NormalizedPosition.Y, 0.1f, 0.9f);

        Sim.Seconds(2);
        // Equal bottom edges mean the content rests at its end, with the first tile scrolled out
        // of reach.
        Assert.Equal(list.Box.WorldRect.Y, list.Content.WorldRect.Y, 0.01f);
        Assert.False(HitTest.TryReach(list.Content.Owner.Children[0], out _));

        Touches.Wheel(tile, 20);
        Sim.Seconds(1);
        Assert.Equal(list.Box.WorldRect.Max.Y, list.Content.WorldRect.Max.Y, 0.01f);
    });

    [Fact]
    public void ALongListDrawsOnlyWhatIsInViewAndScrollsWithoutGarbage() => Sandbox.Run(() =>
    {
        var list = ShowTiles(300);
        Touches.Wheel(list.Owner.Position2D, -200);
        Sim.Seconds(1);
        Frame.Compose();

        // The scroll and the composed frame above come first, so that one-time allocations are not
        // counted here.
        Assert.Equal(0, Garbage.OfSteady(() =>
        {
            list.ScrollToTop();
            Frame.Compose();
            ScrollThrough(list);
        }));
        // Fewer shapes than the 300 tiles means that tiles out of view were skipped.
        Assert.InRange(Frame.Compose().ShapeCount, 100, 250);
    });

    private static void ScrollThrough(ScrollView list)
    {
        for (var frame = 0; frame < 30; frame++)
        {
            list.ContentPosition += new Vector2(0, 216);
            Runtime.Step(Sim.FrameSeconds);
            Frame.Compose();
        }
    }

    private static ScrollView ShowTiles(int count)
    {
        var list = Stage.Show("List: {include: UI/Kit/ScrollGrid, Box: {size: [900, 800]}}").Part<ScrollView>("List");
        for (var i = 0; i < count; i++)
            Scene.Instantiate(Content.Load<SceneObject>("UI/Kit/IconButton"), list.Content.Owner);
        Sim.Frames();
        return list;
    }
}
