namespace Engine.Documents;

/// <summary>A style sheet.</summary>
public sealed class StyleRules : Asset
{
    /// <summary>
    /// Styles by selector; a later rule wins. A selector is a node's role, ".class" or "#name"; "a > b" is a b whose parent is an a.
    /// </summary>
    [Authored] private OrderedDictionary<string, Style> _rules = [];

    internal Style For(Node node)
    {
        var style = new Style();
        foreach (var (selector, rule) in _rules)
        {
            if (Matches(selector, node))
                style.Combine(rule, style);
        }

        return style;
    }

    private static bool Matches(ReadOnlySpan<char> selector, Node? node)
    {
        if (node is null)
            return false;

        var arrow = selector.LastIndexOf('>');
        var isMatch = selector[(arrow + 1)..].Trim() switch
        {
            ['.', .. var styleClass] => node.HasClass(styleClass),
            ['#', .. var name] => name.SequenceEqual(node.Name),
            var role => role.SequenceEqual(node.Role),
        };
        return isMatch && (arrow < 0 || Matches(selector[..arrow], node.Parent));
    }
}
