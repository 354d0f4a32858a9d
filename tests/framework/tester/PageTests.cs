/*
 * Drives pages of the tester console through the nodes a finger would reach, and checks what they
 * show and change. Every test body runs inside Sandbox.Run, and most begin with Open, which starts
 * the framework with that page switched on if it is not yet running, then shows the console and
 * unfolds the page. Taps find nodes by their text, so the wording of the labels is under test too.
 * The module page is filled directly through an ElementFactory, and one test opens the console
 * from a button in the scene. Dial is the component that both the inspector and the custom
 * parameters edit.
 */
using System.ComponentModel.DataAnnotations;
using Engine.Documents;
using Engine.Graphics;
using Halvex.ModuleInfo.TesterGUI;
using Halvex.TesterGUI;
using Platform;
using Platform.Device;
using static Halvex.Tests.Tester.TesterRig;

namespace Halvex.Tests.Tester;

public class PageTests
{
    [Fact]
    public void TheGraphShowsTheLatestFramesUntilTheFrameworkStops() => Sandbox.Run(() =>
    {
        Open<FpsCounterFoldout>().Tap("Show Fps Counter");
        Root.Tap("Close");
        var counter = Core.GetService<FpsCounterService>()!;
        Sim.Frames(300);
        Service.PlaceFPSMarker("here");
        Sim.Step(0.2f);
        // The single step of 0.2 s counts as one frame of 200 ms, and 1000 / 200 gives 5 FPS.
        Assert.Equal("Low: 200ms/5 FPS High: 17ms/60 FPS", counter.displayer.stats[0]);
        // The texture is 240 pixels wide, so these are its last three columns, in order of
        // arrival: an ordinary frame, the marker, then the slow frame, which fills all 40 rows.
        Assert.Equal((6, 39, 40), (RowsOf(237, channel: 1), RowsOf(238, channel: 0), RowsOf(239, channel: 1)));
        Assert.NotEqual(0, Frame.Compose().ShapeCount);
        Sim.Step(2f);
        Assert.Equal("Low: 2000ms/0.5 FPS High: 17ms/60 FPS", counter.displayer.stats[0]);

        Core.Deinitialize();
        Sim.Frames(5);
        Assert.Equal(0, Frame.Compose().ShapeCount);

        // Of all the colours only the bars' and the marker's are this strong in their channel.
        int RowsOf(int x, int channel) => Enumerable.Range(0, 40).Count(y => counter.texture.Pixels[(y * 240 + x) * 4 + channel] > 120);
    });

    [Fact]
    public void TheInspectorFillsItselfOnceAndEditsTheScene() => Sandbox.Run(() =>
    {
        Open<BasicInspectorFoldout>();
        var dial = Scene.Create("Parent").Add<Dial>();
        Scene.Create("Child", dial.Owner);
        Service.Hide();
        Service.Show();
        Root.Tap("Parent (1)", "Parent (1)", "Parent (1)", "[Components on Parent (1)]", "[Dial] (Component)");
        // Single demands exactly one such line, so a page that filled itself again on the second
        // Show would fail here.
        Assert.Single(Root.Texts(), "- Child (0)");

        // Turns is an int, so 7.9 becomes 7 and Double makes it 14; rounding up to 8 would give
        // 16.
        Root.Titled<SliderNode>("Turns").Value = 7.9f;
        Root.Tap("Double", "Active:");
        Assert.Equal((14, false), (dial.Turns, dial.Owner.IsActive));
    });

    [Fact]
    public void ClearingTheDataFolderNeedsConfirmingAndKeepsItsLock() => Sandbox.Run(() =>
    {
        var page = Open<CleanupFoldout>();
        var saves = Directory.CreateDirectory(DataFolder.PathOf("Saves")).FullName;
        var folderLock = DataFolder.PathOf(DataFolder.LockFileName);
        File.WriteAllText(folderLock, "");
        // Cancelling comes first, while there is still a folder whose survival can be checked.
        page.Tap("Clear Persistent Data Path", "Cancel");
        Assert.True(Directory.Exists(saves));
        page.Tap("Clear Persistent Data Path", "Confirm");
        Assert.Equal((false, true), (Directory.Exists(saves), File.Exists(folderLock)));
    });

    [Theory]
    [InlineData("de", "German")]
    [InlineData("gsw", "gsw")]
    public void TheAppInfoPageNamesTheSystemLanguageOrGivesItsCode(string language, string shown) => Sandbox.Run(() =>
    {
        Phone.Locale = new DeviceLocale(language, "AT");
        Assert.Contains($"System language: {shown}", Open<BasicAppInfoFoldout>().Texts());
    });

    /// <summary>
    /// The part after the slash is the stream: "beta" is hidden and "stable" is shown. Without a
    /// slash the separator stays, with nothing after it.
    /// </summary>
    [Theory]
    [InlineData("2.1.0/beta", "2.1.0")]
    [InlineData("2.1.0/stable", "2.1.0 / stable")]
    [InlineData("2.1.0", "2.1.0 / ")]
    public void AModulesStreamFollowsItsVersionUnlessItIsTheUsualOne(string version, string shown) => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Content.Root = Sim.Folder;
        // WriteAllText does not create folders, so this one has to exist first.
        Directory.CreateDirectory(Path.Combine(Sim.Folder, "Core"));
        File.WriteAllText(Path.Combine(Sim.Folder, CoreModuleInfo.ResourceLoadPath + ".json"),
            $$"""[{"id": "core", "version": "{{version}}", "displayName": "Core"}]""");
        var factory = new ElementFactory();

        new ModuleInfoFoldout().FillContent(factory);

        var texts = factory.Content.Descendants().OfType<TextNode>().Select(text => text.Text);
        Assert.Equal(["Copy versions to clipboard", "Core", "Copy", $"core {shown}"], texts);
    });

    [Fact]
    public void TheTimePageSetsTheClockAndAWholeFrameRate() => Sandbox.Run(() =>
    {
        var page = Open<TimeFoldout>();
        var (scale, rate) = (page.Children.OfType<SliderNode>().First(), page.Children.OfType<SliderNode>().Last());
        // The slider does not hold the scale itself: at a scale of 4 it stands at 2.
        page.Tap("Time Scale=4");
        // The fraction is cut off, not rounded: 37.6 gives 37.
        rate.Value = 37.6f;
        Assert.Equal((4, 2, 37), (Clock.Scale, scale.Value, App.TargetFrameRate));
        Assert.Contains("37", rate.Texts());
    });

    [Fact]
    public void AButtonInTheSceneOpensTheConsoleOnTheScenesParameters() => Sandbox.Run(() =>
    {
        // Start is used instead of Open because Open would show the console itself, which is the
        // button's task here.
        Start(Enabling<CustomParameters>());
        var dial = Scene.Create("Safe").Add<Dial>();
        Scene.LoadText("{Canvas: {}, Button: {}}").Add<OpenTesterGUIButton>();
        Sim.Frames();
        DocumentFinger.Stroke(Display.Size / 2);

        Root.Tap("Custom Params");
        var slider = Page("Custom Params").Find<SliderNode>()!;
        Assert.Equal((0, 0), (slider.Value, dial.Value));
        // A tap on the track lands halfway between Dial's limits of 2 and 4, hence 3. Until then
        // the value of 0 stands, although it lies below the range.
        DocumentFinger.Tap(slider.Track);
        Assert.Contains("[Safe] Speed", Root.Texts());
        Assert.Equal(3, dial.Value);
    });

    private sealed class Dial : Component, ICustomParameter
    {
        /// <summary>
        /// The attribute does not bind code that writes the field: Double takes it to 14.
        /// </summary>
        [Range(0, 10)] public int Turns;

        public string ParameterName => "Speed";
        public float Value { get; set; }
        public (float Low, float High) Range => (2, 4);

        public void Double() => Turns *= 2;
    }
}
