using System.Globalization;

namespace Engine;

/// <summary>An immutable piece of a YAML file that knows where it stands. Asking it for a shape it lacks is a content error.</summary>
public sealed record ContentNode
{
    private static readonly OrderedDictionary<string, ContentNode> NoEntries = [];

    private string? _text;
    private IReadOnlyList<ContentNode>? _items;
    private OrderedDictionary<string, ContentNode>? _entries;

    private ContentNode(ContentLocation location) => Location = location;

    public ContentLocation Location { get; init; }

    /// <summary>The type name that follows '!', if any.</summary>
    public string? Tag { get; init; }

    public bool IsScalar => _text is not null;
    public bool IsList => _items is not null;
    public bool IsMap => _entries is not null;

    /// <summary>Written as "~". A key with nothing after it is an empty map instead.</summary>
    public bool IsNull => !IsScalar && !IsList && !IsMap;

    public string Text => _text ?? throw Error("expected a single value");

    /// <summary>The items of a list; anything else counts as a list of itself alone.</summary>
    public IReadOnlyList<ContentNode> Items => _items ?? (IsNull ? [] : [this]);

    /// <summary>The entries of a map, in the order they were written.</summary>
    public IReadOnlyDictionary<string, ContentNode> Entries => _entries ?? throw Error("expected a map of fields");

    public float Number =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"'{Text}' is not a number");

    /// <summary>The value under a key, or null when there is none or this is no map.</summary>
    public ContentNode? this[string key] => _entries?.GetValueOrDefault(key) is { IsNull: false } value ? value : null;

    public static ContentNode Null(ContentLocation location) => new(location);

    public static ContentNode Scalar(string text, ContentLocation location) => new(location) { _text = text };

    public static ContentNode List(IReadOnlyList<ContentNode> items, ContentLocation location) => new(location) { _items = items };

    public static ContentNode Map(OrderedDictionary<string, ContentNode>? entries, ContentLocation location) =>
        new(location) { _entries = entries ?? NoEntries };

    /// <summary>This map with each value passed through a function. What does not change is shared, not copied.</summary>
    public ContentNode WithValues(Func<string, ContentNode, ContentNode> change)
    {
        OrderedDictionary<string, ContentNode>? changed = null;
        foreach (var (key, value) in Entries)
        {
            if (change(key, value) is var result && !ReferenceEquals(result, value))
                (changed ??= new(Entries))[key] = result;
        }

        return changed is null ? this : this with { _entries = changed };
    }

    /// <summary>This map with other entries.</summary>
    public ContentNode WithEntries(IEnumerable<KeyValuePair<string, ContentNode>> entries) => this with { _entries = new(entries) };

    public ContentException Error(string problem) => Location.Error(problem);

    public override string ToString() => _text ?? Location.ToString();
}
