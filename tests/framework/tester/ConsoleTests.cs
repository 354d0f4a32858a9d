/*
 * Covers the tester overlay as a whole: the stroke that opens it, the way it keeps touches from
 * the game, what it remembers between runs, how its pages are collected and how parameters are
 * stored. Strokes are written as stops such as "TR M BL", which PointOf turns into screen points,
 * and the results are read through the members of TesterRig. Frames have to be simulated between
 * an input and its check, because input is taken up frame by frame. The two pages at the end fail
 * on purpose and are hidden by default, so a test has to enable them in its settings.
 */
using Engine.Documents;
using Engine.Input;
using Engine.UI;
using Halvex.TesterGUI;
using Halvex.TesterGUI.Configuration;
using static Halvex.Tests.Tester.TesterRig;

namespace Halvex.Tests.Tester;

public class ConsoleTests
{
    /// <summary>
    /// M is the middle of the screen and belongs to no corner; passing through it lets the same
    /// corner be visited twice in a row.
    /// </summary>
    private const string Gesture = "TR M TR BL M BL TL";

    /// <summary>
    /// The corners must come in the configured order without a gap or a stray: leaving out a visit
    /// to TR fails, and so does a BR in the middle. A false start does no harm if the full sequence
    /// follows in the same stroke. A configured sequence may name its corners by number or by name.
    /// </summary>
    [Theory]
    [InlineData(Gesture, "", true)]
    [InlineData("TR BL M BL TL", "", false)]
    [InlineData("TR M TR BR BL M BL TL", "", false)]
    [InlineData("TR M TR BR " + Gesture, "", true)]
    [InlineData(Gesture, """ "generalConfiguration": {"disableTesterGUI": true} """, false)]
    [InlineData("TL BR", """ "launcherConfiguration": {"sequence": [0, 3]} """, false)]
    [InlineData("TL BR BL", """ "launcherConfiguration": {"sequence": [0, "BottomRight", 1]} """, true)]
    public void OneStrokeThroughTheConfiguredCornersOpensIt(string stroke, string settings, bool opens) => Sandbox.Run(() =>
    {
        Start(settings);
        // Stops game time, so the overlay has to open in a paused game as well.
        Clock.Scale = 0;
        DocumentFinger.Stroke([.. stroke.Split(' ').Select(PointOf)]);
        Assert.Equal(opens, Service.IsVisible);
    });

    [Fact]
    public void SectionsGivenAsNullReadAsTheirDefaults() => Sandbox.Run(() =>
    {
        Start("""
            "console": null, "displayConfiguration": null, "fpsCounterSettings": null, "generalConfiguration": null,
            "launcherConfiguration": null, "enabledStatusConfiguration": null
            """);
        Clock.Scale = 0;
        DocumentFinger.Stroke([.. Gesture.Split(' ').Select(PointOf)]);
        Write("kept");

        Assert.True(Service.IsVisible);
        Assert.Contains("kept", Lines);
        // The number of samples is the default that applies when the section is null; the default
        // stroke and the console have been shown to work above.
        Assert.Equal(240, Core.GetService<FpsCounterService>()!.samples.length);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStrokeThatAFrameSwallowsStillCounts(bool isWhole) => Sandbox.Run(() =>
    {
        Start();
        Clock.Scale = 0;
        var points = Gesture.Split(' ').Select(PointOf).ToList();
        Touches.Press(0, points[0]);
        if (!isWhole)
            Sim.Frames();
        // No frame passes between these moves, so the stroke can be recognized just by reading
        // every queued move; the position at the end of the frame would show the last corner
        // alone. With isWhole set, the press falls into that same frame too.
        points.ForEach(point => Touches.Move(0, point));
        Touches.Release(0, points[^1]);
        Sim.Frames();
        Assert.True(Service.IsVisible);
    });

    [Theory]
    [InlineData(Touches.PrimaryPointer, true, true)]
    [InlineData(1, false, false)]
    public void OnlyTheMouseStrokeCountsAndAHeldKeyFingerDoesNotBlockIt(int stroking, bool holdsKey, bool opens) => Sandbox.Run(() =>
    {
        Start();
        Clock.Scale = 0;
        var points = Gesture.Split(' ').Select(PointOf).ToList();
        if (holdsKey)
            Touches.Press(1, PointOf("M"));
        Sim.Frames();
        Touches.Press(stroking, points[0]);
        Sim.Frames();
        // The pointer is not released afterwards, so in the first case the overlay opens as soon
        // as the last corner is reached.
        points.ForEach(point =>
        {
            Touches.Move(stroking, point);
            Sim.Frames();
        });

        Assert.Equal(opens, Service.IsVisible);
    });

    [Fact]
    public void NoTouchReachesTheGameWhileItIsUpEvenAfterARestartOfTheFramework() => Sandbox.Run(() =>
    {
        Start();
        var clicks = 0;
        Scene.LoadText("{Canvas: {}, Button: {}}").Require<Button>().Clicked += () => clicks++;
        var first = Service;
        Open<CleanupFoldout>().Tap("Core Reinit");
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        // The restart builds a new service, and the overlay is up again; delivery of touches to
        // the game must be off for it as it was for the first.
        Assert.NotSame(first, Service);
        Assert.False(EventDispatcher.IsDelivering);

        Root.Tap("Time", "Freeze time");
        Assert.Equal((0, "Freeze time clicked"), (Clock.Scale, Status));
        Root.Tap("Close");
        Assert.Equal((0, false), (clicks, Service.IsVisible));
        // With the overlay closed, the same button gets the touch, which shows that the zero above
        // was not due to a button out of reach.
        DocumentFinger.Stroke(new Vector2(500, 500));
        Assert.Equal(1, clicks);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItsSettingsSurviveARestartAndOnlyTheCloseButtonKeepsItClosed(bool closesByButton)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Open<TimeFoldout>().Tap("Time");
            DocumentFinger.Tap(Root.Titled<SliderNode>("Split").Track);
            Root.Titled<SliderNode>("DPI").Value = 200;
            // Both ways hide the overlay, but just the Close button is remembered. After the Back
            // key the overlay comes up by itself at the next start.
            if (closesByButton)
                Root.Tap("Close");
            else
                Keys.Press(Key.Back);
            Sim.Frames();
            Assert.False(Service.IsVisible);
        });
        Sandbox.Run(folder, () =>
        {
            Start();
            Assert.Equal(!closesByButton, Service.IsVisible);
            Service.Show();
            Sim.Frames();
            Assert.True(Page("Time").Value);
            Assert.Equal(200, Root.Document!.Settings.ReferenceDpi);
            // 540 is the x that PointOf uses for the middle, so the tap on the Split track has
            // left the panel half the screen, and the second run restores it.
            Assert.Equal(540, Root.Find<Node>(UIObjectNames.OutputPanelName)!.ScreenRect.Width, 0.1f);
        });
    }

    [Fact]
    public void PagesAreFoundInClassOrderAndAFailingOneIsLeftOut() => Sandbox.Run(() =>
    {
        var page = Open<BasicInspectorFoldout>();
        var titles = page.FindAbove<ScrollNode>()!.Children.Cast<FoldoutNode>().Select(section => section.Title).ToList();
        // Sorted by class name and not by title, which is why "Advertisements VOSKA", the page of
        // VOSKAAdsTesterGUI, comes last.
        Assert.Equal(
            [
                "Advertisements Tester", "Application Metadata", "Basic App Info", "Basic Inspector",
                "Business Logic", "Cleanup", "Console",
                "Cross-Promotion", "Facebook", "Firebase", "FPS Counter", "Game Services", "LevelPlay", "Core Module Versions", "Time",
                "User Journey", "Advertisements VOSKA",
            ],
            titles);

        Core.Deinitialize(() =>
        {
            // The settings are changed between the stop and the new start, since the pages are
            // collected when the overlay is built.
            ConfigTools.LoadConfig().Update(Json.GetPropertyTreeFromJson(Settings(Enabling<FailingPage>())));
            Core.Initialize();
        });
        Sim.TolerateError("Exception while getting foldout content for Failing");
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Assert.True(Sim.Logged("foldout content for Failing"));
        Assert.Equal(["Time"], Root.Texts().Intersect(["Failing", "Time"]));
    });

    [Fact]
    public void AShowThatFailsIsUndone() => Sandbox.Run(() =>
    {
        Start(Enabling<NamelessAtFirstPage>());
        // The first read of the page's name throws out of Show, unlike a failing FillContent,
        // which costs a single page. Show must then take back what it did, or the game would stay
        // cut off from touches with no overlay to close.
        Assert.Throws<InvalidOperationException>(Service.Show);
        Assert.Equal((true, null, false), (EventDispatcher.IsDelivering, TesterGUIDocumentHandler.Instance.Root, Service.IsVisible));

        Service.Show();
        Assert.NotNull(Page("Time"));
    });

    [Fact]
    public void ParametersAreStoredAsTextOnlyOnAChangeAndSurviveABadEntry() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var factory = new ElementFactory();
        Preferences.SetString("TesterGuiPrefs_flag", "false");
        // The stored "false" wins over the default of true. Creating a control neither calls back
        // nor stores anything, even if SetRange leaves its value of 0.1 outside the range.
        var toggle = factory.GetToggle("Flag", "flag", _ => Assert.Fail("called back"), defaultValue: true);
        factory.GetSlider("Level", "level", 0.1f, _ => Assert.Fail("called back")).SetRange(0.2f, 1);
        Assert.Equal((false, false), (toggle.Value, Preferences.Has("TesterGuiPrefs_level")));

        Preferences.SetString("TesterGuiPrefs_dpi", "many");
        Sim.ExpectError("Failed to parse stored value for key TesterGuiPrefs_dpi=many");
        // Text that cannot be parsed is logged and replaced by the default, and the next change
        // overwrites it.
        var dpi = new FloatParam("dpi", 160);
        Assert.Equal(160, dpi.Value);
        dpi.Value = 200.5f;
        Assert.Equal("200.5", Preferences.GetString("TesterGuiPrefs_dpi"));
    });

    /// <summary>
    /// The first letter gives the height and the second the side, with y growing upwards: "BL" is
    /// (60, 60) and "TR" is (1020, 1860).
    /// </summary>
    private static Vector2 PointOf(string stop) =>
        stop == "M" ? new Vector2(540, 960) : new Vector2(stop[1] == 'L' ? 60 : 1020, stop[0] == 'B' ? 60 : 1860);

    [DefaultVisibility(false)]
    public sealed class NamelessAtFirstPage : ITesterGUIFoldout
    {
        /// <summary>
        /// Counts the reads of Name, so that the first one throws and later ones succeed.
        /// </summary>
        private int _asked;

        public string Name => _asked++ == 0 ? throw new InvalidOperationException() : "Named";

        public void FillContent(IElementFactory factory)
        {
        }
    }

    [DefaultVisibility(false)]
    public sealed class FailingPage : ITesterGUIFoldout
    {
        public string Name => "Failing";

        public void FillContent(IElementFactory factory)
        {
            // Added before the failure, so that a page left half built would be noticed if the
            // overlay kept it.
            factory.AddLabel("Half built");
            throw new InvalidOperationException();
        }
    }
}
