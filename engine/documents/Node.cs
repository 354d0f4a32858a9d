using Engine.Graphics;

namespace Engine.Documents;

/// <summary>An element of a <see cref="Documents.Document"/>: a box that lines up its children.</summary>
public partial class Node
{
    private readonly List<Node> _parts = [];
    private readonly List<string> _classes = [];
    private Document? _document;

    /// <summary>Raised, in the order of subscription, by a tap on the node or on a child that takes none itself.</summary>
    public event Action? Clicked;

    public string Name { get; init; } = "";

    /// <summary>What the style sheet calls this kind of node.</summary>
    public string Role { get; init; } = "node";

    /// <summary>The node's own style, which wins over the style sheet.</summary>
    public Style Style { get; } = new();

    /// <summary>A picture stretched over the background.</summary>
    public Texture? Picture { get; set; }

    /// <summary>A node that is not displayed takes no room either.</summary>
    public bool IsDisplayed { get; set; } = true;

    /// <summary>An invisible node keeps its room; it and its children are not drawn and take no taps.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>A disabled node and its children are greyed out and answer no input.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Whether touches pass through the node. Its children still take them.</summary>
    public bool IgnoresPointer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>What has been added. The parts that a control is made of are not among them.</summary>
    public IReadOnlyList<Node> Children => Content._parts;

    /// <summary>The document that shows the node now.</summary>
    public Document? Document
    {
        get => Parent is null ? _document : Parent.Document;
        internal set => _document = value;
    }

    internal List<Node> Parts => _parts;
    internal bool Responds => IsEnabled && Parent?.Responds != false;
    internal virtual bool TakesClicks => Clicked != null;

    /// <summary>The node that receives children: this one, or a part of a control.</summary>
    private protected virtual Node Content => this;

    /// <summary>Appends a child, taking it from where it was.</summary>
    public T Add<T>(T child) where T : Node => Content.AddPart(child);

    public void RemoveFromParent()
    {
        Parent?._parts.Remove(this);
        Parent = null;
    }

    /// <summary>Removes every child.</summary>
    public void Clear()
    {
        foreach (var child in Children)
            child.Parent = null;
        Content._parts.Clear();
    }

    public bool HasClass(ReadOnlySpan<char> styleClass)
    {
        foreach (var own in _classes)
        {
            if (styleClass.SequenceEqual(own))
                return true;
        }

        return false;
    }

    public void AddClass(string styleClass)
    {
        _classes.Add(styleClass);
        ForgetRules();
    }

    /// <summary>Everything below the node, the parts of controls included, in document order.</summary>
    public IEnumerable<Node> Descendants() => _parts.SelectMany(part => part.Descendants().Prepend(part));

    /// <summary>The first descendant of a type, and of a name when one is given.</summary>
    public T? Find<T>(string? name = null) where T : Node =>
        Descendants().OfType<T>().FirstOrDefault(node => name is null || node.Name == name);

    /// <summary>The nearest ancestor of a type.</summary>
    public T? FindAbove<T>() where T : Node => Parent as T ?? Parent?.FindAbove<T>();

    internal virtual void Click(Vector2 screenPoint) => Clicked?.Invoke();

    private protected T AddPart<T>(T part) where T : Node
    {
        part.RemoveFromParent();
        _parts.Add(part);
        part.Parent = this;
        part.ForgetRules();
        return part;
    }
}
