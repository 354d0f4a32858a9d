using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Collision;

/// <summary>
/// A uniform grid that is rebuilt from scratch for each use. A box lies only in the cell of its centre, so none is found twice, and a
/// search widens by the reach of the largest. Boxes far larger than the average stay outside the cells and are always tried.
/// </summary>
internal sealed class Grid
{
    /// <summary>How many times the average reach a box may have and still lie in a cell.</summary>
    private const float Oversize = 3f;

    private const float SmallestCell = 0.25f;

    /// <summary>So few seekers are served sooner by trying every box than by sorting the boxes into cells.</summary>
    private const int TooFewForCells = 8;

    private readonly List<(int, int)> _pairs = [];
    private readonly List<Entry> _entries = [];
    private readonly List<int> _cellOfBox = [];

    /// <summary>Where each cell begins in <see cref="_entries"/>, row by row. The oversized boxes follow the last cell.</summary>
    private readonly List<int> _starts = [];

    private Vector2 _origin;
    private Vector2 _lastCell;
    private Vector2 _largestReach;
    private float _cellsPerUnit;
    private int _columns;
    private int _cellCount;

    /// <summary>
    /// The indices of each overlapping pair of boxes, one from either list; of each pair once if both are the same list.
    /// The answer holds until the next call.
    /// </summary>
    public ReadOnlySpan<(int, int)> FindPairs(List<Bounds> few, List<Bounds> many)
    {
        _pairs.Clear();
        if (few.Count <= TooFewForCells)
            CompareAll(CollectionsMarshal.AsSpan(few), CollectionsMarshal.AsSpan(many), few == many);
        else
            CompareByCells(CollectionsMarshal.AsSpan(few), CollectionsMarshal.AsSpan(many), few == many);
        return CollectionsMarshal.AsSpan(_pairs);
    }

    private void CompareAll(ReadOnlySpan<Bounds> few, ReadOnlySpan<Bounds> many, bool areSame)
    {
        for (var i = 0; i < few.Length; i++)
        {
            for (var j = areSame ? i + 1 : 0; j < many.Length; j++)
            {
                if (few[i].Overlaps(many[j]))
                    _pairs.Add((i, j));
            }
        }
    }

    private void CompareByCells(ReadOnlySpan<Bounds> few, ReadOnlySpan<Bounds> many, bool areSame)
    {
        Build(many);
        for (var i = 0; i < few.Length; i++)
        {
            if (areSame)
                Search(_entries[i], i + 1);
            else
                Search(new Entry(few[i], i), 0);
        }
    }

    private void Build(ReadOnlySpan<Bounds> boxes)
    {
        var reachLimit = Oversize * AverageReach(boxes);
        LayOutCells(boxes, reachLimit);

        var cellOfBox = Resize(_cellOfBox, boxes.Length);
        var starts = Resize(_starts, _cellCount + 1);
        starts.Clear();
        for (var i = 0; i < boxes.Length; i++)
        {
            var (column, row) = CellAt(boxes[i].Centre);
            cellOfBox[i] = LongerReach(boxes[i]) <= reachLimit ? row * _columns + column : _cellCount;
            starts[cellOfBox[i]]++;
        }

        for (var cell = 1; cell < starts.Length; cell++)
            starts[cell] += starts[cell - 1];

        // Each slot now holds its cell's end, and filling the cell backwards turns it into the start.
        var entries = Resize(_entries, boxes.Length);
        for (var i = boxes.Length - 1; i >= 0; i--)
            entries[--starts[cellOfBox[i]]] = new Entry(boxes[i], i);
    }

    private void Search(in Entry seeker, int firstEntry)
    {
        var starts = CollectionsMarshal.AsSpan(_starts);
        var (left, bottom) = CellAt(seeker.Bounds.Min - _largestReach);
        var (right, top) = CellAt(seeker.Bounds.Max + _largestReach);
        for (var row = bottom * _columns; row <= top * _columns; row += _columns)
            Scan(seeker, Math.Max(firstEntry, starts[row + left]), starts[row + right + 1]);

        Scan(seeker, Math.Max(firstEntry, starts[_cellCount]), _entries.Count);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Scan(in Entry seeker, int from, int to)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = from; i < to; i++)
        {
            if (entries[i].Bounds.Overlaps(seeker.Bounds))
                _pairs.Add((seeker.Index, entries[i].Index));
        }
    }

    private void LayOutCells(ReadOnlySpan<Bounds> boxes, float reachLimit)
    {
        var (min, max) = (boxes[0].Centre, boxes[0].Centre);
        _largestReach = Vector2.Zero;
        foreach (ref readonly var box in boxes)
        {
            min = Vector2.MinNative(min, box.Centre);
            max = Vector2.MaxNative(max, box.Centre);
            if (LongerReach(box) <= reachLimit)
                _largestReach = Vector2.MaxNative(_largestReach, box.Reach);
        }

        // A few cells for each box at most, however far the boxes have scattered.
        var mostCellsPerSide = 2f * MathF.Ceiling(MathF.Sqrt(boxes.Length));
        var extent = max - min;
        var cellSize = MathF.Max(_largestReach.X + _largestReach.Y, MathF.Max(extent.X, extent.Y) / mostCellsPerSide);
        _origin = min;
        _cellsPerUnit = 1f / MathF.Max(cellSize, SmallestCell);
        _columns = (int)(extent.X * _cellsPerUnit) + 1;
        var rows = (int)(extent.Y * _cellsPerUnit) + 1;
        _lastCell = new Vector2(_columns - 1, rows - 1);
        _cellCount = _columns * rows;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int Column, int Row) CellAt(Vector2 point)
    {
        var cell = Vector2.ClampNative((point - _origin) * _cellsPerUnit, Vector2.Zero, _lastCell);
        return (float.ConvertToIntegerNative<int>(cell.X), float.ConvertToIntegerNative<int>(cell.Y));
    }

    private static float AverageReach(ReadOnlySpan<Bounds> boxes)
    {
        var sum = 0f;
        foreach (ref readonly var box in boxes)
            sum += LongerReach(box);
        return sum / boxes.Length;
    }

    private static float LongerReach(in Bounds box) => float.MaxNative(box.Reach.X, box.Reach.Y);

    private static Span<T> Resize<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, count);
        return CollectionsMarshal.AsSpan(list);
    }

    private readonly record struct Entry(Bounds Bounds, int Index);
}
