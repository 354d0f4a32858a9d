using Engine.Documents;
using Engine.Input;

namespace Harness;

/// <summary>Reads and touches the nodes of a document as a person does. What is closed or covered cannot be pressed.</summary>
public static class DocumentFinger
{
    private const int FramesPerLeg = 6;

    /// <summary>The displayed texts below a node, in document order.</summary>
    public static List<string> Texts(this Node node) => [.. Displayed(node).OfType<TextNode>().Select(label => label.Text)];

    /// <summary>The first displayed control with a title.</summary>
    public static T Titled<T>(this Node node, string title) where T : Node => node.Showing(title).FindAbove<T>()!;

    /// <summary>The first displayed label, button or title with a text.</summary>
    public static TextNode Showing(this Node node, string text) =>
        Displayed(node).OfType<TextNode>().FirstOrDefault(label => label.Text == text)
        ?? throw Sim.Failure($"No '{text}' is displayed, only: {string.Join(" | ", node.Texts())}");

    /// <summary>Taps some texts below a node in turn.</summary>
    public static void Tap(this Node node, params string[] texts) => Array.ForEach(texts, text => Tap(node.Showing(text)));

    /// <summary>Scrolls a node into view and taps it, so far across its width.</summary>
    public static void Tap(Node node, float across = 0.5f)
    {
        Sim.Frames();
        node.FindAbove<ScrollNode>()?.Reveal(node);
        Stroke(node.ScreenRect.Min + node.ScreenRect.Size * new Vector2(across, 0.5f));
    }

    /// <summary>Presses at the first point, moves through the others and lifts at the last.</summary>
    public static void Stroke(params Vector2[] points)
    {
        Touches.Press(0, points[0]);
        Sim.Frames();
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            for (var frame = 1; frame <= FramesPerLeg; frame++)
            {
                Touches.Move(0, Vector2.Lerp(from, to, (float)frame / FramesPerLeg));
                Sim.Frames();
            }
        }

        Touches.Release(0, points[^1]);
        Sim.Frames();
    }

    private static IEnumerable<Node> Displayed(Node node) => node.Descendants().Where(IsDisplayed);

    private static bool IsDisplayed(Node? node) => node is null || (node.IsDisplayed && IsDisplayed(node.Parent));
}
