/*
 * Reads one YAML document by recursive descent over YamlDotNet's events. Parse checks the start
 * and end of the stream around a single ReadNode, which calls ReadList or ReadMap for nested
 * content, and these call it again for each item, key and value. Each call leaves the parser just
 * past the node it read, so the order of reads matters. Syntax faults leave as content errors with
 * a file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine;

/// <summary>Turns YAML text into <see cref="ContentNode"/>s.</summary>
internal sealed class YamlReader(Parser parser, string file)
{
    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];

    public static ContentNode Parse(string text, string file)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            // Text without any document, such as an empty file, counts as an empty map.
            if (!parser.TryConsume<DocumentStart>(out _))
                return ContentNode.Map(null, new ContentLocation(file, 1));
            var root = new YamlReader(parser, file).ReadNode();
            parser.Consume<DocumentEnd>();
            // A second document in the same file fails here.
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentLocation(file, (int)exception.Start.Line).Error(exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner reports an unclosed bracket this way, without a position.
            throw new ContentLocation(file, (int)(parser.Current?.End.Line ?? 1)).Error("the YAML from here on is malformed");
        }
    }

    private ContentNode ReadNode()
    {
        var start = parser.Consume<ParsingEvent>();
        var location = new ContentLocation(file, (int)start.Start.Line);
        if (start is AnchorAlias alias)
            return _anchors.GetValueOrDefault(alias.Value) ?? throw location.Error($"there is no anchor '{alias.Value}'");

        // Only the plain style is special: a quoted "~" or "" remains a text.
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "~" } => ContentNode.Null(location),
            Scalar { Style: ScalarStyle.Plain, Value: "" } => ContentNode.Map(null, location),
            Scalar scalar => ContentNode.Scalar(scalar.Value, location),
            SequenceStart => ReadList(location),
            _ => ReadMap(location),
        };

        var properties = (NodeEvent)start;
        if (!properties.Tag.IsEmpty)
            node = node with { Tag = properties.Tag.Value.TrimStart('!') };
        // Stored once the node is complete, so aliases carry its tag, and a node cannot contain
        // itself through its own anchor.
        if (!properties.Anchor.IsEmpty)
            _anchors[properties.Anchor] = node;
        return node;
    }

    private ContentNode ReadList(ContentLocation location)
    {
        var items = new List<ContentNode>();
        // Nested lists consume their own end events, so the first end seen here belongs to this
        // list.
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return ContentNode.List(items, location);
    }

    private ContentNode ReadMap(ContentLocation location)
    {
        var entries = new OrderedDictionary<string, ContentNode>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // The key must be a single value, as Text throws for a list, a map or a plain "~".
            var key = ReadNode();
            // A block value starts on the line below its key, and the key is what a reader looks for.
            if (!entries.TryAdd(key.Text, ReadNode() with { Location = key.Location }))
                throw key.Error($"'{key.Text}' is given twice");
        }

        return ContentNode.Map(entries, location);
    }
}
