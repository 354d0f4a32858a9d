/*
 * Turns authored data into live nodes: Build creates the node that the kind asks for, applies
 * flag, style and classes, then builds the child recipes depth first, so one call on a root
 * returns its tree.
 */
namespace Engine.Documents;

/// <summary>One authored node of a <see cref="DocumentLayout"/>.</summary>
internal sealed class NodeRecipe
{
    [Authored] private Kind _kind;
    [Authored] private string _name = "";
    [Authored] private List<string> _classes = [];

    /// <summary>The text of a label or button, or a slider's title.</summary>
    [Authored] private string _text = "";

    [Authored] private Style _style = new();
    [Authored] private bool _ignoresPointer;
    [Authored] private List<NodeRecipe> _children = [];

    private enum Kind
    {
        Box,
        Text,
        Button,
        Slider,
        Scroll,
        SafeArea,
    }

    public Node Build()
    {
        var node = Create();
        // Or-ed, so a recipe can switch this on but not off: a SafeArea sets it in its constructor
        // and keeps it.
        node.IgnoresPointer |= _ignoresPointer;
        node.Style.Combine(_style, node.Style);
        _classes.ForEach(node.AddClass);
        _children.ForEach(recipe => node.Add(recipe.Build()));
        return node;
    }

    /// <summary>
    /// Box, like any value without a case, gives a plain node, which drops the text.
    /// </summary>
    private Node Create() => _kind switch
    {
        Kind.Text => new TextNode(_text) { Name = _name },
        Kind.Button => new ButtonNode(_text) { Name = _name },
        Kind.Slider => new SliderNode(_text) { Name = _name },
        Kind.Scroll => new ScrollNode { Name = _name },
        Kind.SafeArea => new SafeArea { Name = _name },
        _ => new Node { Name = _name },
    };
}
