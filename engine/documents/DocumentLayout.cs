namespace Engine.Documents;

/// <summary>The authored tree from which a <see cref="Document"/> is built.</summary>
public sealed class DocumentLayout : Asset
{
    /// <summary>What stands directly under the document's root.</summary>
    [Authored] private List<NodeRecipe> _children = [];

    /// <summary>The style sheet, which also styles nodes that code adds later.</summary>
    [Authored] public StyleRules? Styles { get; private set; }

    internal void BuildInto(Node root) => _children.ForEach(recipe => root.Add(recipe.Build()));
}
