/*
 * Builds a finished map out of a resource and those it includes. Substitute first fills in the
 * parameters, then Expand resolves the includes, expands each of them the same way one level
 * deeper, and folds them together with Merge, the including map last. Nodes are immutable, so
 * results share whatever did not change. Two concurrent dictionaries are kept between calls: the
 * paths that were included, and the expansions made without arguments.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Resolves <c>include</c>, <c>with</c> and <c>params</c>: a map starts from other resources and is merged over them.</summary>
internal sealed partial class Includes(ContentFolder folder)
{
    public const string ChildrenKey = "children";

    private const string IncludeKey = "include";
    private const string WithKey = "with";
    private const string ParamsKey = "params";
    /// <summary>
    /// No list of visited paths is kept: a chain of includes deeper than this counts as a circle.
    /// </summary>
    private const int MaxDepth = 40;
    private const string CircleProblem = "these includes form a circle";

    /// <summary>
    /// Used as a set, the values being ignored. Resolve fills it, so Excuses knows a path only
    /// after something that includes it has been expanded.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> _included = new();
    /// <summary>
    /// Keyed by instance, because records otherwise compare by value. That works as the folder
    /// parses a file once and hands out the same node each time.
    /// </summary>
    private readonly ConcurrentDictionary<ContentNode, ContentNode> _expandedWithDefaults = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether a resource may be forgiven a fault, as it is only a part of others and may be incomplete on its own.</summary>
    public bool Excuses(string path, ContentException fault) => _included.ContainsKey(path) && fault.Problem != CircleProblem;

    /// <summary>The resource at a path, expanded with its parameters at their defaults; null when there is none.</summary>
    public ContentNode? ExpandResource(string path) => folder.Find(path) is { } resource ? ExpandResource(resource, null, 0) : null;

    /// <summary>Parses and expands YAML that is not in a file.</summary>
    public ContentNode ExpandText(string yaml) => Expand(Substitute(YamlReader.Parse(yaml, "(text)"), null), 0);

    /// <summary>Expands a map that stands inside a resource.</summary>
    public ContentNode Expand(ContentNode node) => node[IncludeKey] is null ? node : Expand(node, 0);

    /// <summary>
    /// Only expansions without arguments are cached, as arguments change the outcome. A fault
    /// leaves nothing in the cache, so the next request meets it again.
    /// </summary>
    private ContentNode ExpandResource(ContentNode resource, ContentNode? arguments, int depth) => arguments is null
        ? _expandedWithDefaults.GetOrAdd(resource, _ => Expand(Substitute(resource, null), depth))
        : Expand(Substitute(resource, arguments), depth);

    private ContentNode Expand(ContentNode node, int depth)
    {
        if (!node.IsMap)
            return node;
        if (depth > MaxDepth)
            throw node.Error(CircleProblem);

        // Children are expanded even when this map includes nothing itself. They keep the same
        // depth, since only an include counts as a step, and a circle that runs through children
        // still adds one each round.
        node = node.WithValues((key, value) =>
            key == ChildrenKey && value.IsMap ? value.WithValues((_, child) => Expand(child, depth)) : value);
        if (node[IncludeKey] is not { } includes)
            return node;

        // The list is made at once, so a missing include is reported before the arguments are
        // checked.
        var bases = includes.Items.Select(Resolve).ToList();
        RejectUnknownArguments(node[WithKey], bases);
        // Later ones win: with "include: [a, b]", b is merged over a, and this map's own entries
        // over both. Every base gets all the arguments and ignores those it has no parameter for.
        return bases.Select(resource => ExpandResource(resource, node[WithKey], depth + 1))
            .Append(node.WithEntries(node.Entries.Where(entry => entry.Key is not (IncludeKey or WithKey))))
            .Aggregate(Merge);
    }

    private ContentNode Resolve(ContentNode reference)
    {
        var path = reference.Text.TrimStart('/');
        // Noted without the leading slash, so "/a/b" and "a/b" count as one path.
        _included[path] = true;
        return folder.Find(path) ?? throw reference.Error($"there is no '{path}' to include");
    }

    private static void RejectUnknownArguments(ContentNode? arguments, List<ContentNode> bases)
    {
        if (arguments is null)
            return;
        foreach (var (name, value) in arguments.Entries)
        {
            // The bases must still be unsubstituted here, as Substitute drops their params. One
            // base that declares the name is enough, but a parameter that a base merely gets
            // through its own include does not count.
            if (!bases.Any(resource => resource[ParamsKey]?.Entries.ContainsKey(name) == true))
                throw value.Error($"what is included has no parameter '{name}'");
        }
    }

    private static ContentNode Merge(ContentNode under, ContentNode over)
    {
        // Only maps are combined; a list or single value replaces the inherited one whole.
        if (!under.IsMap || !over.IsMap)
            return over;
        // A copy, because the map underneath may be a cached expansion that others share.
        var merged = new OrderedDictionary<string, ContentNode>(under.Entries);
        foreach (var (key, value) in over.Entries)
        {
            // A value with a different tag starts afresh instead of inheriting fields. One without
            // a tag merges and takes the inherited tag.
            var keepsBase = merged.TryGetValue(key, out var inherited) && (value.Tag is null || value.Tag == inherited.Tag);
            merged[key] = keepsBase ? Merge(inherited!, value) : value;
        }

        return ContentNode.Map(merged, over.Location) with { Tag = over.Tag ?? under.Tag };
    }

    private static ContentNode Substitute(ContentNode resource, ContentNode? arguments)
    {
        if (resource[ParamsKey] is not { } defaults)
            return resource;
        // An argument written as "~" is still a node, so it displaces the default. Arguments that
        // mention the includer's own parameters were already filled in when the includer was
        // substituted.
        var values =
            defaults.Entries.ToDictionary(entry => entry.Key, entry => arguments?.Entries.GetValueOrDefault(entry.Key) ?? entry.Value);
        return Replace(resource.WithEntries(resource.Entries.Where(entry => entry.Key != ParamsKey)), values);
    }

    private static ContentNode Replace(ContentNode node, Dictionary<string, ContentNode> values)
    {
        if (node.IsMap)
            return node.WithValues((_, value) => Replace(value, values));
        if (node.IsList)
            return ReplaceItems(node, values);
        if (!node.IsScalar || !node.Text.Contains('$'))
            return node;
        // A text that is nothing but "$name" becomes the parameter's node itself, so it can stand
        // for a map or a list.
        if (node.Text[0] == '$' && values.TryGetValue(node.Text[1..], out var whole))
            return whole;
        // Within a longer text the value must be a single one, or Text throws. With size at 32,
        // "img_$(size)px" gives "img_32px"; unknown names stay as written.
        var text = Parameter().Replace(node.Text, match => values.GetValueOrDefault(match.Groups["name"].Value)?.Text ?? match.Value);
        return ContentNode.Scalar(text, node.Location);
    }

    private static ContentNode ReplaceItems(ContentNode list, Dictionary<string, ContentNode> values)
    {
        var items = list.Items.Select(item => Replace(item, values)).ToList();
        // Handing back the same list lets WithValues see that nothing changed.
        return items.SequenceEqual(list.Items) ? list : ContentNode.List(items, list.Location);
    }

    /// <summary>"$name" inside a text, or "$(name)" where a letter follows.</summary>
    [GeneratedRegex(@"\$(?:\((?<name>\w+)\)|(?<name>\w+))")]
    private static partial Regex Parameter();
}
