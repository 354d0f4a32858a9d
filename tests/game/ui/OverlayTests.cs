/*
 * Tests the shipped overlays one at a time: joystick, input mask, radio, comic panels and video. A
 * test includes the overlay in a small canvas, acts on it through touches or its static entry
 * points, steps simulated time and reads the resulting text, colour or position. The canvas has to
 * be loaded first, since the static entry points act on the overlay in the scene. Several checks
 * depend on exact times, so changing a duration in the authored overlays can break them.
 */
namespace Velmora.Tests.UI;

public class OverlayTests
{
    [Fact]
    public void TheJoystickFollowsTheLatestFingerAndLetsGoWithTheHud() => Sandbox.Run(() =>
    {
        var joystick = Presentation.Start("Stick: {include: UI/Overlays/Joystick}").Part<FloatingJoystick>("Stick");
        Touches.Press(0, new Vector2(800f, 900f));
        Touches.Press(1, new Vector2(300f, 500f));
        Touches.Move(1, new Vector2(300f, 575f));
        // Finger 1 pressed last and owns the stick, so lifting finger 0 must not end the drag.
        Touches.Release(0, new Vector2(800f, 900f));
        Sim.Frames();
        // Finger 1 moved up by 75 units, which is half a deflection on the stick, while the input
        // handler passes on the bare direction at full length, (0, 1).
        Assert.Equal(0.5f, joystick.Vertical, 0.001f);
        Assert.Equal(Vector2.UnitY, JoystickInputHandler.Input);

        // Finger 1 is still down. Hiding the stick must clear both values, or the last direction
        // would go on being read as input.
        joystick.SetActive(false);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (JoystickInputHandler.Input, joystick.Direction));
    });

    [Fact]
    public void TheMaskRelaysOnePressToItsButtonAndSwallowsTheRest() => Sandbox.Run(() =>
    {
        var canvas = Presentation.Start("""
            Guarded: {Box: {size: [300, 120], at: [0, 300]}, Button: {}}
            Other: {Box: {size: [300, 120]}, Button: {}}
            Mask: {include: UI/Overlays/InputMask}
            """);
        var (guarded, other) = (canvas.Part<Button>("Guarded"), canvas.Part<Button>("Other"));
        var heard = new List<string>();
        guarded.Clicked += () => heard.Add("guarded");
        other.Clicked += () => heard.Add("other");
        InputMask.OnMaskClick += () => heard.Add("mask");
        // The mask has to deliver its press even to a button that takes none by itself.
        guarded.Interactable = false;

        InputMask.SetMask(guarded);
        // Traced by tap: the first, on other, is swallowed by the mask. The second reaches guarded
        // and then raises the mask's own event. The third adds nothing, and the fourth reaches
        // other because the mask is gone.
        foreach (var button in new[] { other, guarded, guarded, other })
            Presentation.Tap(button);

        Assert.Equal(["guarded", "mask", "other"], heard);
    });

    [Fact]
    public void TheLastTintAskedForIsTheOneThatStays() => Sandbox.Run(() =>
    {
        var canvas = Presentation.Start("Target: {Box: {size: [200, 200]}}\nMask: {include: UI/Overlays/InputMask}");
        InputMask.SetMask(canvas.Part<Box>("Target"));
        InputMask.SetTint(true);
        InputMask.SetTint(false);
        // Long enough for a tint left running by the first call to show itself over the second.
        Sim.Seconds(1f);
        Assert.Equal(Color.Clear, canvas.Part<CutoutMaskUI>("Backdrop").Color);
    });

    /// <summary>
    /// The start lies half the target's size away from the end: for 900 by 160, 625 + 450 = 1075
    /// and 1260 + 80 = 1340. For the target at the bottom right the horizontal half runs to the
    /// left, 955 - 80 = 875. The second row doubles the scale and expects the same points, so the
    /// scale must not move the pointer.
    /// </summary>
    [Theory]
    [InlineData("size: [900, 160], at: [0, 300]", 1f, 1075f, 1340f, 625f, 1260f)]
    [InlineData("size: [900, 160], at: [0, 300]", 2f, 1075f, 1340f, 625f, 1260f)]
    [InlineData("anchor: bottomRight, at: [-40, 200], size: [160, 160]", 1f, 875f, 280f, 955f, 200f)]
    [InlineData("anchor: bottomLeft, at: [100, 100], size: [200, 80]", 1f, 285f, 140f, 185f, 100f)]
    public void ThePointerSwingsFromBesideTheHoleToBesideItsPivotAndBack(
        string box, float scale, float fromX, float fromY, float toX, float toY) => Sandbox.Run(() =>
    {
        var canvas = Presentation.Start($$"""
            Target: {Box: { {{box}} } }
            Mask: {include: UI/Overlays/InputMask}
            """);
        var pointer = canvas.FindDescendant("Pointer")!;

        InputMask.SetMask(canvas.Part<Box>("Target"), scale);
        Assert.Equal(new Vector3(fromX, fromY, 0f), pointer.Position);
        // The pointer is mirrored when it swings to the right, which of these rows only the
        // bottomRight one does.
        Assert.Equal(fromX < toX, pointer.LocalScale.X < 0f);

        // One swing takes a second, so four quarter steps end exactly on the far point and four
        // more bring the pointer back.
        for (var quarter = 0; quarter < 4; quarter++)
            Sim.Step(0.25f);
        Assert.Equal(new Vector3(toX, toY, 0f), pointer.Position);

        for (var quarter = 0; quarter < 4; quarter++)
            Sim.Step(0.25f);
        Assert.Equal(new Vector3(fromX, fromY, 0f), pointer.Position);
    });

    [Fact]
    public void RadioDialoguesPlayInTurnAfterTheirDelay() => Sandbox.Run(() =>
    {
        var canvas = Presentation.Start("Radio: {include: UI/Overlays/Radio}");
        var (box, line) = (canvas.Part<RadioEntry>("Radio"), canvas.Part<Label>("Message"));
        RadioController.Instance.ShowDialog(new RadioConfig { PhraseData = [new() { Message = "Come in" }] });
        // Queued while the first dialogue is still to play; it must neither replace that one nor
        // skip its own delay of 2 seconds.
        RadioController.Instance.ShowDialog(new RadioConfig { PhraseData = [new() { Message = "Over" }], DelayBeforeNextConfig = 2f });
        Sim.Seconds(4.8f);
        Assert.Equal((true, "Come in", 7), (box.IsVisible, line.Text, line.VisibleCharacters));

        Clock.Scale = 0f;
        Sim.Seconds(1f);
        // With game time stopped the box still fades to zero, but it counts as visible until game
        // time moves again. The fade and the end of the dialogue therefore run on different
        // clocks.
        Assert.Equal((true, 0f), (box.IsVisible, canvas.Part<Group>("Radio").Alpha));
        Clock.Scale = 1f;
        Sim.Seconds(1f);
        Assert.False(box.IsVisible);
        // Now 4.8 + 1 + 1.5 = 7.3 seconds of game time have passed, and the delay of the second
        // dialogue is over.
        Sim.Seconds(1.5f);
        Assert.Equal((true, "Over"), (box.IsVisible, line.Text));
    });

    [Fact]
    public void ATimelineMarkerPutsItsDialogueOnTheRadio() => Sandbox.Run(() =>
    {
        var line = Presentation.Start("Radio: {include: UI/Overlays/Radio}").Part<Label>("Message");
        var player = Scene.Create("Director").Add<TimelinePlayer>();
        player.Timeline = Content.Parse<Timeline>("""
            duration: 1
            tracks:
              - name: Cutscenes
                signals: [!RadioSignalEmitter {at: 0.5, signal: Radio, parameter: {phraseData: [{message: Incoming}]}}]
            """);
        player.Play();
        // Just past the marker at 0.5. The label holds the whole text at once, since typing only
        // limits its visible characters, so the check need not wait for it.
        Sim.Seconds(0.6f);
        Assert.Equal("Incoming", line.Text);
    });

    [Fact]
    public void APanelRisesOutOfBlackAndATapFinishesItsRise() => Sandbox.Run(() =>
    {
        var comic = Presentation.Start("""
            Comic:
              ComicSlideContainer: {slides: [Panel, Next], continueText: Continue}
              children:
                Panel: {include: Story/Comics/Panel}
                Next: {include: Story/Comics/Panel}
                Continue: {Label: {text: Tap}}
            """).Part<ComicSlideContainer>("Comic");
        ITinted Picture(string panel) => comic.Owner.FindDescendant(panel)!.Require<Group>();

        comic.ResetSlides();
        Assert.Equal(Color.Clear, Picture("Next").Color);
        Sim.Seconds(0.2f);
        var rising = Picture("Panel").Color;
        Assert.InRange(rising.A, 0.2f, 0.8f);
        // The panel goes from transparent black to opaque white with its four channels in step; a
        // plain fade in alpha would leave red, green and blue at 1.
        Assert.Equal((rising.A, rising.A, rising.A), (rising.R, rising.G, rising.B));

        // Asked for during the rise, the next slide only completes the current one, so Next must
        // still be clear.
        comic.OpenNextSlide(out _);
        Assert.Equal((Color.White, Color.Clear), (Picture("Panel").Color, Picture("Next").Color));
    });

    [Fact]
    public void AComicShownAgainPulsesFromTheStartAndOneWithoutPanelsShowsNothing() => Sandbox.Run(() =>
    {
        var canvas = Presentation.Start("""
            Comic: {ComicSlideContainer: {slides: [], continueText: Continue}, children: {Continue: {Label: {text: Tap}}}}
            """);
        var (comic, label) = (canvas.Part<ComicSlideContainer>("Comic"), canvas.Part<Label>("Continue"));
        comic.ResetSlides();
        // With no slides the first request already reports the last one, which lets the caller
        // move on instead of waiting for a panel.
        comic.OpenNextSlide(out var isLast);
        Assert.True(isLast);

        Sim.Seconds(0.5f);
        // Hidden in the middle of a pulse, the label must come back at full alpha and scale, not
        // where it stopped.
        comic.SetActive(false);
        comic.SetActive(true);
        Assert.Equal((1f, 1f), (label.Alpha, label.Owner.LocalScale.X));
        // Shows that the pulse runs again after the reset and that the label was not merely set
        // back to 1.
        Sim.Seconds(0.5f);
        Assert.InRange(label.Alpha, 0.3f, 0.7f);
    });

    [Fact]
    public void AHoldSkipsOneVideoAndNotTheNext() => Sandbox.Run(() =>
    {
        Presentation.Start("Screens: {ScreenManager: {}, children: {Video: {include: UI/Screens/Video}}}");
        var film = Content.Parse<Film>("{picture: UI/Kit/Panel, length: 5}");
        var endings = 0;
        VideoController.Instance.VideoFinished += () =>
        {
            endings++;
            // Closes the screen from inside the ending's own event, so the next PlayVideo has to
            // open it again.
            ScreenManager.OpenScreen(ScreenType.None);
        };

        VideoController.Instance.PlayVideo(film);
        Touches.Press(0, Vector2.One);
        Sim.Seconds(1.1f);
        Assert.Equal(1, endings);

        // The finger was never lifted. The old hold must not count for this film, which has to
        // last its full 5 seconds: no ending at 4.9, one at 5.1.
        VideoController.Instance.PlayVideo(film);
        Sim.Seconds(4.9f);
        Assert.Equal(1, endings);
        Sim.Seconds(0.2f);
        Assert.Equal(2, endings);
    });
}
