using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Bake;

/// <summary>An SVG file: one sprite, or one for each of its top-level symbols.</summary>
internal sealed partial class SvgSheet
{
    private const string DefaultAtlas = "world";
    private const float DefaultPixelsPerUnit = 100f;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Attributes that name or place a viewport. They are left off the group that replaces a symbol
    /// or root, as the new document sets its own frame.
    /// </summary>
    private static readonly string[] FrameAttributes = ["id", "viewBox", "width", "height", "x", "y", "overflow", "preserveAspectRatio"];

    private readonly string _file;
    private readonly XElement _root;
    private readonly ILookup<string?, XElement> _byId;

    private SvgSheet(string file)
    {
        _file = file;
        try
        {
            _root = XElement.Load(file, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new BakeException(file, error.LineNumber, error.Message);
        }

        if (_root.Name != Svg + "svg")
            throw Error(_root, $"The root must be <svg xmlns=\"{Svg}\">.");

        // A lookup, unlike a dictionary, accepts elements without an id and repeated ids. An
        // unknown id gives an empty group, and among duplicates the first in document order is
        // taken.
        _byId = _root.Descendants().ToLookup(element => (string?)element.Attribute("id"));
        foreach (var use in _root.Descendants(Svg + "use"))
            KeepSymbolInPlace(use);
    }

    public static IReadOnlyList<SpriteSource> Read(string file, string resourcePath)
    {
        var sheet = new SvgSheet(file);
        // Only direct children of the root become sprites. A symbol inside defs is a shared part,
        // copied where something refers to it.
        var symbols = sheet._root.Elements(Svg + "symbol").ToList();
        return symbols.Count == 0
            ? [sheet.ToSprite(sheet._root, resourcePath)]
            : [.. symbols.Select(symbol => sheet.ToSprite(symbol, $"{resourcePath}/{sheet.NameOf(symbol)}"))];
    }

    private string NameOf(XElement symbol) => (string?)symbol.Attribute("id") ?? throw Error(symbol, "A sprite's symbol needs an id.");

    private SpriteSource ToSprite(XElement element, string path)
    {
        var box = ViewBoxOf(element);
        // Without the attribute Numbers gives null, which fails the pattern and leaves an empty
        // border. The root's value is not inherited here, unlike the settings below.
        var border = Numbers(element, element.Attribute("data-border"), 4) is [var left, var top, var right, var bottom]
            ? new Border(left, top, right, bottom)
            : default;
        if (border.Left + border.Right > box.Width || border.Top + border.Bottom > box.Height)
            throw Error(element, "data-border is larger than the viewBox.");

        var atlas = Setting(element, "data-atlas")?.Value ?? DefaultAtlas;
        if (!AtlasName().IsMatch(atlas))
            throw Error(element, "data-atlas takes letters, digits and hyphens.");

        // The pivot is the SVG origin as a share of the box, measured from the bottom left, so y
        // is flipped. A viewBox of "-20 -80 40 100" ends at y 20 and gives (0.5, 0.2).
        var pivot = new Vector2(-box.X / box.Width, box.Max.Y / box.Height);
        var shape =
            new SpriteShape(path, box.Size, pivot, border, Positive(element, "data-ppu", DefaultPixelsPerUnit), new Rect(0, 0, 1, 1));
        // A sprite with a border keeps its margins whatever data-trim says; otherwise only the
        // exact value "false" keeps them.
        var trims = border.IsEmpty && Setting(element, "data-trim")?.Value != "false";
        return new SpriteSource(shape, atlas, Positive(element, "data-scale", 1f), trims, ToDocument(element, box), _file, LineOf(element));
    }

    /// <summary>
    /// The sprite with just the shared parts it uses, so that editing one symbol leaves the others' cached pictures valid.
    /// </summary>
    private string ToDocument(XElement element, Rect box)
    {
        // Nodes that already have a parent are copied when put into a new tree, so the sheet stays
        // whole for the next sprite.
        var styles = _root.Descendants(Svg + "style").ToList();
        // A symbol is not drawn by itself, so its content moves into a group. For a symbol, a
        // second group carries the root's presentation attributes, which it would otherwise no
        // longer inherit.
        var picture = new XElement(Svg + "g", Presentation(element), element.Elements());
        return new XElement(
            Svg + "svg",
            new XAttribute("viewBox", FormattableString.Invariant($"{box.X} {box.Y} {box.Width} {box.Height}")),
            new XAttribute("width", box.Width),
            new XAttribute("height", box.Height),
            styles,
            new XElement(Svg + "defs", SharedParts(element, styles)),
            element == _root ? picture : new XElement(Svg + "g", Presentation(_root), picture)).ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Follows references to any depth. The list grows while the loop walks it, and Except drops
    /// what it already holds, so circular references come to an end.
    /// </summary>
    private List<XElement> SharedParts(XElement sprite, List<XElement> styles)
    {
        List<XElement> parts = [sprite, .. styles];
        for (var i = 0; i < parts.Count; i++)
            parts.AddRange([.. parts[i].DescendantsAndSelf().SelectMany(ReferencesOf).Except(parts)]);
        // A part inside the sprite or inside another part is left out, since its ancestor's copy
        // already brings it along and its id would appear twice.
        return [.. parts.Where(part => part != sprite && !styles.Contains(part) && !part.Ancestors().Any(parts.Contains))];
    }

    /// <summary>
    /// Finds ids in url(#id) and in a link to the same document; a style is searched by its text,
    /// other elements by their attributes. LinkOf may add a null, which OfType removes.
    /// </summary>
    private IEnumerable<XElement> ReferencesOf(XElement element)
    {
        var texts = element.Name == Svg + "style" ? [element.Value] : element.Attributes().Select(attribute => attribute.Value);
        var ids = texts.SelectMany(text => UrlReference().Matches(text)).Select(match => match.Groups[1].Value).Append(LinkOf(element));
        return ids.OfType<string>().Select(id => _byId[id].FirstOrDefault() ?? throw Error(element, $"Nothing has the id '{id}'."));
    }

    /// <summary>
    /// A symbol used without a size is drawn at its own coordinates, as a group would be, rather than fitted to the sprite.
    /// </summary>
    private void KeepSymbolInPlace(XElement use)
    {
        // An unknown id is passed over here and reported by ReferencesOf if a sprite needs it.
        var symbol = LinkOf(use) is { } id ? _byId[id].FirstOrDefault() : null;
        if (symbol?.Name != Svg + "symbol" || symbol.Attribute("viewBox") == null || use.Attribute("width") != null)
            return;

        // The viewport gets the viewBox's own position and size, so the scale is 1. With a viewBox
        // of "-10 -20 40 50" and a use at x 5, x becomes -5, and the symbol's origin lands at (5,
        // 0).
        var box = ViewBoxOf(symbol);
        use.SetAttributeValue("x", box.X + (Numbers(use, use.Attribute("x"), 1)?[0] ?? 0));
        use.SetAttributeValue("y", box.Y + (Numbers(use, use.Attribute("y"), 1)?[0] ?? 0));
        use.SetAttributeValue("width", box.Width);
        use.SetAttributeValue("height", box.Height);
    }

    private Rect ViewBoxOf(XElement element) =>
        Numbers(element, element.Attribute("viewBox"), 4) is [var x, var y, > 0 and var width, > 0 and var height]
            ? new Rect(x, y, width, height)
            : throw Error(element, "A sprite needs a viewBox with a size.");

    private float Positive(XElement element, string name, float absent) => Numbers(element, Setting(element, name), 1) switch
    {
        null => absent,
        [> 0 and var value] => value,
        _ => throw Error(element, $"{name} must be greater than 0."),
    };

    /// <summary>
    /// Null means the attribute is absent, and the caller picks the default. An unreadable word
    /// becomes NaN, so the one finite check rejects it together with infinities.
    /// </summary>
    private float[]? Numbers(XElement element, XAttribute? attribute, int count)
    {
        var numbers = attribute?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers == null || (numbers.Length == count && numbers.All(float.IsFinite))
            ? numbers
            : throw Error(element, $"{attribute!.Name} takes {count} number(s).");
    }

    /// <summary>
    /// The sprite's own attribute wins over the root's, which serves as the default for the sheet.
    /// </summary>
    private XAttribute? Setting(XElement element, string name) => element.Attribute(name) ?? _root.Attribute(name);

    private BakeException Error(XElement element, string problem) => new(_file, LineOf(element), problem);

    /// <summary>
    /// The lines are known only because the file is loaded with SetLineInfo.
    /// </summary>
    private static int LineOf(IXmlLineInfo element) => element.LineNumber;

    /// <summary>
    /// Comparing the local name accepts both href and xlink:href. A link that does not begin with #
    /// gives null.
    /// </summary>
    private static string? LinkOf(XElement element) =>
        element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value is ['#', .. var id] ? id : null;

    private static IEnumerable<XAttribute> Presentation(XElement element) =>
        element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration && !FrameAttributes.Contains(attribute.Name.LocalName));

    [GeneratedRegex("""url\(['"]?#([^)'"]+)""")]
    private static partial Regex UrlReference();

    [GeneratedRegex("^[A-Za-z0-9-]+$")]
    private static partial Regex AtlasName();
}
