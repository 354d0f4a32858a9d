/*
 * Styles nodes by writing to their `Style` or class list, and builds the labels, gaps and bubbles
 * that panels are made of. Setters that hand the node back can be chained, while those that return
 * nothing end a chain. Header and small labels both start from `AddLabel` and adjust its result,
 * so a change there reaches them too. No state is kept between calls, and a later call replaces
 * the value an earlier one gave the same property.
 */
using Engine.Documents;

namespace Halvex.Utility;

/// <summary>Shortcuts for styling the nodes of tool panels.</summary>
public static class UIElementExtensions
{
    public const float BubbleRoundness = 5;
    public const float HorizontalPadding = 4;
    public const float HeaderLabelFontSize = 16;
    public const float SmallLabelFontSize = 10;

    private const float SmallLabelOpacity = 0.65f;
    private const float BubbleSpacing = 5;

    private static readonly Color BubbleColor = new(0.35f, 0.35f, 0.35f, 0.35f);

    public static TextNode SetFontSize(this TextNode label, float size)
    {
        label.Style.FontSize = size;
        return label;
    }

    /// <summary>
    /// Returns the type it was given, so a chain begun on a `TextNode` can go on with the setters
    /// for text.
    /// </summary>
    public static T SetOpacity<T>(this T element, float opacity) where T : Node
    {
        element.Style.Opacity = opacity;
        return element;
    }

    public static TextNode SetColor(this TextNode label, Color color)
    {
        label.Style.Color = color;
        return label;
    }

    public static T WithClass<T>(this T element, string styleClass) where T : Node
    {
        element.AddClass(styleClass);
        return element;
    }

    public static void SetBorderRadius(this Node element, float radius) => element.Style.Radius = radius;

    public static void SetPadding(this Node element, float padding) => element.Style.Padding = Edges.All(padding);

    public static void SetMargin(this Node element, float margin) => element.Style.Margin = Edges.All(margin);

    public static void SetBorder(this Node element, float width) => element.SetBorderWidth(width);

    public static void SetBorderWidth(this Node element, float width) => element.Style.BorderWidth = width;

    public static void SetBorderColor(this Node element, Color color) => element.Style.BorderColor = color;

    /// <summary>
    /// With a null parent the label is still made and returned, attached to nothing, so callers can
    /// go on styling it without a check.
    /// </summary>
    public static TextNode AddLabel(this Node? content, string text)
    {
        var label = new TextNode(text);
        return content?.Add(label) ?? label;
    }

    public static TextNode AddLabelHeader(this Node? content, string text) => content.AddLabel(text).SetFontSize(HeaderLabelFontSize);

    public static TextNode AddLabelSmall(this Node? content, string text)
    {
        var label = content.AddLabel(text).SetFontSize(SmallLabelFontSize).SetOpacity(SmallLabelOpacity);
        label.Style.Padding = new Edges(Left: HorizontalPadding, Right: HorizontalPadding);
        return label;
    }

    /// <summary>
    /// Needs a real parent, unlike the label methods.
    /// </summary>
    public static Node AddSpace(this Node content, float height) => content.Add(new Node { Style = { Height = height } });

    /// <summary>
    /// Replaces the node's margin, padding and background, so adjustments to a single bubble belong
    /// after this call.
    /// </summary>
    public static void MakeElementBubble(this Node content)
    {
        content.SetBorderRadius(BubbleRoundness);
        content.SetMargin(BubbleSpacing);
        content.Style.Background = BubbleColor;
        content.Style.Padding = new Edges(HorizontalPadding, BubbleSpacing, HorizontalPadding, BubbleSpacing);
        content.Style.Clips = true;
    }
}
