using System.ComponentModel.DataAnnotations;
using Engine.Documents;
using Engine.Graphics;
using Halvex.TesterGUI;
using static Halvex.Tests.TesterRig;

namespace Halvex.Tests;

public class PageTests
{
    [Fact]
    public void The_graph_shows_the_latest_frames_until_the_framework_stops() => Sandbox.Run(() =>
    {
        Open<FpsCounterFoldout>().Tap("Show Fps Counter");
        Root.Tap("Close");
        var counter = Core.GetService<FpsCounterService>()!;
        Sim.Frames(300);
        Service.PlaceFPSMarker("here");
        Sim.Step(0.2f);
        Assert.Equal("Low: 200ms/5 FPS High: 17ms/60 FPS", counter.displayer.stats[0]);
        Assert.Equal((6, 39, 40), (RowsOf(237, channel: 1), RowsOf(238, channel: 0), RowsOf(239, channel: 1)));
        Assert.NotEqual(0, Frame.Compose().ShapeCount);

        Core.Deinitialize();
        Sim.Frames(5);
        Assert.Equal(0, Frame.Compose().ShapeCount);

        // Of all the colours only the bars' and the marker's are this strong in their channel.
        int RowsOf(int x, int channel) => Enumerable.Range(0, 40).Count(y => counter.texture.Pixels[(y * 240 + x) * 4 + channel] > 120);
    });

    [Fact]
    public void The_inspector_fills_itself_once_and_edits_the_scene() => Sandbox.Run(() =>
    {
        Open<BasicInspectorFoldout>();
        var dial = Scene.Create("Parent").Add<Dial>();
        Scene.Create("Child", dial.Owner);
        Service.Hide();
        Service.Show();
        Root.Tap("Parent (1)", "Parent (1)", "Parent (1)", "[Components on Parent (1)]", "[Dial] (Component)");
        Assert.Single(Root.Texts(), "- Child (0)");

        Root.Titled<SliderNode>("Turns").Value = 7.9f;
        Root.Tap("Double", "Active:");
        Assert.Equal((14, false), (dial.Turns, dial.Owner.IsActive));
    });

    [Fact]
    public void Clearing_the_data_folder_needs_confirming_and_keeps_the_folder() => Sandbox.Run(() =>
    {
        var page = Open<CleanupFoldout>();
        var saves = Directory.CreateDirectory(DataFolder.PathOf("Saves")).FullName;
        page.Tap("Clear Persistent Data Path", "Cancel");
        Assert.True(Directory.Exists(saves));
        page.Tap("Clear Persistent Data Path", "Confirm");
        Assert.Equal((false, true), (Directory.Exists(saves), Directory.Exists(DataFolder.Root)));
    });

    [Fact]
    public void The_time_page_sets_the_clock_and_a_whole_frame_rate() => Sandbox.Run(() =>
    {
        var page = Open<TimeFoldout>();
        var (scale, rate) = (page.Children.OfType<SliderNode>().First(), page.Children.OfType<SliderNode>().Last());
        page.Tap("Time Scale=4");
        rate.Value = 37.6f;
        Assert.Equal((4, 2, 37), (Clock.Scale, scale.Value, App.TargetFrameRate));
        Assert.Contains("37", rate.Texts());
    });

    private sealed class Dial : Component
    {
        [Range(0, 10)] public int Turns;

        public void Double() => Turns *= 2;
    }
}
