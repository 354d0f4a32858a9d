using System.Runtime.CompilerServices;

namespace Engine.Graphics;

/// <summary>
/// The cells of a coarse grid over the screen that a shape touches. A row of the grid is one number, with a bit for each cell.
/// </summary>
internal readonly struct Footprint
{
    public const int Rows = 96;

    private const int Columns = 64;

    private readonly ulong _columns;
    private readonly int _firstRow;
    private readonly int _rowCount;

    /// <summary>Both corners must lie on the screen.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Footprint(Vector2 min, Vector2 max)
    {
        var (left, bottom) = CellAt(min);
        var (right, top) = CellAt(max);
        _columns = (ulong.MaxValue << left) & (ulong.MaxValue >> (Columns - 1 - right));
        (_firstRow, _rowCount) = (bottom, top - bottom + 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void MarkOn(Span<ulong> grid)
    {
        foreach (ref var row in grid.Slice(_firstRow, _rowCount))
            row |= _columns;
    }

    public bool IsMarkedOn(ReadOnlySpan<ulong> grid)
    {
        foreach (var row in grid.Slice(_firstRow, _rowCount))
        {
            if ((row & _columns) != 0)
                return true;
        }

        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int Column, int Row) CellAt(Vector2 point)
    {
        var cellsPerPixel = new Vector2((float)Columns / Display.Width, (float)Rows / Display.Height);
        var cell = Vector2.MinNative(point * cellsPerPixel, new Vector2(Columns - 1, Rows - 1));
        return (float.ConvertToIntegerNative<int>(cell.X), float.ConvertToIntegerNative<int>(cell.Y));
    }
}
