/*
 * Checks the layout, controls, long lists and scheduled jobs of documents through the nodes a
 * player would see. Show starts the simulation, builds a document from YAML and lets it lay itself
 * out before it returns the root. The tests then add nodes, feed in touches, wheel turns or keys,
 * advance the simulation and compare bounds, reported changes or counts.
 */
using Engine.Documents;
using Engine.Graphics;
using Engine.Input;

namespace Engine.Tests.Documents;

public class DocumentTests
{
    [Fact]
    public void RowsAndColumnsShareOutTheirRoomAndFollowTheReferenceDpi() => Sandbox.Run(() =>
    {
        var root = Show("""
            styles: !StyleRules {rules: {.wide: {width: 25%, margin: [10, 0]}, "#Row > .wide": {margin: [-5, ~, ~, ~]}}}
            children:
              - name: Row
                style: {flow: Row, height: 100, padding: 8, borderWidth: 2}
                children: [{name: A, classes: wide}, {name: B, style: {grow: 1}}, {name: C, style: {grow: 3, height: 30}}]
              - name: Rest
                style: {grow: 1}
                children: [{name: Pinned, style: {inset: [~, 5, 20, 5], width: 50, scale: 0.5}}]
            """);
        Rect BoundsOf(string name) => root.Find<Node>(name)!.Bounds;
        // Padding 8 and border 2 leave Row 1060 wide from x 10. A takes a quarter, 265, and the
        // more specific rule's left margin of -5 moves it to 5, while its right margin stays 10.
        Assert.Equal(new Rect(5, 10, 265, 80), BoundsOf("A"));
        // A ends at 270 and its margin at 280, which leaves 790 up to 1070. Growing 1 to 3, B gets
        // 197.5 and C 592.5.
        Assert.Equal(new Rect(280, 10, 197.5f, 80), BoundsOf("B"));
        Assert.Equal(new Rect(477.5f, 10, 592.5f, 30), BoundsOf("C"));
        // The right inset places it at 1080 - 20 - 50 = 1010, and insets of 5 above and below take
        // 10 from Rest's height of 1820.
        Assert.Equal(new Rect(1010, 5, 50, 1810), BoundsOf("Pinned"));
        // The scale of 0.5 shrinks what is on screen around the centre but leaves Bounds alone.
        Assert.Equal(Rect.Around(new Vector2(1035, 910), new Vector2(25, 905)), root.Find<Node>("Pinned")!.ScreenRect);

        root.Document!.Settings.ReferenceDpi /= 2;
        Sim.Frames();
        // Half the reference DPI doubles each unit to two pixels, so Row is 200 high. Screen y
        // counts upwards, which puts the top row at 1920 - 200 = 1720.
        Assert.Equal(new Rect(0, 1720, 1080, 200), root.Find<Node>("Row")!.ScreenRect);
    });

    [Fact]
    public void ControlsAnswerTheFingerAndTheKeyboardAndReportOnlyTheirOwnChanges() => Sandbox.Run(() =>
    {
        var root = Show("styles: !StyleRules {rules: {slider-track: {height: 40}}}");
        var section = root.Add(new FoldoutNode("Section"));
        var toggle = section.Add(new ToggleNode("Toggle"));
        var slider = section.Add(new SliderNode("Slider", 10, 20));
        var text = section.Add(new TextFieldNode("Text", "a"));
        var choice = section.Add(new DropdownNode("Choice", ["one", "two"]));
        List<string> heard = [];
        section.Changed += isOpen => heard.Add($"open {isOpen}");
        toggle.Changed += isOn => heard.Add($"on {isOn}");
        slider.Changed += value => heard.Add($"slid {value}");
        text.Edited += (now, before) => heard.Add($"{before}>{now}");
        choice.Changed += heard.Add;
        Clock.Scale = 0;

        // The order matters: the section must be open before its controls can be tapped, "one"
        // opens the dropdown so that "two" can be picked, and the last tap gives the text field
        // the keyboard.
        root.Tap("Section", "Toggle", "one", "two", "Text");
        Keys.Type("b");
        Sim.Frames();
        // The middle of the track stands for 15 on a range from 10 to 20. The tap also takes the
        // keyboard from the text field, so the "c" typed next changes nothing.
        DocumentFinger.Tap(slider.Track);
        Keys.Type("c");
        (toggle.Value, slider.Value) = (true, 99);
        slider.SetQuietly(12);
        section.IsEnabled = false;
        root.Tap("Toggle");
        Assert.Equal(["open True", "on True", "two", "a>ab", "slid 15", "slid 20"], heard);
    });

    [Fact]
    public void ALongListBuildsOnlyTheRowsInViewAndStaysWithinItsItems() => Sandbox.Run(() =>
    {
        // Every third item has two lines, so the list cannot work with one fixed row height.
        var items = Enumerable.Range(0, 100_000).Select(i => i % 3 == 0 ? $"{i}\nsecond line" : $"{i}").ToList();
        var binds = 0;
        var list = Show("{}").Add(new ListNode(() => new TextNode(), Bind) { Items = items, Style = { Height = 200 } });
        list.ScrollToEnd();
        Sim.Frames();
        Assert.StartsWith("99999", ((TextNode)list.Rows.Last()).Text);
        Assert.Equal(200, list.Rows.Last().Bounds.Max.Y, 0.01f);
        // Jumping to the end of 100,000 items may bind little more than the rows that fit into a
        // height of 200.
        Assert.InRange(binds, 10, 15);

        DocumentFinger.Stroke(list.ScreenRect.Center, list.ScreenRect.Center - new Vector2(0, 600));
        Sim.Seconds(3);
        // The stroke scrolls back towards earlier items and may glide on for three seconds.
        // Two-line rows need the split before their number can be parsed.
        Assert.InRange(int.Parse(((TextNode)list.Rows.First()).Text.Split('\n')[0]), 99_000, 99_960);
        Assert.InRange(list.Children.Count, 10, 30);

        // The list is not told that its items shrank. It has to drop to two rows and pull its
        // scroll position back to the top by itself.
        items.RemoveRange(2, items.Count - 2);
        Touches.Wheel(list.ScreenRect.Center, -5);
        Sim.Frames(2);
        Assert.Equal((2, 0), (list.Rows.Count(), list.Rows.First().Bounds.Y));

        void Bind(Node row, int index) => (((TextNode)row).Text, binds) = (items[index], binds + 1);
    });

    [Fact]
    public void JobsRunOnRealTimeOnlyWhileTheirNodeIsShown() => Sandbox.Run(() =>
    {
        var root = Show("{}");
        var (slow, bounded) = (0, 0);
        root.Add(new Node()).Schedule(() => slow++, everySeconds: 0.1f);
        root.Schedule(() => bounded++).Until(() => bounded == 3);
        Clock.Scale = 0;
        Sim.Seconds(1);
        root.Document!.Enabled = false;
        Sim.Seconds(1);
        // A job every 0.1 seconds runs 9 or 10 times in the first second although game time stands
        // still. The second one, with the document disabled, adds nothing.
        Assert.InRange(slow, 9, 10);
        Assert.Equal((3, 0), (bounded, Frame.Compose().ShapeCount));
    });

    /// <summary>A document in which one unit is one pixel.</summary>
    private static Node Show(string layout)
    {
        Sim.Start();
        var document = Scene.Create("Document").Add<Document>();
        (document.Layout, document.Settings.ReferenceDpi) = (Content.Parse<DocumentLayout>(layout), Display.Dpi);
        Sim.Frames();
        return document.Root!;
    }
}
