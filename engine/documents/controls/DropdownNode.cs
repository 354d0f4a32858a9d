/*
 * Keeps the choices as buttons in a list that a tap on the box shows or hides. Choosing one folds
 * the list and sets Value, which writes the text into the box through ShowValue and raises Changed
 * if it differs.
 */
namespace Engine.Documents;

/// <summary>One of several texts, at first the first. A tap unfolds the choices below it.</summary>
public sealed class DropdownNode : ValueNode<string>
{
    private readonly TextNode _chosen;
    private readonly ArrowNode _arrow;
    private readonly Node _list;

    public DropdownNode(string title, IEnumerable<string> choices) : base("dropdown", title, "")
    {
        Choices = [.. choices];
        var box = AddPart(new Node { Role = "dropdown-box", Style = { Flow = Flow.Row, Align = Placing.Center } });
        _chosen = box.Add(new TextNode { Style = { Grow = 1 } });
        _arrow = box.Add(new ArrowNode());
        _list = AddPart(new Node { Role = "dropdown-list", IsDisplayed = false });
        box.Clicked += () => Unfold(!_list.IsDisplayed);
        foreach (var choice in Choices)
            _list.Add(new ButtonNode(choice, () => Choose(choice)));
        // Comes after the box is built, since ShowValue writes to it. Without choices the value is
        // empty.
        SetQuietly(Choices.Count > 0 ? Choices[0] : "");
    }

    public IReadOnlyList<string> Choices { get; }

    private protected override void ShowValue() => _chosen.Text = Value;

    private void Unfold(bool isOpen) => _list.IsDisplayed = _arrow.PointsDown = isOpen;

    private void Choose(string choice)
    {
        // Folds first, so handlers of Changed find the list closed.
        Unfold(false);
        Value = choice;
    }
}
