using Engine.Graphics;
using Engine.UI;

namespace Engine.Tests;

public class CanvasTests
{
    [Fact]
    public void A_world_canvas_is_seen_through_the_camera_and_takes_no_touches() => Sandbox.Run(() =>
    {
        Stage.Show("Nothing: {}");
        var camera = Scene.LoadText("Camera: {}").Require<Camera>();
        Scene.LoadText("{position: [1, 2], scale: [0.01, 0.01], Canvas: {world: true}, Box: {size: [200, 20]}, Image: {touch: true}}");

        var corners = Assert.Single(Frame.Compose().Batches.ToArray()).Vertices;
        Assert.Equal(0, Vector2.Distance(camera.WorldToScreen(new Vector2(0, 1.9f)), corners[0].Position), 0.01f);
        Assert.Null(HitTest.At(new Vector2(1, 2)));
    });

    [Fact]
    public void The_higher_order_takes_the_touch_unless_its_group_lets_it_through() => Sandbox.Run(() =>
    {
        var canvas = Stage.Show("""
            Front: {Canvas: {order: 5}, Group: {}, Image: {touch: true}}
            Wide: {include: UI/Kit/Button, Box: {size: ~, height: 130}}
            """);
        var edge = new Vector2(5, 960);
        Assert.Equal("Front", HitTest.At(edge)?.Name);

        canvas.Part<Group>("Front").TakesTouches = false;
        Assert.Equal("Wide", HitTest.At(edge)?.Name);
    });

    [Fact]
    public void The_whole_kit_loads_and_shares_a_few_draw_calls() => Sandbox.Run(() =>
    {
        Sim.Start();
        Scene.Load("UI/Kit/Gallery");
        Sim.Frames();
        Assert.InRange(Frame.Compose().DrawCalls, 2, 6);
    });
}
