/*
 * Plays fingers and keys against kit controls and checks which control answers and what it
 * reports. Most controls sit at the centre of the canvas, where _middle points, and Stage supplies
 * the taps and drags. Where two fingers are down at once, finger 1 holds one control while Stage
 * taps with finger 0.
 */
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class TouchTests
{
    private static readonly Vector2 _middle = new(540, 960);

    [Fact]
    public void AButtonClicksOnlyWhenItIsUsableAndTheFingerLiftsOnIt() => Sandbox.Run(() =>
    {
        var button = Stage.Show("Ok: {include: UI/Kit/Button}").Part<Button>("Ok");
        var clicks = 0;
        button.Clicked += () => clicks++;
        // With the clock's scale at zero, the clicks below show that buttons do not depend on
        // scaled time.
        Clock.Scale = 0;
        Stage.Tap(_middle);
        Stage.Drag(_middle, new Vector2(40, 0));
        Assert.Equal(2, clicks);

        // Neither of these two presses may click: the first lifts 400 above the button, and the
        // second is cancelled while down.
        Stage.Drag(_middle, new Vector2(0, 400));
        Touches.Press(0, _middle);
        Touches.CancelAll();
        Sim.Frames();
        button.Interactable = false;
        Stage.Tap(_middle);
        Assert.Equal((2, false), (clicks, button.IsPressed));

        // A click from code goes through although the button is still not interactable.
        button.Click();
        Assert.Equal(3, clicks);
    });

    [Fact]
    public void TouchesStopWhileTheOnlyDispatcherIsDisabled() => Sandbox.Run(() =>
    {
        var toggle = Stage.Show("Switch: {include: UI/Kit/Toggle}").Part<Toggle>("Switch");
        var dispatcher = Scene.Create("Events").Add<EventDispatcher>();
        // The dispatcher in the scene, once disabled, silences touches altogether. Nothing else
        // steps in for it.
        dispatcher.Enabled = false;
        Stage.Tap(_middle);
        Assert.False(toggle.IsOn);

        dispatcher.Enabled = true;
        Stage.Tap(_middle);
        Assert.True(toggle.IsOn);
    });

    [Fact]
    public void ACutOutLetsTouchesThroughItsHoleOnly() => Sandbox.Run(() =>
    {
        var canvas = Stage.Show("""
            Wanted: {include: UI/Kit/Button}
            Other: {include: UI/Kit/Button, Box: {anchor: top}}
            Hole: {Box: {size: [10, 10], at: [0, -500]}, Image: {sprite: Art/Kit/Hole}}
            Sheet: {CutoutImage: {hole: Hole, touch: true}}
            """);
        // The hole is 10 by 10 and 500 below the centre, away from both buttons, so the sheet
        // covers them.
        Assert.Empty(HitTest.ReachableControls());

        canvas.Part<Box>("Hole").Cover(canvas.Part<Box>("Wanted"));
        Assert.Equal("Wanted", Assert.Single(HitTest.ReachableControls()).Owner.Name);
    });

    [Fact]
    public void ASliderKeepsItsFingerWhileAnotherSwitchesTabs() => Sandbox.Run(() =>
    {
        var canvas = Stage.Show("""
            Volume: {include: UI/Kit/Slider}
            Tabs:
              ToggleGroup: {}
              children:
                A: {include: UI/Kit/Tab, Box: {anchor: topLeft}, Toggle: {group: Tabs, isOn: true}}
                B: {include: UI/Kit/Tab, Box: {anchor: topRight}, Toggle: {group: Tabs}}
            """);
        var changes = new List<string>();
        canvas.Part<Slider>("Volume").Changed += value => changes.Add($"{value}");
        canvas.Part<Toggle>("A").Changed += isOn => changes.Add($"A {isOn}");
        canvas.Part<Toggle>("B").Changed += isOn => changes.Add($"B {isOn}");

        Touches.Press(1, _middle);
        Stage.Tap(canvas.RectOf("B").Center);
        // Tapping the tab that is already on changes nothing, so it adds no entry to the list.
        Stage.Tap(canvas.RectOf("B").Center);
        // Finger 1 is now far below the slider, yet still drives it to its right end.
        Touches.Move(1, new Vector2(1070, 20));
        Sim.Frames();
        // Seven is cut to the maximum of 1, which the slider already holds, so no change is
        // reported.
        canvas.Part<Slider>("Volume").Value = 7;
        Assert.Equal(["0.5", "A False", "B True", "1"], changes);
    });

    [Fact]
    public void ATextFieldTakesTheKeyboardUntilAPressElsewhere() => Sandbox.Run(() =>
    {
        var field = Stage.Show("Name: {include: UI/Kit/TextField, TextField: {maxLength: 5}}").Part<TextField>("Name");
        Stage.Tap(_middle);
        // The tab is dropped, leaving "Eall". Left and Backspace remove the first l, and of the
        // four r only two fit within the length of 5, giving "Earrl".
        Keys.Type("Ea\tll");
        Keys.Press(Key.Left);
        Keys.Press(Key.Backspace);
        Keys.Type("rrrr");
        Sim.Frames();
        Stage.Tap(Vector2.One);
        // The tap in the corner has ended typing, so this key no longer reaches the field.
        Keys.Press(Key.Backspace);
        Sim.Frames();
        Assert.Equal(("Earrl", false), (field.Text, Keys.IsTyping));
    });
}
