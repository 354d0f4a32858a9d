/*
 * Checks how window pixels map onto the game's screen, and how held keys act as fingers on tagged
 * objects. The key tests load a scene from text, press keys on a KeyFingers and call Step. They
 * then read Touches.Down, or a string to which each clicked button adds its name.
 */
using Engine.Input;
using Engine.UI;

namespace Desktop.Tests;

public class InputTests
{
    private const string Hud = """
        Canvas: {}
        children:
          Stick: {tag: Joystick, Box: {at: [-300, 0], size: [300, 300]}, Image: {touch: true}}
          Ability: {tag: PrimaryAbility, Box: {at: [300, 0], size: [200, 200]}, Button: {}}
          Popup: {active: false, Button: {}}
          StandIn: {active: false, Box: {at: [300, 0], size: [220, 220]}, Button: {}}
        """;

    /// <summary>
    /// The middle of a pixel is mapped and y is flipped. At 1000 by 960 the picture is 540 wide, so
    /// a bar of 230 lies on each side and pixel 230 is the first of the picture: half a pixel,
    /// doubled, gives 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 959, 1, 1)]
    [InlineData(1000, 960, 230, 0, 1, 1919)]
    [InlineData(540, 1200, 539, 1079, 1079, 1)]
    public void AWindowPixelMapsOntoTheLetterboxedScreen(int width, int height, int x, int y, float screenX, float screenY) =>
        Assert.True(Vector2.Distance(new Vector2(screenX, screenY), new WindowSize(width, height).ToScreen(x, y)) < 0.01f);

    [Fact]
    public void HeldKeysDragTheJoystickAndTakeHoldAgainWhenItComesBack() => Sandbox.Run(() =>
    {
        Sim.Start();
        var stick = Scene.LoadText(Hud).Find("Stick")!;
        var keys = new KeyFingers();

        keys.Press(ScanCode.W);
        keys.Press(ScanCode.Right);
        Step(keys);
        Assert.True(HitTest.TryReachLow(stick, out var grip));
        // Up and right together pull the finger diagonally away from the point where it took hold,
        // hence 45 degrees.
        Assert.Equal(45f, (Assert.Single(Touches.Down).Position - grip).Angle(), 0.01f);

        stick.SetActive(false);
        Step(keys);
        Assert.Empty(Touches.Down);

        // No key is pressed again here, so the new touch can come only from the keys still held.
        stick.SetActive(true);
        Step(keys);
        Assert.Single(Touches.Down);

        keys.ReleaseAll();
        Step(keys);
        Assert.Empty(Touches.Down);
    });

    [Theory]
    [InlineData("Ability", "Ability")]
    [InlineData("StandIn", "StandIn")]
    [InlineData("Popup", "")]
    public void AnAbilityKeyPressesItsButtonOrAStandInButNeverAPopupOverIt(string inFront, string expected) => Sandbox.Run(() =>
    {
        Sim.Start();
        var hud = Scene.LoadText(Hud);
        hud.Find(inFront)!.SetActive(true);
        var clicked = "";
        // The object in front must be active by now, because this search is not told to include
        // inactive buttons.
        foreach (var button in hud.GetAllInChildren<Button>())
            button.Clicked += () => clicked += button.Owner.Name;

        var keys = new KeyFingers();
        keys.Press(ScanCode.Space);
        Step(keys);

        Assert.Equal(expected, clicked);
    });

    [Fact]
    public void EscapeClosesOnlyTheFrontmostThingAndNothingBehindAMask() => Sandbox.Run(() =>
    {
        Sim.Start();
        var screen = Scene.LoadText("""
            Canvas: {}
            children:
              Pause: {tag: Back, Box: {at: [0, 600], size: [100, 100]}, Button: {}}
              Close: {tag: Back, Box: {size: [100, 100]}, Button: {}}
              Mask: {active: false, Button: {}}
            """);
        var clicked = "";
        // The mask is still inactive, but its clicks must be heard too once it is turned on.
        foreach (var button in screen.GetAllInChildren<Button>(includeInactive: true))
            button.Clicked += () => clicked += button.Owner.Name;

        var keys = new KeyFingers();
        keys.Press(ScanCode.Escape);
        Step(keys);
        screen.Find("Mask")!.SetActive(true);
        keys.Press(ScanCode.Escape);
        Step(keys);

        // The string collects both presses: the first reached Close and not Pause, and the second,
        // under the mask, reached nothing.
        Assert.Equal("Close", clicked);
    });

    private static void Step(KeyFingers keys)
    {
        keys.Feed();
        Sim.Frames();
    }
}
