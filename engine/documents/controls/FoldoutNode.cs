namespace Engine.Documents;

/// <summary>A collapsible section; its value is whether it is open. Children go into its body.</summary>
public sealed class FoldoutNode : ValueNode<bool>
{
    private readonly Node _body;
    private readonly ArrowNode _arrow;

    public FoldoutNode(string title, bool isOpen = false) : base("foldout", title, isOpen)
    {
        _arrow = Header.Add(new ArrowNode());
        Header.Add(TitleNode);
        Header.Clicked += () => Value = !Value;
        _body = AddPart(new Node { Role = "foldout-body" });
        ShowValue();
    }

    private protected override Node Content => _body;

    private protected override void ShowValue() => _body.IsDisplayed = _arrow.PointsDown = Value;
}
