using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>
/// Sorts shapes into as few draw calls as give the same picture. A shape may join an earlier batch of its texture as long as
/// nothing in a later batch lies beneath it.
/// </summary>
internal sealed class Batcher
{
    private readonly List<DrawBatch> _batches = [];
    private int _count;

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches)[.._count];

    public void Clear()
    {
        foreach (var batch in Batches)
            batch.Clear();
        _count = 0;
    }

    /// <summary>Makes room for a convex polygon that lies between two points of the screen, and gives its corners to fill in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Span<ScreenVertex> Add(Texture texture, in Paint paint, int corners, Vector2 min, Vector2 max)
    {
        var footprint = new Footprint(min, max);

        // Most shapes follow one of their own kind.
        var batch = _count > 0 && _batches[_count - 1] is var last && last.Accepts(texture, paint, corners)
            ? last
            : FindOrStart(texture, paint, corners, footprint);
        return batch.Add(texture, paint, corners, footprint);
    }

    private DrawBatch FindOrStart(Texture texture, in Paint paint, int corners, Footprint footprint)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (_batches[i].Accepts(texture, paint, corners))
                return _batches[i];
            if (_batches[i].Covers(footprint))
                break;
        }

        if (_count == _batches.Count)
            _batches.Add(new DrawBatch());
        return _batches[_count++];
    }
}
