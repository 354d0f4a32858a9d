namespace Engine.UI;

/// <summary>Places its children from top to bottom.</summary>
public sealed class Column : LineLayout
{
    internal override int Direction => Axis.Y;
}
