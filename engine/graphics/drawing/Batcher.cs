using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>
/// Sorts shapes into as few draw calls as give the same picture. A shape may join any earlier batch of its texture as long as
/// nothing in a later batch lies beneath it; a coarse grid remembers the last batch that touched each part of the screen.
/// </summary>
internal sealed class Batcher
{
    private const int CellSide = 12;
    private const int Columns = Display.Width / CellSide;
    private const int Rows = Display.Height / CellSide;

    private readonly ushort[] _topBatch = new ushort[Columns * Rows];
    private readonly List<DrawBatch> _batches = [];
    private int _count;

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches)[.._count];

    public void Clear()
    {
        foreach (var batch in Batches)
            batch.Clear();
        _count = 0;
        Array.Clear(_topBatch);
    }

    public void Add(Texture texture, Color? flashColor, ReadOnlySpan<ScreenVertex> polygon, Vector2 min, Vector2 max)
    {
        var (left, bottom) = (Cell(min.X, Columns), Cell(min.Y, Rows));
        var (width, top) = (Cell(max.X, Columns) - left + 1, Cell(max.Y, Rows));

        var index = 0;
        for (var row = bottom; row <= top && index < _count - 1; row++)
        {
            foreach (var batch in _topBatch.AsSpan(row * Columns + left, width))
                index = Math.Max(index, batch);
        }

        while (index < _count && !_batches[index].Accepts(texture, flashColor, polygon.Length))
            index++;
        if (index == _count && ++_count > _batches.Count)
            _batches.Add(new DrawBatch());

        _batches[index].Add(texture, flashColor, polygon);
        for (var row = bottom; row <= top && index > 0; row++)
            _topBatch.AsSpan(row * Columns + left, width).Fill((ushort)index);
    }

    private static int Cell(float coordinate, int count) => Math.Clamp((int)(coordinate / CellSide), 0, count - 1);
}
