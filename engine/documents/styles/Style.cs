using Engine.UI;

namespace Engine.Documents;

/// <summary>The way in which a node lines up its children.</summary>
public enum Flow
{
    Column,
    Row,
}

/// <summary>Where children go when their parent has room to spare.</summary>
public enum Placing
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>How a node is laid out and looks, in document units with y down. What is null is left to the style sheet.</summary>
[Authored]
public sealed class Style
{
    public Length? Width { get; set; }
    public Length? Height { get; set; }
    public Edges Margin { get; set; }
    public Edges Padding { get; set; }

    /// <summary>How the children are lined up; a column unless set.</summary>
    public Flow? Flow { get; set; }

    /// <summary>Where the children go across the flow; stretched unless set.</summary>
    public Placing? Align { get; set; }

    /// <summary>Where the children go along the flow; at its start unless set.</summary>
    public Placing? Justify { get; set; }

    /// <summary>The node's share of the room its parent has to spare along the flow.</summary>
    public float? Grow { get; set; }

    /// <summary>How readily the node gives way when room is short. Unless set, only a row's children without a width do.</summary>
    public float? Shrink { get; set; }

    /// <summary>Takes the node out of the flow and places it at these distances from its parent's edges.</summary>
    public Edges? Inset { get; set; }

    public Color? Background { get; set; }
    public float? BorderWidth { get; set; }
    public Color? BorderColor { get; set; }
    public float? Radius { get; set; }

    /// <summary>Whether children are cut off at the node's edges.</summary>
    public bool? Clips { get; set; }

    /// <summary>Resizes the picture about its middle without changing the layout.</summary>
    public float? Scale { get; set; }

    public float? Opacity { get; set; }

    /// <summary>Of text and of a control's marks. Children inherit it.</summary>
    public Color? Color { get; set; }

    /// <summary>The em. Children inherit it.</summary>
    public float? FontSize { get; set; }

    public bool? Bold { get; set; }
    public Alignment? TextAlign { get; set; }

    /// <summary>Becomes <paramref name="top"/>, with <paramref name="under"/> filling its gaps. Either may be this style itself.</summary>
    internal void Combine(Style top, Style under)
    {
        Width = top.Width ?? under.Width;
        Height = top.Height ?? under.Height;
        Margin = top.Margin.Over(under.Margin);
        Padding = top.Padding.Over(under.Padding);
        Flow = top.Flow ?? under.Flow;
        Align = top.Align ?? under.Align;
        Justify = top.Justify ?? under.Justify;
        Grow = top.Grow ?? under.Grow;
        Shrink = top.Shrink ?? under.Shrink;
        Inset = top.Inset ?? under.Inset;
        Background = top.Background ?? under.Background;
        BorderWidth = top.BorderWidth ?? under.BorderWidth;
        BorderColor = top.BorderColor ?? under.BorderColor;
        Radius = top.Radius ?? under.Radius;
        Clips = top.Clips ?? under.Clips;
        Scale = top.Scale ?? under.Scale;
        Opacity = top.Opacity ?? under.Opacity;
        Color = top.Color ?? under.Color;
        FontSize = top.FontSize ?? under.FontSize;
        Bold = top.Bold ?? under.Bold;
        TextAlign = top.TextAlign ?? under.TextAlign;
    }
}
