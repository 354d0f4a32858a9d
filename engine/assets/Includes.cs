using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Resolves <c>include</c>, <c>with</c> and <c>params</c>: a map starts from other resources and is merged over them.</summary>
internal static partial class Includes
{
    public const string ChildrenKey = "children";

    private const string IncludeKey = "include";
    private const string WithKey = "with";
    private const string ParamsKey = "params";
    private const int MaxDepth = 40;
    private const string CircleProblem = "these includes form a circle";

    private static readonly HashSet<string> Included = [];

    /// <summary>Whether a resource may be forgiven a fault, as it is only a part of others and may be incomplete on its own.</summary>
    public static bool Excuses(string path, ContentException fault) => Included.Contains(path) && fault.Problem != CircleProblem;

    /// <summary>Expands a whole resource, its parameters at their defaults.</summary>
    public static ContentNode ExpandResource(ContentNode resource) => Expand(Substitute(resource, null), 0);

    /// <summary>Expands a map that stands inside a resource.</summary>
    public static ContentNode Expand(ContentNode node) => node[IncludeKey] is null ? node : Expand(node, 0);

    private static ContentNode Expand(ContentNode node, int depth)
    {
        if (!node.IsMap)
            return node;
        if (depth > MaxDepth)
            throw node.Error(CircleProblem);

        if (node[ChildrenKey] is { IsMap: true } children)
        {
            var expanded = children.WithEntries(children.Entries.Select(child => Entry(child.Key, Expand(child.Value, depth))));
            node = node.WithEntries(node.Entries.Select(entry => entry.Key == ChildrenKey ? Entry(ChildrenKey, expanded) : entry));
        }

        if (node[IncludeKey] is not { } includes)
            return node;

        var bases = includes.Items.Select(Resolve).ToList();
        RejectUnknownArguments(node[WithKey], bases);
        return bases.Select(resource => Expand(Substitute(resource, node[WithKey]), depth + 1))
            .Append(node.WithEntries(node.Entries.Where(entry => entry.Key is not (IncludeKey or WithKey))))
            .Aggregate(Merge);
    }

    private static ContentNode Resolve(ContentNode reference)
    {
        var path = reference.Text.TrimStart('/');
        Included.Add(path);
        return ContentFiles.Find(path) ?? throw reference.Error($"there is no '{path}' to include");
    }

    private static void RejectUnknownArguments(ContentNode? arguments, List<ContentNode> bases)
    {
        if (arguments is null)
            return;
        foreach (var (name, value) in arguments.Entries)
        {
            if (!bases.Any(resource => resource[ParamsKey]?.Entries.ContainsKey(name) == true))
                throw value.Error($"what is included has no parameter '{name}'");
        }
    }

    private static ContentNode Merge(ContentNode under, ContentNode over)
    {
        if (!under.IsMap || !over.IsMap)
            return over;
        var merged = new OrderedDictionary<string, ContentNode>(under.Entries);
        foreach (var (key, value) in over.Entries)
        {
            var keepsBase = merged.TryGetValue(key, out var inherited) && (value.Tag is null || value.Tag == inherited.Tag);
            merged[key] = keepsBase ? Merge(inherited!, value) : value;
        }

        return ContentNode.Map(merged, over.Location) with { Tag = over.Tag ?? under.Tag };
    }

    private static ContentNode Substitute(ContentNode resource, ContentNode? arguments)
    {
        if (resource[ParamsKey] is not { } defaults)
            return resource;
        var values = defaults.Entries.ToDictionary(entry => entry.Key, entry => arguments?.Entries.GetValueOrDefault(entry.Key) ?? entry.Value);
        return Replace(resource.WithEntries(resource.Entries.Where(entry => entry.Key != ParamsKey)), values);
    }

    private static ContentNode Replace(ContentNode node, Dictionary<string, ContentNode> values)
    {
        if (node.IsMap)
            return node.WithEntries(node.Entries.Select(entry => Entry(entry.Key, Replace(entry.Value, values))));
        if (node.IsList)
            return ContentNode.List([.. node.Items.Select(item => Replace(item, values))], node.Location);
        if (!node.IsScalar || !node.Text.Contains('$'))
            return node;
        if (node.Text[0] == '$' && values.TryGetValue(node.Text[1..], out var whole))
            return whole;
        var text = Parameter().Replace(node.Text, match => values.GetValueOrDefault(match.Groups["name"].Value)?.Text ?? match.Value);
        return ContentNode.Scalar(text, node.Location);
    }

    private static KeyValuePair<string, ContentNode> Entry(string key, ContentNode value) => new(key, value);

    /// <summary>"$name" inside a text, or "$(name)" where a letter follows.</summary>
    [GeneratedRegex(@"\$(?:\((?<name>\w+)\)|(?<name>\w+))")]
    private static partial Regex Parameter();
}
