namespace Engine.UI;

/// <summary>Places its children in cells of one size, row by row from the top.</summary>
public sealed class Grid : Layout
{
    /// <summary>Keeps a row that fits exactly from losing its last cell to rounding.</summary>
    private const float Slack = 0.01f;

    /// <summary>The size of every child, in pixels.</summary>
    [Authored] private Vector2 _cell = new(200, 200);

    /// <summary>Pixels between two columns and between two rows.</summary>
    [Authored] private Vector2 _spacing;

    /// <summary>Cells to a row; 0 for as many as fit.</summary>
    [Authored] private int _columns;

    internal override int Direction => Axis.Y;

    private Vector2 Stride => _cell + _spacing;

    public override float? MeasureWidth() => _columns > 0 ? BlockSize(_columns, 1).X + Padding.Size.X : null;

    public override float? MeasureHeight(float width) =>
        BlockSize(ColumnsIn(width - Padding.Size.X), CollectItems().Count).Y + Padding.Size.Y;

    protected override void Arrange(Rect area, List<Box> items)
    {
        var columns = ColumnsIn(area.Width);

        // A list that grows keeps its columns where they are; a fixed grid aligns just the cells that it has.
        var block = BlockSize(Fits ? columns : Math.Clamp(items.Count, 1, columns), items.Count);
        var first = area.Min + (area.Size - block) * Align.ToFraction() + new Vector2(0, block.Y - _cell.Y);
        for (var i = 0; i < items.Count; i++)
            items[i].PlaceAt(new Rect(first + new Vector2(i % columns, -(i / columns)) * Stride, _cell));
    }

    private int ColumnsIn(float width) => _columns > 0 ? _columns : Math.Max(1, (int)((width + _spacing.X + Slack) / Stride.X));

    private Vector2 BlockSize(int columns, int count) =>
        Vector2.Max(Vector2.Zero, new Vector2(columns, (count + columns - 1) / columns) * Stride - _spacing);
}
