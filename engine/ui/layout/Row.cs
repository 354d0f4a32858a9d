namespace Engine.UI;

/// <summary>Places its children from left to right.</summary>
public sealed class Row : LineLayout
{
    internal override int Direction => Axis.X;
}
